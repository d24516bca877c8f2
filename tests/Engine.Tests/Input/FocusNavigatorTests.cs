/*
 * Checks how FocusNavigator moves a keyboard focus over the buttons of a scene and presses the
 * focused one. Screen builds a fixed scene on a headless host and logs clicks by button name; Walk
 * presses a key several times and notes where the focus stands after each press. The tests prepare
 * the scene, walk to a known button and then compare focus, ring and clicks. Tab order in the
 * plain scene is A, B, First, Last, and the counts of Tab presses in the tests rely on it.
 */
using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tests.Widgets;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Input;

public sealed class FocusNavigatorTests
{
    /// <summary>
    /// A screen of five buttons in a row: one hidden, one greyed out, one under a mask, and a panel that may be
    /// put up over them all with two buttons of its own; and a list whose last entry starts out of view.
    /// </summary>
    private sealed class Screen
    {
        public Screen()
        {
            View canvas = Ui.Canvas(Host);
            // Count is read before the new button is stored, so the left edges are 40, 240, 440,
            // 640 and 840.
            foreach (string name in (string[])["A", "Hidden", "Grey", "Masked", "B"])
                Buttons[name] = Ui.Add<Button>(canvas, name, 40f + (200f * Buttons.Count), 1600f, 160f, 120f);
            Buttons["Hidden"].View.SetActive(false);
            Buttons["Grey"].Interactable = false;
            // The mask spans x 600 to 800 and so covers Masked (640 to 800) whole, while B starts
            // at 840 and stays clear of it.
            Ui.Add<InputBlocker>(canvas, "Mask", 600f, 1550f, 200f, 220f);

            Scroll = Ui.Add<ScrollView>(canvas, "List", 40f, 400f, 400f, 400f);
            View content = Scroll.View.AddChild("Content");
            // Anchor and pivot at the top left pin the content's top to the list's top. Of its
            // 1000 units the 400 high list shows 600 to 1000 at first: First (880 to 980) is in
            // view, Last (0 to 100) is not.
            content.Rect.SetAnchor(new Vector2(0f, 1f));
            content.Rect.Pivot = new Vector2(0f, 1f);
            content.Rect.SizeDelta = new Vector2(400f, 1000f);
            Scroll.Content = content;
            Buttons["First"] = Ui.Add<Button>(content, "First", 0f, 880f, 400f, 100f);
            Buttons["Last"] = Ui.Add<Button>(content, "Last", 0f, 0f, 400f, 100f);

            // The panel fills the canvas and blocks input, so while it is active only its own two
            // buttons can be reached. It is hidden once built, and tests switch it on.
            Panel = Ui.Box(canvas, "Panel", 0f, 0f, 1080f, 1920f);
            Panel.AddComponent<InputBlocker>();
            Buttons["Ok"] = Ui.Add<Button>(Panel, "Ok", 200f, 900f, 300f, 120f);
            Buttons["Cancel"] = Ui.Add<Button>(Panel, "Cancel", 600f, 900f, 300f, 120f);
            Panel.SetActive(false);

            // The loop variables are new in each turn, so every handler logs its own button's
            // name.
            foreach (var (name, button) in Buttons) button.Clicked += () => Clicks.Add(name);
            Navigator = FocusNavigator.Install(Host.Scene);
            Host.Step();
        }

        public HeadlessHost Host { get; } = new();
        public Dictionary<string, Button> Buttons { get; } = [];
        public ScrollView Scroll { get; }
        public View Panel { get; }
        public FocusNavigator Navigator { get; }
        public List<string> Clicks { get; } = [];

        public string? Focused => Navigator.Focused?.Name;

        /// <summary>The focus's stops over <paramref name="presses"/> presses of the key.</summary>
        public List<string?> Walk(Key key, int presses, KeyModifiers modifiers = KeyModifiers.None)
        {
            var stops = new List<string?>();
            for (int i = 0; i < presses; i++)
            {
                Host.PressKey(key, modifiers);
                stops.Add(Focused);
            }
            return stops;
        }
    }

