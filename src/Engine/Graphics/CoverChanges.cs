using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// What a scratch cover's last revisions changed, as fractions of the cover, for <see cref="IScratchCoverImage.ChangedSince"/>.
/// Only the last few are kept: a frame asks about the revisions since the frame before it.
/// </summary>
public sealed class CoverChanges(int width, int height)
{
    private const int Kept = 64;
    private static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    private readonly (int Revision, Rect Part)[] _changes = new (int, Rect)[Kept];
    private int _count;
    private int _next;

    public int Revision { get; private set; }

    /// <summary>A stroke from <paramref name="from"/> to <paramref name="to"/> (cover pixels) with discs of <paramref name="radius"/>.</summary>
    public void Stroke(Vector2 from, Vector2 to, float radius)
    {
        // A pixel more, for the discs' anti-aliased rims.
        float reach = radius + 1f;
        Vector2 min = Vector2.Max(Vector2.Min(from, to) - new Vector2(reach), Vector2.Zero);
        Vector2 max = Vector2.Min(Vector2.Max(from, to) + new Vector2(reach), new Vector2(width, height));
        Record(Rect.FromMinMax(min / new Vector2(width, height), max / new Vector2(width, height)));
    }

    /// <summary>A change of every pixel (painted anew, uncovered).</summary>
    public void All() => Record(Whole);

    public Rect? Since(int revision)
    {
        if (revision >= Revision) return new Rect(0f, 0f, 0f, 0f);
        // The oldest change kept must be the one right after the revision asked about.
        if (Revision - revision > _count) return null;
        Vector2 min = new(1f), max = Vector2.Zero;
        for (int i = 1; i <= Revision - revision; i++)
        {
            Rect part = _changes[(_next - i + Kept) % Kept].Part;
            min = Vector2.Min(min, part.Min);
            max = Vector2.Max(max, part.Max);
        }
        return Rect.FromMinMax(min, max);
    }

    private void Record(Rect part)
    {
        Revision++;
        _changes[_next] = (Revision, part);
        _next = (_next + 1) % Kept;
        _count = Math.Min(_count + 1, Kept);
    }
}
