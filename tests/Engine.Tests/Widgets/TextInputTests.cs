/*
 * Checks the single-line editing of a TextInput: caret movement, focus, submission, the character
 * limit and what is drawn. Setup places one field on a headless canvas, and a test clicks it first
 * because typing without focus is dropped. Input goes in either through the host's Type and
 * PressKey, or straight into the scene's Keyboard when several strokes have to share a frame. The
 * focused field is held in the static TextInput.Focused, not in the host.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tests.TestSupport;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Widgets;

public sealed class TextInputTests
{
    private static (HeadlessHost Host, View Canvas, TextInput Input) Setup()
    {
        var host = new HeadlessHost();
        View canvas = Ui.Canvas(host);
        var input = Ui.Add<TextInput>(canvas, "Account", 140f, 900f, 800f, 100f);
        return (host, canvas, input);
    }

    /// <summary>Steps separated by '|': a key name presses that key, anything else is typed.</summary>
    [Theory]
    [InlineData("abc", "abc", 3)]
    [InlineData("abc|Left|Left|X", "aXbc", 2)]
    [InlineData("abc|Backspace", "ab", 2)]
    [InlineData("abc|Home|Backspace", "abc", 0)]
    [InlineData("abc|Home|Delete", "bc", 0)]
    [InlineData("abc|End|Delete", "abc", 3)]
    [InlineData("abc|Home|Right|Right|Right|Right|Z", "abcZ", 4)]
    [InlineData("abc|Left|End|Home|Y", "Yabc", 1)]
    [InlineData("a😀b|Left|Left|Delete", "ab", 1)]
    [InlineData("a😀|Backspace|Backspace", "", 0)]
    public void EditsAtTheCaret(string steps, string expected, int caret)
    {
        var (host, _, input) = Setup();
        host.Click(input.View);
        foreach (string step in steps.Split('|'))
        {
            // Parsing is case-sensitive, so "Home" is a key and "home" would be typed. A step of
            // digits alone would parse as a numeric Key value, so it cannot be used as typed text
            // here.
            if (Enum.TryParse(step, out Key key)) host.PressKey(key);
            else host.Type(step);
        }

        Assert.Equal(expected, input.Text);
        // The caret counts UTF-16 units but moves by whole characters. In "a😀b" the emoji takes
        // two units, so Left twice goes 4, 3, 1, and Delete then removes both units and leaves
        // "ab" with the caret at 1.
        Assert.Equal(caret, input.CaretPosition);
    }

    /// <summary>Everything in <paramref name="strokes"/> comes between two frames; '|' separates them as above.</summary>
    [Theory]
    [InlineData("abcdefghijklmnop", "Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace|Backspace", "")]
    [InlineData("", "a|b|Backspace|c", "ac")]
    [InlineData("xyz", "Home|Delete|Delete|q", "qz")]
    [InlineData("", "ab|Enter|cd", "ab")]
    public void KeysThatCameTogetherAreEachAppliedInTheirOrder(string before, string strokes, string expected)
    {
        var (host, _, input) = Setup();
        host.Click(input.View);
        host.Type(before);
        foreach (string stroke in strokes.Split('|'))
        {
            // Goes straight to the keyboard without running a frame, so the strokes pile up in
            // order until the single Step below. Keeping text and keys in separate queues would
            // lose that order: "a|b|Backspace|c" has to give "ac".
            if (Enum.TryParse(stroke, out Key key)) host.Scene.Keyboard.Press(key);
            else host.Scene.Keyboard.AddTyped(stroke);
        }
        host.Step();

        // In the Enter row the field loses focus in the middle of the batch, so "cd" is dropped
        // although it arrived in the same frame.
        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void TypingNeedsFocusAndEnterSubmitsAndLeavesTheField()
    {
        var (host, canvas, input) = Setup();
        var other = Ui.Add<TextInput>(canvas, "Other", 140f, 600f, 800f, 100f);
        var changes = new List<string>();
        var submitted = new List<string>();
        input.ValueChanged += changes.Add;
        input.Submitted += submitted.Add;

        host.Type("ignored");
        Assert.Equal("", input.Text);

        host.Click(input.View);
        Assert.Same(input, TextInput.Focused);
        host.Type("me@x");
        host.PressKey(Key.Backspace);
        host.Click(input.View); // clicking the focused field keeps it
        host.PressKey(Key.Enter);
        Assert.Null(TextInput.Focused);
        // Typing "me@x" is reported once with the full new text, not letter by letter. Clicking
        // the field again and pressing Enter change no text and report nothing.
        Assert.Equal(["me@x", "me@"], changes);
        Assert.Equal(["me@"], submitted);

        host.Type("more");
        Assert.Equal("me@", input.Text);

        host.Click(input.View);
        host.Click(other.View);
        // A click on another field moves the focus in one go, with no separate click to leave the
        // first.
        Assert.Same(other, TextInput.Focused);
        host.Click(new Vector2(540f, 200f)); // a press on nothing leaves the field too
        Assert.Null(TextInput.Focused);

        input.Interactable = false;
        host.Click(input.View);
        Assert.Null(TextInput.Focused);
    }

    [Fact]
    public void CharacterLimitCutsTypingAndAssignedText()
    {
        var (host, _, input) = Setup();
        input.CharacterLimit = 5;
        host.Click(input.View);
        // Seven letters meet a limit of five and the surplus is cut from the end. After the
        // Backspace one place is free, so only the "x" of "xyz" goes in.
        host.Type("abcdefg");
        Assert.Equal("abcde", input.Text);
        host.PressKey(Key.Backspace);
        host.Type("xyz");
        Assert.Equal("abcdx", input.Text);

        input.Text = "0123456789";
        Assert.Equal("01234", input.Text);
        // Lowering the limit cuts the text already in the field at once, without waiting for the
        // next edit.
        input.CharacterLimit = 3;
        Assert.Equal("012", input.Text);
    }

    [Fact]
    public void DrawsThePlaceholderWhenEmptyAndKeepsTheCaretOfALongTextInView()
    {
        var (host, _, input) = Setup();
        input.Placeholder = "Enter your account";
        input.FontSize = 40f; // 22 units per character headless
        input.Padding = 10f;

        var empty = new RecordingRenderer();
        SceneDrawer.Draw(host.Scene, empty);
        Assert.Equal("Enter your account", Assert.Single(empty.Texts).Text);
        Assert.Equal(input.PlaceholderColor, empty.Texts[0].Color);
        Assert.Equal(input.View.Rect.CanvasBounds, Assert.Single(empty.Clips));
        Assert.Equal(0, empty.OpenClips);

        host.Click(input.View);
        host.Type(new string('w', 50)); // 1100 units in an 800-unit field
        var typed = new RecordingRenderer();
        SceneDrawer.Draw(host.Scene, typed);
        RecordingRenderer.TextCall text = Assert.Single(typed.Texts);
        float caretX = Assert.Single(typed.Rectangles).Rect.X;
        // Padding leaves 780 units for 1100 units of text. With the caret at the end, the text has
        // to shift left by about 320 units so that the caret stays just inside this edge.
        float right = input.View.Rect.LocalRect.XMax - input.Padding;
        Assert.True(text.TopLeft.X < input.View.Rect.LocalRect.X, "the start scrolled out on the left");
        Assert.InRange(caretX, right - 10f, right);
    }
}
