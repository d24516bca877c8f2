namespace ScratchCards.Scripts.Data;

/// <summary>Prize and count tables of theme 8, as the configuration text carries them.</summary>
public sealed class ThemeConfig8 : PlainThemeConfig
{
    // Twelve cells, a winning 2X paying double.
    internal override int TopsOnRichestCard => 24;

    internal override ITheme Unmapped() => new Theme8();

    internal override ITheme ToTheme() => new Theme8
    {
        top = topList[0],
        rewardItemsList = Prizes.ToRewardItems(),
        rewardCountsList = Counts.ToRewardCounts(),
    };
}
