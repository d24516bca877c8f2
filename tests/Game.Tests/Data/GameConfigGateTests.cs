/*
 * Gives configuration texts to GameConfigGate.Check and examines the problems, the decoded text
 * and the configuration it returns. ConfigTexts.Edited supplies inputs by changing chosen members
 * of the bundled JSON. One table lists rejected texts with the start of the expected message,
 * another lists accepted ones, several of them exactly on a limit that the first table oversteps.
 * A theory compares the gate's count of top prizes with the printed cards, and the last tests fix
 * which problems are reported together and in what order.
 */
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Data;

/// <summary>
/// The expected messages also rest on bundled values the edits leave alone, such as the bonus range
/// of 10, the 9 entries of theme5Config.itemTypeList and the 4 of
/// interstitialConfig.insertCardList. A change to the bundled configuration can therefore break
/// rows here while the gate itself is unchanged.
/// </summary>
public sealed class GameConfigGateTests
{
    [Fact]
    public void BundledTextIsValid()
    {
        var check = GameConfigGate.Check(ConfigTexts.Bundled);

        Assert.Empty(check.Problems);
        Assert.True(check.IsValid);
        // The gate must hand back the decoded JSON unaltered, character for character.
        Assert.Equal(ConfigTexts.BundledJson, check.DecodedText);
        // One refresh entry for each theme in the catalogue, so a new theme also needs a new entry
        // in the bundled text.
        Assert.Equal(ThemeCatalogue.Count, check.Config.levelRefreshConfig.refreshIdList.Count);
        Assert.Equal([150], check.Config.generalConfig.bigWinRateList);
    }

