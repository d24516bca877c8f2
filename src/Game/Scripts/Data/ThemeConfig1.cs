namespace ScratchCards.Scripts.Data;

/// <summary>Prize and count tables of theme 1, as the configuration text carries them.</summary>
public sealed class ThemeConfig1 : PlainThemeConfig
{
    public ThemeConfig1()
        : base(1)
    {
    }

    // Six boxes.
    internal override int TopsOnRichestCard => 6;

    internal override ITheme ToTheme() => new Theme1
    {
        top = topList[0],
        rewardItemsList = Prizes.ToRewardItems(),
        rewardCountsList = Counts.ToRewardCounts(),
    };
}
