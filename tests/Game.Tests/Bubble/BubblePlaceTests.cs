/*
 * Checks who gets a tap at the bubble's place when something else is open in the lobby. Both tests
 * use a bubble worth 25 with a hold of 300 seconds, so it stays up throughout, open a panel or a
 * card through the lobby, and read from the request count whether the tap reached the bubble.
 */
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts;
using ScratchCards.Scripts.Deposit;

namespace ScratchCards.Game.Tests.Bubble;

/// <summary>The bubble floats over the lobby's pages: under every panel, and out of the way of an open card.</summary>
public sealed class BubblePlaceTests
{
    private static readonly string[] Rewarded = ["max:R"];

    [Fact]
    public void ATapWhereTheBubbleIsUnderTheExchangePanelReachesThePanel()
    {
        using var game = new BubbleBed(Rewarded, 1, 300, [(0, 25)]);
        game.Lobby.Click(game.Lobby.Panel._depositToggle);
        game.Lobby.Click(game.Lobby.Panel._deposit.caDepositItems[0]);
        // The exchange panel takes 0.5 seconds to open, so at 0.7 it stands fully open.
        game.Bed.StepSeconds(0.7f);
        ExchangePanel exchange = game.Lobby.Panel._exchangePanel;
        Assert.True(exchange.View.ActiveSelf);

        game.WaitForBubble();
        game.TapBubble();
        game.Bed.StepSeconds(1f);

        Assert.Equal(0, game.Requests);
        Assert.Empty(game.Wows);
        Assert.True(exchange.View.ActiveSelf);
    }

    [Fact]
    public void AnOpenThemeHidesTheBubbleAndItTakesNoTapOverTheCard()
    {
        using var game = new BubbleBed(Rewarded, 1, 300, [(0, 25)]);
        game.WaitForBubble();
        FadeGroup fade = game.Bubble.View.GetComponent<FadeGroup>()!;
        Assert.Equal(1f, fade.Alpha);

        game.Lobby.Tap(0);
        game.Bed.StepSeconds(GiveWay.FadeSeconds);
        Assert.True(game.Shown, "The bubble's cycle goes on behind the card.");
        // The bubble is still shown at alpha 0, so the refused tap below is due to the fade and
        // not to an ended cycle.
        Assert.Equal(0f, fade.Alpha);
        game.TapBubble();
        Assert.Equal(0, game.Requests);

        // Back on the list the bubble is there again, and takes its tap.
        game.Lobby.Click(game.Lobby.Panel._closeThemeBtn);
        game.Bed.StepSeconds(GiveWay.FadeSeconds);
        Assert.Equal(1f, fade.Alpha);
        game.TapBubble();
        Assert.Equal(1, game.Requests);
    }
}
