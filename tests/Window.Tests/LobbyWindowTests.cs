/*
 * Plays the lobby with a scripted pointer and checks three screenshots by their pixels. The first
 * theme is opened from its tile and closed again, and its stored count is raised to the maximum in
 * between, so the second press on the same tile leads to the level-up panel. The steps run in
 * order inside play.Run, and the assertions follow once it returns.
 */
using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The whole game in the real window, played with a scripted pointer: the lobby's theme list, the first theme opened
/// into its card, and, with that theme's quota already reached, the level-up panel that opening it brings back.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class LobbyWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-lobby-window").FullName;

    [Fact]
    public void TheListAnOpenThemeAndTheLevelUpPanelShowInTheWindow()
    {
        AppServices.Clock = new ManualClock(WindowGameServices.Morning);
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder, WindowGameServices.Install(campaign: false));
        GameHost host = WindowGameServices.StartGame(window);

        string list = Path.Combine(_folder, "lobby-list.png");
        string card = Path.Combine(_folder, "lobby-theme-card.png");
        string levelUp = Path.Combine(_folder, "lobby-level-up.png");
        var play = new ScriptedLobbyPlay(host, window);
        LobbyPanel Lobby() => play.Lobby!;
        MainTheme Theme() => Lobby()._lobby._mainTheme;
        View FirstTile() => Lobby()._lobby._itemContent.Children[0];
        // A shot waits until its subject is ready: the list for a full fade-in, the card for its
        // deal, the level-up text for full scale. The tile is pressed again only when the theme is
        // closed and no ad is left.
        play.Run(
        [
            (() => Lobby()._lobby._itemContent.Children.Count > 0 && Lobby()._fadeGroup.Alpha >= 1f, () => play.Shoot(list)),
            (() => true, () => play.Press(FirstTile())),
            play.Release(),
            (() => Theme().themeInfos[0].IsDealt, () => play.Shoot(card)),
            (() => true, () =>
            {
                // Stores the full quota directly instead of playing that many cards. It has to be
                // written before the tile is pressed again, because that opening is the one
                // expected to show the level-up panel.
                ExtString.SetInt("ThemeItemKey_1", Singleton<GameData>.Instance.scratchMaxCount);
                play.Press(Lobby()._closeThemeBtn.View);
            }),
            play.Release(),
            .. play.CloseAdWhen(() => !Theme().IsOpen),
            (() => play.Ad() is null, () => play.Press(FirstTile())),
            play.Release(),
            (() => Theme().newLevel.View.ActiveInHierarchy && Theme().newLevel.id == 1 && Theme().newLevel._levelText.View.Rect.LocalScale.X >= 1f,
                () => play.Shoot(levelUp)),
        ]);
        LobbyPanel? lobby = play.Lobby;

        Assert.Equal([list, card, levelUp], play.Taken);
        Assert.NotNull(lobby);
        Assert.True(lobby!._lobby._mainTheme.newLevel.View.ActiveInHierarchy, "The level-up panel did not open.");

        // The first tile's cream face beside its icon, the card's own art in the open theme, the panel's gold badge.
        ImagePixels first = ImagePixels.Load(list);
        // The point is given in canvas units and converted through the viewport, so it follows the
        // window's size. It must stay on the tile's plain face if the layout moves.
        AssertNear(first, window.Inner.Viewport.ToScreen(new Vector2(58f, 1370f)), Palette.Cream, "the first theme's tile");
        ImagePixels open = ImagePixels.Load(card);
        // Compares only the centre pixel of the two pictures, enough to show that the card has
        // replaced the list there.
        Assert.NotEqual(first[first.Width / 2, first.Height / 2], open[open.Width / 2, open.Height / 2]);
        ImagePixels level = ImagePixels.Load(levelUp);
        // Low blue separates gold from cream and white. More than one pixel in 200 must match,
        // which is 4,608 for a picture of 720 x 1280.
        Assert.True(WindowScreenshotTests.Count(level, 0, 0, level.Width, level.Height, static (r, g, b) => r > 200 && g > 160 && b < 90) > level.Width * level.Height / 200,
            "No gold of the level-up panel on screen.");
    }

    /// <summary>
    /// Clears the singletons and resets the static clock for the tests that follow; the screenshots
    /// stay in the folder.
    /// </summary>
    public void Dispose()
    {
        SingleManager.Clear();
        AppServices.Clock = new SystemClock();
    }

    private static Vector2 Centre(View view) => view.Rect.CanvasBounds.Center;

    private static void AssertNear(ImagePixels image, Vector2 at, Engine.Mathematics.Color expected, string what)
    {
        // The pixel is packed with red in the top byte, then green, blue and alpha: 0xFFF0D2FF
        // gives 255, 240, 210. Alpha is not compared.
        uint pixel = image[(int)at.X, (int)at.Y];
        int[] want = [(int)MathF.Round(expected.R * 255f), (int)MathF.Round(expected.G * 255f), (int)MathF.Round(expected.B * 255f)];
        int[] got = [(int)(pixel >> 24), (int)((pixel >> 16) & 0xFF), (int)((pixel >> 8) & 0xFF)];
        // Each channel may differ by up to 12 steps of 255, so an expected 0.8 (204) accepts 192
        // to 216.
        Assert.True(want.Zip(got).All(p => Math.Abs(p.First - p.Second) <= 12), $"At {at} {what} should be {string.Join(",", want)}, is {string.Join(",", got)}.");
    }
}
