/*
 * Bundles the widgets of one cash-out item and refuses to exist with any of them null. Each
 * property declared in the body replaces the one its positional parameter would generate, and its
 * initializer checks that parameter, so an incomplete template fails on construction instead of at
 * a later use.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Deposit;

/// <summary>What a cash-out item's template hands it: its button, the service badge, the two states and their texts.</summary>
public sealed record DepositItemViews(Button Btns, ServiceBadge Badge, Text CountDownText, Image SliderImage, Image CurrencyIcon, Text ValueText,
    Text SliderText, Text ScratchCardsText, View Mask, View IsExchanged, View NotExchanged)
{
    /// <summary>
    /// Initializers run from top to bottom, so with both Btns and Badge null the exception names
    /// Btns.
    /// </summary>
    public Button Btns { get; } = Btns ?? throw new ArgumentNullException(nameof(Btns));

    public ServiceBadge Badge { get; } = Badge ?? throw new ArgumentNullException(nameof(Badge));

    public Text CountDownText { get; } = CountDownText ?? throw new ArgumentNullException(nameof(CountDownText));

    public Image SliderImage { get; } = SliderImage ?? throw new ArgumentNullException(nameof(SliderImage));

    public Image CurrencyIcon { get; } = CurrencyIcon ?? throw new ArgumentNullException(nameof(CurrencyIcon));

    public Text ValueText { get; } = ValueText ?? throw new ArgumentNullException(nameof(ValueText));

    public Text SliderText { get; } = SliderText ?? throw new ArgumentNullException(nameof(SliderText));

    public Text ScratchCardsText { get; } = ScratchCardsText ?? throw new ArgumentNullException(nameof(ScratchCardsText));

    public View Mask { get; } = Mask ?? throw new ArgumentNullException(nameof(Mask));

    /// <summary>
    /// A View, not a flag. It shares its type with Mask and NotExchanged, so swapped arguments
    /// compile and pass the null checks.
    /// </summary>
    public View IsExchanged { get; } = IsExchanged ?? throw new ArgumentNullException(nameof(IsExchanged));

    public View NotExchanged { get; } = NotExchanged ?? throw new ArgumentNullException(nameof(NotExchanged));
}
