using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Game.Tests.Layouts;

/// <summary>What every screen must hold to: each check lists all the views that break it, by path.</summary>
internal static class ScreenChecks
{
    private const float Tolerance = 0.5f;

    public static void AssertSound(Scene scene, View screen)
    {
        Assert.Empty(scene.Faults);
        AssertNone("outside the canvas", Active(screen).Where(v => !Scrolled(v) && !Inside(v.Rect.CanvasBounds, new Rect(0f, 0f, scene.CanvasSize.X, scene.CanvasSize.Y))),
            v => $"{v.Path} at {v.Rect.CanvasBounds}");
        AssertTextsFit(screen);
        AssertNone("buttons covered by a view that takes their clicks", Active(screen).Select(v => v.GetComponent<Button>()).OfType<Button>().Where(b => !Reachable(scene, b)),
            b => $"{b.View.Path} under {scene.PointerDispatcher.HitTest(b.View.Rect.CanvasBounds.Center)?.Path ?? "nothing"}");
    }

    /// <summary>Every text of <paramref name="screen"/> that is shown fits its box.</summary>
    public static void AssertTextsFit(View screen) =>
        AssertNone("texts too big for their box", Active(screen).Select(v => v.GetComponent<Text>()).OfType<Text>().Where(t => !Fits(t)),
            t => $"{t.View.Path} \"{t.PlainText}\" in {t.View.Rect.Size}");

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
        var size = text.View.Rect.Size;
        int lines = 0;
        foreach (string paragraph in text.PlainText.Split('\n'))
        {
            if (!text.Wrap)
            {
                if (Width(text, paragraph) > size.X + Tolerance) return false;
                lines++;
                continue;
            }
            string line = "";
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (Width(text, word) > size.X + Tolerance) return false;
                string longer = line.Length == 0 ? word : line + " " + word;
                if (Width(text, longer) <= size.X + Tolerance)
                {
                    line = longer;
                    continue;
                }
                lines++;
                line = word;
            }
            lines++;
        }
        float height = (lines - 1) * text.DrawnFontSize * text.LineSpacing + text.DrawnFontSize;
        return height <= size.Y + Tolerance;
    }

    private static float Width(Text text, string line) => ApproximateTextMeasurer.Instance.Measure(text.Weight, line, text.DrawnFontSize).X;

    private static bool Reachable(Scene scene, Button button)
    {
        View? hit = scene.PointerDispatcher.HitTest(button.View.Rect.CanvasBounds.Center);
        return hit is not null && (hit == button.View || hit.IsDescendantOf(button.View));
    }
}
