using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Themes;

/// <summary>A cell of a matching-icon card: a row of icons over a prize label; all icons alike means the cell wins.</summary>
public class SymbolsType1 : Component, IWinPulse
{
    public const float PulseSeconds = 0.8f;
    public static readonly Vector2 PulseScale = new(1.2f, 1.2f);

    private readonly IconCellViews _views;

    public SymbolsType1(IconCellViews views) => _views = views ?? throw new ArgumentNullException(nameof(views));

    public PrizeItem _prizeItem => _views.PrizeItem;
    public Image[] _icons => _views.Icons;
    public Color defaultColor = Color.White;
    public Color targetColor = Color.White;
    public SymbolsAnimation[] animations => _views.Animations;

    /// <summary>A fresh cell for a new card: unmatched icons, no pulse.</summary>
    public virtual void Reset(int id, int spLength)
    {
        General.SameIcons(_icons, id, spLength, false);
        for (int i = 0; i < animations.Length; i++)
            animations[i].Play(false, Vector2.One, PulseSeconds, _icons[i], defaultColor, targetColor);
    }

    /// <summary>Writes the cell's prize and its icons: one picture in every icon exactly when the cell wins.</summary>
    public virtual void Info(RewardItemValue itemValue, int id, int spLength)
    {
        _prizeItem.Info(itemValue.rewardItem.rewardsType, itemValue.value);
        General.SameIcons(_icons, id, spLength, itemValue.isBingo);
    }

    public virtual void PlayAnimation()
    {
        for (int i = 0; i < animations.Length; i++)
            animations[i].Play(true, PulseScale, PulseSeconds, _icons[i], defaultColor, targetColor);
    }

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
