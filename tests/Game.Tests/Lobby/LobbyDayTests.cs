/*
 * Plays lobby days through LobbyBed and checks the saved progress behind them: the number of
 * finished themes, a card counter per theme and the stamp of the coming midnight. A test that
 * begins partway through a day writes these values in the prepare callback, mostly with Finished,
 * because they must be stored before the services come up. It then clicks, plays cards or moves
 * the clock, and AssertLevelLeft or AssertCleared checks the state reached. The clock moves only
 * through Pass or Advance, while Tap, PlayCard and StepSeconds run frames alone, so countdown
 * texts stay exact however long a card takes.
 */
using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>Whole days in the lobby, played with the pointer: the first start, levels, the last theme and midnight.</summary>
public sealed class LobbyDayTests
{
    [Fact]
    public void AFirstStartOpensTheFirstThemeAndLocksTheRest()
    {
        using var lobby = new LobbyBed();
        ThemeItem[] entries = lobby.Entries;

        Assert.Equal(lobby.Data.themeRefreshes.Count, entries.Length);
        // Entry ids count from 0, while theme numbers, counter keys and Theme.id count from 1:
        // entry 0 is theme 1.
        Assert.Equal(Enumerable.Range(0, entries.Length), entries.Select(e => e.id));
        Assert.False(entries[0]._lock.ActiveSelf);
        Assert.Equal($"0/{lobby.Quota} cards", entries[0]._unlockText.Value);
        Assert.All(entries.Skip(1), e => Assert.True(e._lock.ActiveSelf));
        Assert.All(entries, e => Assert.False(e._mask.ActiveSelf));
        // UnLockedThemeID equals the number of finished themes, so it is also the index of the
        // current entry: 0 means theme 1 is being played.
        Assert.Equal(0, lobby.Data.UnLockedThemeID);
        Assert.Equal(Stamp(LobbyBed.Morning.Date.AddDays(1)).ToString(CultureInfo.InvariantCulture), lobby.Data.NowDate24Time);
        Assert.Equal(1, lobby.Data.IsGuide);

        // A locked entry takes the tap, opens nothing and says what unlocks it; the current one opens into its card.
        lobby.Tap(1);
        Assert.False(lobby.Theme.IsOpen);
        Assert.NotNull(lobby.Start.Bed.Host.FindByText($"Play {lobby.Quota} more cards of theme 1 to unlock"));
        lobby.Tap(3);
        // Entry 3 is theme 4. Theme 3 before it is locked as well, so the hint names that theme;
        // entry 1 follows the current theme and could say how many cards are missing.
        Assert.NotNull(lobby.Start.Bed.Host.FindByText("Unlock theme 3 first"));
        lobby.Tap(0);
        Assert.True(lobby.Theme.IsOpen);
        Assert.True(lobby.OpenTable.IsDealt);
        Assert.Equal($"{lobby.Quota} cards for level up!", lobby.Theme._countText.Value);
        Assert.True(lobby.Panel._closeThemeBtn.View.ActiveSelf);
        Assert.False(lobby.Panel._setToggle.View.ActiveSelf);

        lobby.Click(lobby.Panel._closeThemeBtn);
        Assert.False(lobby.Theme.IsOpen);
        Assert.False(lobby.Panel._closeThemeBtn.View.ActiveSelf);
        Assert.True(lobby.Panel._setToggle.View.ActiveSelf);
    }

