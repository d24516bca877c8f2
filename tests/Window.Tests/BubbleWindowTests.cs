/*
 * Runs one bubble from its appearance to its payout in the real window and checks the balance and
 * two screenshots. Preferences and short ads are set up before the game starts; ScriptedLobbyPlay
 * then works through an ordered array of steps, each waiting for its condition before it acts. The
 * order matters, as the tap leads to the ad, closing the ad to the WOW panel, and collecting to
 * the payment.
 */
using ScratchCards.Engine;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Singletons;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The bubble in the real window, in dollar mode with $100.00 on the balance, played with a scripted pointer: the
/// bubble drifting over the lobby, tapped, its sample ad watched and closed, the WOW panel with the bubble's cash,
/// and its collect button paying it.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class BubbleWindowTests : IDisposable
{
    /// <summary>
    /// In cents: 10000 is $100.00.
    /// </summary>
    private const float Balance = 10000f;

    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-bubble-window").FullName;

    [Fact]
    public void TheBubbleAndTheWowPanelShowInTheWindowAndTheBubblePays()
    {
        AppServices.Clock = new ManualClock(WindowGameServices.Morning);
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder, WindowGameServices.Install(campaign: true, new()
        {
            ["Ads:Max:Rewarded:ShowSeconds"] = "1",
            ["Ads:Admob:Rewarded:ShowSeconds"] = "1",
            ["Ads:Max:Interstitial:ShowSeconds"] = "1",
            ["Ads:Admob:Interstitial:ShowSeconds"] = "1",
        }));
        // Both preferences must be in place before StartGame, so the lobby opens in dollar mode
        // with this balance.
        AppServices.Preferences.SetInt(GameData.IsNatureKey, 0);
        AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, Balance);

        GameHost host = WindowGameServices.StartGame(window);

        string bubbleShot = Path.Combine(_folder, "bubble.png");
        string wowShot = Path.Combine(_folder, "wow.png");
        // Dequeued as the steps run, bubble first; the comparison with Taken below depends on this
        // order.
        var shots = new Queue<string>([bubbleShot, wowShot]);
        var script = new ScriptedLobbyPlay(host, window);
        BubbleItem Item() => script.Lobby!._bubble._bubbleItem;
        WOWPanel Wow() => script.Lobby!._wowPanel;
        GameData Data() => Singleton<GameData>.Instance;
        // Searches the scene afresh on each call and gives null while the overlay or its button is
        // absent or inactive, so it serves as both the wait condition and the target.
        View? Close() => host.Scene.Find(SampleAdOverlay.RootName)?.Find("CloseButton") is { ActiveInHierarchy: true } close ? close : null;
        var steps = new (Func<bool> Ready, Action Act)[]
        {
            // A short interval, so the first bubble comes within a second of the lobby.
            (() => script.Lobby!._fadeGroup.Alpha >= 1f, () =>
            {
                // The entries pair a balance with an amount: at a balance of 10000 the second one
                // applies, so the bubble pays 50 and not 10.
                Data().bubbleData = new BubbleData { intervalScratch = 1, holdTimeScratch = 60, bubbleDataItems = [new(0, 10), new(10000, 50)] };
                Item().Show(false, 0);
            }),
            (() => Item().View.ActiveInHierarchy && Item().Button.View.Parent!.Rect.LocalScale.X >= 1f, () => script.Shoot(shots.Dequeue())),
            (() => true, () => script.Press(Item().Button.View)),
            script.Release(),
            (() => Close() is not null, () => script.Press(Close()!)),
            script.Release(),
            (() => Wow().CanCollect, () => script.Shoot(shots.Dequeue())),
            (() => true, () => script.Press(Wow().Button.View)),
            script.Release(),
            (() => !Wow().View.ActiveSelf, () => { }),
        };
        script.Run(steps);

        Assert.False(Wow().View.ActiveSelf, "The WOW panel did not close after its collect.");
        Assert.Equal([bubbleShot, wowShot], script.Taken);
        // 10000 + 50 is 10050, or $100.50. Whole numbers of this size are exact in a float, so no
        // tolerance is needed.
        Assert.Equal(Balance + 50f, Data().CurrentDollar);

        // The bubble's pale rainbow rim over the dark lobby, and the WOW panel's emerald plate in the middle.
        ImagePixels bubble = ImagePixels.Load(bubbleShot);
        // Leaves out the top and bottom eighths of the picture, so pale pixels there don't count
        // as the bubble.
        int pale = WindowScreenshotTests.Count(bubble, 0, bubble.Height / 8, bubble.Width, bubble.Height * 7 / 8,
            static (r, g, b) => r > 170 && g > 170 && b > 200);
        // The threshold is 0.25% of the whole picture; at 540 by 960 that is 1296 pixels.
        Assert.True(pale > bubble.Width * bubble.Height / 400, $"Only {pale} pale bubble pixels: the bubble is not on screen.");
        ImagePixels wow = ImagePixels.Load(wowShot);
        // Searches half the width and a quarter of the height, an eighth of the picture. Green
        // must lead red and blue by a margin, so white or grey doesn't count.
        int emerald = WindowScreenshotTests.Count(wow, wow.Width / 4, wow.Height * 3 / 8, wow.Width * 3 / 4, wow.Height * 5 / 8,
            static (r, g, b) => g > 80 && g > r + 40 && g > b + 20);
        // One fortieth of the picture is a fifth of the searched area, which leaves room for text
        // and the button over the plate.
        Assert.True(emerald > wow.Width * wow.Height / 40, $"Only {emerald} emerald pixels in the middle: the WOW plate is missing.");
    }

    public void Dispose()
    {
        // The singletons and the clock are static and outlive this object, so they are reset for
        // the tests that follow.
        SingleManager.Clear();
        AppServices.Clock = new SystemClock();
    }
}
