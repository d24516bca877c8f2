namespace ScratchCards.Scripts.Data;

/// <summary>Theme 6's tables plus its number limit.</summary>
public sealed class ThemeConfig6 : PlainThemeConfig
{
    // Ten numbers.
    internal override int TopsOnRichestCard => 10;

    public List<int> numberLimitList { get; set; } = [];

    // A losing number must differ from the winning one.
    internal override IEnumerable<ThemeLimit> Limits() => [new("numberLimitList", numberLimitList, 2)];

    internal override ITheme Unmapped() => new Theme6();

    internal override ITheme ToTheme() => new Theme6
    {
        top = topList[0],
        NumberLimit = numberLimitList[0],
        rewardItemsList = Prizes.ToRewardItems(),
        rewardCountsList = Counts.ToRewardCounts(),
    };
}
