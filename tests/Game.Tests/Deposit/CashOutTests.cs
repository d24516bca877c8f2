/*
 * Drives the cash-out tab from tap to stored record and checks balance, labels and preferences
 * after it. A test builds a CashOutBed with balances, shows the tab, opens an item, types an
 * account and confirms; the panel then either takes the price and writes the item's record, or
 * refuses and leaves both alone. Dollar balances are held in cents, so 25000f is $250.00.
 * Preferences are reached through the static AppServices, so a bed is disposed before another one
 * is started. The tab has to be shown before its items are read or tapped.
 */
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Deposit;

/// <summary>
/// The cash-out tab under the pointer, on the held clock: exchanges with and without the balance, double taps, the
/// card counter and the countdown of a locked item, the lists of the two currencies, and a restart in between.
/// </summary>
public sealed class CashOutTests
{
    /// <summary>The bundled tuning's first cash item ($100.00) and first Amazon item ($5.00 for 30,000 coins).</summary>
    private const int FirstCashCents = 10000;
    /// <summary>
    /// Coin prices are whole coins, unlike the cash prices, which are in cents.
    /// </summary>
    private const int FirstAmazonCoins = 30000;

    /// <summary>
    /// Checks what a player sees before choosing anything: Zelle is preselected and the cash list
    /// is shown in place of the coin list.
    /// </summary>
    [Fact]
    public void FirstShowingListsTheCashItemsForZelleWithTheirShareOfThePrice()
    {
        // 3000 cents are $30.00, which is 30% of $100.00, 15% of $200.00, 6% of $500.00 and 3% of
        // $1,000.00.
        using var bed = new CashOutBed(dollars: 3000f);
        bed.ShowTab();

        Assert.True(bed.Tab._zelleTog.IsOn);
        Assert.True(bed.Tab.caContent.ActiveSelf);
        Assert.False(bed.Tab.coinsContent.ActiveSelf);
        Assert.Equal(["30%", "15%", "6%", "3%"], bed.Tab.caDepositItems.Select(i => i._sliderText.Value));
        Assert.Equal(["$100.00", "$200.00", "$500.00", "$1,000.00"], bed.Tab.caDepositItems.Select(i => i._valueText.Value));
        Assert.All(bed.Tab.caDepositItems, i => Assert.Equal("Zelle", BadgeName(i)));
        // Showing the tab sends its open report, and the first showing must send it once.
        Assert.Equal(1, bed.Lobby.Start.Count(Scripts.Deposit.Deposit.OpenReport));
    }

    /// <summary>The tab and the panel in both its states, for either list: every text fits, nothing leaves the canvas, every button is reachable.</summary>
    [Theory]
    [InlineData(false, 25000f, 0)]
    [InlineData(false, 2500f, 0)]
    [InlineData(true, 0f, 40000)]
    [InlineData(true, 0f, 12345)]
    public void TheTabAndThePanelAreSound(bool amazon, float dollars, int coins)
    {
        // The rows pair a balance above the first item's price with one below it: 25000 and 2500
        // cents against 10000, then 40000 and 12345 coins against 30000. The panel is thus laid
        // out in both its states for both lists.
        using var bed = new CashOutBed(dollars, coins);
        bed.ShowTab();
        if (amazon) bed.Choose(t => t._amazonTog);
        // The tab is checked before the panel opens, because the panel is then checked as a screen
        // of its own.
        Layouts.ScreenChecks.AssertSound(bed.Lobby.Start.Bed.Scene, bed.Tab.View);

        bed.Open((amazon ? bed.Tab.coinsDepositItems : bed.Tab.caDepositItems)[0]);
        Layouts.ScreenChecks.AssertSound(bed.Lobby.Start.Bed.Scene, bed.Panel.View);
    }

