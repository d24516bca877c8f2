namespace ScratchCards.Scripts.Data;

/// <summary>Theme 3's tables plus its maximum score.</summary>
public sealed class ThemeConfig3 : PlainThemeConfig
{
    // The card sums the score weights 0 to MaxScore in a 32-bit integer.
    private const int MaxScoreCeiling = 65535;

    // Six duels.
    internal override int TopsOnRichestCard => 6;

    public List<int> maxScoreList { get; set; } = [];

    // With 0 a winning cell would show a tie.
    internal override IEnumerable<ThemeLimit> Limits() => [new("maxScoreList", maxScoreList, 1, MaxScoreCeiling)];

    internal override ITheme Unmapped() => new Theme3();

    internal override ITheme ToTheme() => new Theme3
    {
        top = topList[0],
        MaxScore = maxScoreList[0],
        rewardItemsList = Prizes.ToRewardItems(),
        rewardCountsList = Counts.ToRewardCounts(),
    };
}
