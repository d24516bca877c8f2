namespace ScratchCards.AssetGen.Painting;

/// <summary>
/// Digits, "$" and "x" as stroke centre-lines in a 60 x 100 box (y down), so a glyph is a stroked polyline
/// shape at any size and weight.
/// </summary>
public static class Glyphs
{
    public const float BoxWidth = 60;
    public const float BoxHeight = 100;

    /// <summary>The strokes of one glyph; each list is one open polyline.</summary>
    public static List<List<(float X, float Y)>> Strokes(char ch) => ch switch
    {
        '0' => [PathBuilder.Arc(30, 50, 24, 42, 0, 360, 64)],
        '1' => [[(16, 24), (34, 8), (34, 92)]],
        '2' => [PathBuilder.Join(PathBuilder.Arc(30, 32, 22, 24, 200, 380, 30), PathBuilder.Quad((51, 40), (40, 62), (8, 92)), [(54, 92)])],
        '3' => [PathBuilder.Join(PathBuilder.Arc(29, 29, 21, 21, 200, 450, 40)), PathBuilder.Arc(29, 69, 24, 23, 270, 520, 40)],
        '4' => [[(42, 92), (42, 8), (6, 66), (56, 66)]],
        '5' => [PathBuilder.Join([(52, 8), (14, 8), (10, 46)], PathBuilder.Arc(30, 65, 24, 26, 220, 500, 44))],
        '6' => [PathBuilder.Arc(30, 67, 23, 25, 0, 360, 56), PathBuilder.Quad((48, 12), (12, 22), (7, 66))],
        '7' => [[(6, 8), (54, 8), (22, 92)]],
        '8' => [PathBuilder.Arc(30, 28, 19, 20, 0, 360, 48), PathBuilder.Arc(30, 70, 23, 22, 0, 360, 56)],
        '9' => [PathBuilder.Arc(30, 33, 23, 25, 0, 360, 56), PathBuilder.Quad((53, 34), (48, 78), (12, 88))],
        '$' => [PathBuilder.Join(PathBuilder.Arc(30, 33, 19, 17, -25, -270, 40), PathBuilder.Arc(30, 67, 21, 17, -90, 155, 40)), [(30, 4), (30, 96)]],
        'x' => [[(10, 40), (50, 92)], [(50, 40), (10, 92)]],
        _ => throw new ArgumentOutOfRangeException(nameof(ch), ch, "no strokes for this glyph"),
    };

    /// <summary>A line of glyphs placed with its box's top-left at (x, y), `height` units tall.</summary>
    public static Shape Text(string text, float x, float y, float height, float weight, float spacing = 0.12f)
    {
        float k = height / BoxHeight;
        var shapes = new List<Shape>();
        float cursor = x;
        foreach (char ch in text)
        {
            float ox = cursor;
            foreach (var stroke in Strokes(ch))
            {
                shapes.Add(Shape.Polyline(stroke.Select(p => (ox + (p.X * k), y + (p.Y * k))).ToList(), weight));
            }

            cursor += (BoxWidth + (BoxHeight * spacing)) * k;
        }

        return Shape.UnionAll(shapes);
    }

    /// <summary>Width of a text line at `height`.</summary>
    public static float Measure(string text, float height, float spacing = 0.12f) =>
        text.Length == 0 ? 0 : ((text.Length * (BoxWidth + (BoxHeight * spacing))) - (BoxHeight * spacing)) * height / BoxHeight;

    /// <summary>Text centred on (cx, cy).</summary>
    public static Shape Centered(string text, float cx, float cy, float height, float weight, float spacing = 0.12f) =>
        Text(text, cx - (Measure(text, height, spacing) / 2), cy - (height / 2), height, weight, spacing);
}
