using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// The canvas rectangles that differ between two frames, kept as a few boxes: a box that touches another is merged
/// into it, and past <see cref="MaxBoxes"/> the two whose union grows least are merged, so the area only ever grows.
/// </summary>
public sealed class ChangedArea
{
    public const int MaxBoxes = 4;

    private readonly Rect[] _boxes = new Rect[MaxBoxes + 1];

    public int Count { get; private set; }

    public ReadOnlySpan<Rect> Boxes => _boxes.AsSpan(0, Count);

    /// <summary>The summed area of the boxes, which never overlap.</summary>
    public float Area
    {
        get
        {
            float area = 0f;
            foreach (Rect box in Boxes) area += box.Width * box.Height;
            return area;
        }
    }

    public void Clear() => Count = 0;

    public void Add(Rect box)
    {
        if (!(box.Width > 0f) || !(box.Height > 0f)) return;
        // Whatever it touches is taken into it, and what that union touches in turn.
        for (int touching = Touching(box); touching >= 0; touching = Touching(box))
        {
            box = Union(box, _boxes[touching]);
            RemoveAt(touching);
        }
        _boxes[Count++] = box;
        if (Count > MaxBoxes) MergeCheapestPair();
    }

    private int Touching(Rect box)
    {
        for (int i = 0; i < Count; i++)
        {
            Rect other = _boxes[i];
            if (box.X <= other.XMax && other.X <= box.XMax && box.Y <= other.YMax && other.Y <= box.YMax) return i;
        }
        return -1;
    }

    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        float bestGrowth = float.PositiveInfinity;
        for (int a = 0; a < Count; a++)
            for (int b = a + 1; b < Count; b++)
            {
                Rect union = Union(_boxes[a], _boxes[b]);
                float growth = union.Width * union.Height - _boxes[a].Width * _boxes[a].Height - _boxes[b].Width * _boxes[b].Height;
                if (growth < bestGrowth)
                {
                    bestGrowth = growth;
                    (bestA, bestB) = (a, b);
                }
            }
        Rect merged = Union(_boxes[bestA], _boxes[bestB]);
        RemoveAt(bestB);
        RemoveAt(bestA);
        // The union may reach others now.
        Add(merged);
    }

    private void RemoveAt(int index)
    {
        Count--;
        for (int i = index; i < Count; i++) _boxes[i] = _boxes[i + 1];
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));
}