    /// <summary>
    /// Follows one successful exchange through its effects: the panel text, the deduction, the
    /// record, the locked look, the sound and the running countdown.
    /// </summary>
    [Fact]
    public void AnExchangeWithEnoughBalanceDeductsOnceAndLocksTheItemWithItsCounterAndCountdown()
    {
        using var bed = new CashOutBed(dollars: 25000f);
        DepositItem first = bed.ShowFirstCashItem();
        bed.Open(first);
        Assert.True(bed.Panel._enough.ActiveSelf);
        Assert.False(bed.Panel._notEnough.ActiveSelf);
        Assert.Equal("Congratulations! Your balance reaches\n$100.00. Time to transfer it to Zelle.\nPlease enter your account.", bed.Panel._enoughText.Value);
        Assert.Equal("100%", bed.Panel._sliderText.Value);

        bed.Type(CashOutBed.Account);
        // The second tap lands while the panel is still closing, so the confirm has to ignore it
        // by itself; otherwise the price would be taken twice.
        bed.Confirm(taps: 2);

        // 25000 - 10000 leaves 15000 cents; a double deduction would leave 5000.
        Assert.Equal(25000f - FirstCashCents, bed.Data.CurrentDollar);
        Assert.False(bed.Panel.View.ActiveSelf);
        // A record is the time of the exchange, an underscore and the number of the service, here
        // 1 for Zelle. The time can be compared exactly because stepping frames does not move the
        // held clock.
        Assert.Equal($"{Scripts.Lobby.LocalDay.Now}_1", first.Record);
        Assert.True(first._isExchanged.ActiveSelf && first._mask.ActiveSelf);
        Assert.False(first._notExchanged.ActiveSelf);
        Assert.Equal("Scratch <color=#17E7DB>0</color>/77 cards", first._scratchCardsText.Value);
        Assert.Equal("24h:00m:00s", first._countDownText.Value);
        // One sound also proves that the second tap did not run the exchange again.
        Assert.Single(bed.Lobby.Start.Bed.AudioDevice.OneShots, s => s.Clip.Name == ExchangePanel.ExchangeSound);

        // Pass moves the clock as well as the frames, so two seconds come off the full 24 hours.
        bed.Lobby.Pass(TimeSpan.FromSeconds(2));
        Assert.Equal("23h:59m:58s", first._countDownText.Value);
        // The other items are untouched, and the locked one opens nothing more.
        Assert.All(bed.Tab.caDepositItems.Skip(1), i => Assert.False(i.IsExchanged));
        // Open also waits out the pop time, so a panel that did appear would be visible by the
        // next check.
        bed.Open(first);
        Assert.False(bed.Panel.View.ActiveSelf);
        Assert.Equal(25000f - FirstCashCents, bed.Data.CurrentDollar);
    }

    [Fact]
    public void WithoutEnoughBalanceThePanelSaysWhatIsMissingAndNothingIsDeductedOrLocked()
    {
        // $25.00 against a price of $100.00 leaves $75.00 to collect and fills the slider to 25%.
        using var bed = new CashOutBed(dollars: 2500f);
        DepositItem first = bed.ShowFirstCashItem();
        bed.Open(first);

        Assert.False(bed.Panel._enough.ActiveSelf);
        Assert.True(bed.Panel._notEnough.ActiveSelf);
        Assert.Equal("Your withdrawal amount is $100.00.\nCollect <color=#8CFF9E>$75.00</color> more\nto cash out.", bed.Panel._notEnoughText.Value);
        Assert.Equal("25%", bed.Panel._sliderText.Value);
        // No confirm button to tap; the panel's own button leads back.
        Assert.False(bed.Panel._sure.View.ActiveInHierarchy);
        // Leaving through the cancel button must not touch the balance or write a record, which
        // the checks below read after the close has finished.
        bed.Lobby.Click(bed.Panel._cancel);
        bed.Lobby.StepSeconds(CashOutBed.PanelSeconds);

        Assert.False(bed.Panel.View.ActiveSelf);
        Assert.Equal(2500f, bed.Data.CurrentDollar);
        Assert.False(first.IsExchanged);
        Assert.True(first._notExchanged.ActiveSelf);
    }

