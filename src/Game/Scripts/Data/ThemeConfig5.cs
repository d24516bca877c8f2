namespace ScratchCards.Scripts.Data;

/// <summary>Prize and count tables of theme 5, as the configuration text carries them.</summary>
public sealed class ThemeConfig5 : PlainThemeConfig
{
    // Eight boxes over the two scratch areas.
    internal override int TopsOnRichestCard => 8;

    internal override ITheme Unmapped() => new Theme5();

    internal override ITheme ToTheme() => new Theme5
    {
        top = topList[0],
        rewardItemsList = Prizes.ToRewardItems(),
        rewardCountsList = Counts.ToRewardCounts(),
    };
}
