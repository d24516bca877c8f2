/*
 * Paints lobby objects such as gifts, bank notes, scissors, a pointing hand, tickets and a
 * padlock. Each is built from simple shapes that are united for one shadow and one border, then
 * coloured part by part from back to front. Note and TicketShape are the shared pieces: Note
 * paints directly and is used by CashNote, CashStack and Wallet, while TicketShape only returns an
 * outline for its caller to turn and fill. Gift returns a painter instead of painting at once.
 * Parts that belong together must get the same angle and pivot, or they drift apart.
 */
using ScratchCards.AssetGen.Painting;
using static ScratchCards.AssetGen.Painting.PathBuilder;

namespace ScratchCards.AssetGen.Art;

/// <summary>Everyday objects of the lobby: gifts, cash, scissors, the hint hand, buttons' marks.</summary>
public static partial class Motifs
{
    /// <summary>A closed gift box in the box tone with a ribbon in the ribbon tone.</summary>
    public static Action<Canvas> Gift(Tone box, Tone ribbon) => c =>
    {
        // Runs when the returned delegate is called, not when Gift is; the delegate holds the two
        // tones, so it can be reused on several canvases.
        var body = Shape.RoundRect(16, 46, 68, 46, 5);
        var lid = Shape.RoundRect(10, 34, 80, 18, 5);
        var loops = Shape.Ellipse(36, 24, 15, 9).Rotate(25, 36, 24).Union(Shape.Ellipse(64, 24, 15, 9).Rotate(-25, 64, 24));
        var tails = Shape.Polygon([(48, 30), (34, 40), (40, 44), (50, 34)]).Union(Shape.Polygon([(52, 30), (66, 40), (60, 44), (50, 34)]));
        // The tails are left out here and get their own border further down, since they hang over
        // the lid and need a line against it.
        var all = body.Union(lid).Union(loops);
        Fx.Shadow(c, all.Grow(2), 0, 3, 4, 0.4f);
        c.Fill(all.Grow(2.5f), box.Line);
        c.Fill(body, Paints.Vertical(body.Bounds, box.Mid, box.Dark));
        // Shade under the lid, whose lower edge is at 34 + 18 = 52. It is filled before the lid so
        // that the lid covers whatever reaches above that edge.
        c.Fill(Shape.Rect(16, 52, 68, 6), Rgba.Black, 0.18f, 2);
        c.Fill(lid, Paints.Vertical(lid.Bounds, box.Light, box.Mid));
        // The strip is clipped to box and lid, so it follows their rounded outline; the bow is
        // painted afterwards and covers its top.
        var band = Shape.Rect(43, 34, 14, 58).Intersect(body.Union(lid));
        c.Fill(band, Paints.Linear(43, 0, 57, 0, (0, ribbon.Dark), (0.4f, ribbon.Light), (1, ribbon.Mid)));
        c.Fill(loops.Grow(1.5f), ribbon.Line);
        c.Fill(loops, Paints.Vertical(loops.Bounds, ribbon.Light, ribbon.Dark));
        c.Fill(Shape.Ellipse(36, 24, 8, 4).Rotate(25, 36, 24).Union(Shape.Ellipse(64, 24, 8, 4).Rotate(-25, 64, 24)), ribbon.Dark, 0.8f);
        c.Fill(tails.Grow(1), ribbon.Line);
        c.Fill(tails, ribbon.Mid);
        var knot = Shape.Circle(50, 31, 7);
        c.Fill(knot.Grow(1.5f), ribbon.Line);
        // The gradient centre sits up and left of the knot's centre (50, 31), which puts the
        // bright spot on that side.
        c.Fill(knot, Paints.Radial(48, 28, 9, ribbon.Light, ribbon.Mid));
        Fx.Gloss(c, lid, 0.45f, 1.5f, 0.6f);
        Fx.Gloss(c, body, 0.2f, 2, 0.4f);
        Fx.Sparkle(c, 78, 20, 8);
        Fx.Sparkle(c, 22, 62, 5);
    };