    /// <summary>
    /// Plays theme 1 card by card to its quota, then leaves the level-up panel by either button.
    /// </summary>
    [Theory]
    [InlineData(false)] // play: the next theme opens at once
    [InlineData(true)]  // close: back to the list
    public void TheQuotaReachedOnTheFirstThemeUnlocksTheSecond(bool close)
    {
        // The stored midnight lies 15 hours ahead of the 09:00 start, so the day counts as already
        // begun.
        using var lobby = new LobbyBed(prepare: () => AppServices.Preferences.SetString(GameData.NowDate24TimeKey, Stamp(LobbyBed.Morning.Date.AddDays(1)).ToString(CultureInfo.InvariantCulture)));
        int quota = lobby.Quota;
        lobby.Tap(0);
        // Stops one card short of the quota. With a quota of 10, card 8 leaves "2 cards" and card
        // 9 the singular "1 card", and the panel must still be hidden after each.
        for (int card = 1; card < quota; card++)
        {
            lobby.PlayCard();
            Assert.Equal(quota - card == 1 ? "1 card for level up!" : $"{quota - card} cards for level up!", lobby.Theme._countText.Value);
            Assert.False(lobby.Level.View.ActiveSelf);
        }
        lobby.PlayCard();

        Assert.True(lobby.Level.View.ActiveSelf);
        Assert.True(lobby.Level._level.ActiveSelf);
        Assert.False(lobby.Level._complete.ActiveSelf);
        Assert.Equal("2", lobby.Level._levelText.Value);
        // Index 1 is theme 2, the one about to open, so the panel advertises the next theme's
        // prize and not that of the theme just finished.
        Assert.Equal(General.DollarValue(lobby.Data.themeRefreshes[1].top), lobby.Level._desc.Value);
        Assert.Equal($"{quota}/{quota} cards", lobby.Entries[0]._unlockText.Value);

        // Both buttons at once: the panel answers the first only.
        lobby.Click(close ? lobby.Level._closeBtn : lobby.Level._btn);
        // If this second click were also answered, the unlocked number would rise twice or the
        // theme would end in the wrong state; AssertLevelLeft below catches both.
        lobby.Click(close ? lobby.Level._btn : lobby.Level._closeBtn);
        lobby.StepSeconds(1f);

        AssertLevelLeft(lobby, 1, close);
        ThemeItem[] entries = lobby.Entries;
        Assert.True(entries[0]._mask.ActiveSelf);
        // From 09:00 to midnight is 15 hours, and playing the cards has not moved the clock.
        Assert.Equal("15:00:00", entries[0]._refreshTime.Value);
        Assert.False(entries[1]._lock.ActiveSelf);
        Assert.True(entries[2]._lock.ActiveSelf);
        // The finished note takes the prize's place; the card progress stays where the current tile has it.
        Assert.False(entries[0]._topPrizeText.View.ActiveInHierarchy);
        Assert.Equal(PlaceInTile(entries[1]._tipsObj, entries[1]), PlaceInTile(entries[0]._tipsObj, entries[0]));
    }

    /// <summary>
    /// Gives a part's bounds relative to its tile's corner. Two tiles lie at different places in
    /// the list, so canvas bounds could not be compared: a part at 130 in a tile at 100 yields 30.
    /// </summary>
    private static Rect PlaceInTile(View part, ThemeItem tile)
    {
        Rect bounds = part.Rect.CanvasBounds, tileBounds = tile.View.Rect.CanvasBounds;
        return new Rect(bounds.X - tileBounds.X, bounds.Y - tileBounds.Y, bounds.Width, bounds.Height);
    }

    /// <summary>
    /// Taps a button a fraction of a second after the panel appears, and expects the same outcome
    /// as a tap on a settled panel.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, true)]
    public void ATapDuringTheLevelUpPopInUnlocksTheLevelItShows(float tapAfter, bool close)
    {
        // Theme 4 is current and at its quota: opening it brings the level-up panel in.
        using var lobby = new LobbyBed(prepare: () =>
        {
            // Finished fills the counters of themes 1 to 3 only, so theme 4 needs its own to stand
            // at the quota.
            Finished(3, LobbyBed.Morning);
            AppServices.Preferences.SetInt(LobbyBed.CounterKey(4), FinishedCount);
        });
        // Click runs a single frame. Tap would run a further second and let the moment under test
        // go by.
        lobby.Click(lobby.Entries[3]);
        Assert.True(lobby.Level.View.ActiveSelf);

        lobby.StepSeconds(tapAfter);
        lobby.Click(close ? lobby.Level._closeBtn : lobby.Level._btn);
        lobby.StepSeconds(1f);

        AssertLevelLeft(lobby, 4, close);
    }