    /// <summary>
    /// The balance is checked again at the confirm, not only when the panel opens. The lock depends
    /// on the deduction succeeding, so a refused deduction must leave no record.
    /// </summary>
    [Fact]
    public void ADeductionRefusedAtTheConfirmLocksNothingAndShowsWhatIsMissing()
    {
        // The balance equals the price exactly, which still counts as enough and opens the panel
        // with its account field.
        using var bed = new CashOutBed(dollars: FirstCashCents);
        DepositItem first = bed.ShowFirstCashItem();
        bed.Open(first);
        bed.Type(CashOutBed.Account);
        // Spent elsewhere while the panel was open.
        Assert.True(Singleton<GeneralMethod>.Instance.SetDollar(-1f));
        // The balance is now 9999 cents, one short. The panel stays open and changes to its other
        // state, asking for the missing $0.01.
        bed.Confirm();

        Assert.Equal(FirstCashCents - 1f, bed.Data.CurrentDollar);
        Assert.False(first.IsExchanged);
        Assert.True(bed.Panel.View.ActiveSelf);
        Assert.True(bed.Panel._notEnough.ActiveSelf);
        Assert.Equal("Your withdrawal amount is $100.00.\nCollect <color=#8CFF9E>$0.01</color> more\nto cash out.", bed.Panel._notEnoughText.Value);
        Assert.DoesNotContain(bed.Lobby.Start.Bed.AudioDevice.OneShots, s => s.Clip.Name == ExchangePanel.ExchangeSound);
    }

    /// <summary>
    /// The record is looked up at the confirm too. The balance would cover the price here, so only
    /// the existing record can stop the deduction.
    /// </summary>
    [Fact]
    public void AConfirmForAnItemThatGotItsRecordMeanwhileDeductsNothing()
    {
        using var bed = new CashOutBed(dollars: 25000f);
        DepositItem first = bed.ShowFirstCashItem();
        bed.Open(first);
        bed.Type(CashOutBed.Account);
        // Exchanged in the meantime: the record is there before this panel's confirm.
        AppServices.Preferences.SetString(first.DepositItemCountTimeKey, "1773133200_2");
        // The item reads its record from the preferences, so the value written there counts
        // without a refresh of the tab.
        bed.Confirm();

        Assert.Equal(25000f, bed.Data.CurrentDollar);
        Assert.Equal("1773133200_2", first.Record);
    }

    /// <summary>
    /// An untouched field gets the message for an empty account, while three typed spaces get the
    /// one for a refused account.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not an account!")]
    public void AnAccountNoServiceCouldTakeIsRefusedWithATipAndNothingIsDeducted(string account)
    {
        using var bed = new CashOutBed(dollars: 25000f);
        DepositItem first = bed.ShowFirstCashItem();
        bed.Open(first);
        // For the empty row the field is not even tapped, so the confirm meets it as the panel
        // opened it.
        if (account.Length > 0) bed.Type(account);
        bed.Confirm();

        Assert.True(bed.Panel.View.ActiveSelf);
        Assert.Equal(account.Length == 0 ? ExchangePanel.EmptyAccountMessage : CashOutAccount.RefusedMessage, bed.Panel._accountTip.Value);
        Assert.Equal(25000f, bed.Data.CurrentDollar);
        Assert.False(first.IsExchanged);

        // The tip stays while the account is still refused, and goes as soon as a good one is typed.
        bed.Type("@");
        // Adding "@" still leaves text that is no account, so typing alone must not clear the tip.
        Assert.NotEqual("", bed.Panel._accountTip.Value);
        // The refused text is removed first, so that the good account stands alone in the field.
        bed.Panel._inputField.Text = "";
        bed.Type(CashOutBed.Account);
        Assert.Equal("", bed.Panel._accountTip.Value);
    }

