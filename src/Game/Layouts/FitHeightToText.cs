using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Layouts;

/// <summary>
/// Keeps its view as tall as the wrapped text it holds (plus a margin), so a scroll view over it ends where the
/// text ends whatever the font measures.
/// </summary>
public sealed class FitHeightToText : Component
{
    private Text? _text;

    public float Margin { get; set; }

    public void Bind(Text text) => _text = text ?? throw new ArgumentNullException(nameof(text));

    protected override void OnStarted() => Fit();

    protected override void OnTick(float deltaTime) => Fit();

    private void Fit()
    {
        if (_text is null) return;
        float height = _text.PreferredHeight + Margin;
        System.Numerics.Vector2 size = View.Rect.SizeDelta;
        if (size.Y != height) View.Rect.SizeDelta = size with { Y = height };
    }
}
