using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Ads;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Effect;
using ScratchCards.Scripts.Themes;
using UIEvent;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Game.Tests.TestSupport;

/// <summary>
/// The lobby's overlays on a booted game with the real stand-in ad networks: a lobby view with three counters, the
/// effects overlay flying to them and both win panels, wired and hidden as the lobby does it. The card rules' part
/// of a dollar payment is played by the bed: each <c>IssueBonus</c> is recorded and turned into the dollar fly
/// animation, whose callback credits the balance.
/// </summary>
internal sealed class OverlayTestBed : IDisposable
{
    private readonly List<int> _issued = [];

    public OverlayTestBed(bool dollar = true, Dictionary<string, string?>? settings = null)
    {
        Ads = new AdsTestBed(WithAttribution(dollar, settings));
        AppServices.Preferences.SetInt(GameData.IsNatureKey, dollar ? 0 : 1);
        Bed.Canvas.Rect.Stretch();
        Bed.Panel.Rect.Stretch();
        Boot.InitFramework(true);

        Lobby = Stretched(Bed.Panel, "Lobby");
        CoinTarget = Node(Lobby, "CoinCounter", new Vector2(0.25f, 1f), new Vector2(0f, -300f), new Vector2(128f, 128f));
        DollarTarget = Node(Lobby, "DollarCounter", new Vector2(0.75f, 1f), new Vector2(0f, -300f), new Vector2(128f, 128f));
        ScissorsTarget = Node(Lobby, "ScissorsCounter", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(128f, 128f));
        BigWin = WinPanelsLayout.BuildBigWin(Lobby);
        CashWin = WinPanelsLayout.BuildCashWin(Lobby);
        Effects = EffectPanelLayout.Build(Lobby, new EffectTargets(CoinTarget, DollarTarget, ScissorsTarget, new Vector2(540f, 120f), new Vector2(900f, 120f)));
        BigWin.AddEventListener();
        CashWin.AddEventListener();
        Effects.AddEventListener();
        Effects.Init();
        BigWin.ShowOrHide(false, 0);
        CashWin.ShowOrHide(false, 0);

        EventCenter.AddEvent<int>(EventType.IssueBonus, PayThroughTheFlyAnimation);
        EventCenter.AddEvent(EventType.BigWinOrCashWinPanelClose, () => Closes++);
        Closes = 0;
        Bed.Step();
    }

    public AdsTestBed Ads { get; }

    public GameTestBed Bed => Ads.Bed;

    public GameData Data => Ads.Data;

    public View Lobby { get; }

    public View CoinTarget { get; }

    public View DollarTarget { get; }

    public View ScissorsTarget { get; }

    public BigWinPanel BigWin { get; }

    public CashWinPanel CashWin { get; }

    public EffectPanel Effects { get; }

    /// <summary>Every amount a win panel sent to be paid, in order.</summary>
    public IReadOnlyList<int> Issued => _issued;

    /// <summary>How often a panel reported itself closed since the bed was set up.</summary>
    public int Closes { get; private set; }

    public void Dispose() => Ads.Dispose();

    // Attribution decides the play mode as the game starts: an organic install would switch dollar mode off.
    private static Dictionary<string, string?> WithAttribution(bool dollar, Dictionary<string, string?>? settings)
    {
        var all = new Dictionary<string, string?>(settings ?? []);
        if (dollar)
        {
            all.TryAdd("Attribution:Network", "Sample Network");
            all.TryAdd("Attribution:Tracker", "Sample Campaign");
        }
        return all;
    }

    private void PayThroughTheFlyAnimation(int value)
    {
        _issued.Add(value);
        EventCenter.SendEvent<RewardsType, int, CallBack<RewardsType, int>?>(EventType.PlayIssueBonusAnimation, RewardsType.Dollar, value,
            (_, amount) => Singleton<GeneralMethod>.Instance.SetDollar(amount));
    }
}