    [Fact]
    public void TheAccountFieldHoldsABoundedTextAndTheLogShowsItOnlyMasked()
    {
        using var bed = new CashOutBed(dollars: 25000f);
        bed.ShowTab();
        bed.Open(bed.Tab.caDepositItems[0]);
        // Twenty characters more than the limit are typed; the field drops the excess instead of
        // refusing the whole text.
        bed.Type(new string('a', CashOutAccount.MaxLength + 20));
        Assert.Equal(CashOutAccount.MaxLength, bed.Panel._inputField.Text.Length);

        // The field is full at this point, so it has to be emptied before the real account fits.
        bed.Panel._inputField.Text = "";
        bed.Type(CashOutBed.Account);
        bed.Confirm();

        // The exchange logs a single info line. The masked account must be in it, and the check
        // after that searches the log lines of all levels for the plain one.
        string line = Assert.Single(bed.Lobby.Start.Bed.LogsAt(LogLevel.Info), l => l.StartsWith("Cash-out exchange", StringComparison.Ordinal));
        Assert.Contains(CashOutAccount.Mask(CashOutBed.Account), line, StringComparison.Ordinal);
        Assert.DoesNotContain(bed.Lobby.Start.Bed.Logs, l => l.Text.Contains(CashOutBed.Account, StringComparison.Ordinal));
    }

    /// <summary>
    /// The cash services share one list of items. An exchange through Venmo therefore locks the
    /// same item under PayPal, and the locked item keeps the badge of the service that took it.
    /// </summary>
    [Fact]
    public void ACashItemExchangedForOneServiceIsLockedForTheOthersWithItsBadge()
    {
        using var bed = new CashOutBed(dollars: 25000f);
        bed.ShowTab();
        bed.Choose(t => t._venmoTog);
        bed.Exchange(bed.Tab.caDepositItems[1]);

        bed.Choose(t => t._paypalTog);
        // Only the unlocked items follow the chosen service; index 1 stays with Venmo, whose
        // number 2 ends the record.
        Assert.Equal(["PayPal", "Venmo", "PayPal", "PayPal"], bed.Tab.caDepositItems.Select(BadgeName));
        Assert.True(bed.Tab.caDepositItems[1]._isExchanged.ActiveSelf);
        Assert.EndsWith("_2", bed.Tab.caDepositItems[1].Record, StringComparison.Ordinal);
        // The second item costs $200.00, so 20000 of the 25000 cents go and 5000 remain.
        Assert.Equal(25000f - 20000f, bed.Data.CurrentDollar);
    }

    /// <summary>
    /// The two lists draw on separate balances, and a refresh caused by one must leave the prices
    /// of the other in their own currency.
    /// </summary>
    [Fact]
    public void AnAmazonExchangeIsPaidInCoinsAndTheCashItemsKeepReadingTheirOwnPrices()
    {
        // Both balances are set, so a price taken from the wrong one would show up in the checks
        // after the exchange.
        using var bed = new CashOutBed(dollars: 3000f, coins: 40000);
        bed.ShowTab();
        bed.Choose(t => t._amazonTog);
        Assert.False(bed.Tab.caContent.ActiveSelf);
        Assert.True(bed.Tab.coinsContent.ActiveSelf);
        DepositItem first = bed.Tab.coinsDepositItems[0];
        // Coin items show the balance over the price, where cash items show a percentage.
        Assert.Equal("40,000/30,000", first._sliderText.Value);
        Assert.Equal("$5.00", first._valueText.Value);

        bed.Open(first);
        Assert.Equal("Congratulations! Your coins reach\n30,000. Time to transfer $5.00 to Amazon.\nPlease enter your account.", bed.Panel._enoughText.Value);
        bed.Type("+1 (555) 010-2000");
        bed.Confirm();

        // 40000 - 30000 leaves 10000 coins, and the dollars stay as they were.
        Assert.Equal(40000 - FirstAmazonCoins, bed.Data.CurrentCoin);
        Assert.Equal(3000f, bed.Data.CurrentDollar);
        Assert.EndsWith("_5", first.Record, StringComparison.Ordinal);
        Assert.Equal("Amazon", BadgeName(first));
        // The refresh after the exchange reaches the cash items too: they stay in dollars, never a coin price of 0.
        Assert.Equal(["30%", "15%", "6%", "3%"], bed.Tab.caDepositItems.Select(i => i._sliderText.Value));
        Assert.All(bed.Tab.caDepositItems, i => Assert.Equal("Zelle", BadgeName(i)));

        // With 10,000 coins left and 50,000 still to collect, the second item's price comes to
        // 60,000 coins.
        bed.Open(bed.Tab.coinsDepositItems[1]);
        Assert.Equal("Your withdrawal amount is $10.00.\nCollect <color=#8CFF9E>50,000</color> more coins\nto cash out.", bed.Panel._notEnoughText.Value);
    }

