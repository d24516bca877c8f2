/*
 * Drives a button with simulated pointer input on a headless host and checks what it reports and
 * how it looks. Setup builds one button and logs its three events in the order they are raised,
 * and each test compares that log or the view's scale after moving the pointer.
 */
using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Widgets;

public sealed class ButtonTests
{
    /// <summary>
    /// The centre of the button, which covers 400 to 600 across and 800 to 1000 down.
    /// </summary>
    private static readonly Vector2 OnButton = new(500f, 900f);
    private static readonly Vector2 OffButton = new(900f, 300f);

    private static (HeadlessHost Host, Button Button, List<string> Log) Setup()
    {
        var host = new HeadlessHost();
        var button = Ui.Add<Button>(Ui.Canvas(host), "Play", 400f, 800f, 200f, 200f);
        var log = new List<string>();
        button.Pressed += () => log.Add("pressed");
        button.Released += () => log.Add("released");
        button.Clicked += () => log.Add("clicked");
        return (host, button, log);
    }

    [Theory]
    [InlineData(true, true, new[] { "pressed", "released", "clicked" })]
    [InlineData(true, false, new[] { "pressed", "released" })]
    [InlineData(false, true, new string[0])]
    public void ClicksOnlyWhenPressAndReleaseAreBothOnTheButton(bool pressOn, bool releaseOn, string[] expected)
    {
        var (host, _, log) = Setup();

        // The pointer moves before it is lifted, so press and release can fall on different
        // places. A press that began elsewhere raises nothing, even when released on the button.
        host.PointerDown(pressOn ? OnButton : OffButton);
        host.PointerMove(releaseOn ? OnButton : OffButton);
        host.PointerUp();

        Assert.Equal(expected, log);
    }

    [Fact]
    public void ShrinksWhileHeldAndAButtonThatIsNotInteractableDoesNothing()
    {
        var (host, button, log) = Setup();
        button.View.Rect.LocalScale = new Vector2(2f, 2f);

        host.PointerDown(OnButton);
        // Shrinking multiplies the view's own scale, 2 x 0.95 = 1.9, and the release must restore
        // 2 rather than 1.
        Assert.Equal(new Vector2(1.9f, 1.9f), button.View.Rect.LocalScale);
        host.PointerUp();
        Assert.Equal(new Vector2(2f, 2f), button.View.Rect.LocalScale);

        button.Interactable = false;
        log.Clear();
        host.PointerDown(OnButton);
        Assert.Equal(new Vector2(2f, 2f), button.View.Rect.LocalScale);
        host.PointerUp();
        Assert.Empty(log);

        // Hidden while held: the scale comes back at once.
        button.Interactable = true;
        host.PointerDown(OnButton);
        button.View.SetActive(false);
        Assert.Equal(new Vector2(2f, 2f), button.View.Rect.LocalScale);
    }
}
