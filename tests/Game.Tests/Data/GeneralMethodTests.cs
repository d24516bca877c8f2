/*
 * Exercises the shared helpers of GeneralMethod: balance changes, amount texts, random draws, time
 * stamps, theme unlocking and pictures, tips and animation calls. The constructor sets up a bed
 * over a temporary picture folder and subscribes to six events, each of which is written to
 * _events as a short text, so tests can check what was raised and in which order. Starting
 * balances are set directly on the GameData singleton, whose setters raise none of these events,
 * and GeneralMethod then changes them. Tips and animations move on only when a test steps the bed.
 */
using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Game.Tests.Themes;
using ScratchCards.Layouts;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using UIEvent;

namespace ScratchCards.Game.Tests.Data;

public sealed class GeneralMethodTests : IDisposable
{
    /// <summary>
    /// Compared character by character with the logged error, as is the next constant, so both must
    /// stay exactly equal to the texts that GeneralMethod logs.
    /// </summary>
    private const string CoinNotEnough = "½ð±Ò½ð¶î²»¹»";
    private const string CashNotEnough = "ÏÖ½ð½ð¶î²»¹»";
    /// <summary>
    /// Picture files are numbered from zero, so valid indexes run from 0 to 3 and this value is the
    /// first one without a picture.
    /// </summary>
    private const int ThemePictures = 4;

    private readonly string _assets;
    private readonly GameTestBed _bed;
    private readonly List<string> _events = [];

    public GeneralMethodTests()
    {
        // A small atlas of theme 3 pictures, so that picture choices can be read back by name.
        _assets = Path.Combine(Path.GetTempPath(), "scratchcards-tests", "assets-" + Guid.NewGuid().ToString("N"));
        string atlas = Directory.CreateDirectory(Path.Combine(_assets, "Texture", "UI", "Sprite", "themeInfo")).FullName;
        for (int i = 0; i < ThemePictures; i++)
        {
            File.WriteAllBytes(Path.Combine(atlas, $"ui_level_3_{i}.png"), TestPng.Header(64, 64));
        }
        _bed = new GameTestBed(assetsRoot: _assets);
        LayoutRegistry.RegisterAll(_bed.Templates);

        EventCenter.AddEvent<int>(EventType.CoinChange, v => _events.Add($"CoinChange {v}"));
        // Formatted without regard to the machine's culture, so that 50.5 is not recorded as 50,5.
        EventCenter.AddEvent<float>(EventType.DollarChange, v => _events.Add($"DollarChange {v.ToString(CultureInfo.InvariantCulture)}"));
        EventCenter.AddEvent<int>(EventType.ScissorsCountChange, v => _events.Add($"ScissorsCountChange {v}"));
        EventCenter.AddEvent<string, string, ReportEventType>(EventType.UserDefinedEventRepoat, (k, v, t) => _events.Add($"{k} {v} {t}"));
        EventCenter.AddEvent<int>(EventType.CheckThemeUnLocked, v => _events.Add($"CheckThemeUnLocked {v}"));
        EventCenter.AddEvent<bool, int>(EventType.ThemeItemCountTime, (s, v) => _events.Add($"ThemeItemCountTime {s} {v}"));
    }

