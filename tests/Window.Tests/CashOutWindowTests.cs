/*
 * Plays one cash-out from the lobby through a list of steps, then checks the saved screenshots and
 * the game data. The clock and the preferences are set before the game starts, and
 * ScriptedLobbyPlay then drives the host and the pointer until the list is done. The assertions
 * read the live panels and singletons, so Dispose clears those only after the test body ends.
 */
using ScratchCards.Engine;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The cash-out tab in the real window, played with a scripted pointer and keyboard in dollar mode: the list of the
/// cash items, the exchange panel with an account typed in, and the item locked with its counter and countdown.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class CashOutWindowTests : IDisposable
{
    private const float Balance = 25000f;
    private const int SettleFrames = 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-cashout-window").FullName;

    [Fact]
    public void TheTabThePanelAndALockedItemShowInTheWindow()
    {
        // AppServices.Clock is static and outlives the test, which is why Dispose puts a
        // SystemClock back.
        AppServices.Clock = new ManualClock(WindowGameServices.Morning);
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder, WindowGameServices.Install(campaign: true));
        AppServices.Preferences.SetInt(GameData.IsNatureKey, 0);
        AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, Balance);

        GameHost host = WindowGameServices.StartGame(window);

        string tab = Path.Combine(_folder, "cashout-tab.png");
        string panel = Path.Combine(_folder, "cashout-panel.png");
        string locked = Path.Combine(_folder, "cashout-locked.png");
        var play = new ScriptedLobbyPlay(host, window);
        // These helpers look the lobby up at each call: the step list is built before the run,
        // when there may be no lobby yet.
        LobbyPanel Lobby() => play.Lobby!;
        DepositItem First() => Lobby()._deposit.caDepositItems[0];
        ExchangePanel Panel() => Lobby()._exchangePanel;
        // Each step pairs a condition with the action that follows it. Text is typed only after
        // the input field has been pressed and released, and the panel is shot only once the field
        // holds some of it.
        play.Run(
        [
            (() => Lobby()._fadeGroup.Alpha >= 1f, () => play.Press(Lobby()._depositToggle.View)),
            play.Release(),
            play.Settle(SettleFrames),
            (() => Lobby()._deposit.caDepositItems.Count > 0, () => play.Shoot(tab)),
            (() => true, () => play.Press(First().View)),
            play.Release(),
            (() => Panel()._rect.Rect.LocalScale.X >= 1f, () => play.Press(Panel()._inputField.View)),
            play.Release(),
            (() => true, () => window.Typed = "player@example.com"),
            play.Settle(SettleFrames),
            (() => Panel()._inputField.Text.Length > 0, () => play.Shoot(panel)),
            (() => true, () => play.Press(Panel()._sure.View)),
            play.Release(),
            .. play.CloseAdWhen(() => !Panel().View.ActiveSelf),
            (() => play.Ad() is null, () => { }),
            play.Settle(SettleFrames),
            (() => true, () => play.Shoot(locked)),
        ]);

        Assert.Equal([tab, panel, locked], play.Taken);
        Assert.Equal(Balance - Singleton<GameData>.Instance.depositData.ca[0].value, Singleton<GameData>.Instance.CurrentDollar);
        Assert.True(First().IsExchanged);

        // The cream items on the tab; the green confirm button on the panel; the dark veil over the locked item.
        ImagePixels list = ImagePixels.Load(tab);
        // The upper limit on blue keeps plain white (255, 255, 255) out of the count. The
        // threshold is a twentieth of the whole picture, so 720 x 1280 pixels need more than
        // 46,080 cream ones.
        int cream = WindowScreenshotTests.Count(list, 0, list.Height / 4, list.Width, list.Height * 3 / 4, static (r, g, b) => r > 235 && g > 225 && b > 190 && b < 235);
        Assert.True(cream > list.Width * list.Height / 20, $"Only {cream} cream pixels: the cash-out items are missing.");
        ImagePixels open = ImagePixels.Load(panel);
        // Green must lead red and blue by more than 60: (60, 180, 90) counts, (200, 230, 150) does
        // not.
        int green = WindowScreenshotTests.Count(open, 0, open.Height / 2, open.Width, open.Height, static (r, g, b) => g > 150 && g > r + 60 && g > b + 60);
        Assert.True(green > open.Width * open.Height / 100, $"Only {green} green pixels: the confirm button is missing.");
        ImagePixels done = ImagePixels.Load(locked);
        // Uses the same region and colour test as the tab's count, so the two compare directly:
        // cream of (250, 240, 215) darkened by half no longer passes.
        Assert.True(WindowScreenshotTests.Count(done, 0, done.Height / 4, done.Width, done.Height * 3 / 4, static (r, g, b) => r > 235 && g > 225 && b > 190 && b < 235) < cream,
            "The locked item is not veiled.");
    }

    public void Dispose()
    {
        SingleManager.Clear();
        AppServices.Clock = new SystemClock();
    }
}
