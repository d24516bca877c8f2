using System.Numerics;
using System.Reflection;
using ScratchCards.Engine;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Ads;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using ScratchCards.Scripts.Themes;
using UIEvent;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>
/// One theme's card table on the headless host, with the bundled tuning, an ad configuration without placements
/// (so an interstitial opportunity shows as the cool-down starting) and, in place of the effects overlay and the
/// win panels, a small stand-in that answers their events as they do: the issue animation calls its callback, a win
/// panel collects (sends IssueBonus with the amount) and closes. Everything the card raises is recorded.
/// </summary>
internal sealed class CardTableBed : IDisposable
{
    /// <summary>Game time from the release to the end of the longest result (waits, fade, overlay, payout).</summary>
    public const float ResultSeconds = 12f;

    /// <param name="parentSize">The size of the view the table is built in; the whole canvas when absent.</param>
    public CardTableBed(int themeNumber, bool dollar, int cardStep = 1, Dictionary<string, string?>? settings = null, Vector2? parentSize = null)
    {
        // The attribution stand-in answers a few seconds in; its answer must keep the mode the test plays.
        var values = new Dictionary<string, string?>
        {
            ["Attribution:Network"] = dollar ? "Paid Network" : "Organic",
            ["Attribution:Tracker"] = dollar ? "Campaign" : "Organic",
        };
        foreach (var (key, value) in settings ?? []) values[key] = value;
        Bed = new GameTestBed(values);
        AppServices.Preferences.SetInt(GameData.IsNatureKey, dollar ? 0 : 1);
        Bed.Canvas.Rect.Stretch();
        Bed.Panel.Rect.Stretch();
        LayoutRegistry.RegisterAll(Bed.Templates);
        Boot.InitFramework(true);
        Assert.Equal(dollar, Data.IsDollar);
        Assert.True(Data.LoadLotteryJsonData(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "lottery.json"))));
        Assert.True(Ads.LoadAdsJsonData(AdsTestBed.Config([], [])));
        Data.adsOpen = new InterstitialAdsOpen
        {
            cardRetainRateScratch = [1001],
            insertCardScratch = [1000],
            closeRetainRateScratch = [0],
            cardCountScratch = cardStep,
        };

        EventCenter.AddEvent<RewardsType, int, CallBack<RewardsType, int>>(EventType.PlayIssueBonusAnimation, (type, value, callback) =>
        {
            Issued.Add((type, value));
            Order.Add($"issue:{type}:{value}");
            callback(type, value);
        });
        EventCenter.AddEvent<int>(EventType.IsTriggerBigWin, value => Collect("big", value));
        EventCenter.AddEvent<int>(EventType.IsTriggerCashWin, value => Collect("cash", value));
        EventCenter.AddEvent<int, int>(EventType.CheckLevelUp, (count, id) =>
        {
            LevelChecks.Add((count, id));
            Order.Add($"level:{count}");
        });
        EventCenter.AddEvent<bool>(EventType.IsShowMask, show => Masks.Add(show));
        EventCenter.AddEvent<string, string, ReportEventType>(EventType.UserDefinedEventRepoat, (key, value, _) => Reports.Add($"{key}:{value}"));

        View parent = Bed.Panel;
        if (parentSize is { } size)
        {
            parent = Bed.Panel.AddChild("Room");
            parent.Rect.SizeDelta = size;
        }
        Table = ThemeTableLayout.Build(parent, themeNumber);
        ThemeNumber = themeNumber;
    }

    public GameTestBed Bed { get; }

    public ThemeInfo Table { get; }

    public int ThemeNumber { get; }

    public ScratchItemBase Item => Table._scratchItem!;

    public GameData Data => Singleton<GameData>.Instance;

    public AdsManager Ads => Singleton<AdsManager>.Instance;

    public List<(RewardsType Type, int Value)> Issued { get; } = [];

    public List<string> Panels { get; } = [];

    public List<(int Count, int Id)> LevelChecks { get; } = [];

    /// <summary>The payouts, win panels and level checks together, in the order they came.</summary>
    public List<string> Order { get; } = [];

    public List<bool> Masks { get; } = [];

    public List<string> Reports { get; } = [];

    public int ThemeCounter => AppServices.Preferences.GetInt("ThemeItemKey_" + ThemeNumber, 0);

    /// <summary>Makes every card of the theme draw from these tables (the lists the card rules read).</summary>
    public void UseTables(RewardCount[] counts, RewardItem[] items)
    {
        ITheme theme = Data.Themes[ThemeNumber - 1];
        (List<RewardCount> countList, List<RewardItem> itemList) = theme switch
        {
            Theme1 t => (t.rewardCountsList, t.rewardItemsList),
            Theme3 t => (t.rewardCountsList, t.rewardItemsList),
            Theme4 t => (t.rewardCountsList, t.rewardItemsList),
            Theme5 t => (t.rewardCountsList, t.rewardItemsList),
            Theme6 t => (t.rewardCountsList, t.rewardItemsList),
            Theme8 t => (t.rewardCountsList, t.rewardItemsList),
            Theme9 t => (t.singleRewardCountsList, t.rewardItemsList),
            _ => throw new InvalidOperationException("Not a theme of one count table and one prize table."),
        };
        Replace(countList, counts);
        Replace(itemList, items);
    }

    /// <summary>Makes a table the card rules read hold exactly <paramref name="entries"/>.</summary>
    public static void Replace<T>(List<T> list, params T[] entries)
    {
        list.Clear();
        list.AddRange(entries);
    }

    /// <summary>
    /// Replaces the mapped tables of theme <paramref name="number"/>, also with values the configuration gate would
    /// refuse, to show what the card rules do without the gate.
    /// </summary>
    public void SetTheme(int number, ITheme theme)
    {
        var themes = (ITheme[])typeof(GameData).GetField("themes", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Data)!;
        themes[number - 1] = theme;
    }

    /// <summary>Makes every card of theme 9 draw its double winners from these counts.</summary>
    public void UseDoubleCounts(RewardCount[] counts) => Replace(Data.theme9.doubleRewardCountsList, counts);

    /// <summary>Opens the table and plays the deal to its end.</summary>
    public void Open()
    {
        Table.ShowOrHide(true, ThemeNumber - 1);
        Bed.StepSeconds(1f);
        Assert.True(Table.IsDealt, "The deal did not end.");
    }

    /// <summary>Presses and drags back and forth over a scratch area until it is scratched off, without releasing.</summary>
    public void ScratchOff(ScratchSurface surface, float coverage = 1f) => Scratching.ScratchOff(Bed.Host, surface, coverage);

    /// <summary>Scratches every area off, releases, and plays the result to its end.</summary>
    public void PlayCard()
    {
        foreach (ScratchSurface surface in Table._scratchs) ScratchOff(surface);
        Bed.Host.PointerUp();
        Bed.StepSeconds(ResultSeconds);
    }

    public void Dispose() => Bed.Dispose();

    private void Collect(string panel, int value)
    {
        Panels.Add($"{panel}:{value}");
        Order.Add($"{panel}:{value}");
        EventCenter.SendEvent(EventType.IssueBonus, value);
        EventCenter.SendEvent(EventType.BigWinOrCashWinPanelClose);
    }
}
