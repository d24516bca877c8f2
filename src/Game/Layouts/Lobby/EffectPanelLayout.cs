using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Effect;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The effects overlay over the lobby: a spill of cash notes and a spill of coins that burst out of the middle of
/// the screen to a ring of waypoints before they fly to their counters, the scissors icon with its count, the rising
/// "+amount" texts, and two bobbing fingers. It takes no clicks.
/// </summary>
public static class EffectPanelLayout
{
    public const string Name = "EffectPanel";
    public const int IconsPerReward = 10;
    public const float IconSize = 150f;
    public const float FingerBobSeconds = 0.45f;
    public const float FingerSize = 104f;
    public static readonly Vector2 FingerOffset = new(-135f, 10f);

    /// <param name="fingerLayer">Where the guide fingers go (under the lobby's panels); the overlay itself when absent.</param>
    public static EffectPanel Build(View lobbyRoot, EffectTargets targets, View? fingerLayer = null)
    {
        ArgumentNullException.ThrowIfNull(lobbyRoot);
        ArgumentNullException.ThrowIfNull(targets);
        View root = Stretched(lobbyRoot, Name);
        AnimationItem[] dollars = Spill(root, "Dollars", Commom(UIPanel.ui_banner_qian), 0f);
        AnimationItem[] coins = Spill(root, "Coins", Commom(UIPanel.ui_common_gold2), 18f);

        View scissors = Node(root, "Scissors", Center, Vector2.Zero, new Vector2(200f, 200f));
        Picture(scissors, Commom(UIPanel.ui_common_jiandao), PanelLooks.CoinBadge);
        Text count = Label(Node(scissors, "Count", new Vector2(1f, 0f), new Vector2(-10f, 30f), new Vector2(180f, 90f)), "", TextStyles.ScissorsCount);

        Text dollarText = RisingText(root, "Dollar", TextStyles.FlyDollars);
        Text coinText = RisingText(root, "Coin", TextStyles.FlyCoins);
        View finger01 = Finger(fingerLayer ?? root, "Finger01", targets.BonusTab);
        View finger02 = Finger(fingerLayer ?? root, "Finger02", targets.CashOutTab);

        var panel = new EffectPanel(new EffectViews(dollars, coins, scissors, count, dollarText, coinText,
            targets.Dollar, targets.Coin, targets.Scissors, finger01, finger02));
        root.AddComponent(panel);
        return panel;
    }

    /// <summary>The icons of one reward, each with its own waypoint on a ring around the middle of the screen.</summary>
    private static AnimationItem[] Spill(View root, string name, Sprite? icon, float turnDegrees)
    {
        View group = Node(root, name, Center, Vector2.Zero, Vector2.Zero);
        var items = new AnimationItem[IconsPerReward];
        for (int i = 0; i < items.Length; i++)
        {
            float angle = (turnDegrees + i * 360f / items.Length) * MathF.PI / 180f;
            float radius = i % 2 == 0 ? 300f : 210f;
            View waypoint = Node(group, $"{name}Point{i}", Center, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, Vector2.Zero);
            View item = Node(group, $"{name}{i}", Center, Vector2.Zero, new Vector2(IconSize, IconSize));
            Image image = Picture(item, icon, PanelLooks.CoinBadge);
            items[i] = new AnimationItem(image, waypoint);
            item.AddComponent(items[i]);
        }
        return items;
    }

    /// <summary>The "+amount" text, in a holder that the overlay moves under the counter being paid.</summary>
    private static Text RisingText(View root, string name, TextStyle style)
    {
        View holder = Node(root, name + "TextHolder", Center, Vector2.Zero, Vector2.Zero);
        return Label(Node(holder, name + "Text", Center, new Vector2(0f, EffectPanel.TextStartY), new Vector2(640f, 100f)), "", style);
    }

    /// <summary>
    /// A hand beside a tab's icon, inside the tab bar, pointing at it and nudging towards it: it covers no text of the
    /// pages above. Hidden until the lobby shows it.
    /// </summary>
    private static View Finger(View layer, string name, Vector2 tab)
    {
        View holder = Node(layer, name, Vector2.Zero, tab, Vector2.Zero);
        View hand = Node(holder, "Hand", Center, FingerOffset, new Vector2(FingerSize, FingerSize));
        Picture(hand, Commom("ui_finger"), PanelLooks.CoinBadge);
        hand.Rect.Rotation = -90f;
        LoopWhileShown.Sway(hand, FingerOffset.X + 30f, FingerBobSeconds);
        holder.SetActive(false);
        return holder;
    }
}
