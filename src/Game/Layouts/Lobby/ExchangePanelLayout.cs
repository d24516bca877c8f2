using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Deposit;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Lobby;

/// <summary>
/// The exchange panel over the lobby: the dimmed lobby, and a violet plate under a red ribbon with the service's
/// badge, the amount and the progress towards it; then either the confirmation text with the account field, its tip
/// and a green confirm button, or what is still missing with a button back to the game. The close button sits at the
/// top right.
/// </summary>
public static class ExchangePanelLayout
{
    public const string Name = "ExchangePanel";
    public const string Title = "CASH OUT";
    public const string ConfirmText = "Confirm";
    public const string BackText = "Keep playing";
    public const string AccountPlaceholder = "E-mail, phone or @username";

    public static ExchangePanel Build(View lobbyRoot)
    {
        ArgumentNullException.ThrowIfNull(lobbyRoot);
        (View root, FadeGroup fade, View body) = PopupLayout.Shell(lobbyRoot, Name, "Rect", new Padding(60f, 350f, 60f, 270f), PanelLooks.WinPlate, Title);

        // The item: the service's badge, the amount, and the progress towards it beside the currency it is paid from.
        View item = PopupLayout.Layer(body, "Item");
        Gap(item, 245f);
        ServiceBadge badge = ServiceBadgeLayout.Build(Item(item, "Icon", LayoutLength.Fixed(150f), 400f), CashOutLooks.ServiceName with { Size = 48f });
        Gap(item, 5f);
        Text value = Label(Item(item, "Value", LayoutLength.Fixed(120f), 800f), "", TextStyles.WinAmount with { Size = 100f });
        Gap(item, 10f);
        View progressRow = Item(item, "Progress", LayoutLength.Fixed(80f), 960f);
        Columns(progressRow, alignment: CrossAlignment.Center);
        Gap(progressRow, 80f);
        Image currency = Item(progressRow, "Currency", LayoutLength.Fixed(80f), 80f).AddComponent<Image>();
        Gap(progressRow, 40f);
        View well = Item(progressRow, "Bar", LayoutLength.Fixed(660f), 60f);
        Panel(well, CashOutLooks.BarWell);
        Image fill = Panel(Stretched(well, "Fill"), CashOutLooks.BarFill);
        fill.Fill = ImageFill.Horizontal;
        Text progress = Label(well, "Progress", "", CashOutLooks.ItemProgress);
        Gap(progressRow, 100f);
        Gap(item, 690f);

        View enough = PopupLayout.Layer(body, "Enough");
        Gap(enough, 620f);
        Text enoughText = Label(Item(enough, "EnoughText", LayoutLength.Fixed(180f), 900f), "", CashOutLooks.Message);
        Gap(enough, 15f);
        View field = Item(enough, "InputField", LayoutLength.Fixed(110f), 780f);
        Panel(field, CashOutLooks.Field);
        // On a child: the field's framed plate draws its face as a child, which would cover the text.
        TextInput input = Stretched(field, "Text").AddComponent<TextInput>();
        input.Placeholder = AccountPlaceholder;
        input.FontSize = CashOutLooks.Account.Size;
        input.Color = CashOutLooks.Account.Color;
        input.Padding = 30f;
        Gap(enough, 5f);
        Text tip = Label(Item(enough, "AccountTip", LayoutLength.Fixed(60f), 860f), "", CashOutLooks.Tip);
        Gap(enough, 30f);
        Button sure = PopupLayout.TextButton(Item(enough, "SureBtn", LayoutLength.Fixed(160f), 560f), PanelLooks.PayButton, ConfirmText, TextStyles.WinButton);
        Gap(enough, 120f);

        View notEnough = PopupLayout.Layer(body, "NotEnough");
        Gap(notEnough, 670f);
        Text notEnoughText = Label(Item(notEnough, "NotEnoughText", LayoutLength.Fixed(260f), 860f), "", CashOutLooks.Message);
        Gap(notEnough, 90f);
        Button cancel = PopupLayout.TextButton(Item(notEnough, "CancelBtn", LayoutLength.Fixed(160f), 560f), PanelLooks.PlainButton,
            BackText, TextStyles.WinPlainButton);
        Gap(notEnough, 120f);
        notEnough.SetActive(false);

        Button close = PopupLayout.CloseButton(body);
        root.AddComponent<Modal>().Back = close;

        var panel = root.AddComponent(new ExchangePanel(new ExchangePanelViews(fade, body, enough, notEnough, badge, fill, currency, value,
            progress, notEnoughText, enoughText, tip, sure, cancel, close, input)));
        root.SetActive(false);
        return panel;
    }
}
