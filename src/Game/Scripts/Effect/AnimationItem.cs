using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Effect;

/// <summary>
/// One flying icon: it pops up at its parent's centre, bursts out to its own waypoint, flies to a target and
/// shrinks away there. Each leg's length is drawn afresh, so a group of icons spreads out like a spill of coins.
/// </summary>
public sealed class AnimationItem : Component
{
    public const string CoinIcon = "ui_common_gold2";
    public static readonly Vector2 FlyingScale = new(0.6f, 0.6f);

    private readonly Image _icon;
    private readonly View _targetRect;
    private Sequence? sequence;

    /// <param name="icon">The icon it shows.</param>
    /// <param name="targetRect">The node whose anchored position is its first waypoint.</param>
    public AnimationItem(Image icon, View targetRect)
    {
        ArgumentNullException.ThrowIfNull(icon);
        ArgumentNullException.ThrowIfNull(targetRect);
        _icon = icon;
        _targetRect = targetRect;
    }

    public void Reset()
    {
        View.Rect.AnchoredPosition = Vector2.Zero;
        View.SetActive(false);
        View.Rect.LocalScale = Vector2.Zero;
        // In coin mode every flying icon is a coin, whatever the layout gave it.
        if (Singleton<GameData>.GetInstance()?.IsDollar != false) return;
        Sprite? coin = Singleton<GeneralMethod>.GetInstance()?.GetCommomSprite(CoinIcon);
        if (coin is null) return;
        _icon.Sprite = coin;
        _icon.SetNativeSize();
    }

    public void PlayAnimation(View target, CallBack? callBack = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        View item = View;
        item.SetActive(true);
        // A newer reward takes the icon over; the reward's credit does not hang on the icon's arrival.
        sequence?.Kill();
        item.Rect.AnchoredPosition = Vector2.Zero;
        item.Rect.LocalScale = Vector2.Zero;
        item.ScaleTo(FlyingScale, 0.2f.ToRandom(0.8f)).SetEase(Ease.Linear);
        sequence = Tweens.Sequence().SetTarget(item)
            .Append(item.MoveAnchored(_targetRect.Rect.AnchoredPosition, 0.6f.ToRandom(1.3f)).SetEase(Ease.OutCubic))
            .Append(item.MoveWorld(target.Rect.WorldPosition, 0.7f.ToRandom(1.3f)).SetEase(Ease.OutSine))
            .Append(item.ScaleTo(0f, 0.5f))
            .AppendCallback(() =>
            {
                item.SetActive(false);
                callBack?.Invoke();
            });
    }
}
