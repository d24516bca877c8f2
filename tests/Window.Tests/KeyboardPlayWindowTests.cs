using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.Storage;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The game played with real key events in its window: a theme opened, the card left again for the bonus tab and a
/// gift opened, all with the arrows and Enter. Scratching is the mouse's (there is no key that uncovers a card).
/// </summary>
[Collection(DesktopKeys.Name)]
public sealed class KeyboardPlayWindowTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(90);

    private readonly TempFolder _folder = new("scratchcards-keys");

    [Fact]
    public void ACardAndAGiftArePlayedFromTheKeyboard()
    {
        string storage = _folder["storage"];
        PreferenceStore.Open(storage).SetInt(GameData.CurrentScissorsKey, 1); // a scissors for the gift
        using AppProcess app = AppProcess.Start(AppProcess.OfflineEnvironment(storage, _folder["log"]));
        using var display = new X11Windows();
        ulong window = app.WaitForWindow(display, RaylibWindow.Title, Wait);
        app.WaitForOutput(DefaultConst.game_start, Wait);
        Thread.Sleep(1500); // the lobby fades in

        XdoTool.Press(window, "Down"); // the focus comes up on the first theme, the only one open
        XdoTool.Press(window, "Return");
        Thread.Sleep(2500); // the card is dealt
        XdoTool.Drag(window, ZigZagOverTheCard(XdoTool.Geometry(window)));
        app.WaitForOutput("finish_1", Wait);
        Thread.Sleep(12000); // the result plays (the screen takes no input meanwhile) and the next card is dealt

        // From wherever the focus is: down to the tab bar, right to the bonus tab, up to a gift.
        foreach (string key in (string[])["Down", "Down", "Down", "Down", "Right", "Right", "Return", "Up", "Return"])
            XdoTool.Press(window, key);
        Thread.Sleep(1500);
        display.RequestClose(window);
        app.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(app.ExitCode == 0, $"The game exited with {app.ExitCode}.\n{app.Output}");
        PreferenceStore left = PreferenceStore.Open(storage);
        Assert.True(left.GetInt(ScratchItemBase.ThemeItemKeyPrefix + 1) >= 1, $"No card of the first theme was counted.\n{app.Output}");
        Assert.Equal(1, left.GetInt(GameData.OpenedBonusGiftsCount));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>Rows across the middle of the window, where the first theme's cover lies.</summary>
    private static List<(int X, int Y)> ZigZagOverTheCard((int X, int Y, int Width, int Height) window)
    {
        var path = new List<(int X, int Y)>();
        for (int row = 0; row <= 14; row++)
        {
            int y = (int)(window.Height * (0.40f + (0.35f * row / 14f)));
            for (int step = 0; step <= 8; step++)
            {
                float t = step / 8f;
                float across = row % 2 == 0 ? t : 1f - t;
                path.Add(((int)(window.Width * (0.19f + (0.62f * across))), y));
            }
        }
        return path;
    }
}
