/*
 * Two tests run the game in a window and play it through xdotool, one scratching a theme's card to
 * its end, the other typing into the exchange panel and closing panels with Escape. Each test
 * holds its steps in a local iterator, Script, which LobbyScript.Play runs against the lobby; a
 * yielded true hands control back so that the game can go on before the next look at its state.
 * Steps send input, then poll the game's own objects. What they saw is left in captured locals or
 * a ScriptLog, and the assertions after Play judge it.
 */
using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The game in the real window played with the display's own mouse and keyboard (xdotool), where a tap's press and
/// release, or a key's, reach the window together between two frames.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class RealInputWindowTests : IDisposable
{
    private const int Patience = 600; // frames a step may wait for the game to answer

    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-real-input").FullName;

    [Fact]
    public void AClickOpensAThemeAndStrokesFromBesideTheCardFinishIt()
    {
        AppServices.Clock = new ManualClock(WindowGameServices.Morning);
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder, WindowGameServices.Install(campaign: false));
        window.RealInput = true;
        GameHost host = WindowGameServices.StartGame(window);
        var xdo = new XdotoolPlayer(window.Inner);
        bool opened = false;
        // Stays null when no stroke was made, and null > 0f is false, so the assertion on it fails
        // in that case too.
        float? firstStroke = null;

        LobbyScript.Play(host, Script);

        Assert.True(opened, "A click on the first theme did not open it.");
        Assert.True(firstStroke > 0f, "A stroke that started beside the card did not scratch it.");
        Assert.Equal(1, ExtString.GetInt("ThemeItemKey_1", 0));

        IEnumerable<bool> Script(LobbyPanel lobby)
        {
            // The item list has to be filled before its first child can be indexed, and the click
            // waits for the lobby to be fully faded in.
            MainTheme theme = lobby._lobby._mainTheme;
            while (!(lobby._lobby._itemContent.Children.Count > 0 && lobby._fadeGroup.Alpha >= 1f)) yield return true;
            xdo.At(lobby._lobby._itemContent.Children[0].Rect.CanvasBounds.Center, "click 1");
            for (int wait = 0; wait < Patience && !theme.themeInfos[0].IsDealt; wait++) yield return true;
            opened = theme.IsOpen;
            // Without a dealt card the script ends here, and the assertions after Play report it
            // through opened or the null firstStroke.
            if (!theme.themeInfos[0].IsDealt) yield break;

            ThemeInfo table = theme.themeInfos[0];
            Rect card = table._content.Rect.CanvasBounds;
            foreach (ScratchSurface surface in table._scratchs)
            {
                Rect cover = surface.View.Rect.CanvasBounds;
                // Rows lie 1.5 brush radii apart, less than the two radii a stroke is wide, so
                // neighbours overlap. With a radius of 20 they run at 10, 40 and 70 past the
                // cover's Y, reaching -10 to 30, 20 to 60 and 50 to 90. The bound goes one radius
                // past YMax so that the far edge is rubbed as well, and a completed surface ends
                // the rows early.
                for (float y = cover.Y + 10f; y < cover.YMax + surface.BrushRadius && !surface.IsCompleted; y += surface.BrushRadius * 1.5f)
                {
                    // Each stroke comes in from beside the card, sweeps over the cover in a few frames and lifts beyond it.
                    xdo.At(new Vector2(card.X - 10f, y), "mousedown 1");
                    yield return true;
                    // Six moves, the last exactly at the far end: from a card edge at 100 to an
                    // end at 400 the pointer visits 150, 200, 250, 300, 350 and 400.
                    for (int i = 1; i <= 6; i++)
                    {
                        xdo.At(new Vector2(float.Lerp(card.X, cover.XMax + 20f, i / 6f), y));
                        yield return true;
                    }
                    xdo.At(new Vector2(cover.XMax + 20f, y), "mouseup 1");
                    yield return true;
                    // Only the first stroke's progress is kept, so later strokes that begin on a
                    // partly scratched cover cannot hide a first one that did nothing.
                    firstStroke ??= surface.Progress;
                }
            }
            // The saved value may come some frames after the last stroke; if it never does, the
            // loop runs out and the assertion on the key fails.
            for (int wait = 0; wait < Patience && ExtString.GetInt("ThemeItemKey_1", 0) == 0; wait++) yield return true;
        }
    }

    [Fact]
    public void KeysTappedFastReachTheAccountFieldAndEscapeClosesPanelsAsTheirButtonsDo()
    {
        AppServices.Clock = new ManualClock(WindowGameServices.Morning);
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder, WindowGameServices.Install(campaign: true));
        // A returning player in dollar mode with enough for the first cash item, so its confirmation asks for the account.
        AppServices.Preferences.SetInt(GameData.IsNatureKey, 0);
        AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, 15_000f);
        window.RealInput = true;
        GameHost host = WindowGameServices.StartGame(window);
        var xdo = new XdotoolPlayer(window.Inner);
        var log = new ScriptLog(Patience);

        LobbyScript.Play(host, Script);

        // Comparing the whole list checks the order of the steps as well as their presence.
        Assert.Equal(["double tap", "settings open", "settings closed", "exchange open", "typed abcdefghijklmnop", "erased", "field left", "exchange closed"], log.Seen);

        IEnumerable<bool> Script(LobbyPanel lobby)
        {
            while (lobby._fadeGroup.Alpha < 1f) yield return true;
            // A double tap: both taps, and the release and press between them, come between two frames.
            var toggled = new List<bool>();
            lobby._setToggle.ValueChanged += toggled.Add;
            xdo.At(lobby._setToggle.View.Rect.CanvasBounds.Center, "click --repeat 2 --delay 20 1");
            // Two changes bring the toggle back to where it began, so the single click further
            // down opens the settings afresh.
            foreach (bool wait in log.Until(() => toggled.Count == 2, "double tap")) yield return wait;
            // toggled.Add on the same list makes an equal delegate, so this removes the handler
            // added above.
            lobby._setToggle.ValueChanged -= toggled.Add;
            foreach (bool wait in DismissAd()) yield return wait;

            xdo.At(lobby._setToggle.View.Rect.CanvasBounds.Center, "click 1");
            foreach (bool wait in log.Until(() => lobby._settingRect.ActiveSelf, "settings open")) yield return wait;
            yield return true;
            xdo.Key("Escape");
            foreach (bool wait in log.Until(() => !lobby._settingRect.ActiveSelf, "settings closed")) yield return wait;
            foreach (bool wait in DismissAd()) yield return wait;

            xdo.At(lobby._depositToggle.View.Rect.CanvasBounds.Center, "click 1");
            // Nothing is polled here: the frames simply pass before the first item's bounds are
            // read for the click.
            for (int i = 0; i < 30; i++) yield return true;
            xdo.At(lobby._deposit.caDepositItems[0].View.Rect.CanvasBounds.Center, "click 1");
            ExchangePanel exchange = lobby._exchangePanel;
            foreach (bool wait in log.Until(() => exchange.View.ActiveSelf && exchange._inputField.View.ActiveInHierarchy, "exchange open")) yield return wait;
            for (int i = 0; i < 60; i++) yield return true;
            xdo.At(exchange._inputField.View.Rect.CanvasBounds.Center, "click 1");
            yield return true;
            yield return true;

            // Typed and erased 40 ms apart while the game runs on: slower frames than that meet several keys at once.
            using (System.Diagnostics.Process typing = xdo.StartTyping(40, "abcdefghijklmnop"))
                while (!typing.HasExited) yield return true;
            // The typing process ending only means that the keys were sent; the game may need more
            // frames to take them in.
            foreach (bool wait in log.Until(() => exchange._inputField.Text == "abcdefghijklmnop", "typed abcdefghijklmnop")) yield return wait;
            // Sixteen presses, one for each letter from a to p.
            using (System.Diagnostics.Process erasing = xdo.StartKeys(40, [.. Enumerable.Repeat("BackSpace", 16)]))
                while (!erasing.HasExited) yield return true;
            foreach (bool wait in log.Until(() => exchange._inputField.Text.Length == 0, "erased")) yield return wait;

            // The first Escape must only take the focus from the field, hence the check that the
            // panel is still active; the second one closes the panel.
            xdo.Key("Escape");
            foreach (bool wait in log.Until(() => !exchange._inputField.IsFocused && exchange.View.ActiveSelf, "field left")) yield return wait;
            xdo.Key("Escape");
            foreach (bool wait in log.Until(() => !exchange.View.ActiveSelf, "exchange closed")) yield return wait;
        }

        // Closing a lobby window may bring an interstitial once the window's fade ends; the back key closes it early.
        IEnumerable<bool> DismissAd()
        {
            for (int i = 0; i < 40; i++) yield return true;
            // With no overlay up, no Escape is sent, because the key would act on the lobby's own
            // panels instead.
            if (host.Scene.Find(SampleAdOverlay.RootName) is null) yield break;
            xdo.Key("Escape");
            for (int wait = 0; wait < Patience && host.Scene.Find(SampleAdOverlay.RootName) is not null; wait++) yield return true;
        }
    }

    public void Dispose()
    {
        // The singletons and the clock are static and outlive the test, so both are reset for
        // whichever test runs next in this process.
        SingleManager.Clear();
        AppServices.Clock = new SystemClock();
    }
}
