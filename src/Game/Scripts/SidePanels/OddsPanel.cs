using System.Globalization;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// A theme's odds and prizes, worked out from the tuning in use when the panel opens: the tiers' ranges in the play
/// mode's currency, the chance of any prize and of each tier, the average a card pays and the most it can pay.
/// </summary>
public sealed class OddsPanel(SlidingPageViews page, OddsPanelViews views) : SlidingPanel(page)
{
    public const string SourceText = "Worked out exactly from the prize tables this game is playing with now.";
    public const string NeverText = "never";
    public const string CoinPlayText = "prizes pay coins";

    private readonly OddsPanelViews _views = views ?? throw new ArgumentNullException(nameof(views));

    protected override string PanelName => UIPanel.OddsPanel;

    /// <summary>The odds on show; null until <see cref="Info"/>.</summary>
    public ThemeOdds? Odds { get; private set; }

    public OddsPanelViews Views => _views;

    /// <summary>Opens the panel over the lobby for theme number <paramref name="theme"/>.</summary>
    public static OddsPanel Open(int theme)
    {
        UIMgr.OpenUI(UIPanel.OddsPanel);
        var panel = (OddsPanel)MonoSingleton<UIManager>.Instance.CurrentUIDic[UIPanel.OddsPanel];
        panel.Info(theme);
        return panel;
    }

    public void Info(int theme)
    {
        GameData data = Singleton<GameData>.Instance;
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        ThemeOdds odds = ThemeOddsCalculator.For(theme, data.Themes[theme - 1], data.IsDollar);
        Odds = odds;
        _views.Rules.Value = ThemeCards.ForTheme(theme)?.Face.Legend ?? "";
        for (int tier = 1; tier <= PrizeTiers.Count; tier++)
        {
            _views.TierRanges[tier - 1].Value = tier == PrizeTiers.Count
                ? general.DollarValue(odds.Top)
                : general.DollarValue(PrizeTiers.Least(tier, odds.Top)) + " – " + general.DollarValue(PrizeTiers.Most(tier, odds.Top));
            _views.TierChances[tier - 1].Value = Chance(odds.TierChances[tier - 1]);
        }
        _views.AnyPrize.Value = Chance(odds.HitRate);
        // In coin mode dollar prizes pay coins: the dollars line says so rather than showing a zero.
        _views.MeanDollars.Value = odds.IsDollar ? Cents(odds.MeanDollars) : CoinPlayText;
        _views.MeanCoins.Value = odds.MeanCoins.ToString("N1", CultureInfo.InvariantCulture) + " coins";
        _views.Most.Value = general.DollarValue(odds.Most);
        _views.MostNote.Value = odds.MostExceedsTop
            ? $"More than the {general.DollarValue(odds.Top)} of WIN UP TO: {MostReason(theme)}"
            : $"The card's WIN UP TO of {general.DollarValue(odds.Top)} is the most one prize pays.";
    }

    /// <summary>A chance as a percentage, or as one in so many when it is small.</summary>
    public static string Chance(double share) => share switch
    {
        <= 0d => NeverText,
        >= 0.01d => (share * 100d).ToString("0.0", CultureInfo.InvariantCulture) + "%",
        _ => "1 in " + Math.Round(1d / share).ToString("N0", CultureInfo.InvariantCulture),
    };

    private static string Cents(double cents) => "$" + (cents / 100d).ToString("N2", CultureInfo.InvariantCulture);

    private static string MostReason(int theme) => theme switch
    {
        7 => "the third row pays its prizes five times and the second twice, and several cells can win.",
        8 => "a winning cell with the double badge pays twice, and several cells can win.",
        9 => "double winners pay twice, and several cells can win.",
        _ => "several cells can win on one card.",
    };
}