    /// <summary>
    /// Scratched cards gather in tempCardsCount while the tab is hidden. Showing the tab moves them
    /// to the locked item and sets the count back to 0, which is why the same card isn't counted
    /// twice.
    /// </summary>
    [Fact]
    public void CardsScratchedWhileTheTabWasHiddenCountOnceOnTheLockedItemsUpTo77()
    {
        // The exchange comes first because only a locked item collects cards; the unlocked ones
        // are checked to stay at 0.
        using var bed = new CashOutBed(dollars: 25000f);
        DepositItem first = bed.ShowFirstCashItem();
        bed.Exchange(first);
        bed.ShowLobbyTab();
        // A losing card: a dollar win would hold the lobby behind its win panel until collected.
        Theme1 theme = (Theme1)bed.Data.Themes[0];
        theme.rewardCountsList.Clear();
        theme.rewardCountsList.Add(new RewardCount(0, 1));

        bed.Lobby.Tap(0);
        bed.Lobby.PlayCard();
        bed.Lobby.Click(bed.Lobby.Panel._closeThemeBtn);
        Assert.Equal(1, bed.Data.tempCardsCount);
        bed.ShowTab();
        Assert.Equal(1, first.CardsCount);
        Assert.Equal("Scratch <color=#17E7DB>1</color>/77 cards", first._scratchCardsText.Value);
        Assert.Equal(0, bed.Data.tempCardsCount);
        Assert.All(bed.Tab.caDepositItems.Skip(1), i => Assert.Equal(0, i.CardsCount));

        // A second showing without new cards (the header's money button) adds nothing; many cards stop at 77.
        bed.Lobby.Click(bed.Lobby.Panel._dollarBtn);
        // The money button shows the tab again, but the waiting count is already 0.
        Assert.Equal(1, first.CardsCount);
        bed.ShowLobbyTab();
        // The item already holds 1 card, so 80 more would make 81; it stops at CardTarget, which
        // is 77.
        bed.Data.tempCardsCount = 80;
        bed.ShowTab();
        Assert.Equal(DepositItem.CardTarget, first.CardsCount);
    }

    /// <summary>
    /// The end of the countdown only hides its label. The record stays, so the item can't be
    /// exchanged a second time.
    /// </summary>
    [Fact]
    public void TheCountdownEndsADayAfterTheExchangeAndTheItemStaysLocked()
    {
        using var bed = new CashOutBed(dollars: 25000f);
        DepositItem first = bed.ShowFirstCashItem();
        bed.Exchange(first);

        // Advance moves the clock without running frames, leaving 3 seconds of the day. The frames
        // stepped next let the label catch up and take nothing off those 3 seconds.
        bed.Lobby.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(3));
        bed.Lobby.StepSeconds(1.1f);
        Assert.Equal("00h:00m:03s", first._countDownText.Value);
        // Five seconds carry the clock 2 seconds past the end of the countdown.
        bed.Lobby.Pass(TimeSpan.FromSeconds(5));

