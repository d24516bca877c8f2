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
        (View root, FadeGroup fade, Modal modal) = WinPanelsLayout.Shell(lobbyRoot, Name);
        View content = Stretched(root, "Content", new Padding(40f, 320f, 40f, 200f));
        View plate = PopupLayout.Layer(content, "Plate", new Padding(70f, 380f, 70f, 260f));
        Picture(plate, Commom("ui_wow_panel"), PanelLooks.WinPlate);
        Gap(plate, 175f);
        Label(Item(plate, "Caption", LayoutLength.Fixed(70f), 760f), Caption, TextStyles.WinCaption);
        Gap(plate, 75f);
        // The amount is written by the panel without a sign; the sign stands at its left, the pair centred in the well.
        View amount = Item(plate, "Amount", LayoutLength.Fixed(200f), 860f);
        Columns(amount);
        Gap(amount, 1f);
        Label(Item(amount, "Sign", LayoutLength.Auto), CurrencySign, TextStyles.WinAmount);
        Text value = Label(Item(amount, "Value", LayoutLength.Auto), "", TextStyles.WinAmount);
        Gap(amount, 1f);
        Gap(plate, 240f);

        View column = PopupLayout.Layer(content, "Column");
        Gap(column, 110f);
        PopupLayout.Ribbon(WinPanelsLayout.Ribbon(column), Title);
        Gap(column, 735f);
        View collectView = Item(column, "CollectBtn", LayoutLength.Fixed(170f), 560f);
        Picture(collectView, Commom("ui_button_green"), PanelLooks.PayButton);
        Label(Stretched(collectView, "Label", new Padding(40f, 20f, 40f, 0f)), CollectText, TextStyles.WinButton);
        Button collect = PopupLayout.Pressable(collectView);
        Gap(column, 145f);
        modal.Back = collect;
        View mask = PopupLayout.Mask(root);

        return root.AddComponent(new WOWPanel(new WOWPanelViews(collect, mask, content, fade, value)));
    }
}
