namespace ScratchCards.Scripts.Data;

/// <summary>Theme 4's tables plus its number limit.</summary>
public sealed class ThemeConfig4 : PlainThemeConfig
{
    // Ten numbers.
    internal override int TopsOnRichestCard => 10;

    public List<int> numberLimitList { get; set; } = [];

    // Two winning numbers are printed, so a losing number needs a third value.
    internal override IEnumerable<ThemeLimit> Limits() => [new("numberLimitList", numberLimitList, 3)];

    internal override ITheme Unmapped() => new Theme4();

    internal override ITheme ToTheme() => new Theme4
    {
        top = topList[0],
        NumberLimite = numberLimitList[0],
        rewardItemsList = Prizes.ToRewardItems(),
        rewardCountsList = Counts.ToRewardCounts(),
    };
}