    /// <summary>
    /// Each row holds a case name, the text and the start of the expected problem. The first rows
    /// fail on the text as a whole: empty, not Base64, not UTF-8, not JSON or not an object. The
    /// later rows change a single member of good JSON, which makes that member the cause of the
    /// problem. Expected texts may stop early, as for 3000000000, where the value the gate reports
    /// is left out.
    /// </summary>
    public static TheoryData<string, string?, string> DamagedTexts => new()
    {
        { "null", null, "configuration text: is empty" },
        { "blank", "  \n", "configuration text: is empty" },
        { "not Base64", "this is not a configuration!", "configuration text: is not Base64" },
        { "Base64 without padding", "e30", "configuration text: is not Base64" },
        { "not UTF-8", Convert.ToBase64String([0x7B, 0xFF, 0x7D]), "configuration text: does not decode to UTF-8" },
        { "not JSON", ConfigTexts.Encode("{\"bubbleConfig\": "), "configuration text: is not valid JSON" },
        { "nested too deep", ConfigTexts.Encode(new string('[', 100_000)), "configuration text: is not valid JSON" },
        { "duplicate member", ConfigTexts.Encode("{\"generalConfig\":{}," + ConfigTexts.BundledJson[1..]), "configuration text: is not valid JSON" },
        { "JSON array", ConfigTexts.Encode("[1, 2, 3]"), "configuration text: must be one JSON object (is an array)" },
        { "missing member", ConfigTexts.Edited(("bonusConfig", null)), "bonusConfig: missing" },
        { "member not an object", ConfigTexts.Edited(("generalConfig", "[5]")), "generalConfig: must be an object (is an array)" },
        { "missing list", ConfigTexts.Edited(("theme1Config.topList", null)), "theme1Config.topList: missing" },
        { "null list", ConfigTexts.Edited(("theme7Config.countValueList2", "null")), "theme7Config.countValueList2: missing" },
        { "list of strings", ConfigTexts.Edited(("theme2Config.topList", "[\"1500\"]")), "theme2Config.topList: element 0 must be a 32-bit integer (is \"1500\")" },
        { "beyond 32 bits", ConfigTexts.Edited(("theme3Config.topList", "[3000000000]")), "theme3Config.topList: element 0 must be a 32-bit integer" },
        { "missing element 0", ConfigTexts.Edited(("generalConfig.levelCardsList", "[]")), "generalConfig.levelCardsList: must have an element 0 (is empty)" },
        { "partner list shorter", ConfigTexts.Edited(("theme5Config.itemWeightList", "[1, 2]")), "theme5Config.itemWeightList: must have at least as many entries as theme5Config.itemTypeList (9), has 2" },
        { "zero total weight", ConfigTexts.Edited(("theme8Config.countWeightList", "[0, 0, 0, 0]")), "theme8Config.countWeightList: must have a positive total weight (is 0)" },
        { "negative weight", ConfigTexts.Edited(("theme1Config.itemWeightList", "[-1, 1, 1, 1, 1, 1, -2, 1, 1]")), "theme1Config.itemWeightList: element 0 must be >= 0 (is -1); 1 more entries break this" },
        { "total weight beyond 32 bits", ConfigTexts.Edited(("theme6Config.countWeightList", "[2147483647, 1, 0, 0]")), "theme6Config.countWeightList: total weight must be at most 2147483647" },
        { "prize tier 5", ConfigTexts.Edited(("theme7Config.itemCountList", "[5, 2, 3, 4, 1, 2, 3, 4, 1]")), "theme7Config.itemCountList: element 0 must be a prize tier from 1 to 4 (is 5)" },
        { "prize type 3004", ConfigTexts.Edited(("theme9Config.itemTypeList", "[3001, 3001, 3001, 3001, 3002, 3002, 3002, 3002, 3004]")), "theme9Config.itemTypeList: element 8 must be a prize type 3001, 3002 or 3003 (is 3004)" },
        { "empty prize list", ConfigTexts.Edited(("theme3Config.itemTypeList", "[]")), "theme3Config.itemTypeList: must have at least one prize entry (is empty)" },
        { "negative count", ConfigTexts.Edited(("theme5Config.countValueList", "[-1, 1, 2, 3]")), "theme5Config.countValueList: element 0 must be >= 0 (is -1)" },
        { "distinct draw impossible", ConfigTexts.Edited(("theme6Config.itemWeightList", "[5, 5, 0, 0, 0, 0, 0, 0, 0]")), "theme6Config.countValueList: the count 3 can be drawn, but theme6Config.itemWeightList has only 2 entries of positive weight" },
        { "negative top prize", ConfigTexts.Edited(("theme1Config.topList", "[-5]")), "theme1Config.topList: element 0 must be >= 0 (is -5)" },
        { "a million-entry prize list", ConfigTexts.Edited(("theme4Config.itemWeightList", Ones(1_000_000))), "theme4Config.itemWeightList: has 1000000 entries, more than the 1000 a list may hold" },
        { "a list one entry too long", ConfigTexts.Edited(("bubbleConfig.bubbleDollarsList", Ones(GameConfigGate.MaxListEntries + 1))), "bubbleConfig.bubbleDollarsList: has 1001 entries, more than the 1000 a list may hold" },
        { "top whose richest card passes 32 bits", ConfigTexts.Edited(("theme7Config.topList", "[500000000]")), "theme7Config.topList: element 0 must be at most 89478485 (is 500000000): theme 7's richest card pays 24 top prizes" },
        { "top one past the largest allowed", ConfigTexts.Edited(("theme1Config.topList", "[357913942]")), "theme1Config.topList: element 0 must be at most 357913941 (is 357913942)" },
        { "theme 2 plural weights missing", ConfigTexts.Edited(("theme2Config.countWeightList", "[]")), "theme2Config.countWeightList: must have at least as many entries as theme2Config.countValueList (2), has 0" },
        { "theme 3 max score 0", ConfigTexts.Edited(("theme3Config.maxScoreList", "[0]")), "theme3Config.maxScoreList: element 0 must be from 1 to 65535 (is 0)" },
        { "theme 4 limit 2", ConfigTexts.Edited(("theme4Config.numberLimitList", "[2]")), "theme4Config.numberLimitList: element 0 must be >= 3 (is 2)" },
        { "theme 6 limit 1", ConfigTexts.Edited(("theme6Config.numberLimitList", "[1]")), "theme6Config.numberLimitList: element 0 must be >= 2 (is 1)" },
        { "theme 9 counts over its cells", ConfigTexts.Edited(("theme9Config.doubleCountValueList", "[0, 1, 10]")), "theme9Config.doubleCountValueList: up to 3 (theme9Config.countValueList) + 10 (theme9Config.doubleCountValueList) winning cells can be drawn together, more than the card's 12 cells" },
        { "levelRefreshConfig a theme short", ConfigTexts.Edited(("levelRefreshConfig.refreshIdList", $"[{string.Join(", ", Enumerable.Range(1, ThemeCatalogue.Count - 1))}]")),
            $"levelRefreshConfig.refreshIdList: must have exactly {ThemeCatalogue.Count} entries, one per card table (has {ThemeCatalogue.Count - 1})" },
        { "refresh tops shorter", ConfigTexts.Edited(("levelRefreshConfig.refreshTopList", "[1000]")), "levelRefreshConfig.refreshTopList: must have at least as many entries" },
        { "bonus with 7 gifts", ConfigTexts.Edited(("bonusConfig.bonusDollarList", "[20, 30, 20, 40, 20, 30, 20]")), "bonusConfig.bonusDollarList: must have at least 8 entries, one per gift (has 7)" },
        { "bonus range negative", ConfigTexts.Edited(("bonusConfig.bonusRangeList", "[-1]")), "bonusConfig.bonusRangeList: element 0 must be >= 0 (is -1)" },
        { "gift base below range", ConfigTexts.Edited(("bonusConfig.bonusFirstDollarList", "[150, 100, 200, 150, 100, 250, 150, 9]")), "bonusConfig.bonusFirstDollarList: element 7 must be >= the range 10 (is 9)" },
        { "first gift base past 32 bits with its range", ConfigTexts.Edited(("bonusConfig.bonusFirstDollarList", "[150, 100, 200, 150, 100, 250, 150, 2147483638]")), "bonusConfig.bonusFirstDollarList: element 7 must be <= 2147483637, the 32-bit maximum less the range 10 (is 2147483638)" },
        { "gift base past 32 bits with its range", ConfigTexts.Edited(("bonusConfig.bonusDollarList", "[2147483647, 30, 20, 40, 20, 30, 20, 50]")), "bonusConfig.bonusDollarList: element 0 must be <= 2147483637, the 32-bit maximum less the range 10 (is 2147483647)" },
        { "coin gift base past 32 bits with its range", ConfigTexts.Edited(("bonusConfig.bonusCoinList", "[100, 2147483640]")), "bonusConfig.bonusCoinList: element 1 must be <= 2147483637, the 32-bit maximum less the range 10 (is 2147483640)" },
        { "cash-out value 0", ConfigTexts.Edited(("depositConfig.depositValueList", "[10000, 0, 50000, 100000, 500, 1000, 2500]")), "depositConfig.depositValueList: element 1 must be > 0 (is 0)" },
        { "bubble interval negative", ConfigTexts.Edited(("bubbleConfig.bubbleIntervalList", "[-1]")), "bubbleConfig.bubbleIntervalList: element 0 must be >= 0 (is -1)" },
        { "bubble tiers not rising", ConfigTexts.Edited(("bubbleConfig.holdingDollarsList", "[0, 20000, 10000, 50000]")), "bubbleConfig.holdingDollarsList: must be in rising order" },
        { "bubble values shorter", ConfigTexts.Edited(("bubbleConfig.bubbleDollarsList", "[10]")), "bubbleConfig.bubbleDollarsList: must have at least as many entries" },
        { "interstitial brackets not rising", ConfigTexts.Edited(("interstitialConfig.insertCardList", "[10, 5]")), "interstitialConfig.insertCardList: must be in rising order: element 1 (5) is not above element 0 (10)" },
        { "close rates shorter than brackets", ConfigTexts.Edited(("interstitialConfig.closeRetainRateList", "[150, 0]")), "interstitialConfig.closeRetainRateList: must have at least as many entries as interstitialConfig.insertCardList (4), has 2" },
        { "card rates empty", ConfigTexts.Edited(("interstitialConfig.cardRetainRateList", "[]")), "interstitialConfig.cardRetainRateList: must have at least one entry (is empty)" },
        { "card step negative", ConfigTexts.Edited(("interstitialConfig.cardCountList", "[-3]")), "interstitialConfig.cardCountList: element 0 must be >= 0 (is -3)" },
    };