        Assert.False(first._countDownText.View.ActiveSelf);
        Assert.True(first.IsExchanged);
        Assert.True(first._isExchanged.ActiveSelf);
    }

    /// <summary>
    /// Copies the preferences of a running game and starts a second game on them. One item is
    /// exchanged and another only has its account typed, so the first must come back locked and the
    /// second open.
    /// </summary>
    [Fact]
    public void ARestartInBetweenKeepsTheStoredStateAndPaysNothingTwice()
    {
        // The GUID keeps runs from sharing a file. File.Copy creates no folders, so the folder
        // must exist by the time of the copy.
        string saved = Path.Combine(Path.GetTempPath(), "scratchcards-tests", Guid.NewGuid().ToString("N") + ".json");
        // These are the record and card keys of four cash items and three coin items, plus both
        // balances: 16 keys.
        string[] keys = [.. Keys("IsNotAmazon", 4), .. Keys("IsAmazon", 3), "CurrentDollarKey", "CurrentCoinKey"];
        Dictionary<string, string> before;
        string record;
        // The first game is disposed at the end of this block, before the second one replaces the
        // shared preferences.
        using (var bed = new CashOutBed(dollars: 25000f, coins: 40000))
        {
            bed.ShowTab();
            bed.Exchange(bed.Tab.caDepositItems[0]);
            bed.ShowLobbyTab();
            bed.Data.tempCardsCount = 5;
            // This showing moves the 5 waiting cards to the locked item, so they are stored with
            // it before the copy.
            bed.ShowTab();
            // The panel was open, the account typed, when the game went down.
            bed.Open(bed.Tab.caDepositItems[1]);
            bed.Type(CashOutBed.Account);
            record = bed.Tab.caDepositItems[0].Record;
            before = Stored(keys);
            // The copy is taken while the game is still up, so nothing done on disposal can get
            // into it.
            File.Copy(bed.PreferencesFile, saved);
        }
        try
        {
            using var again = new CashOutBed(preferencesFrom: saved);
            // Compared before the tab is shown, so that a change made by the start itself would be
            // caught here. The same comparison at the end covers showing the tab and tapping the
            // locked item.
            Assert.Equal(before, Stored(keys));
            again.ShowTab();
            DepositItem first = again.Tab.caDepositItems[0];
            Assert.Equal(record, first.Record);
            Assert.Equal("Scratch <color=#17E7DB>5</color>/77 cards", first._scratchCardsText.Value);
            Assert.False(again.Tab.caDepositItems[1].IsExchanged);
            again.Open(first);
            Assert.False(again.Panel.View.ActiveSelf);
            Assert.Equal(before, Stored(keys));
        }
        finally
        {
            File.Delete(saved);
        }
    }

    /// <summary>
    /// Keys("IsAmazon", 3) gives IsAmazon_0, IsAmazon_Cards_0, IsAmazon_1 and so on: a record key
    /// and a card key for each index.
    /// </summary>
    private static IEnumerable<string> Keys(string prefix, int count) =>
        Enumerable.Range(0, count).SelectMany(i => new[] { $"{prefix}_{i}", $"{prefix}_Cards_{i}" });

    /// <summary>
    /// Reads a key as text, whole number and float at once, so the comparison needs no knowledge of
    /// its type. A missing key becomes "absent" and so differs from one stored as zero.
    /// </summary>
    private static Dictionary<string, string> Stored(IEnumerable<string> keys) =>
        keys.ToDictionary(k => k, k => AppServices.Preferences.HasKey(k) ? AppServices.Preferences.GetString(k, "?") + "|" + AppServices.Preferences.GetInt(k, -1)
            + "|" + AppServices.Preferences.GetFloat(k, -1f) : "absent");

    /// <summary>
    /// The service is read from the text under the item's icon. A badge without a "Name" child
    /// holding a Text makes the test fail with an exception.
    /// </summary>
    private static string BadgeName(DepositItem item) => item._icon.View.Find("Name")!.GetComponent<Engine.Widgets.Text>()!.Value;
}
