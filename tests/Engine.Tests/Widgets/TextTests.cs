/*
 * Checks how a Text turns its value into drawn runs: colour markup, alignment, wrapping,
 * shrinking, larger text scale and outlines. Label builds one text on a headless canvas and Draw
 * records the scene's draw calls, which the tests compare with positions and sizes worked out by
 * hand. The sums rest on two headless measures: a character is 0.55 of the font size wide, and a
 * line is as high as the font size. At size 20 that makes 11 by 20 units.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Tests.TestSupport;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Widgets;

public sealed class TextTests
{
    /// <summary>
    /// The text's default colour as the recorder writes it: red, green, blue and alpha, two hex
    /// digits each.
    /// </summary>
    private const string White = "FFFFFFFF";

    private static (HeadlessHost Host, Text Text) Label(string value, float width = 1000f, float height = 400f)
    {
        var host = new HeadlessHost();
        var text = Ui.Add<Text>(Ui.Canvas(host), "Label", 40f, 700f, width, height);
        text.FontSize = 20f; // 11 units per character headless
        text.Value = value;
        return (host, text);
    }

    /// <summary>
    /// Uses a fresh recorder per call, so a second Draw in one test holds only its own calls.
    /// </summary>
    private static RecordingRenderer Draw(HeadlessHost host)
    {
        var renderer = new RecordingRenderer();
        SceneDrawer.Draw(host.Scene, renderer);
        return renderer;
    }

    /// <summary>
    /// A tag counts only with # and six or eight hex digits and a matching close; otherwise its
    /// characters are shown as they stand. Six digits get full alpha, and a nested close returns to
    /// the outer colour. A line break stays in PlainText but appears in no run, and an empty tag
    /// draws nothing.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "plain@" + White)]
    [InlineData("a<color=#FF0000>b</color>c", "abc", "a@" + White + "|b@FF0000FF|c@" + White)]
    [InlineData("Scratch <color=#17E7DB>12</color>/77 cards", "Scratch 12/77 cards", "Scratch @" + White + "|12@17E7DBFF|/77 cards@" + White)]
    [InlineData("<color=#00FF0080>half</color>", "half", "half@00FF0080")]
    [InlineData("<color=#FF0000>r<color=#0000FF>b</color>r</color>", "rbr", "r@FF0000FF|b@0000FFFF|r@FF0000FF")]
    [InlineData("more<color=#088A16>$7.50</color>\nto cash out.", "more$7.50\nto cash out.", "more@" + White + "|$7.50@088A16FF|to cash out.@" + White)]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>", "<color=#GG0000>x</color>@" + White)]
    [InlineData("<color=#FFF>x</color>", "<color=#FFF>x</color>", "<color=#FFF>x</color>@" + White)]
    [InlineData("<color=red>x</color>", "<color=red>x</color>", "<color=red>x</color>@" + White)]
    [InlineData("<color=# FF0000>x</color>", "<color=# FF0000>x</color>", "<color=# FF0000>x</color>@" + White)]
    [InlineData("<color=#FF0000>never closed", "<color=#FF0000>never closed", "<color=#FF0000>never closed@" + White)]
    [InlineData("stray</color> close", "stray</color> close", "stray</color> close@" + White)]
    [InlineData("<color=#FF0000>a</color></color>", "a</color>", "a@FF0000FF|</color>@" + White)]
    [InlineData("1 < 2 > 0", "1 < 2 > 0", "1 < 2 > 0@" + White)]
    [InlineData("<color=#FF0000></color>", "", "")]
    public void ColourTagsBecomeColouredRunsAndMalformedTagsStayLiteral(string markup, string plain, string runs)
    {
        var (host, text) = Label(markup);

        Assert.Equal(plain, text.PlainText);
        Assert.Equal(markup, ((ITextContent)text).Text);
        Assert.Equal(runs, string.Join("|", Draw(host).TextRuns()));
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0f, 400f)]
    [InlineData(TextAlign.MiddleCenter, 489f, 220f)] // (1000 - 22) / 2; (400 + 40) / 2
    [InlineData(TextAlign.BottomRight, 978f, 40f)]
    public void LinesArePlacedByTheAlignment(TextAlign alignment, float firstX, float firstTop)
    {
        var (host, text) = Label("ab\nabcd");
        text.Alignment = alignment;

        List<RecordingRenderer.TextCall> lines = Draw(host).Texts;

        // Positions are measured from the box's lower-left corner with y upwards, so the top line
        // of the 400-unit box has its top at 400.
        Vector2 origin = text.View.Rect.LocalRect.Min;
        Assert.Equal(["ab", "abcd"], lines.ConvertAll(l => l.Text));
        Assert.Equal(new Vector2(firstX, firstTop), lines[0].TopLeft - origin);
        Assert.Equal(firstTop - 20f, lines[1].TopLeft.Y - origin.Y);
    }

    /// <summary>
    /// A width of 110 holds ten characters. "hello world" needs eleven, 121 units, so it breaks at
    /// 110 and just fits at 121. The sixteen-letter word is cut after ten, and its last six letters
    /// share a line with " end". Spaces at a break are dropped, even two of them.
    /// </summary>
    [Theory]
    [InlineData("hello world again", 110f, "hello|world|again")]
    [InlineData("hello world", 121f, "hello world")]
    [InlineData("abcdefghijklmnop end", 110f, "abcdefghij|klmnop end")]
    [InlineData("one\n\ntwo three", 110f, "one||two three")]
    [InlineData("word  next", 60f, "word|next")]
    public void WrapBreaksBetweenWordsAndInsideWordsTooLongForALine(string value, float width, string lines)
    {
        var (host, text) = Label(value, width);
        text.Wrap = true;

        // Empty lines draw nothing, so read them off the line tops.
        List<RecordingRenderer.TextCall> drawn = Draw(host).Texts;
        float top = drawn[0].TopLeft.Y;
        string[] expected = lines.Split('|');
        string[] found = new string[expected.Length];
        // New string slots are null, which would not equal the "" expected for an empty line.
        Array.Fill(found, "");
        foreach (RecordingRenderer.TextCall call in drawn)
            found[(int)MathF.Round((top - call.TopLeft.Y) / 20f)] += call.Text;
        Assert.Equal(expected, found);
    }

    [Theory]
    [InlineData("1,234", false, 20f)]
    [InlineData("2,147,483,647", false, 20f * 110f / 143f)] // 13 characters of 11 units in a box of 110
    [InlineData("2,147,483,647", true, 20f)]
    public void AShrinkingTextFitsItsWidestLineAndNeverGrows(string value, bool wrap, float drawnSize)
    {
        var (host, text) = Label(value, 110f);
        text.ShrinkToFit = true;
        text.Wrap = wrap;

        RecordingRenderer.TextCall first = Draw(host).Texts[0];

        Assert.Equal(drawnSize, first.FontSize, 3);
        // Shrinking must also keep the line's start inside the box; the small negative bound
        // allows for float rounding. A wrapped text keeps its size and breaks instead.
        if (!wrap) Assert.InRange(first.TopLeft.X - text.View.Rect.LocalRect.Min.X, -0.01f, 110f);
    }

    /// <summary>
    /// At 150 % "abcd" is 66 units wide; a 60-unit box less 12 for the edges leaves 48, so the size
    /// is 30 * 48 / 66, about 21.8. In the wrapped row "aaaa bbbb" takes 99 of 100 units at size
    /// 20, giving two lines, 40 high. Any real growth breaks it into three lines, over 60 high in a
    /// box of 45, so it stays at 20.
    /// </summary>
    [Theory]
    [InlineData("abcd", 1000f, 400f, false, false, 30f)] // room enough: the full 150 %
    [InlineData("abcd", 60f, 400f, false, false, 20f * 1.5f * (60f - 12f) / 66f)] // as large as the width allows, 6 units off each edge
    [InlineData("abcdefgh", 50f, 400f, false, false, 20f)] // too long already: never smaller than at 100 %
    [InlineData("abcdefgh", 50f, 400f, true, false, 20f * 50f / 88f)] // a shrinking label shrinks as at 100 %
    [InlineData("ab", 1000f, 40f, false, false, 40f - 12f)] // as large as the height allows
    [InlineData("aaaa bbbb cccc", 100f, 45f, false, true, 20f)] // wrapped: grows only while its lines fit the height
    public void LargerTextKeepsInsideItsBox(string value, float width, float height, bool shrink, bool wrap, float drawnSize)
    {
        var (host, text) = Label(value, width, height);
        text.ShrinkToFit = shrink;
        text.Wrap = wrap;
        host.Scene.TextScale = 1.5f;

        Assert.Equal(drawnSize, Draw(host).Texts[0].FontSize, 3);
    }

    [Fact]
    public void LayoutFollowsANewTextAndANewRectangle()
    {
        var (host, text) = Label("hello world", 1000f);
        text.Wrap = true;
        // This first draw matters: it lays the text out on one line, so the later draws show that
        // a changed rectangle or value replaces that layout.
        Assert.Single(Draw(host).Texts);

        text.View.Rect.SizeDelta = new Vector2(70f, 400f);
        Assert.Equal(["hello", "world"], Draw(host).Texts.ConvertAll(t => t.Text));

        text.Value = "hi";
        Assert.Equal(["hi"], Draw(host).Texts.ConvertAll(t => t.Text));
    }

    [Fact]
    public void OutlineCopiesGoBehindTheTextAndFadeWithIt()
    {
        var (host, text) = Label("<color=#FF0000>x</color>");
        text.OutlineColor = Color.Black;
        text.OutlineWidth = 3f;
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        text.View.AddComponent<FadeGroup>().Alpha = 0.5f;

        List<RecordingRenderer.TextCall> calls = Draw(host).Texts;

        // Eight outline copies come first and the text itself last, so it lies on top of them.
        Assert.Equal(9, calls.Count);
        // Text alpha 0.5 times group alpha 0.5 is 0.25, which is 64 of 255, or hex 40. The copies
        // take the outline's black and ignore the red tag, but fade by the same alpha.
        Assert.All(calls[..8], c => Assert.Equal("00000040", RecordingRenderer.Hex(c.Color)));
        Assert.Equal("FF000040", RecordingRenderer.Hex(calls[8].Color));
        Vector2 main = calls[8].TopLeft;
        // A diagonal copy is offset by the full width on both axes, not by a shortened diagonal.
        Assert.Contains(calls, c => c.TopLeft == main + new Vector2(-3f, 3f));
        Assert.Contains(calls, c => c.TopLeft == main + new Vector2(3f, 0f));
    }
}
