/*
 * Samples curves and star outlines into plain point lists for Shape to stroke or fill. The curve
 * methods return steps + 1 points with both ends included, while StarPoints and Regular do not
 * repeat the first corner, because Shape.Polygon closes itself. Join strings pieces into one path.
 */
namespace ScratchCards.AssetGen.Painting;

/// <summary>Point lists for arcs, curves and stars; angles in degrees with y pointing down (90 = straight down).</summary>
public static class PathBuilder
{
    /// <summary>
    /// A toDeg below fromDeg runs anticlockwise on screen, and angles may pass 360, so 200 to 380
    /// crosses the zero direction. A full turn repeats its first point, which closes a stroked
    /// ring.
    /// </summary>
    public static List<(float X, float Y)> Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int steps = 40)
    {
        var pts = new List<(float X, float Y)>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + ((toDeg - fromDeg) * i / steps)) * MathF.PI / 180f;
            pts.Add((cx + (rx * MathF.Cos(a)), cy + (ry * MathF.Sin(a))));
        }

        return pts;
    }

    public static List<(float X, float Y)> Arc(float cx, float cy, float r, float fromDeg, float toDeg, int steps = 40) =>
        Arc(cx, cy, r, r, fromDeg, toDeg, steps);

    /// <summary>
    /// The curve is pulled towards c without reaching it: (0,0), (10,20), (20,0) passes through
    /// (10,10) at t = 0.5.
    /// </summary>
    public static List<(float X, float Y)> Quad((float X, float Y) a, (float X, float Y) c, (float X, float Y) b, int steps = 24)
    {
        var pts = new List<(float X, float Y)>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            // Without the cast, integer division would give 0 for every step but the last.
            float t = (float)i / steps;
            float u = 1 - t;
            pts.Add(((u * u * a.X) + (2 * u * t * c.X) + (t * t * b.X), (u * u * a.Y) + (2 * u * t * c.Y) + (t * t * b.Y)));
        }

        return pts;
    }

    /// <summary>
    /// Parameters run start, two controls, end; at t = 0.5 they weigh 1/8, 3/8, 3/8 and 1/8.
    /// </summary>
    public static List<(float X, float Y)> Cubic((float X, float Y) a, (float X, float Y) c1, (float X, float Y) c2, (float X, float Y) b, int steps = 32)
    {
        var pts = new List<(float X, float Y)>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            float u = 1 - t;
            pts.Add((
                (u * u * u * a.X) + (3 * u * u * t * c1.X) + (3 * u * t * t * c2.X) + (t * t * t * b.X),
                (u * u * u * a.Y) + (3 * u * u * t * c1.Y) + (3 * u * t * t * c2.Y) + (t * t * t * b.Y)));
        }

        return pts;
    }

    public static List<(float X, float Y)> StarPoints(float cx, float cy, int n, float outer, float inner, float rotation)
    {
        var pts = new List<(float X, float Y)>(n * 2);
        for (int i = 0; i < n * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Outer and inner corners alternate 180 / n degrees apart, 36 for five points. The -90
            // turns the first one straight up.
            float a = (rotation - 90f + (i * 180f / n)) * MathF.PI / 180f;
            pts.Add((cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a))));
        }

        return pts;
    }

    /// <summary>Regular polygon with the first corner straight up (rotation in degrees).</summary>
    public static List<(float X, float Y)> Regular(float cx, float cy, int n, float r, float rotation = 0)
    {
        var pts = new List<(float X, float Y)>(n);
        for (int i = 0; i < n; i++)
        {
            float a = (rotation - 90f + (i * 360f / n)) * MathF.PI / 180f;
            pts.Add((cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a))));
        }

        return pts;
    }

    /// <summary>
    /// A shared end point stays in twice, and a gap between parts becomes a straight segment when
    /// stroked.
    /// </summary>
    public static List<(float X, float Y)> Join(params IEnumerable<(float X, float Y)>[] parts) => parts.SelectMany(p => p).ToList();
}
