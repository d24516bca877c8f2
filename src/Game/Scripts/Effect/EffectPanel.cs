using System.Collections;
using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using EventType = UIEvent.EventType;

namespace ScratchCards.Scripts.Effect;

/// <summary>
/// The lobby's effects overlay. A reward flies to its balance and only then is credited: dollar and coin icons burst
/// out and fly to their counter, and 1.8 s after the start a "+amount" text rises under it as the reward's callback
/// runs; scissors grow, show "x{n}", fly to their counter and shrink, then the callback runs. A reward still in
/// flight when the overlay goes down, or when the game closes, is credited at once instead of being lost.
/// </summary>
public sealed class EffectPanel : Component
{
    public const float IssueSeconds = 1.8f;
    public const float TextStartY = -120f;
    public const float TextEndY = -60f;
    public const float TextRiseSeconds = 0.8f;

    private readonly EffectViews _views;
    private Sequence? sequence;

    private readonly WaitForSeconds _issueWait = Wait.Seconds(IssueSeconds);
    private readonly List<PendingReward> _inFlight = [];
    private readonly CallBack<RewardsType, int, CallBack<RewardsType, int>?> _playIssueBonusAnimation;
    private readonly CallBack<bool> _finger01Handler;
    private readonly CallBack<bool> _finger02Handler;

    public EffectPanel(EffectViews views)
    {
        ArgumentNullException.ThrowIfNull(views);
        _views = views;
        _playIssueBonusAnimation = PlayIssueBonusAnimation;
        _finger01Handler = Finger01;
        _finger02Handler = Finger02;
    }

    /// <summary>Rewards issued whose callback has not run yet.</summary>
    public int InFlightCount => _inFlight.Count;

    public void Init()
    {
        foreach (AnimationItem item in _views.Dollars) item.Reset();
        foreach (AnimationItem item in _views.Coins) item.Reset();
        _views.Scissors.SetActive(false);
        _views.ScissorsValue.Value = "";
        _views.DollarText.Value = "";
        _views.CoinText.Value = "";
    }

    public void Finger01(bool isShow) => _views.Finger01.SetActive(isShow);

    public void Finger02(bool isShow) => _views.Finger02.SetActive(isShow);

    public void PlayIssueBonusAnimation(RewardsType type, int value, CallBack<RewardsType, int>? callBack)
    {
        // Calm motion: nothing flies, the reward is credited at once.
        if (Scene?.ReducedMotion == true)
        {
            Credit(Track(type, value, callBack));
            return;
        }
        switch (type)
        {
            case RewardsType.Dollar when Singleton<GameData>.Instance.IsDollar:
                StartTask(FlyAndRise(Track(type, value, callBack), _views.Dollars, _views.DollarTarget, _views.DollarText, General.DollarValue(value)));
                break;
            case RewardsType.Dollar:
            case RewardsType.Coin:
                StartTask(FlyAndRise(Track(type, value, callBack), _views.Coins, _views.CoinTarget, _views.CoinText, General.CoinValue(value)));
                break;
            case RewardsType.Scissors:
                FlyScissors(Track(type, value, callBack));
                break;
        }
    }

    /// <summary>Runs the callback of every reward still in flight now, each once; the game calls it as it closes.</summary>
    public void CreditInFlight()
    {
        while (_inFlight.Count > 0) Credit(_inFlight[0]);
    }

    /// <summary>Credits what every effects overlay of the scene still has in flight: the game's last step as its window closes.</summary>
    public static void CreditInFlight(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (View root in scene.Roots)
            foreach (EffectPanel panel in root.GetComponentsInChildren<EffectPanel>(includeInactive: true))
                panel.CreditInFlight();
    }

    public void AddEventListener()
    {
        EventCenter.AddEvent(EventType.PlayIssueBonusAnimation, _playIssueBonusAnimation);
        EventCenter.AddEvent(EventType.ShowFinger01, _finger01Handler);
        EventCenter.AddEvent(EventType.ShowFinger02, _finger02Handler);
    }

    public void RemoveAllEventListner()
    {
        EventCenter.RemoveEvent(EventType.PlayIssueBonusAnimation, _playIssueBonusAnimation);
        EventCenter.RemoveEvent(EventType.ShowFinger01, _finger01Handler);
        EventCenter.RemoveEvent(EventType.ShowFinger02, _finger02Handler);
    }

    // Going down stops the issue tasks; their rewards are paid rather than dropped.
    protected override void OnDisabled() => CreditInFlight();

    private IEnumerator FlyAndRise(PendingReward reward, IReadOnlyList<AnimationItem> items, View target, Text text, string amount)
    {
        foreach (AnimationItem item in items)
        {
            AnimationItem arriving = item;
            item.PlayAnimation(target, arriving.Reset);
        }
        yield return _issueWait;

        View label = text.View;
        // The text rises under the counter it pays into, wherever the lobby put that counter, but whole on screen.
        if (label.Parent is { } holder) holder.Rect.WorldPosition = OnScreen(target.Rect.WorldPosition, label.Rect.Size.X * 0.5f);
        Tweens.Kill(label);
        label.Rect.AnchoredPosition = label.Rect.AnchoredPosition with { Y = TextStartY };
        text.Value = "+" + amount;
        label.MoveAnchoredY(TextEndY, TextRiseSeconds).OnComplete(() => text.Value = "");
        Credit(reward);
    }

    private Vector2 OnScreen(Vector2 point, float halfWidth)
    {
        float width = Scene?.CanvasSize.X ?? point.X * 2f;
        return point with { X = Math.Clamp(point.X, halfWidth, MathF.Max(halfWidth, width - halfWidth)) };
    }

    private void FlyScissors(PendingReward reward)
    {
        // A scissors reward still flying keeps its sequence: it shares the icon but must still be credited.
        View scissors = _views.Scissors;
        scissors.SetActive(true);
        scissors.Rect.AnchoredPosition = Vector2.Zero;
        scissors.Rect.LocalScale = Vector2.Zero;
        _views.ScissorsValue.Value = "";
        sequence = Tweens.Sequence().SetTarget(scissors)
            .Append(scissors.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack))
            .AppendCallback(() => _views.ScissorsValue.Value = $"x{reward.Value}")
            .Append(scissors.MoveWorld(_views.ScissorsTarget.Rect.WorldPosition, 0.7f).SetEase(Ease.Linear))
            .Append(scissors.ScaleTo(0f, 0.2f))
            .AppendCallback(() =>
            {
                scissors.SetActive(false);
                Credit(reward);
            });
    }

    private PendingReward Track(RewardsType type, int value, CallBack<RewardsType, int>? callBack)
    {
        var reward = new PendingReward(type, value, callBack);
        _inFlight.Add(reward);
        return reward;
    }

    // Each reward is credited once: by its animation, or early when the overlay goes down, never both.
    private void Credit(PendingReward reward)
    {
        if (!_inFlight.Remove(reward)) return;
        reward.CallBack?.Invoke(reward.Type, reward.Value);
    }

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;

    // A class, not a record: two equal rewards in flight are still two payments.
    private sealed class PendingReward(RewardsType type, int value, CallBack<RewardsType, int>? callBack)
    {
        public RewardsType Type { get; } = type;
        public int Value { get; } = value;
        public CallBack<RewardsType, int>? CallBack { get; } = callBack;
    }
}
