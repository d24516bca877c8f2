/*
 * Checks how the game's saved state is stored, reloaded and filled from an encoded configuration
 * text. The tests reach the state through the Data singleton, which works on the preference store
 * that AppServices currently holds. Restart swaps both the singleton and the store over the same
 * folder, so whatever a test sees afterwards must have been read back from disk. One group of
 * tests covers saving, rollback, damaged balances and the play mode. The other loads texts built
 * by ConfigTexts and checks that a good one fills the tables, while a bad one changes nothing and
 * logs one error. The test bed supplies the folder and the captured log.
 */
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Storage;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Data;

public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// The setting given here must turn up as appViewID in the state, and FirstStartHasTheDefaults
    /// also checks that it stays out of the log.
    /// </summary>
    private readonly GameTestBed _bed = new(new Dictionary<string, string?> { ["Attribution:AppToken"] = "tok123456789" });

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Looked up again at each use, so after Restart this yields the new object, while a local
    /// variable taken earlier still holds the old one.
    /// </summary>
    private static GameData Data => Singleton<GameData>.Instance;

    /// <summary>A new process over the same storage folder.</summary>
    private static GameData Restart(string storageFolder)
    {
        // The old object has to go before Data is read again; otherwise the return would hand back
        // the same instance with its values still in memory, and nothing would prove that they
        // reached the disk.
        Singleton<GameData>.DestroyInstance();
        AppServices.Preferences = PreferenceStore.Open(storageFolder);
        return Data;
    }

    [Fact]
    public void FirstStartHasTheDefaults()
    {
        GameData data = Data;

        Assert.Equal(
            [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            [data.CurrentCoin, data.CurrentScissors, data.CurrentOpenedBonusGiftsCount, data.CurrentOpenedBonusAllGiftsNum,
             data.BonusAllGiftsValue, data.UnLockedThemeID, data.IsGuide, data.SubmitShow, data.BGMValue,
             data.AdsShowedTotal, data.ScratchCountTotal, data.tempCardsCount, data.ScratchMaxTotal]);
        Assert.Equal(0f, data.CurrentDollar);
        Assert.Equal("0", data.NowDate24Time);
        // False, although a stored 0 reads as true (see PlayModeIsReadFromTheStoreAtEveryUse): a
        // fresh store must not be treated as if the key held 0.
        Assert.False(data.IsDollar);
        Assert.Equal(86400, data.countDownTime);
        Assert.Equal(AppServices.Device.DeviceId, data.uuid);
        Assert.Equal("tok123456789", data.appViewID);
        // Before a text is mapped, themeRefreshes is an empty list but a theme's reward list is
        // null, so early readers have to handle the two differently.
        Assert.Empty(data.themeRefreshes);
        Assert.Null(data.theme1.rewardItemsList);
        // The value is checked to be in the state just above, so this proves that it was taken
        // over without being written to any log entry.
        Assert.DoesNotContain(_bed.Logs, l => l.Text.Contains("tok123456789", StringComparison.Ordinal));
    }

    [Fact]
    public void ABatchThatCannotBeSavedLeavesTheStateAsItWasBefore()
    {
        GameData data = Data;
        // Saved while the file can still be written, so 10 is the value that both the state and
        // the store have to fall back to.
        data.CurrentCoin = 10;
        string file = AppServices.Preferences.FilePath;
        // A folder where the file goes: the batch's save fails.
        File.Delete(file);
        // Needs the delete before it, because a directory cannot be created under the name of an
        // existing file.
        Directory.CreateDirectory(file);

        // Leaving this block ends the batch and triggers the save. The failure must not escape as
        // an exception, or the asserts below would not be reached; instead the coins go 10, 25, 10
        // and the scratch count 0, 3, 0.
        using (ExtString.Batch())
        {
            data.CurrentCoin = 25;
            data.ScratchCountTotal = 3;
        }

        Assert.Equal(10, data.CurrentCoin);
        Assert.Equal(0, data.ScratchCountTotal);
        // Asks the store itself: undoing only the properties would leave 25 waiting there for the
        // next successful save.
        Assert.Equal(10, AppServices.Preferences.GetInt(GameData.CurrentCoinKey));
        Directory.Delete(file);
    }

    /// <summary>
    /// Keys are written out as literals instead of taken from GameData's constants, so changing a
    /// constant fails here before it orphans the values in players' saves. Some keys differ from
    /// their property's name, such as SetBgmValueKey for BGMValue. A new persisted int property
    /// needs a row of its own, since the restart test walks this table.
    /// </summary>
    private static readonly (string Key, Action<GameData, int> Set, Func<GameData, int> Get)[] IntProperties =
    [
        ("CurrentCoinKey", (d, v) => d.CurrentCoin = v, d => d.CurrentCoin),
        ("CurrentScissorsKey", (d, v) => d.CurrentScissors = v, d => d.CurrentScissors),
        ("OpenedBonusGiftsCount", (d, v) => d.CurrentOpenedBonusGiftsCount = v, d => d.CurrentOpenedBonusGiftsCount),
        ("OpenedBonusAllGiftsNum", (d, v) => d.CurrentOpenedBonusAllGiftsNum = v, d => d.CurrentOpenedBonusAllGiftsNum),
        ("OpenedBonusAllGiftsValue", (d, v) => d.BonusAllGiftsValue = v, d => d.BonusAllGiftsValue),
        ("UnLockedThemeKey", (d, v) => d.UnLockedThemeID = v, d => d.UnLockedThemeID),
        ("SetBgmValueKey", (d, v) => d.BGMValue = v, d => d.BGMValue),
        ("IsGuideKey", (d, v) => d.IsGuide = v, d => d.IsGuide),
        ("SubmitShowKey", (d, v) => d.SubmitShow = v, d => d.SubmitShow),
        ("AdsShowedTotal", (d, v) => d.AdsShowedTotal = v, d => d.AdsShowedTotal),
        ("ScratchCountTotalKey", (d, v) => d.ScratchCountTotal = v, d => d.ScratchCountTotal),
    ];

    [Fact]
    public void EverySetterWritesItsKeyAndSurvivesARestart()
    {
        GameData data = Data;
        for (int i = 0; i < IntProperties.Length; i++)
        {
            // Gives each property a different value, 2, 9, 16 and so on up to 72, so two
            // properties that share or swap a key cannot both read back correctly.
            IntProperties[i].Set(data, 2 + i * 7);
        }
        data.CurrentDollar = 12.5f;
        data.NowDate24Time = "1735689600";
        data.IsDollar = true;
        // This and the next value are set only to show that they are not persisted: 4 and 9 must
        // be 0 again after the restart.
        data.tempCardsCount = 4;
        data.ScratchMaxTotal = 9;

        for (int i = 0; i < IntProperties.Length; i++)
        {
            // The int.MinValue fallback matches none of the written values, so a missing key fails
            // the comparison.
            Assert.Equal(2 + i * 7, AppServices.Preferences.GetInt(IntProperties[i].Key, int.MinValue));
        }
        // This counter's key lacks the Key ending that most others have; writing it under the
        // longer name would lose the count held in existing saves.
        Assert.False(AppServices.Preferences.HasKey("AdsShowedTotalKey"));

        GameData restarted = Restart(_bed.StorageFolder);

        // Guards the checks below: with the same instance they would pass on values that were
        // still in memory.
        Assert.NotSame(data, restarted);
        for (int i = 0; i < IntProperties.Length; i++)
        {
            Assert.Equal(2 + i * 7, IntProperties[i].Get(restarted));
        }
        Assert.Equal(12.5f, restarted.CurrentDollar);
        Assert.Equal("1735689600", restarted.NowDate24Time);
        Assert.True(restarted.IsDollar);
        Assert.Equal(0, restarted.tempCardsCount);
        Assert.Equal(0, restarted.ScratchMaxTotal);
    }

    /// <summary>
    /// Each row spoils one balance and names its key, so that the warning can be matched to it. NaN
    /// and positive infinity have rows of their own because a plain "less than zero" check lets
    /// both through.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>> DamagedBalances => new()
    {
        { "CurrentCoinKey", store => store.SetInt("CurrentCoinKey", -5) },
        { "CurrentScissorsKey", store => store.SetInt("CurrentScissorsKey", int.MinValue) },
        { "CurrentDollarKey", store => store.SetFloat("CurrentDollarKey", -0.5f) },
        { "CurrentDollarKey", store => store.SetFloat("CurrentDollarKey", float.NaN) },
        { "CurrentDollarKey", store => store.SetFloat("CurrentDollarKey", float.PositiveInfinity) },
        { "CurrentDollarKey", store => store.SetFloat("CurrentDollarKey", float.NegativeInfinity) },
    };

    [Theory]
    [MemberData(nameof(DamagedBalances))]
    public void AStoredBalanceThatCannotBeOneReadsAsZeroWithOneWarning(string key, Action<PreferenceStore> damage)
    {
        damage(AppServices.Preferences);
        // The setters check nothing, so a counter that is not a balance keeps what it holds.
        Data.UnLockedThemeID = -3;
        // Taken after the access to Data above, which may itself have loaded the damaged value and
        // logged a warning. Only the warnings of the restart are to be counted.
        int warningsBefore = _bed.LogsAt(LogLevel.Warning).Count();

        GameData restarted = Restart(_bed.StorageFolder);

        // The two balances that were not damaged were never written, so all three are expected to
        // be zero in every row.
        Assert.Equal((0, 0f, 0), (restarted.CurrentCoin, restarted.CurrentDollar, restarted.CurrentScissors));
        // Negative values are corrected only for balances. This one comes back as stored, and the
        // single warning below shows that it raised none.
        Assert.Equal(-3, restarted.UnLockedThemeID);
        string warning = Assert.Single(_bed.LogsAt(LogLevel.Warning).Skip(warningsBefore));
        Assert.Contains($"\"{key}\"", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ExistingSavesReadBackTheSame()
    {
        // A save written before: every persisted key, under its stored type.
        PreferenceStore store = AppServices.Preferences;
        // The largest int is a valid balance and must load unchanged, not be mistaken for damage.
        store.SetInt("CurrentCoinKey", 2147483647);
        // A float has no exact 16777217, so the literal rounds to 16777216 here and in the check
        // below; what is tested is that this float comes back bit for bit.
        store.SetFloat("CurrentDollarKey", 16777217f);
        store.SetInt("CurrentScissorsKey", 7);
        store.SetInt("OpenedBonusGiftsCount", 3);
        store.SetInt("OpenedBonusAllGiftsNum", 2);
        store.SetInt("OpenedBonusAllGiftsValue", 450);
        store.SetInt("UnLockedThemeKey", 4);
        store.SetString("NowDate24TimeKey", "1766620800");
        store.SetInt("SetBgmValueKey", 1);
        store.SetInt("IsGuideKey", 1);
        store.SetInt("SubmitShowKey", 1);
        store.SetInt("AdsShowedTotal", 31);
        store.SetInt("ScratchCountTotalKey", 120);

        GameData data = Restart(_bed.StorageFolder);

        Assert.Equal(
            [2147483647, 7, 3, 2, 450, 4, 1, 1, 1, 31, 120],
            [data.CurrentCoin, data.CurrentScissors, data.CurrentOpenedBonusGiftsCount, data.CurrentOpenedBonusAllGiftsNum,
             data.BonusAllGiftsValue, data.UnLockedThemeID, data.BGMValue, data.IsGuide, data.SubmitShow,
             data.AdsShowedTotal, data.ScratchCountTotal]);
        Assert.Equal(16777217f, data.CurrentDollar);
        Assert.Equal("1766620800", data.NowDate24Time);
        // Covers the whole run of the test, so none of the values above, including the largest
        // int, may be reported as damaged.
        Assert.Empty(_bed.LogsAt(LogLevel.Warning));
    }

    [Fact]
    public void PlayModeIsReadFromTheStoreAtEveryUse()
    {
        GameData data = Data;

        data.IsDollar = true;
        // The stored flag is the reverse of the property: true is kept as 0 and false as 1. The
        // fallback of -1 tells a written 0 from a missing key.
        Assert.Equal(0, AppServices.Preferences.GetInt(GameData.IsNatureKey, -1));
        Assert.True(data.IsDollar);

        data.IsDollar = false;
        Assert.Equal(1, AppServices.Preferences.GetInt(GameData.IsNatureKey, -1));
        Assert.False(data.IsDollar);

        // Attribution writes the key directly; the next read already sees it.
        AppServices.Preferences.SetInt(GameData.IsNatureKey, -3);
        // No restart lies between the write and this read, so a cached mode would still say false.
        // It also shows that -3 counts as dollar mode, just as 0 does.
        Assert.True(data.IsDollar);
    }

    [Fact]
    public void TheBundledTextMapsEveryTable()
    {
        GameData data = Data;

        Assert.True(data.LoadLotteryJsonData(ConfigTexts.Bundled));

        Assert.Equal(0.15f, data.bigWinProbability, 6);
        Assert.Equal(5, data.scratchMaxCount);
        Assert.Equal(20, data.goodCount);
        // The entry is compared whole, five dots followed by the goodCount of 20, so a change to
        // that log line fails here.
        Assert.Contains(".....20", _bed.LogsAt(LogLevel.Info));
        Assert.Equal(1000, data.theme1.top);
        // A reward item holds type, count and weight, in the order of the three parallel lists it
        // is built from.
        Assert.Equal(new RewardItem(RewardsType.Dollar, 1, 1646), data.theme1.rewardItemsList[0]);
        Assert.Equal(new RewardItem(RewardsType.Scissors, 1, 4484), data.theme1.rewardItemsList[8]);
        // Pairs of value and weight; the weights 5600, 3300, 900 and 200 add up to 10000.
        Assert.Equal([new(0, 5600), new(1, 3300), new(2, 900), new(3, 200)], data.theme1.rewardCountsList);
        Assert.Equal(8, data.bonusData.bonusCount);
        Assert.Equal(10, data.bonusData.range);
        Assert.Equal([150, 100, 200, 150, 100, 250, 150, 400], data.bonusData.firstDollarValueList);
        Assert.Equal(ThemeCatalogue.Count, data.themeRefreshes.Count);
        // The list follows the theme numbers from zero, so index 8 holds theme 9.
        Assert.Equal(new ThemeRefresh(9, 86400, 10000), data.themeRefreshes[8]);
        Assert.Equal(60, data.bubbleData.intervalScratch);
        Assert.Equal(15, data.bubbleData.holdTimeScratch);
        Assert.Equal(new BubbleDataItem(10000, 50), data.bubbleData.bubbleDataItems[1]);
        Assert.Equal([1, 10, 50, 150], data.adsOpen.insertCardScratch);
        Assert.Equal(3, data.adsOpen.cardCountScratch);
        Assert.Equal([150, 300, 450], data.adsOpen.cardRetainRateScratch);
        Assert.Equal([150, 0, 80, 120], data.adsOpen.closeRetainRateScratch);
    }

    [Fact]
    public void MappingReadsElementZeroSplitsDepositsAndKeepsThemeTwoApart()
    {
        GameData data = Data;
        // Edited swaps the named lists and leaves the rest of the bundled text as it is. Second
        // elements such as 999 and 99 are decoys: a mapping that reads anything but element 0 of
        // these lists gives a wrong number below.
        string text = ConfigTexts.Edited(
            ("generalConfig.bigWinRateList", "[150, 999]"),
            ("generalConfig.levelCardsList", "[12, 99]"),
            ("theme3Config.topList", "[700, 1]"),
            ("bonusConfig.bonusDollarList", "[11, 12, 13, 14, 15, 16, 17, 18, 19, 20]"),
            ("depositConfig.depositCoinList", "[0, 0, 1, 5]"),
            ("depositConfig.depositValueList", "[500, 1000, 2000, 3000]"),
            ("theme2Config.singleItemTypeList", "[3003]"),
            ("theme2Config.singleItemCountList", "[1]"),
            ("theme2Config.singleItemWeightList", "[7]"));

        Assert.True(data.LoadLotteryJsonData(text));

        // 150 is in thousandths, which makes 0.15; six decimals are compared because a float
        // cannot hold that value exactly.
        Assert.Equal(0.15f, data.bigWinProbability, 6);
        Assert.Equal(12, data.scratchMaxCount);
        Assert.Equal(700, data.theme3.top);
        // Stays 8 although the dollar list now has ten entries, so the count is not taken from
        // that list's length.
        Assert.Equal(8, data.bonusData.bonusCount);
        Assert.Equal(10, data.bonusData.dollarValueList.Count);
        // Deposits are split by their coin number: 500 and 1000 are paired with 0 and land in ca,
        // while 2000 with 1 and 3000 with 5 land in coins. Both halves keep the order of the text.
        Assert.Equal([new(500, 0), new(1000, 0)], data.depositData.ca);
        Assert.Equal([new(2000, 1), new(3000, 5)], data.depositData.coins);
        Assert.Equal([new RewardItem(RewardsType.Scissors, 1, 7)], data.theme2.singleRewardItemsList);
        Assert.Equal([new(0, 7800), new(1, 1900), new(2, 300)], data.theme2.singleRewardCountsList);
        // Only the single item lists were edited, so the plural ones must still show their nine
        // bundled items.
        Assert.Equal(9, data.theme2.pluralRewardItemsList.Count);
        Assert.Equal(new RewardItem(RewardsType.Dollar, 1, 1272), data.theme2.pluralRewardItemsList[0]);
        Assert.Equal([new(0, 8800), new(1, 1200)], data.theme2.pluralRewardCountsList);
    }

    [Fact]
    public void EveryThemeMapsItsOwnTablesAndLimits()
    {
        GameData data = Data;
        // Each theme gets its own top, 103 for theme 3 for example, so a theme mapped from its
        // neighbour's table is noticed. The cast to a nullable string fits the tuples to Edited,
        // where a null value removes the list, as BadTexts does.
        string text = ConfigTexts.Edited(
            [.. ThemeCatalogue.All.Select(theme => ($"{theme.TableKey}.topList", (string?)$"[{100 + theme.Number}]")),
            ("theme3Config.maxScoreList", "[9]"),
            ("theme4Config.numberLimitList", "[20]"),
            ("theme6Config.numberLimitList", "[30]"),
            ("theme9Config.numberLimitList", "[31]"),
            ("theme7Config.countValueList1", "[0, 1]"), ("theme7Config.countWeightList1", "[10, 11]"),
            ("theme7Config.countValueList2", "[0, 2]"), ("theme7Config.countWeightList2", "[20, 21]"),
            ("theme7Config.countValueList3", "[0, 3]"), ("theme7Config.countWeightList3", "[30, 31]"),
            ("theme9Config.countValueList", "[0, 4]"), ("theme9Config.countWeightList", "[40, 41]"),
            ("theme9Config.doubleCountValueList", "[0, 5]"), ("theme9Config.doubleCountWeightList", "[50, 51]"),
            ("theme5Config.itemTypeList", "[3002]"), ("theme5Config.itemCountList", "[2]"),
            ("theme5Config.itemWeightList", "[55]"), ("theme5Config.countValueList", "[1]"),
            ("theme5Config.countWeightList", "[56]")]);

        Assert.True(data.LoadLotteryJsonData(text));

        Assert.Equal(ThemeCatalogue.Numbers.Select(number => 100 + number), data.Themes.Select(theme => theme.Top));
        // Compares runtime types with those the catalogue creates, which catches a theme placed in
        // another one's slot.
        Assert.Equal(ThemeCatalogue.All.Select(theme => theme.Unmapped().GetType()), data.Themes.Select(theme => theme.GetType()));
        Assert.Equal((9, 20, 30, 31), (data.theme3.MaxScore, data.theme4.NumberLimite, data.theme6.NumberLimit, data.theme9.NumberLimit));
        Assert.Equal([new(0, 10), new(1, 11)], data.theme7.rewardCountsList1);
        Assert.Equal([new(0, 20), new(2, 21)], data.theme7.rewardCountsList2);
        Assert.Equal([new(0, 30), new(3, 31)], data.theme7.rewardCountsList3);
        Assert.Equal([new(0, 40), new(4, 41)], data.theme9.singleRewardCountsList);
        Assert.Equal([new(0, 50), new(5, 51)], data.theme9.doubleRewardCountsList);
        Assert.Equal([new RewardItem(RewardsType.Coin, 2, 55)], data.theme5.rewardItemsList);
        Assert.Equal([new RewardCount(1, 56)], data.theme5.rewardCountsList);
        // Theme 8's item lists were not edited, so it keeps its nine bundled items beside the
        // changed themes.
        Assert.Equal(9, data.theme8.rewardItemsList.Count);
    }

    [Fact]
    public void ZeroThousandthsGiveNoBigWinShare()
    {
        Assert.True(Data.LoadLotteryJsonData(ConfigTexts.Edited(("generalConfig.bigWinRateList", "[0]"))));
        // Zero is a valid share and the load succeeds; it must not be treated like a missing
        // entry.
        Assert.Equal(0f, Data.bigWinProbability);
    }

    /// <summary>
    /// The rows fail at successive stages: Base64, UTF-8, JSON, then the lists themselves. In the
    /// second row 0xC3 opens a two-byte sequence that 0x28 cannot continue. The last column holds
    /// fragments that must all occur in the logged error, so the final row proves that both
    /// problems are reported together.
    /// </summary>
    public static TheoryData<string, string, string[]> BadTexts => new()
    {
        { "not Base64", "not a configuration text!", ["is not Base64"] },
        { "not UTF-8", Convert.ToBase64String([0x7B, 0xC3, 0x28, 0x7D]), ["does not decode to UTF-8"] },
        { "not JSON", ConfigTexts.Encode("{\"generalConfig\": [1, "), ["is not valid JSON"] },
        { "missing list", ConfigTexts.Edited(("theme4Config.numberLimitList", null)), ["theme4Config.numberLimitList: missing"] },
        { "missing entry", ConfigTexts.Edited(("bubbleConfig.bubbleHoldTimeList", "[]")), ["bubbleConfig.bubbleHoldTimeList: must have an element 0"] },
        {
            "two problems",
            ConfigTexts.Edited(("generalConfig.submitCardsList", "[]"), ("depositConfig.depositValueList", "[1]")),
            ["generalConfig.submitCardsList", "depositConfig.depositValueList"]
        },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void ABadTextChangesNothingAndIsLoggedOnce(string name, string text, string[] named)
    {
        GameData data = Data;
        // A good text goes in first, so that there are filled tables which a half-applied bad text
        // could spoil.
        Assert.True(data.LoadLotteryJsonData(ConfigTexts.Bundled));
        List<RewardItem> items = data.theme1.rewardItemsList;
        List<ThemeRefresh> refreshes = data.themeRefreshes;
        DepositData deposits = data.depositData;
        int errorsBefore = _bed.LogsAt(LogLevel.Error).Count();

        Assert.False(data.LoadLotteryJsonData(text), name);

        string[] errors = _bed.LogsAt(LogLevel.Error).Skip(errorsBefore).ToArray();
        string error = Assert.Single(errors);
        Assert.All(named, problem => Assert.Contains(problem, error, StringComparison.Ordinal));
        // Same instead of Equal: the very list objects must survive, so rebuilding them with equal
        // contents would fail too.
        Assert.Same(items, data.theme1.rewardItemsList);
        Assert.Same(refreshes, data.themeRefreshes);
        Assert.Equal(deposits, data.depositData);
        Assert.Equal(0.15f, data.bigWinProbability, 6);
        Assert.Equal(20, data.goodCount);
    }

    [Fact]
    public void ABadTextBeforeAnyGoodOneLeavesTheTablesEmpty()
    {
        // With no earlier tables to keep, the state stays as at first start, with an empty list
        // and null reward items.
        Assert.False(Data.LoadLotteryJsonData("%%%"));
        Assert.Empty(Data.themeRefreshes);
        Assert.Null(Data.theme9.rewardItemsList);
    }

    [Fact]
    public void DecodeBase64LogsAndYieldsEmptyTextOnFailure()
    {
        GameData data = Data;

        Assert.Equal("{\"a\":1}", data.DecodeBase64("eyJhIjoxfQ=="));
        // The same text without its two padding characters has a length of 10, not a multiple of
        // four, and the decoder rejects it.
        Assert.Equal("", data.DecodeBase64("eyJhIjoxfQ"));
        // The byte 0xFF occurs in neither UTF-8 nor Base64 text, so this overload has to fail as
        // well.
        Assert.Equal("", data.DecodeBase64([0x41, 0xFF]));

        string[] errors = _bed.LogsAt(LogLevel.Error).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.All(errors, e => Assert.StartsWith("Base64Error ", e, StringComparison.Ordinal));
    }
}
