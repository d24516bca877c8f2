/*
 * Carries the widgets that ExchangePanel drives, each checked for null as the record is built. The
 * panel's constructor uses Rect, Fade and InputField at once, and its later steps reach the rest
 * through this record.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Deposit;

/// <summary>
/// What the exchange panel's template hands it: the fade and body, the enough view (with the account input, its tip
/// and the confirm button) and the not-enough view, the badge, the progress, the texts and the buttons.
/// </summary>
public sealed record ExchangePanelViews(FadeGroup Fade, View Rect, View Enough, View NotEnough, ServiceBadge Badge, Image SliderImage,
    Image CurrencyIcon, Text ValueText, Text SliderText, Text NotEnoughText, Text EnoughText, Text AccountTip, Button Sure, Button Cancel,
    Button Close, TextInput InputField)
{
    public FadeGroup Fade { get; } = Fade ?? throw new ArgumentNullException(nameof(Fade));

    public View Rect { get; } = Rect ?? throw new ArgumentNullException(nameof(Rect));

    /// <summary>
    /// ShowBalance sets this and NotEnough to opposite active states, so they must be different
    /// views.
    /// </summary>
    public View Enough { get; } = Enough ?? throw new ArgumentNullException(nameof(Enough));

    public View NotEnough { get; } = NotEnough ?? throw new ArgumentNullException(nameof(NotEnough));

    public ServiceBadge Badge { get; } = Badge ?? throw new ArgumentNullException(nameof(Badge));

    public Image SliderImage { get; } = SliderImage ?? throw new ArgumentNullException(nameof(SliderImage));

    /// <summary>
    /// DepositProgress.Show swaps the sprite by currency and then resizes the icon to it, so a size
    /// set in the template does not last.
    /// </summary>
    public Image CurrencyIcon { get; } = CurrencyIcon ?? throw new ArgumentNullException(nameof(CurrencyIcon));

    public Text ValueText { get; } = ValueText ?? throw new ArgumentNullException(nameof(ValueText));

    public Text SliderText { get; } = SliderText ?? throw new ArgumentNullException(nameof(SliderText));

    /// <summary>
    /// Filled only when the balance falls short: a price of 5000 with a balance of 3750 gives (5000
    /// - 3750) * 0.01, shown as $12.50.
    /// </summary>
    public Text NotEnoughText { get; } = NotEnoughText ?? throw new ArgumentNullException(nameof(NotEnoughText));

    public Text EnoughText { get; } = EnoughText ?? throw new ArgumentNullException(nameof(EnoughText));

    public Text AccountTip { get; } = AccountTip ?? throw new ArgumentNullException(nameof(AccountTip));

    public Button Sure { get; } = Sure ?? throw new ArgumentNullException(nameof(Sure));

    /// <summary>
    /// Shares one handler with Close, so both dismiss the panel alike.
    /// </summary>
    public Button Cancel { get; } = Cancel ?? throw new ArgumentNullException(nameof(Cancel));

    public Button Close { get; } = Close ?? throw new ArgumentNullException(nameof(Close));

    public TextInput InputField { get; } = InputField ?? throw new ArgumentNullException(nameof(InputField));
}
