/*
 * Builds each shape as a function wrapped around geometry or around other shapes, so nothing is
 * rasterised until Distance is sampled. The static factories make the basic shapes; the instance
 * methods return new shapes and leave the receiver unchanged. Canvas.Fill visits only pixels near
 * Bounds, so a box that is too small cuts the picture off, while a loose one only costs time. Fill
 * also turns distance into edge coverage, so values near the edge must be close to true drawing
 * units.
 */
namespace ScratchCards.AssetGen.Painting;

/// <summary>
/// A region given by its signed distance (negative inside, in drawing units) and a conservative bounding box.
/// Shapes compose by min/max of distances, so outlines, unions and cut-outs stay anti-aliased.
/// </summary>
public sealed class Shape
{
    private readonly Func<float, float, float> _distance;

    public Shape(Func<float, float, float> distance, Box bounds)
    {
        _distance = distance;
        Bounds = bounds;
    }

    public Box Bounds { get; }

    public float Distance(float x, float y) => _distance(x, y);

    public static Shape Circle(float cx, float cy, float r) =>
        new((x, y) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r, new Box(cx - r, cy - r, cx + r, cy + r));

    /// <summary>Ellipse with the usual cheap approximation; exact enough for art.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new((x, y) =>
        {
            float px = (x - cx) / rx, py = (y - cy) / ry;
            float k0 = MathF.Sqrt((px * px) + (py * py));
            // At the centre k0 and k1 both reach zero and the division below would give NaN, so
            // the smaller radius is returned as the depth.
            if (k0 < 1e-5f)
            {
                return -MathF.Min(rx, ry);
            }

            float qx = (x - cx) / (rx * rx), qy = (y - cy) / (ry * ry);
            float k1 = MathF.Sqrt((qx * qx) + (qy * qy));
            // With equal radii this reduces to the exact circle distance, length - r.
            return k0 * (k0 - 1f) / k1;
        }, new Box(cx - rx, cy - ry, cx + rx, cy + ry));

    public static Shape RoundRect(float x, float y, float w, float h, float r)
    {
        // hx and hy are the half sizes of the core left when r is taken off each side: 100 x 40
        // with r = 10 gives 40 and 10. Keep r within half the shorter side, or they turn negative.
        float cx = x + (w / 2), cy = y + (h / 2), hx = (w / 2) - r, hy = (h / 2) - r;
        return new((px, py) =>
        {
            float qx = MathF.Abs(px - cx) - hx, qy = MathF.Abs(py - cy) - hy;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            // The root measures how far the point lies outside the core, the Min term how deep it
            // lies inside; taking off r then rounds the corners.
            return MathF.Sqrt((ox * ox) + (oy * oy)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }, new Box(x, y, x + w, y + h));
    }

    public static Shape Rect(float x, float y, float w, float h) => RoundRect(x, y, w, h, 0);

    public static Shape Capsule(float ax, float ay, float bx, float by, float r) =>
        new((x, y) => SegmentDistance(x, y, ax, ay, bx, by) - r,
            new Box(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r));

    /// <summary>A stroked open path with round joins and caps.</summary>
    public static Shape Polyline(IReadOnlyList<(float X, float Y)> points, float width)
    {
        // Copied, so later changes to the caller's list cannot alter the shape.
        var pts = points.ToArray();
        float r = width / 2;
        return new((x, y) =>
        {
            // A single point has no segment, so the distance stays huge and nothing is drawn.
            float d = float.MaxValue;
            for (int i = 0; i + 1 < pts.Length; i++)
            {
                d = MathF.Min(d, SegmentDistance(x, y, pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y));
            }

            return d - r;
        }, Box.Of(pts).Grow(r));
    }

    /// <summary>A filled closed polygon (exact distance, any winding).</summary>
    public static Shape Polygon(IReadOnlyList<(float X, float Y)> points)
    {
        var v = points.ToArray();
        return new((x, y) =>
        {
            // Holds the squared distance; the root is taken once, after the loop.
            float d = ((x - v[0].X) * (x - v[0].X)) + ((y - v[0].Y) * (y - v[0].Y));
            float s = 1f;
            // j trails i and starts at the last corner, so the closing edge is included.
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                float ex = v[j].X - v[i].X, ey = v[j].Y - v[i].Y, wx = x - v[i].X, wy = y - v[i].Y;
                float len2 = (ex * ex) + (ey * ey);
                float t = len2 > 0 ? Math.Clamp(((wx * ex) + (wy * ey)) / len2, 0f, 1f) : 0f;
                float bx = wx - (ex * t), by = wy - (ey * t);
                d = MathF.Min(d, (bx * bx) + (by * by));
                // Each edge that crosses the point's horizontal line on one given side flips the
                // sign, so an odd count means inside. Using >= at one end and < at the other
                // counts a shared corner once. Areas that a path covers twice come out as outside.
                bool c1 = y >= v[i].Y, c2 = y < v[j].Y, c3 = (ex * wy) > (ey * wx);
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                {
                    s = -s;
                }
            }

            return s * MathF.Sqrt(d);
        }, Box.Of(v));
    }

    /// <summary>A star with n points; rotation in degrees, 0 = a point straight up.</summary>
    public static Shape Star(float cx, float cy, int n, float outer, float inner, float rotation = 0) =>
        Polygon(PathBuilder.StarPoints(cx, cy, n, outer, inner, rotation));

    /// <summary>Half-plane: inside where (x,y)·(nx,ny) &lt; offset.</summary>
    public static Shape HalfPlane(float nx, float ny, float offset, Box bounds)
    {
        // Dividing by the length keeps distances in drawing units: normal (0, 2) with offset 10
        // becomes y - 5. The normal must not be zero. A half-plane has no end, so the caller
        // supplies the bounds.
        float len = MathF.Sqrt((nx * nx) + (ny * ny));
        return new((x, y) => (((x * nx) + (y * ny)) / len) - (offset / len), bounds);
    }

    public Shape Union(Shape other) =>
        new((x, y) => MathF.Min(Distance(x, y), other.Distance(x, y)), Bounds.Union(other.Bounds));

    public Shape Intersect(Shape other) =>
        new((x, y) => MathF.Max(Distance(x, y), other.Distance(x, y)), Bounds.Intersect(other.Bounds));

    /// <summary>
    /// Negating the other distance swaps its inside and outside. Cutting cannot enlarge a shape, so
    /// the bounds stay.
    /// </summary>
    public Shape Subtract(Shape other) =>
        new((x, y) => MathF.Max(Distance(x, y), -other.Distance(x, y)), Bounds);

    /// <summary>Soft union: blends the joint over radius k (for organic outlines).</summary>
    public Shape SmoothUnion(Shape other, float k) =>
        new((x, y) =>
        {
            float a = Distance(x, y), b = other.Distance(x, y);
            // h is 1 where this shape is nearer by k or more, and 0 where the other is. At equal
            // distances it is 0.5 and the result drops by k / 4, so k = 8 swells the joint by 2
            // units; the bounds grow to cover that. k must not be zero.
            float h = Math.Clamp(0.5f + (0.5f * (b - a) / k), 0f, 1f);
            return (b * (1 - h)) + (a * h) - (k * h * (1 - h));
        }, Bounds.Union(other.Bounds).Grow(k));

    /// <summary>A band of the given width centred on the edge.</summary>
    public Shape Outline(float width) =>
        new((x, y) => MathF.Abs(Distance(x, y)) - (width / 2), Bounds.Grow(width / 2));

    /// <summary>Grows (positive) or shrinks (negative) the shape by r.</summary>
    public Shape Grow(float r) => new((x, y) => Distance(x, y) - r, Bounds.Grow(MathF.Max(r, 0)));

    /// <summary>
    /// Moves the sample point back by the offset instead of moving the shape; Rotate and Scale
    /// invert the point in the same way.
    /// </summary>
    public Shape Translate(float dx, float dy) =>
        new((x, y) => Distance(x - dx, y - dy), new Box(Bounds.X0 + dx, Bounds.Y0 + dy, Bounds.X1 + dx, Bounds.Y1 + dy));

    /// <summary>Rotates about (cx, cy) by degrees (clockwise on screen, y pointing down).</summary>
    public Shape Rotate(float degrees, float cx, float cy)
    {
        float a = degrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        // The corners turn forward while the sample point below turns back. The new box encloses
        // the turned old box, so it can be looser than the shape: a 10 x 10 box at 45 degrees
        // becomes about 14.1 wide.
        var corners = new[]
        {
            (Bounds.X0, Bounds.Y0), (Bounds.X1, Bounds.Y0), (Bounds.X0, Bounds.Y1), (Bounds.X1, Bounds.Y1),
        }.Select(p => (cx + ((p.Item1 - cx) * c) - ((p.Item2 - cy) * s), cy + ((p.Item1 - cx) * s) + ((p.Item2 - cy) * c)));
        return new((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return Distance(cx + (dx * c) + (dy * s), cy - (dx * s) + (dy * c));
        }, Box.Of(corners.ToArray()));
    }

    /// <summary>Scales about (cx, cy); distances scale with the smaller factor so edges stay sharp.</summary>
    public Shape Scale(float sx, float sy, float cx, float cy) =>
        new((x, y) => Distance(cx + ((x - cx) / sx), cy + ((y - cy) / sy)) * MathF.Min(sx, sy),
            new Box(cx + ((Bounds.X0 - cx) * sx), cy + ((Bounds.Y0 - cy) * sy), cx + ((Bounds.X1 - cx) * sx), cy + ((Bounds.Y1 - cy) * sy)).Normalized());

    /// <summary>
    /// Needs at least one shape, since Aggregate throws on an empty sequence. Every sample
    /// evaluates all the shapes, so long lists make filling slower.
    /// </summary>
    public static Shape UnionAll(IEnumerable<Shape> shapes) => shapes.Aggregate((a, b) => a.Union(b));

    private static float SegmentDistance(float x, float y, float ax, float ay, float bx, float by)
    {
        float px = x - ax, py = y - ay, ex = bx - ax, ey = by - ay;
        float len2 = (ex * ex) + (ey * ey);
        // Position of the nearest point along the segment. Clamping to the ends gives strokes
        // their round caps, and a zero-length segment counts as a point, which avoids dividing by
        // zero.
        float t = len2 > 0 ? Math.Clamp(((px * ex) + (py * ey)) / len2, 0f, 1f) : 0f;
        float dx = px - (ex * t), dy = py - (ey * t);
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
