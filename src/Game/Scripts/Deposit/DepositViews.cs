/*
 * Holds the widget references of the cash-out tab, fixed at construction. Each body property
 * stands in for its generated positional one and throws when its argument is null, so code that
 * receives the record can use the members without null checks.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Deposit;

/// <summary>What the cash-out tab's template hands it: the tab's tag, the five service toggles and the two lists with their scrolled contents.</summary>
public sealed record DepositViews(View TagRec, Toggle ZelleTog, Toggle VenmoTog, Toggle CashAppTog, Toggle PaypalTog, Toggle AmazonTog,
    View CaContent, View CoinsContent, View CaContentTrans, View CoinContentTrans)
{
    public View TagRec { get; } = TagRec ?? throw new ArgumentNullException(nameof(TagRec));

    /// <summary>
    /// The five toggles are adjacent parameters of one type, so only argument order ties each to
    /// its service: a swap compiles and passes the checks.
    /// </summary>
    public Toggle ZelleTog { get; } = ZelleTog ?? throw new ArgumentNullException(nameof(ZelleTog));

    public Toggle VenmoTog { get; } = VenmoTog ?? throw new ArgumentNullException(nameof(VenmoTog));

    public Toggle CashAppTog { get; } = CashAppTog ?? throw new ArgumentNullException(nameof(CashAppTog));

    public Toggle PaypalTog { get; } = PaypalTog ?? throw new ArgumentNullException(nameof(PaypalTog));

    public Toggle AmazonTog { get; } = AmazonTog ?? throw new ArgumentNullException(nameof(AmazonTog));

    public View CaContent { get; } = CaContent ?? throw new ArgumentNullException(nameof(CaContent));

    public View CoinsContent { get; } = CoinsContent ?? throw new ArgumentNullException(nameof(CoinsContent));

    /// <summary>
    /// Checked separately from CaContent, but passing the same view for both would not be noticed.
    /// </summary>
    public View CaContentTrans { get; } = CaContentTrans ?? throw new ArgumentNullException(nameof(CaContentTrans));

    public View CoinContentTrans { get; } = CoinContentTrans ?? throw new ArgumentNullException(nameof(CoinContentTrans));
}
