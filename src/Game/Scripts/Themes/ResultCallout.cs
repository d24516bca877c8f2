using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// Says what a settled card paid: one row per currency it paid (coins, dollars, scissors), each with the currency's
/// own icon, or a plain "no win" line; and picks the result badge of the currency that paid most visibly.
/// </summary>
public sealed class ResultCallout : Component
{
    public const string NoWinText = "No win this time";

    /// <summary>The widest a row gets; rows share the call-out's width when it shows more than two.</summary>
    public const float RowWidth = 380f;
    public const float RowsWidth = 744f;

    private readonly ResultCalloutViews _views;

    public ResultCallout(ResultCalloutViews views) => _views = views ?? throw new ArgumentNullException(nameof(views));

    /// <summary>What the rows show, in the order coin, dollar, scissors; empty for a row that is hidden.</summary>
    public string CoinText => Shown(_views.Coin);
    public string DollarText => Shown(_views.Dollar);
    public string ScissorsText => Shown(_views.Scissors);
    public bool SaysNoWin => _views.NoWin.ActiveSelf;

    /// <summary>Shows a card's result: <paramref name="dollars"/> are cents paid as dollars (0 in coin mode).</summary>
    public void Show(int coins, int dollars, int scissors)
    {
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        SetRow(_views.Coin, coins > 0, "+" + general.CoinValue(coins));
        SetRow(_views.Dollar, dollars > 0, "+" + general.DollarValue(dollars));
        SetRow(_views.Scissors, scissors > 0, "x" + general.CoinValue(scissors));
        int shown = (coins > 0 ? 1 : 0) + (dollars > 0 ? 1 : 0) + (scissors > 0 ? 1 : 0);
        float width = shown == 0 ? RowWidth : MathF.Min(RowWidth, RowsWidth / shown);
        foreach (ResultCalloutViews.Row row in (ReadOnlySpan<ResultCalloutViews.Row>)[_views.Coin, _views.Dollar, _views.Scissors])
            row.View.GetComponent<LayoutElement>()!.Length = LayoutLength.Fixed(width);
        bool none = shown == 0;
        _views.NoWin.SetActive(none);
        _views.Badge.Sprite = none ? _views.LoseBadge : dollars > 0 ? _views.DollarBadge : coins > 0 ? _views.CoinBadge : _views.ScissorsBadge;
        View.SetActive(true);
        if (_views.Covered is { } rules) rules.Enabled = false;
    }

    public void Hide()
    {
        View.SetActive(false);
        // Switched off rather than hidden: the rules line keeps its place in the card's stack.
        if (_views.Covered is { } rules) rules.Enabled = true;
    }

    private static void SetRow(ResultCalloutViews.Row row, bool shown, string text)
    {
        row.View.SetActive(shown);
        if (shown) row.Amount.Value = text;
    }

    private static string Shown(ResultCalloutViews.Row row) => row.View.ActiveSelf ? row.Amount.Value : "";
}
