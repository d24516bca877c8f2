using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Bubble;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The WOW panel, built hidden under the lobby's view: it dims the lobby like the win panels, pops a "WOW!" ribbon
/// over an emerald plate whose dark well shows the bubble's cash beside a dollar sign, and offers one green collect
/// button.
/// </summary>
public static class WOWPanelLayout
{
    public const string Name = "WOWPanel";
    public const string Title = "WOW!";
    public const string Caption = "You caught a cash bubble!";
    public const string CollectText = "Collect";
    public const string CurrencySign = "$";

    public static WOWPanel Build(View lobbyRoot)
    {
        (View root, FadeGroup fade) = WinPanelsLayout.Shell(lobbyRoot, Name);
        View content = Node(root, "Content", Center, new Vector2(0f, 60f), new Vector2(1000f, 1400f));
        View plate = Node(content, "Plate", Center, new Vector2(0f, 60f), new Vector2(860f, 760f));
        Picture(plate, Commom("ui_wow_panel"), PanelLooks.WinPlate);
        WinPanelsLayout.Ribbon(content, new Vector2(0f, 470f), Title);
        Label(Node(plate, "Caption", Center, new Vector2(0f, 170f), new Vector2(760f, 70f)), Caption, TextStyles.WinCaption);
        // The amount is written by the panel without a sign; the sign stands at its left, the pair centred in the well.
        Label(Node(plate, "Sign", Center, new Vector2(-155f, -40f), new Vector2(120f, 200f)), CurrencySign, TextStyles.WinAmount, TextAlign.MiddleRight);
        Text value = Label(Node(plate, "Value", Center, new Vector2(155f, -40f), new Vector2(500f, 200f)), "", TextStyles.WinAmount, TextAlign.MiddleLeft);

        View collectView = Node(content, "CollectBtn", Center, new Vector2(0f, -470f), new Vector2(560f, 170f));
        Picture(collectView, Commom("ui_button_green"), PanelLooks.PayButton);
        Label(Stretched(collectView, "Label", new Padding(40f, 20f, 40f, 0f)), CollectText, TextStyles.WinButton);
        Button collect = WinPanelsLayout.Pressable(collectView);
        root.GetComponent<Modal>()!.Back = collect;
        View mask = WinPanelsLayout.Mask(root);

        return (WOWPanel)root.AddComponent(new WOWPanel(new WOWPanelViews(collect, mask, content, fade, value)));
    }
}
