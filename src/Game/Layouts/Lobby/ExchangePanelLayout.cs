using System.Numerics;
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
        (View root, FadeGroup fade, View body) = PopupLayout.Shell(lobbyRoot, Name, "Rect", new Vector2(960f, 1300f), PanelLooks.WinPlate, Title);

        ServiceBadge badge = ServiceBadgeLayout.Build(Node(body, "Icon", Center, new Vector2(0f, 330f), new Vector2(400f, 150f)),
            CashOutLooks.ServiceName with { Size = 48f });
        Text value = Label(Node(body, "Value", Center, new Vector2(0f, 190f), new Vector2(800f, 120f)), "", TextStyles.WinAmount with { Size = 100f });
        Image currency = Node(body, "Currency", Center, new Vector2(-360f, 80f), new Vector2(80f, 80f)).AddComponent<Image>();
        View well = Node(body, "Bar", Center, new Vector2(50f, 80f), new Vector2(660f, 60f));
        Panel(well, CashOutLooks.BarWell);
        Image fill = Panel(Stretched(well, "Fill"), CashOutLooks.BarFill);
        fill.Fill = ImageFill.Horizontal;
        Text progress = Label(well, "Progress", "", CashOutLooks.ItemProgress);

        View enough = Stretched(body, "Enough");
        Text enoughText = Label(Node(enough, "EnoughText", Center, new Vector2(0f, -60f), new Vector2(900f, 180f)), "", CashOutLooks.Message);
        View field = Node(enough, "InputField", Center, new Vector2(0f, -220f), new Vector2(780f, 110f));
        Panel(field, CashOutLooks.Field);
        // On a child: the field's framed plate draws its face as a child, which would cover the text.
        TextInput input = Stretched(field, "Text").AddComponent<TextInput>();
        input.Placeholder = AccountPlaceholder;
        input.FontSize = CashOutLooks.Account.Size;
        input.Color = CashOutLooks.Account.Color;
        input.Padding = 30f;
        Text tip = Label(Node(enough, "AccountTip", Center, new Vector2(0f, -310f), new Vector2(860f, 60f)), "", CashOutLooks.Tip);
        Button sure = NewLevelLayout.TextButton(enough, "SureBtn", new Vector2(0f, -450f), new Vector2(560f, 160f), PanelLooks.PayButton,
            ConfirmText, TextStyles.WinButton);

        View notEnough = Stretched(body, "NotEnough");
        Text notEnoughText = Label(Node(notEnough, "NotEnoughText", Center, new Vector2(0f, -150f), new Vector2(860f, 260f)), "", CashOutLooks.Message);
        Button cancel = NewLevelLayout.TextButton(notEnough, "CancelBtn", new Vector2(0f, -450f), new Vector2(560f, 160f), PanelLooks.PlainButton,
            BackText, TextStyles.WinPlainButton);
        notEnough.SetActive(false);

        Button close = PopupLayout.CloseButton(body);
        root.AddComponent<Modal>().Back = close;

        ExchangePanel panel = root.AddComponent<ExchangePanel>();
        panel.Bind(new ExchangePanelViews(fade, body, enough, notEnough, badge, fill, currency, value, progress, notEnoughText, enoughText, tip,
            sure, cancel, close, input));
        root.SetActive(false);
        return panel;
    }
}