    /// <summary>
    /// The columns are name, panel up, Tab presses beforehand, key, modifiers and expected stops.
    /// With no focus yet, the first press lands on an end of the order: A, or Last for Shift+Tab.
    /// Tab wraps round, while an arrow at the end of its way stays put. In the last row three Tabs
    /// reach First; B's centre lies 680 to its right but 930 above, so Right does not go there.
    /// </summary>
    public static TheoryData<string, bool, int, Key, KeyModifiers, string[]> Walks => new()
    {
        { "Tab skips the hidden, the greyed out and the masked, and wraps", false, 0, Key.Tab, KeyModifiers.None, ["A", "B", "First", "Last", "A"] },
        { "Shift+Tab goes back", false, 0, Key.Tab, KeyModifiers.Shift, ["Last", "First", "B", "A", "Last"] },
        { "a panel on top keeps the focus to itself", true, 0, Key.Tab, KeyModifiers.None, ["Ok", "Cancel", "Ok"] },
        { "Right moves along the row, over what is out of reach", false, 0, Key.Right, KeyModifiers.None, ["A", "B", "B"] },
        { "Down goes down the list", false, 0, Key.Down, KeyModifiers.None, ["A", "First", "Last", "Last"] },
        { "Right from the list stays: the row lies more above than aside", false, 3, Key.Right, KeyModifiers.None, ["First"] },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void TheFocusStopsOnlyOnControlsAClickCouldReach(string _, bool panelUp, int tabsFirst, Key key, KeyModifiers modifiers, string[] stops)
    {
        var screen = new Screen();
        // The panel must be up before the first key, so that the walk starts inside it.
        screen.Panel.SetActive(panelUp);
        screen.Walk(Key.Tab, tabsFirst);

        Assert.Equal(stops, screen.Walk(key, stops.Length, modifiers));
        // Moving the focus must not press anything.
        Assert.Empty(screen.Clicks);
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedControlOnceEach()
    {
        var screen = new Screen();
        screen.Walk(Key.Tab, 2);

        screen.Host.PressKey(Key.Enter);
        // Five more frames pass after Enter, so a press that repeated would show up as extra
        // clicks.
        screen.Host.Step(5);
        screen.Host.PressKey(Key.Space);
        screen.Host.PressKey(Key.Enter, KeyModifiers.Alt); // the window's fullscreen key

        Assert.Equal(["B", "B"], screen.Clicks);
    }

    [Fact]
    public void AnEntryOutOfViewIsScrolledIntoViewWhenTheFocusMovesToIt()
    {
        var screen = new Screen();
        Button last = screen.Buttons["Last"];
        // Guards the premise: if Last were in view from the start, the check after the walk would
        // prove nothing.
        Assert.False(screen.Scroll.View.Rect.CanvasBounds.Contains(last.View.Rect.CanvasBounds.Center));

        screen.Walk(Key.Tab, 4);

        Assert.Equal("Last", screen.Focused);
        Assert.True(screen.Scroll.View.Rect.CanvasBounds.Contains(last.View.Rect.CanvasBounds.Center));
        // The click shows that the scrolled entry can really be pressed, and is not merely marked
        // as focused.
        screen.Host.PressKey(Key.Enter);
        Assert.Equal(["Last"], screen.Clicks);
    }

    [Fact]
    public void TheMouseHidesTheRingAndTheNextKeyOnlyShowsItAgain()
    {
        var screen = new Screen();
        screen.Walk(Key.Tab, 2);
        Assert.True(screen.Navigator.RingShown);

        screen.Host.PointerMove(new Vector2(10f, 10f));
        Assert.False(screen.Navigator.RingShown);
        screen.Host.PressKey(Key.Enter); // shows the ring on B, presses nothing
        Assert.Equal(("B", true), (screen.Focused, screen.Navigator.RingShown));
        screen.Host.PointerMove(new Vector2(20f, 10f));
        // With the ring hidden again, this Tab only brings it back; otherwise the focus would have
        // gone on from B to First.
        screen.Host.PressKey(Key.Tab);

        Assert.Equal("B", screen.Focused);
        Assert.Empty(screen.Clicks);
    }

    [Fact]
    public void AFocusedTextFieldKeepsTheKeys()
    {
        var screen = new Screen();
        // A's parent is the canvas, so the field becomes a sibling of the buttons, on free ground
        // below their row.
        TextInput field = Ui.Add<TextInput>(screen.Buttons["A"].View.Parent!, "Field", 40f, 1200f, 600f, 120f);
        screen.Walk(Key.Tab, 1);
        screen.Host.Click(field.View);
        Assert.True(field.IsFocused);

        // The field has the keyboard, so the navigator's own focus must stay on A.
        screen.Host.PressKey(Key.Tab);
        screen.Host.PressKey(Key.Enter); // submits the field and lets it go, and presses nothing else

        Assert.Equal("A", screen.Focused);
        Assert.False(field.IsFocused);
        Assert.Empty(screen.Clicks);
    }

    [Fact]
    public void AFocusedControlThatGoesOutOfReachLosesTheFocus()
    {
        var screen = new Screen();
        screen.Walk(Key.Tab, 1);

        screen.Panel.SetActive(true);
        // The focus is let go during a frame, so one has to run before the check. The next Tab
        // then starts afresh at the panel's first button.
        screen.Host.Step();

        Assert.Null(screen.Focused);
        Assert.Equal(["Ok"], screen.Walk(Key.Tab, 1));
    }
}
