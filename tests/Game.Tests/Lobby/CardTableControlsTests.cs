/*
 * Tries the two buttons beside an open card: Reveal, which Space also works, and the question mark
 * that opens the odds panel. Each test opens the first theme in a fresh lobby, acts by click or
 * key, then steps past the animation before reading the card counter, the panel stack and the
 * button's visibility. Reveal has to follow the card's state: hidden while a result plays or a
 * panel lies above, back once a covered card can be played.
 */
using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.Themes;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>The buttons beside the card table: Reveal (and Space) on a covered card only, "?" opening the theme's odds.</summary>
public sealed class CardTableControlsTests
{
    private const int NoPanelSeed = 7;

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Reveal_shows_on_a_covered_card_only_and_finishes_it_once(bool dollar, bool byKey)
    {
        using var lobby = new LobbyBed(dollar);
        // A card that pays no panel: a win panel would rightly keep Reveal hidden after the result.
        GameRandom.Seed(NoPanelSeed);
        // Chance has two sources here, GameRandom and the ledger's seeds. Both must be fixed
        // before the theme opens and deals its card, or a win panel could come up in some runs.
        Singleton<CardLedger>.Instance.NewSeed = new SeededDeals(NoPanelSeed).NextSeed;
        lobby.Tap(0);
        View reveal = Button(lobby, ThemeScreenLayout.RevealButtonName);
        Assert.True(reveal.ActiveSelf);

        if (byKey) lobby.Start.Bed.Host.PressKey(Key.Space);
        else lobby.Click(reveal);
        lobby.Step();
        Assert.False(reveal.ActiveSelf);
        lobby.StepSeconds(LobbyBed.ResultSeconds);

        // Exactly one card was finished, and the next already lies covered, so the button is back.
        Assert.Equal(1, LobbyBed.Counter(1));
        Assert.True(lobby.OpenTable.CanReveal);
        Assert.True(reveal.ActiveSelf);
    }

    [Fact]
    public void A_card_opened_from_the_keys_is_revealed_by_Space_and_the_ring_moves_nowhere()
    {
        using var lobby = new LobbyBed();
        FocusNavigator navigator = FocusNavigator.Install(lobby.Start.Bed.Host.Scene);
        // The first press of Down puts the ring on the first entry, so Enter opens that theme.
        lobby.Start.Bed.Host.PressKey(Key.Down);
        Assert.Same(lobby.Entries[0].View, navigator.Focused);
        lobby.Start.Bed.Host.PressKey(Key.Enter);
        lobby.StepSeconds(1f);
        Assert.True(lobby.OpenTable.CanReveal);
        // The tile the ring stood on lies under the card now: the ring is up, on nothing.
        Assert.True(navigator.RingShown);
        Assert.Null(navigator.Focused);

        lobby.Start.Bed.Host.PressKey(Key.Space);
        lobby.StepSeconds(LobbyBed.ResultSeconds);

        Assert.Equal(1, LobbyBed.Counter(1));
        // Space went to the card alone: the ring has not picked up a control.
        Assert.Null(navigator.Focused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_question_mark_opens_the_odds_of_the_open_theme_and_Escape_closes_them(bool dollar)
    {
        using var lobby = new LobbyBed(dollar);
        lobby.Tap(0);
        ThemeInfo table = lobby.OpenTable;
        View reveal = Button(lobby, ThemeScreenLayout.RevealButtonName);
        lobby.Click(Button(lobby, ThemeScreenLayout.OddsButtonName));
        var panel = Assert.IsType<OddsPanel>(lobby.Start.Manager.UIPanels[^1]);
        // The slide takes SlideSeconds; the extra 0.05 s makes sure that its last frame has
        // passed.
        lobby.StepSeconds(SlidingPanel.SlideSeconds + 0.05f);

        // The theme number counts from 1 and the list from 0, so both name the first theme. The
        // panel is held against the same calculator, so this tests what it shows and not the
        // arithmetic.
        ThemeOdds odds = ThemeOddsCalculator.For(1, lobby.Data.Themes[0], dollar);
        Assert.Equal(odds.TierChances, panel.Odds!.TierChances);
        Assert.Equal(OddsPanel.Chance(odds.HitRate), panel.Views.AnyPrize.Value);
        Assert.Equal(OddsPanel.Chance(odds.TierChances[0]), panel.Views.TierChances[0].Value);
        // The last tier's range must read as the top prize alone.
        Assert.Equal(TopText(odds.Top), panel.Views.TierRanges[^1].Value);
        Assert.Equal(dollar, panel.Views.TierRanges[0].Value.StartsWith('$'));
        // The card under the panel stays covered: neither Space nor the hidden button reach it.
        Assert.False(reveal.ActiveSelf);
        lobby.Start.Bed.Host.PressKey(Key.Space);
        // Asked of the table itself, since the hidden button alone would not prove that Space was
        // ignored.
        Assert.True(table.CanReveal);

        lobby.Start.Bed.Host.PressKey(Key.Escape);
        lobby.StepSeconds(SlidingPanel.SlideSeconds + 0.05f);
        Assert.Same(lobby.Panel, lobby.Start.Manager.UIPanels[^1]);
        Assert.True(panel.View.IsDestroyed);
        // Gives the button a frame to come back after the panel has gone.
        lobby.Step();
        Assert.True(reveal.ActiveSelf);
    }

    private static View Button(LobbyBed lobby, string name) => lobby.Theme.View.FindDescendant(name)!;

    private static string TopText(int top) => Singleton<GeneralMethod>.Instance.DollarValue(top);
}
