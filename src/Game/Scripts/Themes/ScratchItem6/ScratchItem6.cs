/*
 * Plays one printed winning number against a single group of number cells. GetReward draws the
 * count of wins and the number, prints it, draws the prizes and then calls SetScratchArea itself,
 * which comes last because the cells are written against that number.
 */
using System.Globalization;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Themes;

/// <summary>Theme 6: one winning number; every cell showing it wins the prize under it.</summary>
public sealed class ScratchItem6 : NumberMatchItem
{
    private readonly CardRulesViews<SymbolsType6> _views;
    /// <summary>
    /// A one-slot list, so that the single number can be handed to code that takes several.
    /// </summary>
    private readonly List<int> _winning = [0];

    public ScratchItem6(CardRulesViews<SymbolsType6> views)
        : base(ResultOf(views))
    {
        _views = views.WithBands(1);
        if (views.WinningNumbers.Length != 1) throw new ArgumentException("Theme 6 prints exactly one winning number.", nameof(views));
    }

    public SymbolsType6[] symbolsType6s => _views.Bands[0];
    public Text _valueText => _views.WinningNumbers[0];
    /// <summary>
    /// Zero means no number yet, as draws start at 1 and include NumberLimit.
    /// </summary>
    public int rewardNum;

    protected override int Top => Tables<Theme6>().top;

    protected override int NumberLimit => Tables<Theme6>().NumberLimit;

    protected override List<RewardItem> RewardItems => Tables<Theme6>().rewardItemsList;

    protected override List<RewardCount> RewardCounts => Tables<Theme6>().rewardCountsList;

    protected override IReadOnlyList<SymbolsType4> Cells => symbolsType6s;

    protected override IReadOnlyList<int> WinningNumbers => _winning;

    public override void StartPlay()
    {
        _valueText.Value = "";
        rewardNum = 0;
        base.StartPlay();
    }

    public override void GetReward()
    {
        rewardCount = GetRewardCount(RewardCounts);
        rewardNum = 1.ToRandom(NumberLimit, true);
        _valueText.Value = rewardNum.ToString(CultureInfo.InvariantCulture);
        DrawPrizes();
        SetScratchArea();
    }

    public override void SetScratchArea()
    {
        // WinningNumbers returns this list, which keeps the previous card's number until this copy
        // is made.
        _winning[0] = rewardNum;
        WriteCells(_winning, () => rewardNum);
    }
}
