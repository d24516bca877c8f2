using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Game.Tests.Layouts;

/// <summary>What every screen must hold to: each check lists all the views that break it, by path.</summary>
internal static class ScreenChecks
{
    private const float Tolerance = 0.5f;
    // Ink this close to the edge of the plate it sits on reads as touching it.
    private const float EdgeMargin = 4f;

    public static void AssertSound(Scene scene, View screen)
    {
        Assert.Empty(scene.Faults);
        AssertNone("outside the canvas", Active(screen).Where(v => !Scrolled(v) && !Inside(v.Rect.CanvasBounds, new Rect(0f, 0f, scene.CanvasSize.X, scene.CanvasSize.Y))),
            v => $"{v.Path} at {v.Rect.CanvasBounds}");
        AssertTextsFit(screen);
        AssertTextsClear(screen);
        // A scrolled list's buttons move in and out of reach; buttons under a modal panel's backdrop wait for it.
        HashSet<View> underModal = UnderModal(screen);
        AssertNone("buttons covered by a view that takes their clicks", Active(screen).Select(v => v.GetComponent<Button>()).OfType<Button>()
            .Where(b => !Scrolled(b.View) && !underModal.Contains(b.View) && !Reachable(scene, b)),
            b => $"{b.View.Path} under {scene.PointerDispatcher.HitTest(b.View.Rect.CanvasBounds.Center)?.Path ?? "nothing"}");
    }

    /// <summary>Every text of <paramref name="screen"/> that is shown fits its box.</summary>
    public static void AssertTextsFit(View screen) =>
        AssertNone("texts too big for their box", Active(screen).Select(v => v.GetComponent<Text>()).OfType<Text>().Where(t => !Fits(t)),
            t => $"{t.View.Path} \"{t.PlainText}\" in {t.View.Rect.Size}");

    /// <summary>
    /// No shown text runs into another shown text, into a button it is not part of, or up to the edge of the plate it
    /// sits on. A text's ink is its lines as the label lays them out, placed by its alignment.
    /// </summary>
    public static void AssertTextsClear(View screen)
    {
        var inks = Active(screen).Select(v => v.GetComponent<Text>()).OfType<Text>()
            .Where(t => t.Enabled && t.PlainText.Trim().Length > 0 && t.Color.A > 0f && Opacity(t.View) > 0.05f)
            .Select(t => (Text: t, Ink: Ink(t))).Where(ink => !ClippedAway(ink.Text.View, ink.Ink)).ToList();
        // A modal panel's backdrop (a blocker over the whole screen) hides what lies under it from these checks.
        HashSet<View> underModal = UnderModal(screen);
        var order = new Dictionary<View, int>();
        foreach (View view in Active(screen)) order[view] = order.Count;
        View[] drawn = [.. Active(screen)];
        bool Hidden(View v) => underModal.Contains(v);
        inks = [.. inks.Where(ink => !Hidden(ink.Text.View))];
        var crossings = new List<string>();
        for (int i = 0; i < inks.Count; i++)
            for (int j = i + 1; j < inks.Count; j++)
                if (Overlap(inks[i].Ink, inks[j].Ink))
                    crossings.Add($"{Describe(inks[i].Text)} and {Describe(inks[j].Text)}");
        AssertNone("texts over other texts", crossings, c => c);

        // A button drawn over a text covers it (a veil); only a text drawn over a button it is not part of runs into it.
        var buttons = drawn.Select(v => v.GetComponent<Button>()).OfType<Button>().Where(b => !Hidden(b.View))
            .Select(b => (Button: b, Bounds: Visible(b.View))).ToList();
        AssertNone("texts over a button they are not part of",
            inks.SelectMany(ink => buttons.Where(b => !ink.Text.View.IsDescendantOf(b.Button.View) && ink.Text.View != b.Button.View
                && order[ink.Text.View] > order[b.Button.View] && Overlap(ink.Ink, b.Bounds)).Select(b => (ink.Text, b.Button))),
            x => $"{Describe(x.Text)} over {x.Button.View.Path}");

        // Scrolled texts run under their viewport's edge by design.
        AssertNone("texts touching the edge of their plate, or outside a frame they sit in",
            inks.Where(ink => !Scrolled(ink.Text.View)).SelectMany(ink => Frames(ink.Text.View).Where(f => !Inside(ink.Ink, f.Plate ? Inset(f.Bounds, EdgeMargin) : f.Bounds))
                .Select(f => (ink.Text, ink.Ink, f.Bounds))),
            x => $"{Describe(x.Text)} at {x.Ink} on {x.Bounds}");
    }

    // A scrolled text that is not wholly inside its viewport is cut off there (or not drawn at all).
    private static bool ClippedAway(View view, Rect ink)
    {
        for (View? parent = view.Parent; parent is not null; parent = parent.Parent)
            if (parent.GetComponent<ScrollView>() is not null) return !Inside(ink, parent.Rect.CanvasBounds);
        return false;
    }

