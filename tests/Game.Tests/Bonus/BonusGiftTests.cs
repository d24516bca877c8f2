/*
 * Plays the bonus tab through BonusBed, which starts a lobby with fixed gift amounts and a zero
 * random offset, so that sums can be stated exactly. Each opened gift costs one scissors and adds
 * to a stored running total; the eighth pays that total into the balance and resets the set. The
 * tests follow the stored state and the display separately, because the data closes at once while
 * the tab shows the result for a while. Restarts reuse the saved preference file, and day changes
 * are made by moving the lobby's clock.
 */
using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Scripts.Bonus;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Bonus;

/// <summary>The bonus tab under the pointer: gifts bought with scissors, one set paid once, new sets, restarts and new days.</summary>
public sealed class BonusGiftTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GiftsOpenOneByOneAndTheEighthPaysTheSetOnce(bool dollar)
    {
        // Eight gifts use eight scissors; the ninth is left for the first gift of the next set.
        using var bed = new BonusBed(dollar, scissors: 9);
        float before = bed.Balance;
        bed.ShowTab();
        Assert.Equal("9", bed.Tab._curScissorsCountText.Value);

        for (int id = 0; id < 7; id++)
        {
            // The second tap lands on a gift that is already open and must cost nothing: after
            // gift 0 there are 8 scissors left, not 7.
            bed.DoubleTap(id);
            BonusGifts gift = bed.Gift(id);
            Assert.Equal(8 - id, bed.Data.CurrentScissors);
            Assert.Equal((8 - id).ToString(CultureInfo.InvariantCulture), bed.Tab._curScissorsCountText.Value);
            Assert.Equal(id + 1, bed.Data.CurrentOpenedBonusGiftsCount);
            // The total grows with each gift, for example 150 + 100 + 200 = 450 after the third.
            Assert.Equal(BonusBed.FirstList.Take(id + 1).Sum(), bed.Data.BonusAllGiftsValue);
            Assert.True(gift._mask.ActiveSelf);
            Assert.Equal(General.DollarValue(BonusBed.FirstList[id]), gift._valueText.Value);
            Assert.Equal(dollar ? "ui_bonus_1" : "ui_common_gold2", gift._icon.Sprite?.Name);
            // Opened amounts only accumulate; the balance stays put until the set is full.
            Assert.Equal(before, bed.Balance);
        }
        Assert.Equal(dollar ? "ui_bonus_0" : "ui_bonus_gifts1", bed.Gift(7)._icon.Sprite?.Name);

        // The eighth pays the whole set and closes it at once; the second tap opens nothing new. Its amount, then the
        // set's sum, stay in sight before the grid closes.
        bed.DoubleTap(7);
        // The eight amounts add up to 1500.
        int sum = BonusBed.FirstList.Sum();
        Assert.Equal(before + sum, bed.Balance);
        // One left of nine shows that the second tap on the eighth gift did not buy the first gift
        // of a new set.
        Assert.Equal(1, bed.Data.CurrentScissors);
        Assert.Equal(1, bed.Data.CurrentOpenedBonusAllGiftsNum);
        Assert.Equal(0, bed.Data.CurrentOpenedBonusGiftsCount);
        Assert.Equal(0, bed.Data.BonusAllGiftsValue);
        // The data is already reset here, although the tab still shows the eighth amount.
        Assert.All(bed.Tab.bonusGifts, g => Assert.False(g.IsOpen));
        Assert.Equal(General.DollarValue(BonusBed.FirstList[7]), bed.Gift(7)._valueText.Value);
        Assert.True(bed.Gift(7)._valueText.View.ActiveInHierarchy, "The last gift's amount is not shown.");
        Text summary = bed.Tab.View.FindDescendant("SetComplete")!.FindDescendant("Sum")!.GetComponent<Text>()!;
        Assert.False(summary.View.ActiveInHierarchy, "The sum covers the last gift before its amount was seen.");
        bed.Lobby.StepSeconds(Scripts.Bonus.Bonus.LastGiftSeconds + 0.1f);
        Assert.Equal("Set complete: +" + General.DollarValue(sum), summary.Value);
        Assert.True(summary.View.ActiveInHierarchy, "The set's sum is not shown.");
        Assert.Contains(bed.Tab.bonusGiftsTransform.SelectMany(g => g.items), i => i.View.ActiveSelf);
        // Time already stands 0.1 s past LastGiftSeconds, so this step ends 0.1 s and two reset
        // steps after SetEndSeconds.
        bed.Lobby.StepSeconds(Scripts.Bonus.Bonus.SetEndSeconds - Scripts.Bonus.Bonus.LastGiftSeconds + 2f * BonusGifts.ResetStepSeconds);
        Assert.False(summary.View.ActiveInHierarchy);
        Assert.All(bed.Tab.bonusGifts, g => Assert.False(g.IsOpen || g._mask.ActiveSelf || g._valueText.View.ActiveSelf));

        // Extra time gives a delayed second payout the chance to show itself, and lets the
        // remaining items switch off.
        bed.Lobby.StepSeconds(6f);
        Assert.Equal(before + sum, bed.Balance);
        Assert.DoesNotContain(bed.Tab.bonusGiftsTransform.SelectMany(g => g.items), i => i.View.ActiveSelf);
        Assert.Equal(dollar ? General.DollarValue(before + sum) : General.CoinValue((int)before + sum),
            dollar ? bed.Lobby.Panel._dollor.Value : bed.Lobby.Panel._coin.Value);
        Assert.All(bed.Tab.bonusGifts, g => Assert.Equal(dollar ? "ui_bonus_0" : "ui_bonus_gifts1", g._icon.Sprite?.Name));

        // A new set: its first gift draws from the later list.
        bed.Lobby.Click(bed.Gift(3));
        // 40 stands only at index 3 of the later list, so this also proves that the amount goes by
        // gift id; by order of opening it would be 20.
        Assert.Equal(General.DollarValue(BonusBed.LaterList[3]), bed.Gift(3)._valueText.Value);
        Assert.Equal(1, bed.Data.CurrentOpenedBonusGiftsCount);
        Assert.Equal(0, bed.Data.CurrentScissors);
    }

    [Fact]
    public void WithoutScissorsNoGiftOpens()
    {
        using var bed = new BonusBed(scissors: 0);
        bed.ShowTab();
        bed.DoubleTap(2);

        Assert.False(bed.Gift(2).IsOpen);
        Assert.False(bed.Gift(2)._mask.ActiveSelf);
        // HasKey tells a value that was never stored from a stored zero: without scissors no
        // amount is even recorded.
        Assert.False(AppServices.Preferences.HasKey(BonusGifts.BonusGiftsValuePrefix + 2));
        Assert.Equal([0, 0, 0], [bed.Data.CurrentScissors, bed.Data.CurrentOpenedBonusGiftsCount, bed.Data.BonusAllGiftsValue]);
        Assert.NotNull(bed.Lobby.Start.Bed.Host.FindByText(GeneralMethod.NotEnoughScissors));
    }

    [Theory]
    [InlineData(0, new[] { 150, 100, 200, 150, 100, 250, 150, 400 })]
    [InlineData(1, new[] { 20, 30, 20, 40, 20, 30, 20, 20 })]
    [InlineData(7, new[] { 20, 30, 20, 40, 20, 30, 20, 20 })]
    public void OnlyTheFirstSetOfAnInstallationDrawsFromTheFirstList(int setsDone, int[] revealed)
    {
        // The count of finished sets is stored before the game starts, as an earlier run would
        // have left it.
        using var bed = new BonusBed(scissors: 8, prepare: () => AppServices.Preferences.SetInt(GameData.OpenedBonusAllGiftsNum, setsDone));
        bed.ShowTab();
        var shown = new List<string>();
        for (int id = 0; id < 8; id++)
        {
            bed.Lobby.Click(bed.Gift(id));
            // The text is read straight after each click, without stepping time, so the eighth
            // amount is still on show although its set has closed.
            shown.Add(bed.Gift(id)._valueText.Value);
        }
        Assert.Equal(revealed.Select(v => General.DollarValue(v)), shown);
        Assert.Equal(setsDone + 1, bed.Data.CurrentOpenedBonusAllGiftsNum);
    }

    [Fact]
    public void TheOffsetReachesBothEndsOfItsRangeAndNoFurther()
    {
        // 60 sets of 8 gifts take 480 scissors, so the supply must not run out midway.
        using var bed = new BonusBed(scissors: int.MaxValue);
        bed.Data.bonusData.range = 5;
        // With a flat 100 as base, each value is 100 plus its offset. The finished-set count of 1
        // below makes the draws use this list instead of the first one.
        bed.Data.bonusData.dollarValueList = [.. Enumerable.Repeat(100, 8)];
        bed.Data.CurrentOpenedBonusAllGiftsNum = 1;
        var seen = new HashSet<int>();
        for (int set = 0; set < 60; set++)
        {
            foreach (BonusGifts gift in bed.Tab.bonusGifts)
            {
                // Calling the handler directly skips the pointer and the time steps, so all 480
                // draws run back to back.
                gift.OnClicked();
                seen.Add(gift.value);
            }
        }
        // The offset covers -5 to 5 inclusive, which is 11 values from 95 to 105. The draws are
        // random, but with 480 of them a missing value is very unlikely as long as they are evenly
        // spread.
        Assert.Equal(Enumerable.Range(95, 11), seen.Order());
    }

    [Fact]
    public void ARestartMidSetKeepsTheSetAndPaysItOnlyOnce()
    {
        // Coin mode: a returning dollar player's start would bring the opening interstitial first.
        var bed = new BonusBed(dollar: false, scissors: 8);
        // Restart disposes the old bed and returns a new one, so the variable is reassigned and
        // the finally block disposes whichever bed is current.
        try
        {
            float before = bed.Balance;
            bed.ShowTab();
            // Opening out of order checks that amounts are kept per gift id: 250, 150 and 200 for
            // 5, 0 and 2.
            foreach (int id in new[] { 5, 0, 2 }) bed.Lobby.Click(bed.Gift(id));
            IReadOnlyDictionary<string, string> stored = BonusBed.StoredSet();

            bed = bed.Restart();
            // The new start must neither redraw nor rewrite anything. The zero scissors that
            // Restart passes are replaced by the saved file, so 5 remain.
            Assert.Equal(stored, BonusBed.StoredSet());
            bed.ShowTab();
            foreach (int id in new[] { 5, 0, 2 })
            {
                Assert.True(bed.Gift(id)._mask.ActiveSelf);
                Assert.Equal(General.DollarValue(BonusBed.FirstList[id]), bed.Gift(id)._valueText.Value);
            }
            Assert.False(bed.Gift(1)._mask.ActiveSelf);
            // An open gift takes no second scissors, before or after the restart.
            bed.Lobby.Click(bed.Gift(5));
            Assert.Equal(5, bed.Data.CurrentScissors);

            foreach (int id in new[] { 1, 3, 4, 6, 7 }) bed.Lobby.Click(bed.Gift(id));
            bed.Lobby.StepSeconds(6f);
            // Three gifts from the first run and five from this one pay the full 1500 together.
            Assert.Equal(before + BonusBed.FirstList.Sum(), bed.Balance);
            Assert.Equal(0, bed.Data.CurrentScissors);

            IReadOnlyDictionary<string, string> paid = BonusBed.StoredSet();
            // A second restart, now after the payout, must find nothing left to pay.
            bed = bed.Restart();
            Assert.Equal(paid, BonusBed.StoredSet());
            Assert.Equal(before + BonusBed.FirstList.Sum(), bed.Balance);
        }
        finally
        {
            bed.Dispose();
        }
    }

    [Fact]
    public void AFullSetStoredWithoutItsPayoutIsPaidOnceAtTheNextStart()
    {
        // What a stop between storing the eighth gift and paying the set leaves behind.
        using var bed = new BonusBed(dollar: false, scissors: 3, prepare: () =>
        {
            // The stored 1250 differs from the 1500 of the first list, so the balance below shows
            // that the stored total is paid, not one worked out again from the list.
            AppServices.Preferences.SetInt(GameData.CurrentCoinKey, 500);
            AppServices.Preferences.SetInt(GameData.OpenedBonusGiftsCount, 8);
            AppServices.Preferences.SetInt(GameData.OpenedBonusAllGiftsValue, 1250);
            for (int id = 0; id < BonusBed.FirstList.Length; id++) AppServices.Preferences.SetInt(BonusGifts.BonusGiftsNumPrefix + id, 1);
        });
        // The payout has already happened here, before the tab is shown or a gift tapped.
        Assert.Equal(500f + 1250f, bed.Balance);
        Assert.Equal((0, 0, 1), (bed.Data.CurrentOpenedBonusGiftsCount, bed.Data.BonusAllGiftsValue, bed.Data.CurrentOpenedBonusAllGiftsNum));
        bed.ShowTab();
        bed.Lobby.Click(bed.Gift(0));
        Assert.True(bed.Gift(0)._mask.ActiveSelf);
        // Gift 0 was stored as open, yet it costs one of the 3 scissors again, so the reset also
        // cleared the single gifts.
        Assert.Equal(2, bed.Data.CurrentScissors);
        Assert.Equal(500f + 1250f, bed.Balance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewDayThrowsAPartSetAwayUnpaid(bool restartedNextDay)
    {
        var bed = new BonusBed(dollar: false, scissors: 5);
        try
        {
            float before = bed.Balance;
            bed.ShowTab();
            foreach (int id in new[] { 1, 4, 6 }) bed.Lobby.Click(bed.Gift(id));
            Assert.Equal(1, bed.Lobby.Start.Count(DefaultConst.tree_open));

            bed.Lobby.Clock.Now = bed.Lobby.Clock.Now.Date.AddDays(1).AddHours(8);
            // The new day has to be noticed both by a fresh start and by a running game when the
            // player changes tabs.
            if (restartedNextDay) bed = bed.Restart();
            else bed.Lobby.Click(bed.Lobby.Panel._lobbyToggle);

            // The discarded set does not count as finished, which is why gift 4 below still draws
            // from the first list.
            Assert.Equal([0, 0, 0], [bed.Data.CurrentOpenedBonusGiftsCount, bed.Data.BonusAllGiftsValue, bed.Data.CurrentOpenedBonusAllGiftsNum]);
            Assert.All(bed.Tab.bonusGifts, g => Assert.False(g.IsOpen));
            Assert.Equal(before, bed.Balance);
            // Three of five scissors were spent, and they are not given back.
            Assert.Equal(2, bed.Data.CurrentScissors);

            bed.ShowTab();
            // A restarted game counts its events from zero, so its one showing gives 1; the
            // running game has shown the tab twice.
            Assert.Equal(restartedNextDay ? 1 : 2, bed.Lobby.Start.Count(DefaultConst.tree_open));
            Assert.All(bed.Tab.bonusGifts, g => Assert.False(g._mask.ActiveSelf || g._valueText.View.ActiveSelf));
            bed.Lobby.Click(bed.Gift(4));
            Assert.Equal(General.DollarValue(BonusBed.FirstList[4]), bed.Gift(4)._valueText.Value);
            Assert.Equal(1, bed.Data.CurrentOpenedBonusGiftsCount);
        }
        finally
        {
            bed.Dispose();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a theme left open on the list is not in play
    public void MidnightPassingOnTheBonusTabThrowsThePartSetAwayThere(bool themeLeftOpen)
    {
        // Starts 20 s before midnight. The first 10 s below stay within the day, and the next 15 s
        // bring the total to 25 s, past midnight.
        using var bed = new BonusBed(dollar: false, scissors: 5, now: LobbyBed.Morning.Date.AddDays(1).AddSeconds(-20));
        float before = bed.Balance;
        if (themeLeftOpen) bed.Lobby.Tap(0);
        bed.ShowTab();
        foreach (int id in new[] { 0, 3 }) bed.Lobby.Click(bed.Gift(id));

        bed.Lobby.Pass(TimeSpan.FromSeconds(10));
        // Proves that the set was still there before midnight, so its loss below comes from the
        // change of day.
        Assert.Equal(2, bed.Data.CurrentOpenedBonusGiftsCount);
        bed.Lobby.Pass(TimeSpan.FromSeconds(15));

        Assert.True(bed.Tab.View.ActiveSelf, "The bonus tab stays shown.");
        Assert.Equal((0, 0), (bed.Data.CurrentOpenedBonusGiftsCount, bed.Data.BonusAllGiftsValue));
        Assert.All(bed.Tab.bonusGifts, g => Assert.False(g.IsOpen));
        Assert.Equal(before, bed.Balance);
    }

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
