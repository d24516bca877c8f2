using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.LoadingPanel;

/// <summary>Writes the bar's progress under it ("Loading… 42%"), changing the text only when the whole percent changes.</summary>
public sealed class LoadingPercentText : Component
{
    // Made once, so that the label allocates nothing while the bar fills.
    private static readonly string[] _texts = Enumerable.Range(0, 101).Select(p => $"Loading… {p}%").ToArray();

    private int _shown = -1;
    private readonly Image _bar;
    private readonly Text _label;

    /// <param name="bar">The bar it follows.</param>
    /// <param name="label">The label it writes.</param>
    public LoadingPercentText(Image bar, Text label)
    {
        ArgumentNullException.ThrowIfNull(bar);
        ArgumentNullException.ThrowIfNull(label);
        _bar = bar;
        _label = label;
    }

    public static string TextFor(int percent) => _texts[Math.Clamp(percent, 0, 100)];

    protected override void OnTick(float deltaTime)
    {
        int percent = (int)(_bar.FillAmount * 100f);
        if (percent == _shown) return;
        _shown = percent;
        _label.Value = TextFor(percent);
    }
}