    /// <summary>A green bank note whose top-left corner is (x, y), w x h, rotated by deg.</summary>
    public static void Note(Canvas c, float x, float y, float w, float h, float deg, bool detail = true)
    {
        var t = Tone.Green;
        float cx = x + (w / 2), cy = y + (h / 2);
        // Turns each part about the note's centre, so (x, y) is the corner before rotation.
        // Anything added to the note has to go through R to stay aligned; the paint coordinates
        // are not turned.
        Shape R(Shape s) => s.Rotate(deg, cx, cy);
        var note = R(Shape.RoundRect(x, y, w, h, h * 0.08f));
        Fx.Shadow(c, note, 0, 2, 3, 0.3f);
        c.Fill(note.Grow(1.5f), t.Line);
        c.Fill(note, Paints.Linear(x, y, x + w, y + h, (0, Rgba.Hex("#C8F5C0")), (0.5f, Rgba.Hex("#7CD67A")), (1, Rgba.Hex("#3FA34D"))));
        // Plain notes stop at paper and border, which is enough where another note covers most of
        // the surface.
        if (!detail)
        {
            return;
        }

        // The printed frame and the marks below are sized from h, so they scale with the note: for
        // h 52 the frame is inset 5.2 and the disc has radius 16.64.
        c.Fill(R(Shape.RoundRect(x + (h * 0.1f), y + (h * 0.1f), w - (h * 0.2f), h * 0.8f, h * 0.06f).Outline(h * 0.04f)), t.Dark, 0.55f);
        var disc = R(Shape.Ellipse(cx, cy, h * 0.32f, h * 0.32f));
        c.Fill(disc, Paints.Radial(cx, cy, h * 0.32f, Rgba.Hex("#E9FFE4"), Rgba.Hex("#8ADB88")));
        c.Fill(disc.Outline(h * 0.03f), t.Dark, 0.6f);
        var dollar = R(Glyphs.Centered("$", cx, cy, h * 0.46f, h * 0.075f));
        c.Fill(dollar, t.Dark);
        // One spot near the upper left corner and one near the lower right, both 0.28 * h in from
        // the edges.
        foreach (var (px, py) in new[] { (x + (h * 0.28f), y + (h * 0.28f)), (x + w - (h * 0.28f), y + h - (h * 0.28f)) })
        {
            c.Fill(R(Shape.Circle(px, py, h * 0.1f)), t.Dark, 0.45f);
        }
    }

    public static void CashNote(Canvas c)
    {
        // The back note goes first and without detail, since the front one covers most of it.
        Note(c, 14, 32, 78, 48, -8, false);
        Note(c, 6, 24, 84, 52, 6);
        Fx.Sparkle(c, 84, 20, 8);
    }

    /// <summary>A stack of notes held by a gold band.</summary>
    public static void CashStack(Canvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            // Each note lies 9 higher than the last, shifts between x 10 and 13, and turns from -6
            // to 0 degrees. Only the last one, i == 3, is on top and gets detail; a change to the
            // loop count must change that test and the angles too.
            Note(c, 10 + (i % 2 * 3), 52 - (i * 9), 80, 40, -6 + (i * 2), i == 3);
        }