    [Fact]
    public void ALevelUpLeftUndoneComesBackWhenTheThemeOpensAndTheLastThemeEndsTheDay()
    {
        // The game was closed over the level-up panel of the last theme: every other theme is finished.
        int last = ThemeCatalogue.Count;
        using var lobby = new LobbyBed(prepare: () =>
        {
            AppServices.Preferences.SetString(GameData.NowDate24TimeKey, Stamp(LobbyBed.Morning.Date.AddDays(1)).ToString(CultureInfo.InvariantCulture));
            // No counters are stored for the earlier themes, so the masks checked below follow
            // from the unlocked number alone.
            AppServices.Preferences.SetInt(GameData.UnLockedThemeKey, last - 1);
            AppServices.Preferences.SetInt(LobbyBed.CounterKey(last), 99);
        });
        ThemeItem[] entries = lobby.Entries;
        Assert.All(entries.Take(last - 1), e => Assert.True(e._mask.ActiveSelf));
        Assert.False(entries[last - 1]._lock.ActiveSelf);

        lobby.Tap(last - 1);
        Assert.True(lobby.Level.View.ActiveSelf);
        Assert.True(lobby.Level._complete.ActiveSelf);
        Assert.False(lobby.Level._level.ActiveSelf);
        // The counter holds 99, beyond the quota, yet the text stops at 0 instead of going
        // negative.
        Assert.Equal("0 cards for level up!", lobby.Theme._countText.Value);
        Assert.Equal("15:00:00", lobby.Level._timeText.Value);
        Assert.All(lobby.Theme.themeInfos, t => Assert.False(t.View.ActiveSelf));

        lobby.Click(lobby.Level._closeBtn);
        lobby.StepSeconds(1f);

        // The unlocked number now equals the count of themes: no entry is current, so each is
        // masked and none is locked.
        Assert.Equal(last, lobby.Data.UnLockedThemeID);
        Assert.False(lobby.Theme.IsOpen);
        Assert.All(lobby.Entries, e => Assert.True(e._mask.ActiveSelf));
        Assert.All(lobby.Entries, e => Assert.False(e._lock.ActiveSelf));
    }

    [Fact]
    public void MidnightPassingWithTheGameRunningClearsTheDayAndTheListStartsAgain()
    {
        DateTime late = LobbyBed.Morning.Date.AddHours(23).AddMinutes(59).AddSeconds(50);
        using var lobby = new LobbyBed(now: late, prepare: () => Finished(3, late));
        Assert.Equal(3, lobby.Data.UnLockedThemeID);
        Assert.Equal("00:00:10", lobby.List._countTimeText.Value);

        lobby.Pass(TimeSpan.FromSeconds(9));
        Assert.Equal("00:00:01", lobby.List._countTimeText.Value);
        Assert.Equal(3, lobby.Data.UnLockedThemeID);

        lobby.Pass(TimeSpan.FromSeconds(1));
        // The clock has just reached midnight at the end of the starting date. The next midnight
        // is therefore two days after that date's own start: from 10 March to 12 March, 00:00.
        AssertCleared(lobby, late.Date.AddDays(2));
        Assert.Equal("24:00:00", lobby.List._countTimeText.Value);
    }

    [Fact]
    public void ADayEndingInItsLastHalfSecondIsClearedOnceAndTheNextMidnightIsTheDayAfter()
    {
        // Stamps round to the second: from 23:59:59.5 "now" reads as the coming midnight.
        DateTime late = LobbyBed.Morning.Date.AddHours(23).AddMinutes(59).AddSeconds(50.6);
        using var lobby = new LobbyBed(now: late, prepare: () => Finished(3, late));
        lobby.Pass(TimeSpan.FromSeconds(9));
        // 50.6 seconds plus 9 gives 59.6: by the clock the old date still has 0.4 seconds to run,
        // although the day is already cleared.
        Assert.Equal(late.Date.AddHours(23).AddMinutes(59).AddSeconds(59.6), lobby.Clock.Now);

        // The stamp must skip the midnight 0.4 seconds away. Storing that one would end the new
        // day almost at once and clear its first card.
        AssertCleared(lobby, late.Date.AddDays(2));
        Assert.Equal("24:00:00", lobby.List._countTimeText.Value);

        // The new day's first card stays counted when its theme closes.
        lobby.Tap(0);
        lobby.PlayCard();
        lobby.Click(lobby.Panel._closeThemeBtn);
        // Still 23:59:59.6 by the clock, since playing a card runs frames only; a second clearing
        // on closing the theme would show here as 0.
        Assert.Equal(1, LobbyBed.Counter(1));
        Assert.Equal(Stamp(late.Date.AddDays(2)).ToString(CultureInfo.InvariantCulture), lobby.Data.NowDate24Time);
    }