    /// <summary>
    /// The limits come from the 32-bit maximum, 2147483647. Weights of 2147483647 and 1 total one
    /// more than that. With a range of 10 a gift base may be at most 2147483637, so 2147483638 is
    /// refused. Theme 7's richest card pays 24 top prizes: 24 x 89478485 = 2147483640 still fits,
    /// while 24 x 89478486 = 2147483664 does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void DamagedTextIsRejectedNamingTheMember(string fault, string? text, string expected)
    {
        var check = GameConfigGate.Check(text);

        Assert.False(check.IsValid, fault);
        // A rejected text gives no configuration at all, not a partly filled one.
        Assert.Null(check.Config);
        // One matching problem is enough, so a row still passes if its damage breaks further
        // rules. Ordinal comparison keeps the match independent of the machine's culture.
        Assert.Contains(check.Problems, problem => problem.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Several rows stand just inside a limit: 1000 entries pass where 1001 fail, and a gift base
    /// of 2147483637 passes where 2147483638 fails. A count of 50 winning cells is harmless at
    /// weight 0, since it can never be drawn. Theme 1 may have a count of 30, beyond its prize
    /// list's length, whereas theme 6 is refused when it could draw 3 prizes with only 2 of
    /// positive weight. Line breaks inside Base64 are white space, which the decoding skips.
    /// </summary>
    public static TheoryData<string, string> AcceptedTexts => new()
    {
        { "unknown members", ConfigTexts.Edited(("extraConfig", "{\"a\": [1]}"), ("generalConfig.comment", "\"free text\"")) },
        { "unused lists present", ConfigTexts.Edited(("generalConfig.unusedList3", "[1, 2]"), ("interstitialConfig.unusedList1", "[]")) },
        { "a count of weight 0 beyond theme 9's cells", ConfigTexts.Edited(("theme9Config.doubleCountValueList", "[0, 1, 2, 50]"), ("theme9Config.doubleCountWeightList", "[9200, 700, 100, 0]")) },
        { "a gift base exactly the 32-bit maximum less its range", ConfigTexts.Edited(("bonusConfig.bonusDollarList", "[2147483637, 30, 20, 40, 20, 30, 20, 50]"), ("bonusConfig.bonusCoinList", "[2147483637]")) },
        { "every theme's top the largest its richest card allows", ConfigTexts.Edited(
            ("theme1Config.topList", "[357913941]"), ("theme2Config.topList", "[107374182]"), ("theme3Config.topList", "[357913941]"),
            ("theme4Config.topList", "[214748364]"), ("theme5Config.topList", "[268435455]"), ("theme6Config.topList", "[214748364]"),
            ("theme7Config.topList", "[89478485]"), ("theme8Config.topList", "[89478485]"), ("theme9Config.topList", "[89478485]")) },
        { "prize lists of the longest length allowed", ConfigTexts.Edited(("theme1Config.itemTypeList", Repeated(3002, GameConfigGate.MaxListEntries)),
            ("theme1Config.itemCountList", Repeated(1, GameConfigGate.MaxListEntries)), ("theme1Config.itemWeightList", Repeated(1, GameConfigGate.MaxListEntries))) },
        { "a count at least the prize list's length", ConfigTexts.Edited(("theme1Config.countValueList", "[0, 1, 2, 30]")) },
        { "Base64 broken over lines", string.Join("\n", ConfigTexts.Bundled.Chunk(76).Select(line => new string(line))) },
    };

    /// <summary>
    /// Where a row changes lists that belong together it changes all of them: lengthening theme 1's
    /// prize types to 1000 without the counts and weights would break the rule that a partner list
    /// must be at least as long.
    /// </summary>
    [Theory]
    [MemberData(nameof(AcceptedTexts))]
    public void TextsTheGameCanPlayAreAccepted(string variant, string text)
    {
        var check = GameConfigGate.Check(text);

        // Joins the problems into the failure message, because a wrongly refused text is hard to
        // explain from the flag alone.
        Assert.True(check.IsValid, variant + ": " + string.Join("; ", check.Problems));
    }

    /// <summary>
    /// Taken from the catalogue, so a theme added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Themes => [.. ThemeCatalogue.Numbers];

    /// <summary>
    /// The gate's limit on a top prize is the 32-bit maximum divided by this count. If a card
    /// gained cells or a higher multiplier and the count stayed behind, a top could pass the gate
    /// whose richest card no longer fits in 32 bits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void TheTopLimitCountsEveryCellOfThePrintedCard(int number)
    {
        // The gate's count of top prizes on a theme's richest card, and the printed card's cells times what each pays.
        ThemeEntry theme = ThemeCatalogue.ForTheme(number)!;
        CardFace face = theme.Card.Face;
        // Created without any configuration loaded, so TopsOnRichestCard has to come from the
        // theme's type and not from its lists.
        var tables = (ThemeConfig)Activator.CreateInstance(theme.Tables)!;
        // In theme 7 a column pays once in the first row and a multiple in the second and third,
        // and the sum over the columns must come to the 24 named in the gate's message. Themes 8
        // and 9 can double every cell. The rest pay one top per cell, and a new theme falls into
        // that last arm too, so one with multipliers needs an arm of its own.
        int cardTops = tables switch
        {
            ThemeConfig7 => face.Columns * (1 + ScratchItem7.SecondRowTimes + ScratchItem7.ThirdRowTimes),
            ThemeConfig8 => face.CellCount * ScratchItem8.DoubleTimes,
            ThemeConfig9 => face.CellCount * ScratchItem9.DoubleTimes,
            _ => face.CellCount,
        };

        Assert.True(tables.TopsOnRichestCard == cardTops,
            $"theme {number}: the gate counts {tables.TopsOnRichestCard} top prizes, the printed card can pay {cardTops}");
    }

    /// <summary>
    /// Checking must go on after the first fault. Theme 4 is expected before theme 1, so the
    /// problems are not sorted by theme number.
    /// </summary>
    [Fact]
    public void SeveralFaultsAreAllListed()
    {
        string text = ConfigTexts.Edited(
            ("theme4Config.numberLimitList", "[2]"),
            ("theme1Config.itemWeightList", "[1, 1, 1, -1, 1, 1, 1, 1, 1]"),
            ("interstitialConfig.insertCardList", "[10, 5]"));

        var check = GameConfigGate.Check(text);

        // Collection demands exactly these three problems in this order; a fourth would fail the
        // test as well.
        Assert.Collection(check.Problems,
            problem => Assert.StartsWith("theme4Config.numberLimitList:", problem),
            problem => Assert.StartsWith("theme1Config.itemWeightList:", problem),
            problem => Assert.StartsWith("interstitialConfig.insertCardList:", problem));
    }

    /// <summary>
    /// The weight list is removed first and yet reported second, so the order of the edits has no
    /// influence on the order of the problems.
    /// </summary>
    [Fact]
    public void ThemeListsAreNamedInTheTextsOrder()
    {
        string text = ConfigTexts.Edited(("theme5Config.countWeightList", null), ("theme5Config.topList", null));

        var check = GameConfigGate.Check(text);

        Assert.Equal(["theme5Config.topList: missing", "theme5Config.countWeightList: missing"], check.Problems);
    }

    /// <summary>
    /// Covers a whole section gone, a list gone and one element of the wrong type. The missing
    /// section is reported once, not once for each of its lists, and the order is the reverse of
    /// the edits above. Index 1 is the second element, and the quotes in the message show that it
    /// was a string.
    /// </summary>
    [Fact]
    public void SeveralMissingOrMistypedMembersAreAllListed()
    {
        string text = ConfigTexts.Edited(
            ("bonusConfig", null),
            ("theme1Config.topList", null),
            ("theme2Config.itemCountList", "[1, \"2\"]"));

        var check = GameConfigGate.Check(text);

        Assert.Collection(check.Problems,
            problem => Assert.Equal("theme2Config.itemCountList: element 1 must be a 32-bit integer (is \"2\")", problem),
            problem => Assert.Equal("theme1Config.topList: missing", problem),
            problem => Assert.Equal("bonusConfig: missing", problem));
    }

    private static string Ones(int count) => Repeated(1, count);

    /// <summary>
    /// Builds the list as JSON text: value 1 and count 3 give [1,1,1]. A million ones make a text
    /// of 2000001 characters before encoding.
    /// </summary>
    private static string Repeated(int value, int count) => "[" + string.Join(",", Enumerable.Repeat(value, count)) + "]";
}
