using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Ads;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Data;
using UIEvent;

namespace ScratchCards.Game.Tests.Bubble;

/// <summary>
/// A dollar-mode lobby with the real stand-in networks serving the given rewarded placements, a balance of $100.00
/// and the bubble's tuning of the test; the bubble's cycle restarts from its hide step with that tuning. Rewarded
/// requests and the amounts sent to the WOW panel are recorded.
/// </summary>
internal sealed class BubbleBed : IDisposable
{
    public const float Balance = 10000f;

    private readonly List<int> _wows = [];

    public BubbleBed(string[] rewarded, int interval, int hold, (int Holding, int Value)[] tiers, Dictionary<string, string?>? settings = null,
        bool dollar = true)
    {
        Lobby = new LobbyBed(dollar, settings: settings);
        if (rewarded.Length > 0)
        {
            Assert.True(Ads.LoadAdsJsonData(AdsTestBed.Config([], rewarded)));
            Assert.True(Bed.StepUntil(() => Ads.isLoadedRewardAds), "No rewarded ad loaded.");
        }
        EventCenter.AddEvent<RewardAdsType>(EventType.OpenRewardAdsChannel, _ => Requests++);
        EventCenter.AddEvent<int>(EventType.WOWPanelValue, _wows.Add);
        Data.bubbleData = new BubbleData
        {
            intervalScratch = interval,
            holdTimeScratch = hold,
            bubbleDataItems = [.. tiers.Select(t => new BubbleDataItem(t.Holding, t.Value))],
        };
        Data.CurrentDollar = Balance;
        if (dollar) Item.Show(false, 0);
    }

    public LobbyBed Lobby { get; }

    public GameTestBed Bed => Lobby.Start.Bed;

    public GameData Data => Lobby.Data;

    public AdsManager Ads => Singleton<AdsManager>.Instance;

    public Scripts.Bubble.Bubble Bubble => Lobby.Panel._bubble;

    public BubbleItem Item => Bubble._bubbleItem;

    public WOWPanel Wow => Lobby.Panel._wowPanel;

    public bool Shown => Item.View.ActiveSelf;

    /// <summary>Rewarded requests raised since the bed was set up.</summary>
    public int Requests { get; private set; }

    /// <summary>Every amount sent to the WOW panel, in order.</summary>
    public IReadOnlyList<int> Wows => _wows;

    /// <summary>Steps until the bubble is up and has popped to its full size.</summary>
    public void WaitForBubble(float maxSeconds = 60f)
    {
        Assert.True(Bed.StepUntil(() => Shown, maxSeconds), "No bubble showed.");
        Bed.StepSeconds(BubbleItem.PopSeconds + 0.1f);
    }

    /// <summary>Taps where the bubble is now, through the pointer.</summary>
    public void TapBubble()
    {
        Bed.Host.Click(Item.Button.View);
        Bed.Step();
    }

    public void TapCollect()
    {
        Bed.Host.Click(Wow.Button.View);
        Bed.Step();
    }

    public View? Find(string text) => Bed.Host.FindByText(text);

    public void Dispose() => Lobby.Dispose();
}