        // Stays upright because the top note ends at 0 degrees. That note spans y 25 to 65 and the
        // band y 20 to 68, so it sticks out at both ends; its centre (46, 44) is where the star
        // goes.
        var band = Shape.RoundRect(38, 20, 16, 48, 3).Rotate(0, 46, 44);
        c.Fill(band.Grow(1.5f), Tone.Gold.Line);
        c.Fill(band, Paints.Linear(38, 0, 54, 0, (0, Tone.Gold.Dark), (0.4f, Tone.Gold.Light), (1, Tone.Gold.Mid)));
        c.Fill(Shape.Star(46, 44, 5, 6, 2.5f), Tone.Gold.Line, 0.6f);
        Fx.Sparkle(c, 84, 16, 9);
        Fx.Sparkle(c, 16, 26, 6);
    }

    public static void Scissors(Canvas c)
    {
        const float px = 50, py = 50;
        // Paints a complete half, shadow included, so the half painted second also casts its
        // shadow on the first. Shapes are built upright and turned about the pivot (50, 50).
        void Half(float deg, Tone handle)
        {
            // one blade pointing up from the pivot with its finger ring below, then turned
            var blade = Shape.Polygon([(44, 56), (56, 56), (57, 42), (52, 4), (48, 5), (43, 38)]).Rotate(deg, px, py);
            var arm = Shape.Capsule(50, 54, 50, 70, 5).Rotate(deg, px, py);
            var ring = Shape.Ellipse(50, 81, 14, 11).Outline(5.5f).Rotate(deg, px, py);
            var all = blade.Union(arm).Union(ring);
            Fx.Shadow(c, all.Grow(2));
            c.Fill(all.Grow(2.2f), Tone.Silver.Line);
            c.Fill(blade, Paints.Linear(40, 0, 60, 0, (0, Tone.Silver.Light), (0.5f, Tone.Silver.Mid), (1, Tone.Silver.Dark)));
            c.Fill(Shape.Capsule(50, 50, 50.5f, 10, 0.9f).Rotate(deg, px, py), Rgba.White, 0.8f);
            // The fixed box gives both handles the same top-to-bottom shading whatever their
            // angle.
            c.Fill(arm.Union(ring), Paints.Vertical(new Box(0, 50, 100, 95), handle.Light, handle.Dark));
            Fx.Gloss(c, ring, 0.4f, 1, 0.5f);
        }

        // Positive angles turn clockwise on screen, so the red half has its blade to the upper
        // right and its ring to the lower left; the orange half mirrors it and lies on top.
        Half(30, Tone.Red);
        Half(-30, Tone.Orange);
        // The rivet comes after both halves because it covers the point where they cross.
        Fx.Sphere(c, Shape.Circle(px, py, 5.5f), Tone.Gold.Light, Tone.Gold.Mid, Tone.Gold.Dark, Tone.Gold.Line, 2, false);
    }

    /// <summary>A cartoon hand pointing up and a little to the left.</summary>
    public static void PointingHand(Canvas c)
    {
        var t = Tone.Skin;
        var index = Shape.Capsule(42, 14, 42, 58, 9.5f);
        var palm = Shape.RoundRect(34, 46, 46, 38, 14);
        var fingers = new[] { Shape.Capsule(52, 54, 74, 54, 7.5f), Shape.Capsule(52, 66, 76, 66, 7.5f), Shape.Capsule(52, 78, 72, 78, 7) };
        var thumb = Shape.Capsule(40, 72, 26, 58, 8);
        // The parts become one silhouette, so the border runs around the whole hand and not
        // between palm and fingers.
        var hand = palm.Union(index).Union(thumb);
        foreach (var f in fingers)
        {
            hand = hand.Union(f);
        }

        // From here on hand is turned, while index, palm and fingers are still upright and need
        // the same -18 degrees about (50, 60) wherever they are used.
        hand = hand.Rotate(-18, 50, 60);
        var cuff = Shape.RoundRect(34, 82, 46, 14, 4).Rotate(-18, 50, 60);
        Fx.Shadow(c, hand.Union(cuff).Grow(2), 2, 4, 5, 0.4f);
        c.Fill(hand.Union(cuff).Grow(2.5f), t.Line);
        c.Fill(hand, Paints.Linear(30, 10, 80, 90, (0, t.Light), (0.6f, t.Mid), (1, t.Dark)));
        foreach (var f in fingers)
        {
            // Brings back the finger edges that the union swallowed, as thin lines over the filled
            // hand.
            c.Fill(f.Rotate(-18, 50, 60).Outline(1.6f).Intersect(palm.Rotate(-18, 50, 60).Grow(8)), t.Line, 0.7f);
        }

        c.Fill(Shape.Capsule(42, 16, 42, 22, 5).Rotate(-18, 50, 60), Rgba.White, 0.5f);
        // Painted after the hand to cover the wrist. The shared border was filled from hand and
        // cuff together, so no dark line separates them.
        c.Fill(cuff, Paints.Vertical(cuff.Bounds, Tone.Blue.Light, Tone.Blue.Mid));
        Fx.Gloss(c, index.Rotate(-18, 50, 60), 0.5f, 2, 0.5f);
    }

    /// <summary>A ticket: rounded rectangle with half-round notches on both sides.</summary>
    public static Shape TicketShape(float x, float y, float w, float h, float notch)
    {
        // Corner radius follows the shorter side: 72 x 48 gives 5.76. The notch circles are
        // centred on the side edges, so each one bites in by its radius, and notch should stay
        // below half of h.
        float r = MathF.Min(w, h) * 0.12f;
        return Shape.RoundRect(x, y, w, h, r)
            .Subtract(Shape.Circle(x, y + (h / 2), notch))
            .Subtract(Shape.Circle(x + w, y + (h / 2), notch));
    }

    public static void TicketIcon(Canvas c)
    {
        var back = TicketShape(14, 22, 70, 46, 7).Rotate(-16, 50, 50);
        Fx.Body(c, back, Tone.Purple.Light, Tone.Purple.Dark, Tone.Purple.Line, 3, 0.3f);
        // The front ticket's centre is (52, 58). The foil and star are centred there too and
        // repeat its turn of 6 degrees about (50, 58), so all three move as one; change the angle
        // in all of them together.
        var front = TicketShape(16, 34, 72, 48, 7).Rotate(6, 50, 58);
        Fx.Body(c, front, Tone.Gold.Light, Tone.Orange.Mid, Tone.Orange.Line, 3, 0.45f);
        var foil = Shape.RoundRect(30, 46, 44, 24, 5).Rotate(6, 50, 58);
        c.Fill(foil, Paints.Linear(30, 46, 74, 70, (0, Tone.Silver.Light), (0.5f, Tone.Silver.Mid), (1, Tone.Silver.Light)));
        c.Fill(Shape.Star(52, 58, 5, 9, 4).Rotate(6, 50, 58), Tone.Red.Mid);
        Fx.Sparkle(c, 80, 24, 8);
    }

    public static void Wallet(Canvas c)
    {
        // Goes first so that the wallet body, which starts at y 34, hides the lower part and the
        // note seems to stick out.
        Note(c, 22, 14, 64, 40, -12, true);
        var body = Shape.RoundRect(10, 34, 80, 56, 10);
        Fx.Body(c, body, Tone.Brown.Light, Tone.Brown.Dark, Tone.Brown.Line, 3, 0.3f);
        var flap = Shape.RoundRect(56, 50, 38, 24, 8);
        Fx.Body(c, flap, Tone.Brown.Mid, Tone.Brown.Dark, Tone.Brown.Line, 2.5f, 0.25f, false);
        Fx.Sphere(c, Shape.Circle(68, 62, 5), Tone.Gold.Light, Tone.Gold.Mid, Tone.Gold.Dark, Tone.Gold.Line, 1.5f, false);
        c.Fill(Shape.RoundRect(14, 38, 72, 48, 8).Outline(1.2f), Tone.Brown.Light, 0.6f);
    }

    public static void Padlock(Canvas c)
    {
        // The arc runs from (30, 40) over the top at (50, 20) to (70, 40). The legs go down to y
        // 54, below the body's top edge at 48, so the body painted later hides their ends.
        var shackle = Shape.Polyline(Join([(30, 54), (30, 40)], Arc(50, 40, 20, 180, 360, 30), [(70, 54)]), 10);
        Fx.Shadow(c, shackle);
        c.Fill(shackle.Grow(2), Tone.Silver.Line);
        c.Fill(shackle, Paints.Linear(20, 0, 80, 0, (0, Tone.Silver.Dark), (0.35f, Tone.Silver.Light), (1, Tone.Silver.Dark)));
        var body = Shape.RoundRect(18, 48, 64, 44, 11);
        Fx.Body(c, body, Tone.Gold.Light, Tone.Gold.Dark, Tone.Gold.Line, 3, 0.5f);
        var hole = Shape.Circle(50, 65, 7).Union(Shape.Polygon([(46, 66), (54, 66), (57, 82), (43, 82)]));
        // A light copy 1.5 higher leaves a thin bright edge above the keyhole once the dark hole
        // is filled over it.
        c.Fill(hole.Translate(0, -1.5f), Tone.Gold.Light, 0.9f);
        c.Fill(hole, Tone.Gold.Line);
    }

    public static void CloseButton(Canvas c)
    {
        var disc = Shape.Circle(50, 50, 42);
        Fx.Shadow(c, disc, 0, 3, 4, 0.45f);
        c.Fill(disc.Grow(1.5f), Tone.Red.Line);
        // White shows as a ring 7 units wide between radius 42 and the red disc of radius 35.
        c.Fill(disc, Rgba.White);
        var inner = Shape.Circle(50, 50, 35);
        c.Fill(inner, Paints.Vertical(inner.Bounds, Tone.Red.Light, Tone.Red.Dark));
        var cross = Shape.Capsule(36, 36, 64, 64, 6).Union(Shape.Capsule(64, 36, 36, 64, 6));
        // A dark copy 2 units lower acts as the cross's shadow, so it must come before the white
        // cross.
        c.Fill(cross.Translate(0, 2), Tone.Red.Line, 0.5f, 1.5f);
        c.Fill(cross, Rgba.White);
        Fx.Gloss(c, inner, 0.5f, 2, 0.5f);
    }
}
