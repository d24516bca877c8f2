using ScratchCards.Engine;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The game played with the display's own keys alone (xdotool, no pointer at all), at the largest text, fullscreen
/// and with calm motion: a theme opened from the list, its card uncovered with Space and settled, then the bonus tab
/// reached and a gift opened. Screenshots of each stage stay in the test's folder.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class KeyboardPlayWindowTests : IDisposable
{
    private const int Patience = 900; // frames a step may wait for the game to answer
    private const int MostKeys = 40; // presses a move may take to reach its control

    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-keys").FullName;

    [Fact]
    public void ACardAndAGiftArePlayedWithTheKeysAloneAtTheLargestTextFullscreenAndCalm()
    {
        AppServices.Clock = new ManualClock(WindowGameServices.Morning);
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder);
        AppServices.Preferences.SetInt(GameData.CurrentScissorsKey, 1); // a scissors for the gift
        AppServices.Preferences.SetInt(DisplayOptions.TextSizeKey, 150);
        AppServices.Preferences.SetInt(DisplayOptions.ReducedMotionKey, 1);
        window.RealInput = true;
        GameHost host = WindowGameServices.StartGame(window);
        host.Scene.AddSystem(new WindowModes(host.Scene.Keyboard, AppServices.Audio, new WindowPlacementStore(AppServices.Preferences)));
        var xdo = new XdotoolPlayer(window.Inner);
        FocusNavigator navigator = host.Scene.Find(FocusNavigator.RootName)!.GetComponent<FocusNavigator>()!;
        var log = new ScriptLog(Patience);
        var shots = new List<string>();
        string? due = null;
        host.FrameDrawn += _ =>
        {
            if (due is null) return;
            if (window.Inner.TakeScreenshot(due)) shots.Add(Path.GetFileName(due));
            due = null;
        };

        LobbyScript.Play(host, Script);

        Assert.Equal(["fullscreen", "theme open", "dealt", "revealed", "settled", "next card", "bonus tab", "gift opened"], log.Seen);
        Assert.Equal(["lobby.png", "card.png", "gift.png"], shots);
        Assert.Equal(1, ExtString.GetInt(ScratchItemBase.ThemeItemKeyPrefix + 1, 0));
        Assert.Equal(1, ExtString.GetInt(GameData.OpenedBonusGiftsCount, 0));

        IEnumerable<bool> Script(LobbyPanel lobby)
        {
            MainTheme theme = lobby._lobby._mainTheme;
            while (!(lobby._lobby._itemContent.Children.Count > 0 && lobby._fadeGroup.Alpha >= 1f)) yield return true;
            xdo.Key("F11");
            foreach (bool wait in log.Until(() => window.Inner.Viewport.ScreenWidth == 1280, "fullscreen")) yield return wait;

            View firstTheme = lobby._lobby._itemContent.Children[0];
            foreach (bool wait in FocusOn(v => v.IsDescendantOf(firstTheme) || v == firstTheme, "Down")) yield return wait;
            foreach (bool wait in Shoot("lobby.png")) yield return wait;
            xdo.Key("Return");
            foreach (bool wait in log.Until(() => theme.IsOpen, "theme open")) yield return wait;
            ThemeInfo table = theme.themeInfos[0];
            foreach (bool wait in log.Until(() => table.CanReveal, "dealt")) yield return wait;

            xdo.Key("space");
            foreach (bool wait in log.Until(() => !table.CanReveal, "revealed")) yield return wait;
            foreach (bool wait in log.Until(() => ExtString.GetInt(ScratchItemBase.ThemeItemKeyPrefix + 1, 0) == 1, "settled")) yield return wait;
            foreach (bool wait in Shoot("card.png")) yield return wait;
            // The result takes no input; the next card is dealt after it.
            foreach (bool wait in log.Until(() => table.CanReveal, "next card")) yield return wait;

            foreach (bool wait in FocusOn(v => v == lobby._bonusToggle.View, "Tab")) yield return wait;
            xdo.Key("Return");
            foreach (bool wait in log.Until(() => lobby._bonus.View.ActiveInHierarchy, "bonus tab")) yield return wait;
            foreach (bool wait in FocusOn(v => lobby._bonus.bonusGifts.Any(g => v.IsDescendantOf(g.View) || v == g.View), "Up")) yield return wait;
            xdo.Key("Return");
            foreach (bool wait in log.Until(() => ExtString.GetInt(GameData.OpenedBonusGiftsCount, 0) == 1, "gift opened")) yield return wait;
            for (int i = 0; i < 90; i++) yield return true; // the gift shows its cash
            foreach (bool wait in Shoot("gift.png")) yield return wait;
        }

        // Presses the key again and again until the ring rests on the wanted control.
        IEnumerable<bool> FocusOn(Func<View, bool> wanted, string key)
        {
            for (int press = 0; press < MostKeys && !(navigator.Focused is { } f && wanted(f) && navigator.RingShown); press++)
            {
                xdo.Key(key);
                for (int i = 0; i < 3; i++) yield return true;
            }
        }

        IEnumerable<bool> Shoot(string name)
        {
            due = Path.Combine(_folder, name);
            host.RedrawNextFrame();
            while (due is not null) yield return true;
        }
    }

    public void Dispose()
    {
        SingleManager.Clear();
        AppServices.Clock = new SystemClock();
    }
}
