using System.Numerics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// Labels that stand side by side, such as a column of captions, drawn at one size: under a larger text size each
/// grows only as far as the one with the least room can, so a long caption is not left smaller than its neighbours.
/// </summary>
public sealed class TextSizeGroup : Component
{
    private readonly List<Text> _labels = [];
    private readonly List<Vector2> _sizes = [];
    private float _scale = float.NaN;

    public void Add(Text label)
    {
        ArgumentNullException.ThrowIfNull(label);
        _labels.Add(label);
        _sizes.Add(Vector2.Zero);
        _scale = float.NaN;
    }

    protected internal override void OnTick(float deltaTime)
    {
        float scale = Scene?.TextScale ?? 1f;
        bool resized = false;
        for (int i = 0; i < _labels.Count; i++)
        {
            Vector2 size = _labels[i].View.Rect.Size;
            if (size == _sizes[i]) continue;
            _sizes[i] = size;
            resized = true;
        }
        if (scale == _scale && !resized) return;
        _scale = scale;
        float least = float.PositiveInfinity;
        for (int i = 0; i < _labels.Count; i++)
        {
            _labels[i].LargestSize = float.PositiveInfinity;
            least = MathF.Min(least, _labels[i].DrawnFontSize);
        }
        for (int i = 0; i < _labels.Count; i++) _labels[i].LargestSize = least;
    }
}
