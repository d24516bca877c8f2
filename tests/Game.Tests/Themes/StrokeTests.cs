/*
 * Drags a finger from different starting points across the cover of a card opened in the lobby,
 * and checks whether the first scratch surface made progress. The starting points are computed
 * from the laid-out bounds of the card, the cover and the close button, so the tap that opens the
 * theme must come first.
 */
using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Scratch;
using ScratchCards.Game.Tests.Lobby;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>A finger that comes onto the card from anywhere scratches it, unless a button took its press.</summary>
public sealed class StrokeTests
{
    [Theory]
    [InlineData("beside the card", true)]
    [InlineData("on the card's frame", true)]
    [InlineData("on the cover", true)]
    [InlineData("on the close-theme button", false)]
    public void AStrokeSweptOverTheCoverScratchesItUnlessAButtonTookThePress(string start, bool scratches)
    {
        using var lobby = new LobbyBed();
        lobby.Tap(0);
        ScratchSurface surface = lobby.OpenTable._scratchs[0];
        Rect cover = surface.View.Rect.CanvasBounds;
        Rect card = lobby.OpenTable._content.Rect.CanvasBounds;
        Vector2 from = start switch
        {
            "beside the card" => new Vector2(card.X - 10f, cover.Center.Y),
            "on the card's frame" => new Vector2((card.X + cover.X) * 0.5f, cover.Center.Y),
            "on the cover" => new Vector2(cover.X + 10f, cover.Center.Y),
            _ => lobby.Panel._closeThemeBtn.View.Rect.CanvasBounds.Center,
        };
        Assert.True(card.X - 10f > 0f && card.X < cover.X, "The card must leave room beside it and a frame around its cover.");

        // The drag ends 10 units inside the cover's right edge, so the finger is lifted while
        // still over the cover.
        lobby.Start.Bed.Host.Drag(from, new Vector2(cover.XMax - 10f, cover.Center.Y), steps: 20);

        Assert.Equal(scratches, surface.Progress > 0f);
        // This holds for the close button too: its press landed there, but its release did not.
        Assert.True(lobby.Theme.IsOpen);
    }
}
