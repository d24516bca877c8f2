using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Themes;

/// <summary>A cell of a winning-symbol card: one symbol over a prize label; the cell wins when its symbol is a winning one.</summary>
public class SymbolsType7 : Component
{
    private readonly SymbolCellViews _views;

    public SymbolsType7(SymbolCellViews views) => _views = views ?? throw new ArgumentNullException(nameof(views));

    public PrizeItem _prizeItem => _views.PrizeItem;
    public Image _icon => _views.Icon;
    public SymbolsAnimation symbolsAnimation => _views.Animation;
    public int randomRange;
    public Color _defaultColor = Color.White;
    public Color _targetColor = Color.White;

    /// <summary>A fresh cell for a new card: any picture, no pulse.</summary>
    public virtual void Reset(int id, int spLength)
    {
        randomRange = 0.ToRandom(spLength, false);
        _icon.Sprite = General.GetSprite(id, randomRange);
        symbolsAnimation.Play(false, Vector2.One, SymbolsType1.PulseSeconds, _icon, _defaultColor, _targetColor);
    }

    /// <summary>Writes the cell's prize and shows picture <paramref name="index"/>.</summary>
    public virtual void Info(RewardItemValue itemValue, int id, int index)
    {
        _prizeItem.Info(itemValue.rewardItem.rewardsType, itemValue.value);
        _icon.Sprite = General.GetSprite(id, index);
    }

    /// <summary>Counts the prize label up to <paramref name="times"/> times its amount.</summary>
    public virtual void ChangeValue(int times) => _prizeItem.ChangeValueAnimation(times);

    /// <summary>The win pulse: with the winning colour, or a plain swell.</summary>
    public virtual void PlayAnimation(bool changeColor)
    {
        if (changeColor) symbolsAnimation.Play(true, SymbolsType1.PulseScale, SymbolsType1.PulseSeconds, _icon, _defaultColor, _targetColor);
        else symbolsAnimation.Play(true, SymbolsType1.PulseScale, SymbolsType1.PulseSeconds);
    }

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