    // What shows of a view: a scrolled one only inside its viewport.
    private static Rect Visible(View view)
    {
        Rect r = view.Rect.CanvasBounds;
        for (View? parent = view.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<ScrollView>() is null) continue;
            Rect port = parent.Rect.CanvasBounds;
            float x = MathF.Max(r.X, port.X), y = MathF.Max(r.Y, port.Y);
            return new Rect(x, y, MathF.Max(0f, MathF.Min(r.XMax, port.XMax) - x), MathF.Max(0f, MathF.Min(r.YMax, port.YMax) - y));
        }
        return r;
    }

    /// <summary>The shown views drawn before a blocker that covers the whole screen (a modal panel's backdrop) and not part of it.</summary>
    private static HashSet<View> UnderModal(View screen)
    {
        View[] drawn = [.. Active(screen)];
        var under = new HashSet<View>();
        for (int b = drawn.Length - 1; b >= 0; b--)
        {
            if (drawn[b].GetComponent<InputBlocker>() is null || !CoversScreen(drawn[b], screen)) continue;
            for (int i = 0; i < b; i++)
                if (!drawn[b].IsDescendantOf(drawn[i])) under.Add(drawn[i]);
            break;
        }
        return under;
    }

    private static bool CoversScreen(View view, View screen)
    {
        Rect r = view.Rect.CanvasBounds, all = screen.Rect.CanvasBounds;
        return r.Width * r.Height >= 0.9f * all.Width * all.Height;
    }

    private static string Describe(Text text) => $"{text.View.Path} \"{text.PlainText}\"";

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 1f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 1f;

    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));

    private static float Opacity(View view)
    {
        float alpha = 1f;
        for (View? v = view; v is not null; v = v.Parent)
            if (v.GetComponent<FadeGroup>() is { } fade) alpha *= fade.Alpha;
        return alpha;
    }

    // The shown boxes under the text, its own view included: the nearest plate (a coloured box) and every picture.
    private static IEnumerable<(Rect Bounds, bool Plate)> Frames(View view)
    {
        bool plateSeen = false;
        for (View? v = view; v is not null; v = v.Parent)
        {
            if (v.GetComponent<Image>() is not { } image || image.Color.A <= 0f) continue;
            bool plate = image.Sprite is null;
            if (plate && plateSeen) continue;
            plateSeen |= plate;
            yield return (v.Rect.CanvasBounds, plate);
        }
    }

    /// <summary>Where the text's lines are drawn, in canvas units.</summary>
    private static Rect Ink(Text text)
    {
        Rect box = text.View.Rect.CanvasBounds;
        Vector2 size = text.View.Rect.Size;
        float scale = size.X > 0f ? box.Width / size.X : 1f;
        List<string> lines = Lines(text, size.X);
        float width = lines.Max(l => Width(text, l)) * scale;
        float height = ((lines.Count - 1) * text.DrawnFontSize * text.LineSpacing + text.DrawnFontSize) * scale;
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float x = column switch { 0 => box.X, 1 => box.Center.X - width / 2f, _ => box.XMax - width };
        // Canvas y grows upwards: the top row sits at the box's top edge.
        float y = row switch { 0 => box.YMax - height, 1 => box.Center.Y - height / 2f, _ => box.Y };
        return new Rect(x, y, width, height);
    }

    private static List<string> Lines(Text text, float width)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.PlainText.Split('\n'))
        {
            if (!text.Wrap)
            {
                lines.Add(paragraph);
                continue;
            }
            string line = "";
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Width(text, longer) > width + Tolerance)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = longer;
            }
            lines.Add(line);
        }
        return lines;
    }

    private static void AssertNone<T>(string what, IEnumerable<T> offenders, Func<T, string> describe)
    {
        string[] found = offenders.Select(describe).ToArray();
        Assert.True(found.Length == 0, $"{what}:\n{string.Join('\n', found)}");
    }

    private static IEnumerable<View> Active(View view)
    {
        if (!view.ActiveInHierarchy) yield break;
        yield return view;
        foreach (View child in view.Children)
            foreach (View active in Active(child))
                yield return active;
    }

    // A scrolled list is longer than the screen by design; its viewport clips what lies outside.
    private static bool Scrolled(View view)
    {
        for (View? parent = view.Parent; parent is not null; parent = parent.Parent)
            if (parent.GetComponent<ScrollView>() is not null) return true;
        return false;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Tolerance && inner.Y >= outer.Y - Tolerance && inner.XMax <= outer.XMax + Tolerance && inner.YMax <= outer.YMax + Tolerance;

    /// <summary>Every line within the width and the block within the height, lines wrapped the way the label wraps them.</summary>
    private static bool Fits(Text text)
    {
        if (text.PlainText.Length == 0) return true;
        Vector2 size = text.View.Rect.Size;
        List<string> lines = Lines(text, size.X);
        if (lines.Exists(line => Width(text, line) > size.X + Tolerance)) return false;
        float height = (lines.Count - 1) * text.DrawnFontSize * text.LineSpacing + text.DrawnFontSize;
        return height <= size.Y + Tolerance;
    }

    private static float Width(Text text, string line) => ApproximateTextMeasurer.Instance.Measure(text.Weight, line, text.DrawnFontSize).X;

    private static bool Reachable(Scene scene, Button button)
    {
        View? hit = scene.PointerDispatcher.HitTest(button.View.Rect.CanvasBounds.Center);
        return hit is not null && (hit == button.View || hit.IsDescendantOf(button.View));
    }
}
