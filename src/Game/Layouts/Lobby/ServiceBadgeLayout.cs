using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Deposit;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>A service badge: the plain badge picture with its mark at the left, and the service's name written over the rest.</summary>
public static class ServiceBadgeLayout
{
    /// <summary>Share of the badge's width the mark takes at its left end.</summary>
    public const float MarkShare = 0.34f;

    public static ServiceBadge Build(View view, TextStyle nameStyle)
    {
        ArgumentNullException.ThrowIfNull(view);
        Image icon = view.AddComponent<Image>();
        View nameView = view.AddChild("Name");
        nameView.Rect.AnchorMin = new Vector2(MarkShare, 0f);
        nameView.Rect.AnchorMax = Vector2.One;
        nameView.Rect.SizeDelta = Vector2.Zero;
        Text name = Label(nameView, "", nameStyle);
        return new ServiceBadge(icon, name);
    }
}
