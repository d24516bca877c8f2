/*
 * Plays the same seeded card at the normal pace and in turbo, then compares the log of its events
 * and the game time it took. Play sets the tables and the pace, adds its listeners and seeds the
 * draws, and only then deals, so both runs get the same card and the log misses nothing of the
 * deal. CardPace.Turbo is static, so Play sets it on each run instead of relying on what an
 * earlier one left. The other tests cover the size of the cut, its stored value and the switch in
 * the lobby.
 */
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data.Report;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;
using UIEvent;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>Turbo shortens a card's waits and nothing else: the same events in the same order, the same payout.</summary>
public sealed class TurboTests
{
    /// <summary>
    /// A null for winners keeps the theme's own tables; a number replaces them with three prizes,
    /// of which that many win.
    /// </summary>
    [Theory]
    [InlineData(1, true, 5, 0)]
    [InlineData(1, true, 5, 3)] // a coin, a dollar and a scissors win: the issue animations and the cash-win panel
    [InlineData(1, false, 6, 3)]
    [InlineData(1, true, 8, 1)]
    [InlineData(7, true, 7, null)]
    [InlineData(9, true, 9, null)]
    public void Turbo_keeps_the_events_of_a_card_in_order_and_its_payout(int theme, bool dollar, int seed, int? winners)
    {
        (string events, float seconds) = Play(theme, dollar, seed, winners, turbo: false);
        (string quick, float quickSeconds) = Play(theme, dollar, seed, winners, turbo: true);

        Assert.Equal(events, quick);
        // Only a shorter time is asked for here; the exact quarter is checked on CardPace itself
        // in the next test.
        Assert.True(quickSeconds < seconds, $"turbo took {quickSeconds} s, the normal pace {seconds} s");
    }

    [Fact]
    public void Turbo_is_a_quarter_of_every_wait_and_is_kept()
    {
        using var bed = new CardTableBed(1, dollar: true);
        CardPace.Turbo = true;
        Assert.Equal(1f, CardPace.Seconds(4f));
        // Setting the property also stores the choice, as 1 under TurboKey.
        Assert.Equal(1, ExtString.GetInt(CardPace.TurboKey, 0));
        CardPace.Turbo = false;
        Assert.Equal(4f, CardPace.Seconds(4f));
    }

    [Fact]
    public void The_drop_down_switch_sets_turbo_and_shows_it_when_opened_again()
    {
        using var lobby = new Lobby.LobbyBed();
        lobby.Click(lobby.Panel._setToggle);
        var toggle = lobby.Panel._settingRect.FindDescendant("TurboToggle")!.GetComponent<Engine.Widgets.Toggle>()!;
        Assert.False(toggle.IsOn);

        lobby.Click(toggle);
        Assert.True(CardPace.Turbo);
        // This click closes the drop-down. The setting is then changed in code while it is closed,
        // so the toggle must have picked up the new value by the time it is shown again.
        lobby.Click(lobby.Panel._setToggle);
        lobby.StepSeconds(0.4f);
        CardPace.Turbo = false;
        lobby.Click(lobby.Panel._setToggle);
        Assert.False(toggle.IsOn);
    }

    // The card's events as one text, and the game time from the deal to the card's end.
    private static (string Events, float Seconds) Play(int theme, bool dollar, int seed, int? winners, bool turbo)
    {
        using var bed = new CardTableBed(theme, dollar);
        if (winners is { } count)
        {
            // With three prizes, a count of 3 wins the coins, the dollars and the scissors
            // together, 1 wins one of them and 0 deals a losing card.
            bed.UseTables([new RewardCount(count, 1)],
                [new RewardItem(RewardsType.Coin, 2, 1), new RewardItem(RewardsType.Dollar, 1, 1), new RewardItem(RewardsType.Scissors, 1, 1)]);
        }
        CardPace.Turbo = turbo;
        var log = new List<string>();
        // The listeners write to one list, so the text keeps the order of events across different
        // types, not just within each.
        EventCenter.AddEvent<bool>(EventType.IsShowMask, show => log.Add("mask " + show));
        EventCenter.AddEvent<string, string, ReportEventType>(EventType.UserDefinedEventRepoat, (key, value, _) => log.Add(key + " " + value));
        EventCenter.AddEvent<int>(EventType.IsTriggerBigWin, value => log.Add("big " + value));
        EventCenter.AddEvent<int>(EventType.IsTriggerCashWin, value => log.Add("cash " + value));
        EventCenter.AddEvent<int>(EventType.IssueBonus, value => log.Add("issue " + value));
        EventCenter.AddEvent<int, int>(EventType.CheckLevelUp, (count, id) => log.Add($"level {count} {id}"));
        EventCenter.AddEvent<RewardsType, int, CallBack<RewardsType, int>>(EventType.PlayIssueBonusAnimation, (type, value, _) => log.Add($"pay {type} {value}"));
        GameRandom.Seed(seed);
        Singleton<CardLedger>.Instance.NewSeed = new SeededDeals(seed).NextSeed;
        // ShowOrHide takes the theme counted from 0, hence the minus one.
        bed.Table.ShowOrHide(true, theme - 1);
        int frames = StepUntil(bed, () => bed.Table.IsDealt);
        Assert.True(bed.Table.Reveal());
        frames += StepUntil(bed, () => bed.LevelChecks.Count > 0);
        // Time is counted from the deal to the level check. The fixed ResultSeconds stepped next
        // is left out, since it is equal in both runs and only lets late events reach the log.
        float seconds = frames * bed.Bed.Host.FrameTime;
        bed.Bed.StepSeconds(CardTableBed.ResultSeconds);
        log.Add($"coins {bed.Data.CurrentCoin} dollars {bed.Data.CurrentDollar} scissors {bed.Data.CurrentScissors} cards {bed.ThemeCounter}");
        return (string.Join(" | ", log), seconds);
    }

    /// <summary>
    /// Steps one frame at a time until the condition holds and returns the number of frames, 0 if
    /// it holds already. A condition that never comes true fails the test after ResultSeconds of
    /// game time instead of looping forever.
    /// </summary>
    private static int StepUntil(CardTableBed bed, Func<bool> done)
    {
        int frames = 0;
        for (; !done(); frames++)
        {
            Assert.True(frames * bed.Bed.Host.FrameTime < CardTableBed.ResultSeconds, "The card did not get there.");
            bed.Bed.Host.Step();
        }
        return frames;
    }
}
