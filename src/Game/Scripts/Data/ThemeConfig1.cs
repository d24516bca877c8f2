namespace ScratchCards.Scripts.Data;

/// <summary>Prize and count tables of theme 1, as the configuration text carries them.</summary>
public sealed class ThemeConfig1 : PlainThemeConfig
{
    // Six boxes.
    internal override int TopsOnRichestCard => 6;

    internal override ITheme Unmapped() => new Theme1();

    internal override ITheme ToTheme() => new Theme1
    {
        top = topList[0],
        rewardItemsList = Prizes.ToRewardItems(),
        rewardCountsList = Counts.ToRewardCounts(),
    };
}
