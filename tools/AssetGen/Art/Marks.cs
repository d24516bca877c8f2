/*
 * Draws the small white emblems that CommonAtlas puts at the left end of its service badges. Each
 * method joins its parts into one shape, with lengths as multiples of s, and passes it to Stamp,
 * so shadow and gradient run over the whole emblem at once.
 */
using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>Abstract white marks for the cash-out service badges, centred on (x, y) with half-size s.</summary>
public static class Marks
{
    private static readonly Rgba Ink = Rgba.White;

    private static void Stamp(Canvas c, Shape mark)
    {
        // The blurred dark copy lies 2 units lower and must come first; it keeps the white mark
        // readable on light badges.
        c.Fill(mark.Translate(0, 2), Rgba.Black, 0.3f, 2);
        c.Fill(mark, Paints.Vertical(mark.Bounds, Ink, Rgba.Hex("#EDEAF5")));
    }

    /// <summary>
    /// The second arrow is the first turned half a circle about (x, y). They reach 1.6 times s
    /// sideways: 32 pixels each way when s is 20, plus the stroke.
    /// </summary>
    public static void Arrows(Canvas c, float x, float y, float s) =>
        Stamp(c, Shape.Polyline([(x - (s * 1.6f), y - (s * 0.4f)), (x + (s * 1.2f), y - (s * 0.4f)), (x + (s * 0.6f), y - (s * 0.95f))], s * 0.28f)
            .Union(Shape.Polyline([(x + (s * 1.6f), y + (s * 0.4f)), (x - (s * 1.2f), y + (s * 0.4f)), (x - (s * 0.6f), y + (s * 0.95f))], s * 0.28f)));

    public static void Rings(Canvas c, float x, float y, float s) =>
        Stamp(c, Shape.Circle(x - (s * 0.55f), y, s * 0.75f).Outline(s * 0.26f).Union(Shape.Circle(x + (s * 0.55f), y, s * 0.75f).Outline(s * 0.26f)));

    public static void Square(Canvas c, float x, float y, float s) =>
        Stamp(c, Shape.RoundRect(x - s, y - s, 2 * s, 2 * s, s * 0.4f).Outline(s * 0.26f).Union(Shape.Circle(x, y, s * 0.34f)));

    public static void Shield(Canvas c, float x, float y, float s)
    {
        var shield = Shape.Polygon([(x - (s * 0.85f), y - s), (x + (s * 0.85f), y - s), (x + (s * 0.85f), y), (x, y + s), (x - (s * 0.85f), y)]).Grow(s * 0.08f);
        Stamp(c, shield.Outline(s * 0.24f).Union(Shape.Star(x, y - (s * 0.12f), 5, s * 0.42f, s * 0.18f)));
    }

    public static void GiftCard(Canvas c, float x, float y, float s) =>
        Stamp(c, Shape.RoundRect(x - (s * 1.4f), y - (s * 0.9f), s * 2.8f, s * 1.8f, s * 0.3f).Outline(s * 0.24f)
            .Union(Shape.Rect(x - (s * 0.55f), y - (s * 0.9f), s * 0.24f, s * 1.8f))
            .Union(Shape.Rect(x - (s * 1.4f), y - (s * 0.22f), s * 2.8f, s * 0.24f)));
}