    public void Dispose()
    {
        _bed.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    private static GameData Data => Singleton<GameData>.Instance;

    private static GeneralMethod Method => Singleton<GeneralMethod>.Instance;

    private string[] Errors => _bed.LogsAt(LogLevel.Error).ToArray();

    [Fact]
    public void RefusedChangesKeepTheBalanceAndRaiseNothing()
    {
        Data.CurrentCoin = 3;
        Data.CurrentScissors = 1;
        Data.IsDollar = true;
        Data.CurrentDollar = 100f;

        Assert.False(Method.SetCoin(-5));
        Assert.False(Method.SetDollar(-100.5f));
        Assert.False(Method.SetScissorsCount(-2));

        Assert.Empty(_events);
        // Coins (3 - 5) and dollars (100 - 100.5) are refused through the error log, in call
        // order. The refused scissors (1 - 2) leave no error and show a tip instead, which is why
        // the panel holds exactly one child.
        Assert.Equal([CoinNotEnough, CashNotEnough], Errors);
        Assert.Equal((3, 100f, 1), (Data.CurrentCoin, Data.CurrentDollar, Data.CurrentScissors));
        Assert.Equal(3, AppServices.Preferences.GetInt(GameData.CurrentCoinKey));
        View tip = Assert.Single(_bed.Panel.Children);
        Assert.Equal("Not Enough Scissors", tip.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void AcceptedChangesStoreAndAnnounceTheNewBalance()
    {
        Data.CurrentCoin = 3;
        Data.IsDollar = true;

        // Spends the whole balance, 3 - 3: reaching zero is allowed, and only going below it is
        // refused.
        Assert.True(Method.SetCoin(-3));
        Assert.True(Method.SetScissorsCount(2));
        Assert.True(Method.SetDollar(50.5f));

        Assert.Equal(["CoinChange 0", "ScissorsCountChange 2", "DollarChange 50.5"], _events);
        // The fallback of -1 separates a stored 0 from a key that was never written.
        Assert.Equal(0, AppServices.Preferences.GetInt(GameData.CurrentCoinKey, -1));
        Assert.Equal(2, AppServices.Preferences.GetInt(GameData.CurrentScissorsKey));
        Assert.Equal(50.5f, AppServices.Preferences.GetFloat(GameData.CurrentDollarKey));
    }

    /// <summary>
    /// Plain int addition would wrap to a negative balance in the first two rows, for example
    /// int.MaxValue - 3 + 10. In the last one 3e9 is larger than an int can hold even before it is
    /// added.
    /// </summary>
    public static TheoryData<string, Func<GeneralMethod, bool>, string> CreditsPastTheMaximum => new()
    {
        { "coins", m => m.SetCoin(10), "CoinChange 2147483647" },
        { "scissors", m => m.SetScissorsCount(int.MaxValue), "ScissorsCountChange 2147483647" },
        { "dollars in coin mode", m => m.SetDollar(3e9f), "CoinChange 2147483647" },
    };

    [Theory]
    [MemberData(nameof(CreditsPastTheMaximum))]
    public void ACreditPastTheMaximumStopsThere(string balance, Func<GeneralMethod, bool> credit, string announced)
    {
        Data.CurrentCoin = int.MaxValue - 3;
        Data.CurrentScissors = 4;

        Assert.True(credit(Method), balance);

        Assert.Equal([announced], _events);
        Assert.Equal(int.MaxValue, balance == "scissors" ? Data.CurrentScissors : Data.CurrentCoin);
        // Capping counts as success: the call returns true, announces the capped balance and logs
        // nothing.
        Assert.Empty(Errors);
    }

    [Fact]
    public void ADollarCreditPastTheLargestFloatStopsThere()
    {
        Data.IsDollar = true;
        Data.CurrentDollar = float.MaxValue;

        // The plain sum would be infinity, which GameData reads back as zero at the next start, so
        // the balance has to stop at the largest finite float.
        Assert.True(Method.SetDollar(float.MaxValue));

        Assert.Equal(float.MaxValue, Data.CurrentDollar);
        Assert.Equal(float.MaxValue, AppServices.Preferences.GetFloat(GameData.CurrentDollarKey));
    }

    [Fact]
    public void CoinModePaysDollarsAsWholeCoins()
    {
        Data.CurrentCoin = 10;

        Assert.True(Method.SetDollar(250.7f));
        // Fractions are cut toward zero: 250.7 adds 250, and -0.9 takes nothing. That second call
        // is still accepted and announces the unchanged 260.
        Assert.True(Method.SetDollar(-0.9f));

        Assert.Equal(260, Data.CurrentCoin);
        Assert.Equal(0f, Data.CurrentDollar);
        Assert.Equal(["CoinChange 260", "CoinChange 260"], _events);
    }

    [Theory]
    [InlineData(150f, 100)]
    [InlineData(6000f, 5000)]
    [InlineData(60000f, 50000)]
    public void ADollarGainReportsTheOneMilestoneWhoseBandItReaches(float gain, int milestone)
    {
        Data.IsDollar = true;

        Assert.True(Method.SetDollar(gain));
        // Stays within the band just reached, 160 after 150 for example, so the milestone must not
        // be reported again.
        Assert.True(Method.SetDollar(10f));

        // The new balance is announced before its milestone. A gain of 6000 passes several smaller
        // milestones, but only the one whose band it lands in is reported.
        Assert.Equal([$"DollarChange {gain}", $"reward {milestone} Value", $"DollarChange {gain + 10}"], _events);
        int[] reported = TAB._rewardCount.Where(m => AppServices.Preferences.GetInt($"rewardReportNum_{m}") > 0).ToArray();
        Assert.Equal([milestone], reported);
        // What is stored under the milestone's key is the milestone itself, which marks it as
        // reported.
        Assert.Equal(milestone, AppServices.Preferences.GetInt($"rewardReportNum_{milestone}"));
    }

    [Fact]
    public void AJumpedMilestoneIsReportedWhenALaterBalanceFallsInItsBand()
    {
        Data.IsDollar = true;
        Method.SetDollar(1500f);   // 1000
        Method.SetDollar(-1450f);  // 50: no band
        Method.SetDollar(100f);    // 150: 100, jumped over at first

        // Milestones may be reported out of order, since the band of the current balance decides
        // and not the highest one reached so far.
        Assert.Equal(["reward 1000 Value", "reward 100 Value"], _events.Where(e => e.StartsWith("reward", StringComparison.Ordinal)));
    }

    [Fact]
    public void AmountsReadTheSameUnderAnyCulture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German formatting swaps the roles of comma and point, so any amount formatted with
            // the current culture would come out differently.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Data.IsDollar = true;
            // In dollar mode the argument counts hundredths, so 98765 becomes $987.65; in coin
            // mode the same number is shown whole, with thousands separators.
            Assert.Equal("$987.65", Method.DollarValue(98765f));
            Assert.Equal("$0.05", Method.DollarValue(5f));
            Data.IsDollar = false;
            Assert.Equal("98,765", Method.DollarValue(98765f));
            Assert.Equal("1,234,567", Method.CoinValue(1234567));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // as a card shuffles, from its own stream
    public void ShuffleIsUniform(bool cardStream)
    {
        // A fixed seed makes the sample repeatable, so the statistical limits below cannot fail by
        // chance from run to run. In the card stream row the scope stays open to the end of the
        // method and covers both loops.
        GameRandom.Seed(20240611);
        using GameRandom.DrawScope scope = cardStream ? GameRandom.DrawFrom(SeededDeals.Stream(20240611)) : default;
        const int Rounds = 60000;
        var seen = new Dictionary<string, int>();
        for (int i = 0; i < Rounds; i++)
        {
            string order = string.Concat(Method.ShuffleList(new List<int> { 0, 1, 2 }));
            seen[order] = seen.GetValueOrDefault(order) + 1;
        }

        Assert.Equal(6, seen.Count);
        double expected = Rounds / 6.0;
        // Each of the six orders is expected 10000 times. If every count were off by 100, each
        // would add 100 * 100 / 10000 = 1, giving a total of 6.
        double chiSquare = seen.Values.Sum(n => (n - expected) * (n - expected) / expected);
        // Five degrees of freedom: 30 lies far beyond any honest sample (p < 0.0001).
        Assert.True(chiSquare < 30, $"chi-square {chiSquare:F1}");

        int swapped = 0;
        for (int i = 0; i < 2000; i++)
        {
            if (Method.ShuffleList(new List<string> { "a", "b" })[0] == "b") swapped++;
        }
        // About 1000 swaps are expected with a standard deviation near 22, so the range is wide
        // for a fair shuffle, yet it catches one that always or never swaps two elements.
        Assert.InRange(swapped, 850, 1150);
    }

    [Fact]
    public void ShuffleReordersInPlace()
    {
        var one = new List<int> { 7 };
        var empty = new List<int>();
        var many = Enumerable.Range(0, 50).ToList();

        Assert.Same(one, Method.ShuffleList(one));
        Assert.Equal([7], one);
        Assert.Empty(Method.ShuffleList(empty));
        // Sorting the result must give back the input, so no element is lost or doubled; the order
        // itself is left to ShuffleIsUniform.
        Assert.Equal(Enumerable.Range(0, 50), Method.ShuffleList(many).Order());
    }

    [Fact]
    public void RandomSequenceDrawsDistinctValues()
    {
        // Includes both ends: drawing none, and drawing all ten, which must yield every value from
        // 0 to 9 once.
        for (int n = 0; n <= 10; n++)
        {
            int[] drawn = Method.GetRandomSequence(10, n);
            Assert.Equal(n, drawn.Distinct().Count());
            Assert.All(drawn, v => Assert.InRange(v, 0, 9));
        }
        // Three values cannot give four distinct ones, so the call throws instead of repeating a
        // value or searching without end.
        Assert.Throws<ArgumentOutOfRangeException>(() => Method.GetRandomSequence(3, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => Method.GetRandomSequence(3, -1));
    }

    /// <summary>
    /// Bounds for a top of 500: tier 1 pays 1 to 20 percent (5 to 100), tier 2 25 to 45, tier 3 50
    /// to 80 and tier 4 the full top. Tiers 0 and 5 pay nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, 100f)]
    [InlineData(2, 125f, 225f)]
    [InlineData(3, 250f, 400f)]
    [InlineData(4, 500f, 500f)]
    [InlineData(5, 0f, 0f)]
    [InlineData(0, 0f, 0f)]
    public void TopPrizeOfATierLiesInItsShareOfTheTop(int tier, float low, float high)
    {
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(Method.GetTopPrize(tier, 500), low, high);
        }
    }

    [Fact]
    public void TimeStampsCountWallClockSecondsHalfToEven()
    {
        var day = new DateTime(1970, 1, 2);

        // One day after the epoch is 86400 seconds. The next two lines expect the same for UTC and
        // local kinds, so the clock reading is counted as it stands, without a time zone
        // conversion.
        Assert.Equal(86400, Method.DateToTimeStamp(day));
        Assert.Equal(86400, Method.DateToTimeStamp(DateTime.SpecifyKind(day, DateTimeKind.Utc)));
        Assert.Equal(86400, Method.DateToTimeStamp(DateTime.SpecifyKind(day, DateTimeKind.Local)));
        Assert.Equal(86400, Method.DateToTimeStamp(day.AddMilliseconds(500)));
        // An exact half goes to the even second: 86401.5 and 86402.5 both give 86402, and 86400.5
        // gives 86400. A single tick above the half is enough to round up to 86401.
        Assert.Equal(86402, Method.DateToTimeStamp(day.AddMilliseconds(1500)));
        Assert.Equal(86402, Method.DateToTimeStamp(day.AddMilliseconds(2500)));
        Assert.Equal(86401, Method.DateToTimeStamp(day.AddMilliseconds(500).AddTicks(1)));
        Assert.Equal(-1, Method.DateToTimeStamp(day.AddDays(-1).AddSeconds(-1)));

        // In Central European zones this clock time falls into the hour skipped when summer time
        // begins, so a round trip through UTC would shift it on a machine set to such a zone.
        var now = new DateTime(2025, 3, 30, 2, 30, 15, DateTimeKind.Local);
        DateTime back = Method.TimeStampToDate(Method.DateToTimeStamp(now));
        Assert.Equal(now, back);
        // Checked separately because DateTime equality ignores the kind.
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void UnlockingAThemeStoresAndAnnouncesIt()
    {
        Method.UnLockTheme(4);

        Assert.Equal(4, Data.UnLockedThemeID);
        Assert.Equal(4, AppServices.Preferences.GetInt(GameData.UnLockedThemeKey));
        // The second event carries 3, one less than the theme number 4, and it comes after the
        // unlock event.
        Assert.Equal(["CheckThemeUnLocked 4", "ThemeItemCountTime True 3"], _events);
    }

    [Fact]
    public void ThemePicturesAreSharedOrDifferFromTheirNeighbour()
    {
        Image[] icons = Enumerable.Range(0, 9).Select(i => _bed.Panel.AddChild($"icon{i}").AddComponent<Image>()).ToArray();
        GameRandom.Seed(7);

        Method.SameIcons(icons, 3, ThemePictures, true);
        Assert.Single(icons.Select(i => i.Sprite!.Name).Distinct());

        // Choices are random, so one round could meet the rule by luck; fifty rounds make a
        // missing check show up.
        for (int round = 0; round < 50; round++)
        {
            Method.SameIcons(icons, 3, ThemePictures, false);
            string[] names = icons.Select(i => i.Sprite!.Name).ToArray();
            Assert.All(names, n => Assert.Matches("^ui_level_3_[0-3]$", n));
            // Pairs each icon with the next one in the array, eight pairs for nine icons. Only
            // neighbours in array order must differ, and other icons may repeat a picture.
            Assert.All(names.Zip(names.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        }
        Assert.Equal("ui_level_3_2", Method.GetSprite(3, 2)!.Name);
        // An index past the last picture yields null instead of an exception.
        Assert.Null(Method.GetSprite(3, ThemePictures));
    }

    [Fact]
    public void DifferentNeighboursNeedTwoPictures()
    {
        Image[] icons = [_bed.Panel.AddChild("a").AddComponent<Image>(), _bed.Panel.AddChild("b").AddComponent<Image>()];

        // Two neighbours cannot differ with a single picture, so the call throws. One icon alone
        // has no neighbour, and shared pictures need no second one, so the next two calls succeed.
        Assert.Throws<ArgumentOutOfRangeException>(() => Method.SameIcons(icons, 3, 1, false));
        Method.SameIcons(icons[..1], 3, 1, false);
        Method.SameIcons(icons, 3, 1, true);

        Assert.All(icons, i => Assert.Equal("ui_level_3_0", i.Sprite!.Name));
    }

    [Fact]
    public void ATipFloatsUpAndRemovesItself()
    {
        Method.ShowTips("Hello");

        View tip = Assert.Single(_bed.Panel.Children);
        Assert.Equal("Tips", tip.Name);
        Assert.Equal("Hello", tip.GetComponentInChildren<Text>()!.Value);

        _bed.StepSeconds(0.9f);
        // At 0.9 seconds the tip has risen by 80 and is still on the panel; it must be gone by 1.2
        // seconds.
        Assert.Equal(80f, tip.Rect.AnchoredPosition.Y, 3);
        Assert.Single(_bed.Panel.Children);

        _bed.StepSeconds(0.3f);
        Assert.Empty(_bed.Panel.Children);
    }

    [Fact]
    public void AnAnimationCallbackRunsOnceAtTheNextCompletion()
    {
        SkeletonAnimation skeleton = _bed.Panel.AddChild("skeleton").AddComponent<SkeletonAnimation>();
        skeleton.AddAnimation("open", SkeletalClip.Procedural(0.2f));
        skeleton.AddAnimation("idle", SkeletalClip.Procedural(0.2f));
        int first = 0, second = 0;

        Method.PlayAnim(skeleton, () => first++, 0, "open", false);
        // Replaces the first clip before it could complete, which leaves two callbacks waiting for
        // the next completion.
        Method.PlayAnim(skeleton, () => second++, 0, "idle", false);
        _bed.StepSeconds(0.3f);
        // Plays a clip to its end without a callback of its own; a handler that had stayed
        // attached would run again here and push a count to 2.
        Method.PlayAnim(skeleton, 0, "open", false);
        _bed.StepSeconds(0.3f);

        // The replaced handler went with the first completion too, instead of running again at every later one.
        Assert.Equal((1, 1), (first, second));

        // A null skeleton must be passed over without an exception; the counts have already been
        // checked by this point.
        Method.PlayAnim(null, () => first++, 0, "open", false);
        Method.PlayAnim(skeleton, 0, "open", true);
        Method.StopAnim(skeleton, 0, 0.5f);
        // Stopping leaves the empty animation as the track's current entry, so GetCurrent does not
        // return null here.
        Assert.Equal(TrackEntry.EmptyAnimationName, skeleton.GetCurrent(0)!.Animation);
    }
}
