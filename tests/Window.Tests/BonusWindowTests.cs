/*
 * Plays the bonus tab through the game's real frame loop, then checks the game's counts and the
 * pixels on screen. The test builds a list of ready/act steps, and FrameUpdated runs at most one
 * per frame, so a press and its release fall in different frames. The last step raises due, which
 * holds the script until FrameDrawn has tried the screenshot; the update after that ends the run.
 * The assertions then read the data singleton and the image.
 */
using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Bonus;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Window.Tests;

/// <summary>The bonus tab in the real window, mid-set: three gifts opened with the scripted pointer, five still closed.</summary>
[Collection(InProcessWindow.Name)]
public sealed class BonusWindowTests : IDisposable
{
    private static readonly int[] Opened = [0, 5, 2];

    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-bonus-window").FullName;

    [Fact]
    public void TheBonusTabMidSetShowsItsOpenedGiftsInTheWindow()
    {
        AppServices.Clock = new ManualClock(WindowGameServices.Morning);
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder, WindowGameServices.Install(campaign: true));
        // Stored before StartGame so the game opens with 12 scissors. Opening a gift costs one, so
        // three gifts leave the 9 asserted below.
        AppServices.Preferences.SetInt(GameData.CurrentScissorsKey, 12);
        GameHost host = WindowGameServices.StartGame(window);

        string shot = Path.Combine(_folder, "bonus-mid-set.png");
        bool taken = false, due = false;
        LobbyPanel? lobby = null;
        int step = 0;
        // Looked up when a step runs, because lobby is still null while the list is being built.
        Bonus Tab() => lobby!._bonus;
        var steps = new List<(Func<bool> Ready, Action Act)>
        {
            (() => lobby!._fadeGroup.Alpha >= 1f, () => Press(lobby!._bonusToggle.View)),
            (() => true, () => window.Held = false),
        };
        // Each pass has its own id, so the stored closures press gifts 0, 5 and 2 in that order.
        foreach (int id in Opened)
        {
            steps.Add((() => Tab().View.ActiveInHierarchy, () => Press(Tab().bonusGifts[id].View)));
            steps.Add((() => true, () => window.Held = false));
        }
        // The flashes have gone and the tab's tag has settled.
        steps.Add((() => Tab().bonusGifts.All(g => !g._flash.View.ActiveSelf) && host.Scene.Tweens.Active.All(t => t.Target != Tab()._tagTrans),
            () => { due = true; host.RedrawNextFrame(); }));

        void Press(View view)
        {
            window.Position = view.Rect.CanvasBounds.Center;
            window.Held = true;
        }

        host.FrameUpdated += h =>
        {
            // Stays null, and holds back the steps, until the last UI panel is a LobbyPanel; then
            // that one is kept.
            lobby ??= MonoSingleton<UIManager>.GetInstance()?.UIPanels is [.., LobbyPanel last] ? last : null;
            if (lobby is null || due) return;
            if (step == steps.Count)
            {
                h.MaxFrames = h.Frames + 1;
                return;
            }
            if (steps[step].Ready()) steps[step++].Act();
        };
        host.FrameDrawn += _ =>
        {
            if (!due) return;
            taken = window.Inner.TakeScreenshot(shot);
            due = false;
            step = steps.Count;
        };
        // Bounds a run whose next step never becomes ready: no screenshot is taken and the
        // assertion on taken fails.
        host.MaxFrames = 6000;
        host.Run();

        Assert.True(taken, "No screenshot of the bonus tab.");
        GameData data = Singleton<GameData>.Instance;
        Assert.Equal([Opened.Length, 12 - Opened.Length], [data.CurrentOpenedBonusGiftsCount, data.CurrentScissors]);

        // An opened gift's tile is cream, a closed one's plum, at a spot beside the picture near the tile's top.
        ImagePixels image = ImagePixels.Load(shot);
        for (int id = 0; id < 8; id++)
        {
            Rect tile = Tab().bonusGifts[id].View.Rect.CanvasBounds;
            // Canvas y grows upwards, so the spot lies 12% in from the tile's left edge and 12%
            // down from its top.
            Vector2 corner = window.Inner.Viewport.ToScreen(new Vector2(tile.X + tile.Width * 0.12f, tile.YMax - tile.Height * 0.12f));
            int x = (int)corner.X, y = (int)corner.Y;
            // The block is 5 by 5 pixels around the spot, so 25 means every pixel matches.
            bool cream = WindowScreenshotTests.Count(image, x - 2, y - 2, x + 3, y + 3, static (r, g, b) => r > 235 && g > 225 && b > 190) == 25;
            bool plum = WindowScreenshotTests.Count(image, x - 2, y - 2, x + 3, y + 3, static (r, g, b) => r is > 70 and < 110 && g < 30 && b is > 120 and < 160) == 25;
            Assert.True(Opened.Contains(id) ? cream : plum, $"Gift {id} should look {(Opened.Contains(id) ? "open" : "closed")} at {corner}.");
        }
    }

    public void Dispose()
    {
        SingleManager.Clear();
        AppServices.Clock = new SystemClock();
    }
}
