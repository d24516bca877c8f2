using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Layouts;

/// <summary>
/// Keeps its view as tall as the wrapped text it holds (plus a margin), so a scroll view over it ends where the
/// text ends whatever the font measures.
/// </summary>
public sealed class FitHeightToText(Text text, float margin) : Component
{
    private readonly Text _text = text ?? throw new ArgumentNullException(nameof(text));
    private readonly float _margin = margin;

    protected override void OnStarted() => Fit();

    protected override void OnTick(float deltaTime) => Fit();

    private void Fit()
    {
        float height = _text.PreferredHeight + _margin;
        System.Numerics.Vector2 size = View.Rect.SizeDelta;
        if (size.Y != height) View.Rect.SizeDelta = size with { Y = height };
    }
}
