/*
 * Follows the rating panel from the card that calls it up to its closing. The first test plays
 * cards in a lobby with its own storage folder and then starts a second lobby there, to show that
 * the request does not return. The others open the panel by name and check the thanks for a given
 * rating and the scale during the pop and the shrink. Top reads the panel on top of the stack, and
 * Lit reads which stars are lit.
 */
using ScratchCards.Engine;
using ScratchCards.Framework.Panels;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.SidePanels;

namespace ScratchCards.Game.Tests.SidePanels;

/// <summary>The rating request that the cards ask for: when it comes, its stars, and that an installation sees it once.</summary>
public sealed class SubmitPanlTests
{
    [Fact]
    public void TheCardThatReachesTheCountOpensTheRatingPanelOnceForTheInstallation()
    {
        string storage = Directory.CreateTempSubdirectory("scratchcards-rating").FullName;
        var settings = new Dictionary<string, string?> { ["Storage:Folder"] = storage };
        try
        {
            using (var lobby = new LobbyBed(settings: settings))
            {
                // With 2 set here, the first card leaves the lobby on top and the second brings
                // the request.
                lobby.Data.goodCount = 2;
                lobby.Tap(0);
                lobby.PlayCard();
                Assert.Same(lobby.Panel, Top(lobby));

                lobby.PlayCard();
                SubmitPanl panel = Assert.IsType<SubmitPanl>(Top(lobby));
                // The mark is already stored while the panel is open, before any answer, so
                // leaving without a rating would still count as asked.
                Assert.Equal(1, AppServices.Preferences.GetInt(GameData.SubmitShowKey, 0));
                Assert.Equal([true, false, false, false, false], Lit(panel));

                // The buttons count from 0, so index 3 gives four stars. The tap on index 1
                // afterwards shows that a lower choice puts stars out again.
                lobby.Click(panel.buttons[3]);
                Assert.Equal([true, true, true, true, false], Lit(panel));
                lobby.Click(panel.buttons[1]);
                Assert.Equal([true, true, false, false, false], Lit(panel));

                // Two stars: thanked, and the contact page comes to hear what to mend.
                lobby.Click(panel._confirmBtn);
                Assert.NotNull(lobby.Start.Bed.Host.FindByText(SubmitPanl.LowThanksTip));
                lobby.StepSeconds(SubmitPanl.PopSeconds + 0.1f);
                ContactUSPanel contact = Assert.IsType<ContactUSPanel>(Top(lobby));
                lobby.StepSeconds(SlidingPanel.SlideSeconds);
                lobby.Click(contact._closeBtn);
                lobby.StepSeconds(SlidingPanel.SlideSeconds + 0.1f);
                Assert.Same(lobby.Panel, Top(lobby));
                // The card's result waited under the panel; it plays out now, then the next card comes.
                Assert.False(lobby.OpenTable.IsDealt, "The result ran on under the rating panel.");
                // Gives the result that was held back its full time, so that the next card can be
                // played.
                lobby.StepSeconds(LobbyBed.ResultSeconds);

                // Past the count, a later card asks no more.
                lobby.PlayCard();
                Assert.Same(lobby.Panel, Top(lobby));
            }

            using var again = new LobbyBed(settings: settings);
            // A count of 1 would bring the request with the next card; the mark stored by the
            // first lobby has to hold it back.
            again.Data.goodCount = 1;
            again.Tap(0);
            again.PlayCard();
            Assert.Same(again.Panel, Top(again));
        }
        finally
        {
            Directory.Delete(storage, recursive: true);
        }
    }

    /// <summary>
    /// The star is a button index: 3 means four stars and plain thanks, while 2 and 0 mean three
    /// stars and one, which also bring the contact page.
    /// </summary>
    [Theory]
    [InlineData(3, false, SubmitPanl.ThanksTip)]
    [InlineData(2, true, SubmitPanl.LowThanksTip)]
    [InlineData(0, true, SubmitPanl.LowThanksTip)]
    public void ARatingIsThankedAndALowOneOpensTheContactPage(int star, bool contact, string thanks)
    {
        using var lobby = new LobbyBed();
        UIMgr.OpenUI(Scripts.Common.UIPanel.SubmitPanl);
        var panel = (SubmitPanl)Top(lobby);
        lobby.StepSeconds(SubmitPanl.PopSeconds);
        lobby.Click(panel.buttons[star]);
        lobby.Click(panel._confirmBtn);
        // The second tap falls in the same frame as the first, and the count below shows that it
        // does not open a second contact page.
        lobby.Click(panel._confirmBtn);

        Assert.NotNull(lobby.Start.Bed.Host.FindByText(thanks));
        lobby.StepSeconds(SubmitPanl.PopSeconds + 0.1f);
        Assert.Equal(contact ? 1 : 0, lobby.Start.Manager.UIPanels.Count(p => p is ContactUSPanel));
        Assert.DoesNotContain(lobby.Start.Manager.UIPanels, p => p is SubmitPanl);
    }

    [Fact]
    public void ThePanelPopsInAndShrinksAwayOnTheDesignedCurves()
    {
        using var lobby = new LobbyBed();
        UIMgr.OpenUI(Scripts.Common.UIPanel.SubmitPanl);
        var panel = (SubmitPanl)Top(lobby);
        Assert.Equal(0f, panel._fadeGroup.Alpha);
        Assert.Equal(0f, panel._rect.Rect.LocalScale.X);

        // At 80 % of the pop the scale is above its final 1. The next 30 % carries the time to 110
        // %, past the end, where scale and alpha must be exactly 1.
        lobby.StepSeconds(SubmitPanl.PopSeconds * 0.8f);
        Assert.True(panel._rect.Rect.LocalScale.X > 1f, "The pop should overshoot (out-back).");
        lobby.StepSeconds(SubmitPanl.PopSeconds * 0.3f);
        Assert.Equal(1f, panel._fadeGroup.Alpha);
        Assert.Equal(1f, panel._rect.Rect.LocalScale.X);

        lobby.Click(panel._cancelBtn);
        // Just 0.05 s after the click the panel is still growing, before it shrinks.
        lobby.StepSeconds(0.05f);
        Assert.True(panel._rect.Rect.LocalScale.X > 1f, "The shrink should wind up first (in-back).");
        lobby.StepSeconds(SubmitPanl.PopSeconds);
        Assert.Same(lobby.Panel, Top(lobby));
    }

    private static UIBase Top(LobbyBed lobby) => lobby.Start.Manager.UIPanels[^1];

    /// <summary>
    /// The lit state is read from each star's own active flag, in button order, so two stars give
    /// true, true, false, false, false.
    /// </summary>
    private static bool[] Lit(SubmitPanl panel) => panel.starts.Select(s => s.ActiveSelf).ToArray();
}