    [Theory]
    [InlineData(false, false)] // a card in play: it ends, then the day clears
    [InlineData(false, true)]  // the clock set a day forward during a card
    [InlineData(true, false)]  // the level-up panel: no card in play, the day clears at once
    public void ADayEndingWithAThemeOpenClearsAtTheEndOfTheCardAndKeepsTheNewDaysCards(bool levelUpShown, bool clockJump)
    {
        DateTime late = LobbyBed.Morning.Date.AddHours(23).AddMinutes(59).AddSeconds(58);
        // With 0 finished themes this stores just the coming midnight and no counters.
        using var lobby = new LobbyBed(now: late, prepare: () => Finished(0, late));
        // One short of the quota, so the single card played below brings the level-up panel up.
        if (levelUpShown) AppServices.Preferences.SetInt(LobbyBed.CounterKey(1), lobby.Quota - 1);
        lobby.Tap(0);
        if (levelUpShown) lobby.PlayCard();
        Assert.Equal(levelUpShown, lobby.Level.View.ActiveSelf);

        // 23:59:58 plus 22 hours is 21:59:58 on the following date, and the 5 seconds below do not
        // leave that date. The expected next midnight is thus the same with or without the jump.
        if (clockJump) lobby.Clock.Advance(TimeSpan.FromHours(22));
        lobby.Pass(TimeSpan.FromSeconds(5));
        // Midnight has passed by now. With the level-up panel up the theme has closed; with a card
        // in play it stays open until PlayCard finishes that card.
        Assert.Equal(!levelUpShown, lobby.Theme.IsOpen);
        if (!levelUpShown) lobby.PlayCard();

        // Back on the list as the close button leaves it, the old day's card cleared with its day.
        Assert.False(lobby.Theme.IsOpen);
        Assert.True(lobby.Panel._setToggle.View.ActiveSelf);
        AssertCleared(lobby, late.Date.AddDays(2));

        lobby.Tap(0);
        lobby.PlayCard();
        lobby.PlayCard();
        lobby.Click(lobby.Panel._closeThemeBtn);
        // Both cards belong to the new day, so a count of 2 shows that it was not cleared a second
        // time.
        Assert.Equal(2, LobbyBed.Counter(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a theme left open on the list is not in play on the bonus tab
    public void MidnightPassingOnAnotherTabClearsTheDayThereAndTheListShowsItCleared(bool themeLeftOpen)
    {
        DateTime late = LobbyBed.Morning.Date.AddHours(23).AddMinutes(59).AddSeconds(58);
        using var lobby = new LobbyBed(now: late, prepare: () => Finished(2, late));
        // After two finished themes, entry 2 is theme 3, the current one.
        if (themeLeftOpen) lobby.Tap(2);
        lobby.Click(lobby.Panel._bonusToggle);
        lobby.Pass(TimeSpan.FromSeconds(1));
        Assert.Equal(2, lobby.Data.UnLockedThemeID);
        lobby.Pass(TimeSpan.FromSeconds(4));
        // Read before going back to the list, to prove that the clearing happens while the bonus
        // tab is showing.
        Assert.Equal(0, lobby.Data.UnLockedThemeID);

        lobby.Click(lobby.Panel._lobbyToggle);
        AssertCleared(lobby, late.Date.AddDays(2));
        Assert.False(lobby.Theme.IsOpen);
    }

    /// <summary>
    /// Offsets in seconds from the start time to the stored midnight. The day is kept for offsets
    /// above 0 and up to 86400; both ends of that range are covered, each with a neighbour that
    /// clears.
    /// </summary>
    public static TheoryData<string, double, bool> Starts => new()
    {
        { "stored midnight passed a day ago", -86400, true },
        { "exactly at the stored midnight", 0, true },
        { "one second before it", 1, false },
        { "a day ahead (the usual case)", 86400, false },
        { "more than a day ahead: a clock once set forward", 86401, true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AStartClearsTheDayOnceTheStoredMidnightHasPassedOrLiesTooFarAhead(string name, double midnightFromNow, bool clears)
    {
        // The name only labels the case in the test run.
        _ = name;
        DateTime now = LobbyBed.Morning;
        using var lobby = new LobbyBed(now: now, prepare: () =>
        {
            Finished(2, now);
            // Must follow Finished, which stores a midnight of its own that this line replaces.
            AppServices.Preferences.SetString(GameData.NowDate24TimeKey, (Stamp(now) + (long)midnightFromNow).ToString(CultureInfo.InvariantCulture));
        });

        if (clears)
        {
            // The clock is still at 09:00, so the new stamp is the midnight ending that same date,
            // whatever was stored before.
            AssertCleared(lobby, now.Date.AddDays(1));
            return;
        }
        Assert.Equal(2, lobby.Data.UnLockedThemeID);
        Assert.Equal(FinishedCount, LobbyBed.Counter(1));
        Assert.True(lobby.Entries[1]._mask.ActiveSelf);
    }

    /// <summary>
    /// Midnight itself shows 24:00:00, not zero, because it already belongs to the new day and
    /// counts towards the next one.
    /// </summary>
    public static TheoryData<int, int, int, string> Clocks => new()
    {
        { 9, 0, 0, "15:00:00" },
        { 23, 0, 0, "01:00:00" },
        { 23, 0, 1, "00:59:59" },
        { 23, 59, 1, "00:00:59" },
        { 23, 59, 59, "00:00:01" },
        { 0, 0, 0, "24:00:00" },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void TheRefreshCountdownsShowTheTimeToMidnight(int hour, int minute, int second, string shown)
    {
        DateTime now = LobbyBed.Morning.Date.AddHours(hour).AddMinutes(minute).AddSeconds(second);
        // One finished theme gives entry 0 a refresh countdown, which must agree with the one over
        // the list.
        using var lobby = new LobbyBed(now: now, prepare: () => Finished(1, now));

        Assert.Equal(shown, lobby.List._countTimeText.Value);
        Assert.Equal(shown, lobby.Entries[0]._refreshTime.Value);
    }

    [Fact]
    public void ACountdownFollowsTheClockNotTheFramesAndNeverGoesBelowZero()
    {
        using var lobby = new LobbyBed();
        lobby.Clock.Advance(TimeSpan.FromHours(2));
        lobby.StepSeconds(1f);
        // 09:00 plus 2 hours leaves 13 hours, though only about a second of frames has run; a
        // countdown that added up frame times would still show nearly 15.
        Assert.Equal("13:00:00", lobby.List._countTimeText.Value);

        // A countdown given a target in the past shows zero, not a negative time.
        lobby.List.StartCountDown(5, null);
        lobby.Clock.Advance(TimeSpan.FromSeconds(30));
        lobby.StepSeconds(1f);
        Assert.Equal("00:00:00", lobby.List._countTimeText.Value);
    }

    // The player finished the first themes today: each at its quota, the next one current.
    private static void Finished(int unlocked, DateTime today)
    {
        // Without a valid coming midnight the start would clear the progress stored in the next
        // lines.
        AppServices.Preferences.SetString(GameData.NowDate24TimeKey, Stamp(today.Date.AddDays(1)).ToString(CultureInfo.InvariantCulture));
        AppServices.Preferences.SetInt(GameData.UnLockedThemeKey, unlocked);
        for (int number = 1; number <= unlocked; number++) AppServices.Preferences.SetInt(LobbyBed.CounterKey(number), FinishedCount);
    }

    // The level-up panel has gone, the theme after it unlocked: open (play) or back on the list (close).
    private static void AssertLevelLeft(LobbyBed lobby, int unlocked, bool close)
    {
        Assert.Equal(unlocked, lobby.Data.UnLockedThemeID);
        Assert.False(lobby.Level.View.ActiveSelf);
        Assert.Equal(!close, lobby.Theme.IsOpen);
        // Theme.id counts from 1, so with one theme finished the theme now open is number 2.
        if (!close) Assert.Equal(unlocked + 1, lobby.Theme.id);
    }

    /// <summary>
    /// Checks a fresh day in storage and on screen. The caller passes the midnight expected next,
    /// as it depends on whether the clock has crossed into a new date.
    /// </summary>
    private static void AssertCleared(LobbyBed lobby, DateTime nextMidnight)
    {
        Assert.Equal(0, lobby.Data.UnLockedThemeID);
        Assert.All(ThemeCatalogue.Numbers, n => Assert.Equal(0, LobbyBed.Counter(n)));
        Assert.Equal(Stamp(nextMidnight).ToString(CultureInfo.InvariantCulture), lobby.Data.NowDate24Time);
        ThemeItem[] entries = lobby.Entries;
        Assert.All(entries, e => Assert.False(e._mask.ActiveSelf));
        Assert.False(entries[0]._lock.ActiveSelf);
        Assert.Equal($"0/{lobby.Quota} cards", entries[0]._unlockText.Value);
        Assert.All(entries.Skip(1), e => Assert.True(e._lock.ActiveSelf));
    }

    /// <summary>A theme's card count once finished: at least any quota.</summary>
    private const int FinishedCount = 50;

    /// <summary>
    /// Whole seconds since 1970; the cast drops any fraction. Subtracting DateTimes ignores their
    /// kind, so local times go in without conversion and a stamp stands for local wall-clock time.
    /// </summary>
    private static long Stamp(DateTime time) => (long)(time - new DateTime(1970, 1, 1)).TotalSeconds;

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
