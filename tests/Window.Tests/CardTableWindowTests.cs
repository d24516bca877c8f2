using System.Numerics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Window.Tests;

/// <summary>
/// A card of each theme dealt in the real window, scratched by a pointer dragged across it, then settled: one
/// screenshot with the cover half scratched, one of the settled card with its result over it.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class CardTableWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-card-window").FullName;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(8)]
    public void ACardIsScratchedInTheWindowThenSettlesWithItsResult(int theme)
    {
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder);
        (GameHost host, GameData data, View panel) = WindowGameServices.TableStage(window);
        CoinWins(data, theme);

        ThemeInfo table = ThemeTableLayout.Build(panel, theme);
        table.ShowOrHide(true, theme - 1);
        Rect cover = default;
        string partly = Path.Combine(_folder, $"card-{theme}-partly-scratched.png");
        string settled = Path.Combine(_folder, $"card-{theme}-settled.png");
        int step = 0;
        FadeGroup overlay = table._scratchItem!._loseOrWin!.GetComponent<FadeGroup>()!;
        bool partlyTaken = false, settledTaken = false;
        float halfY = 0f;
        float shownSeconds = 0f;

        host.FrameUpdated += h =>
        {
            if (!table.IsDealt && step == 0) return;
            if (step == 0) cover = table._scratchs[0].View.Rect.CanvasBounds;
            // A finger sweeping down the card: one row per two frames, from the top edge.
            float row = cover.YMax - 10f - step / 2 * 60f;
            window.Held = row > cover.Y;
            window.Position = new Vector2(step / 2 % 2 == 0 ? (step % 2 == 0 ? cover.X + 8f : cover.XMax - 8f) : (step % 2 == 0 ? cover.XMax - 8f : cover.X + 8f), row);
            if (row < cover.Y + cover.Height * 0.55f && halfY == 0f) halfY = row;
            step++;
            // The overlay replays from small once it has faded in: wait for its burst to open.
            if (overlay.View.ActiveInHierarchy && overlay.Alpha >= 1f) shownSeconds += window.FrameTime;
            // A still screen is not drawn again by itself: the shot asks for a drawn frame.
            if (!settledTaken && shownSeconds >= 0.8f) h.RedrawNextFrame();
            if (settledTaken) h.MaxFrames = h.Frames + 1;
        };
        host.FrameDrawn += _ =>
        {
            if (!partlyTaken && halfY != 0f)
            {
                partlyTaken = window.Inner.TakeScreenshot(partly);
            }
            if (!settledTaken && shownSeconds >= 0.8f)
            {
                settledTaken = window.Inner.TakeScreenshot(settled);
            }
        };
        host.MaxFrames = 3000;
        host.Run();

        Assert.True(partlyTaken, "The partly scratched card was never captured.");
        Assert.True(settledTaken, "The settled card was never captured.");
        CanvasViewport viewport = window.Inner.Viewport;
        ImagePixels half = ImagePixels.Load(partly);
        // Above the sweep the cells show (white plates); below it the silver cover is still whole. Compared over
        // bands across the whole cover, so that a caption or a gap between cells under one spot cannot decide it.
        float band = cover.Height * 0.3f;
        int scratchedWhite = Whiteish(half, viewport, new Rect(cover.X + 20f, cover.YMax - band, cover.Width - 40f, band - 20f));
        int coveredWhite = Whiteish(half, viewport, new Rect(cover.X + 20f, cover.Y + 20f, cover.Width - 40f, band - 20f));
        Assert.True(scratchedWhite > coveredWhite,
            "The scratched upper part of the cover shows no more of the cells than its covered lower part.");
        Assert.True(data.ScratchCountTotal == 1, "The card was not settled.");
    }

    // The screenshots stay in the folder for a person to look at; the system's temp clean-up removes it later.
    public void Dispose() => SingleManager.Clear();

    // Winning cells of coins only, so the settled card shows its pulses and the win overlay (and no win panel, which
    // this test does not build).
    private static void CoinWins(GameData data, int theme)
    {
        (List<RewardItem> prizes, List<RewardCount>[] counts) = theme switch
        {
            1 => (data.theme1.rewardItemsList, new[] { data.theme1.rewardCountsList }),
            2 => (data.theme2.singleRewardItemsList, new[] { data.theme2.singleRewardCountsList, data.theme2.pluralRewardCountsList }),
            7 => (data.theme7.rewardItemsList, new[] { data.theme7.rewardCountsList1, data.theme7.rewardCountsList2, data.theme7.rewardCountsList3 }),
            8 => (data.theme8.rewardItemsList, new[] { data.theme8.rewardCountsList }),
            _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "No card of this theme here."),
        };
        foreach (List<RewardCount> count in counts)
        {
            count.Clear();
            count.Add(new RewardCount(theme == 1 ? 2 : 1, 1));
        }
        prizes.RemoveAll(p => p.rewardsType != RewardsType.Coin);
        if (theme == 2) data.theme2.pluralRewardItemsList.RemoveAll(p => p.rewardsType != RewardsType.Coin);
    }

    /// <summary>Near-white pixels of the screenshot inside a canvas rectangle.</summary>
    private static int Whiteish(ImagePixels image, CanvasViewport viewport, Rect canvasRect)
    {
        var (left, top, width, height) = viewport.ToScreenPixels(canvasRect);
        int count = 0;
        for (int y = Math.Max(0, top); y < Math.Min(image.Height, top + height); y++)
            for (int x = Math.Max(0, left); x < Math.Min(image.Width, left + width); x++)
            {
                uint c = image[x, y];
                if ((c >> 24) > 235 && ((c >> 16) & 0xFF) > 235 && ((c >> 8) & 0xFF) > 225) count++;
            }
        return count;
    }
}
