/*
 * Checks that toggles in a ToggleGroup act as tabs, with the change reported in a fixed order.
 * Tabs builds three toggles in one group, and their handlers write "name:on" or "name:off" to a
 * shared Log. The tests set a starting tab, clear the log, switch by click or from code, and
 * compare what was reported.
 */
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Widgets;

public sealed class ToggleGroupTests
{
    private sealed class Tabs
    {
        public Tabs(bool allowSwitchOff = false)
        {
            View canvas = Ui.Canvas(Host);
            // The group has to exist before the Tab calls, because Tab assigns it to the toggle it
            // creates.
            Group = canvas.AddComponent<ToggleGroup>();
            Group.AllowSwitchOff = allowSwitchOff;
            Lobby = Tab(canvas, "lobby", 0f);
            Bonus = Tab(canvas, "bonus", 300f);
            Deposit = Tab(canvas, "deposit", 600f);
        }

        public HeadlessHost Host { get; } = new();
        public ToggleGroup Group { get; }
        public Toggle Lobby { get; }
        public Toggle Bonus { get; }
        public Toggle Deposit { get; }
        public List<string> Log { get; } = [];

        private Toggle Tab(View canvas, string name, float x)
        {
            var toggle = Ui.Add<Toggle>(canvas, name, x, 0f, 200f, 120f);
            // A child view that the toggle shows while it is on and hides while it is off.
            toggle.Checkmark = toggle.View.AddChild("On");
            toggle.Group = Group;
            toggle.ValueChanged += on => Log.Add($"{name}:{(on ? "on" : "off")}");
            return toggle;
        }
    }

    [Fact]
    public void TurningATabOnReportsTheOldTabsOffFirstThenTheNewTabsOn()
    {
        var tabs = new Tabs();
        tabs.Lobby.IsOn = true;
        Assert.Equal(["lobby:on"], tabs.Log);

        tabs.Log.Clear();
        tabs.Host.Click(tabs.Bonus.View);
        Assert.Equal(["lobby:off", "bonus:on"], tabs.Log);
        Assert.False(tabs.Lobby.Checkmark!.ActiveSelf);
        Assert.True(tabs.Bonus.Checkmark!.ActiveSelf);

        // Turning one on from code (the money button opening the cash-out tab) behaves the same.
        tabs.Log.Clear();
        tabs.Deposit.IsOn = true;
        Assert.Equal(["bonus:off", "deposit:on"], tabs.Log);

        tabs.Log.Clear();
        // Silent, but still bound by the group: Deposit goes off and Lobby becomes the active
        // toggle, and neither handler hears of it.
        tabs.Lobby.SetIsOnWithoutNotify(true);
        Assert.Empty(tabs.Log);
        Assert.Same(tabs.Lobby, tabs.Group.ActiveToggle);
        Assert.False(tabs.Deposit.IsOn);
    }

    /// <summary>
    /// Without AllowSwitchOff a click on the active tab changes nothing, so it must report nothing
    /// either.
    /// </summary>
    [Theory]
    [InlineData(false, true, new string[0])]
    [InlineData(true, false, new[] { "bonus:off" })]
    public void ClickingTheTabThatIsOnTurnsItOffOnlyWhenTheGroupAllowsIt(bool allowSwitchOff, bool stillOn, string[] reported)
    {
        var tabs = new Tabs(allowSwitchOff);
        tabs.Bonus.IsOn = true;
        tabs.Log.Clear();

        tabs.Host.Click(tabs.Bonus.View);

        Assert.Equal(stillOn, tabs.Bonus.IsOn);
        Assert.Equal(reported, tabs.Log);
    }

    [Fact]
    public void AFailingHandlerOfTheOldTabDoesNotStopTheNewTabFromHearingItsOn()
    {
        var tabs = new Tabs();
        tabs.Lobby.IsOn = true;
        // Added after Lobby is turned on, because it throws on every change. It runs behind the
        // logging handler, so "lobby:off" is still written before the exception, which then ends
        // up in Faults.
        tabs.Lobby.ValueChanged += _ => throw new InvalidOperationException("broken tab");
        tabs.Log.Clear();

        tabs.Host.Click(tabs.Bonus.View);

        Assert.Equal(["lobby:off", "bonus:on"], tabs.Log);
        Assert.Contains(tabs.Host.Scene.Faults, f => f.Message == "broken tab");
    }
}
