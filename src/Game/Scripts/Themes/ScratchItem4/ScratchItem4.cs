using System.Globalization;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Themes;

/// <summary>Theme 4: a few winning numbers (two may be equal); every cell showing one of them wins the prize under it.</summary>
public sealed class ScratchItem4 : NumberMatchItem
{
    private readonly CardRulesViews<SymbolsType4> _views;
    private readonly Func<int> _pickWinning;

    public ScratchItem4(CardRulesViews<SymbolsType4> views)
        : base(ResultOf(views))
    {
        _views = views.WithBands(1);
        _pickWinning = () => numbers[0.ToRandom(numbers.Count, false)];
    }

    public Text[] numbersText => _views.WinningNumbers;
    public SymbolsType4[] symbolsType4s => _views.Bands[0];
    public readonly List<int> numbers = [];

    protected override int Top => Tables<Theme4>().top;

    protected override int NumberLimit => Tables<Theme4>().NumberLimite;

    protected override List<RewardItem> RewardItems => Tables<Theme4>().rewardItemsList;

    protected override List<RewardCount> RewardCounts => Tables<Theme4>().rewardCountsList;

    protected override IReadOnlyList<SymbolsType4> Cells => symbolsType4s;

    protected override IReadOnlyList<int> WinningNumbers => numbers;

    public override void StartPlay()
    {
        numbers.Clear();
        base.StartPlay();
    }

    public override void GetReward()
    {
        foreach (Text _ in numbersText) numbers.Add(1.ToRandom(NumberLimit, true));
        rewardCount = GetRewardCount(RewardCounts);
        DrawPrizes();
        base.GetReward();
    }

    public override void SetScratchArea()
    {
        for (int i = 0; i < numbersText.Length && i < numbers.Count; i++) numbersText[i].Value = numbers[i].ToString(CultureInfo.InvariantCulture);
        // A losing cell avoids every printed winning number, not only the first two: it never shows a win it does not pay.
        WriteCells(numbers, _pickWinning);
    }
}
