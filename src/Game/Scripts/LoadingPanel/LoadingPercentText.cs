using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.LoadingPanel;

/// <summary>Writes the bar's progress under it ("Loading… 42%"), changing the text only when the whole percent changes.</summary>
public sealed class LoadingPercentText : Component
{
    // Made once, so that the label allocates nothing while the bar fills.
    private static readonly string[] _texts = Enumerable.Range(0, 101).Select(p => $"Loading… {p}%").ToArray();

    private int _shown = -1;

    public Image Bar { get; set; } = null!;

    public Text Label { get; set; } = null!;

    public static string TextFor(int percent) => _texts[Math.Clamp(percent, 0, 100)];

    protected override void OnTick(float deltaTime)
    {
        int percent = (int)(Bar.FillAmount * 100f);
        if (percent == _shown) return;
        _shown = percent;
        Label.Value = TextFor(percent);
    }
}
