using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>A cell of a number-match card: a number over a prize label; the cell wins when its number is a winning one.</summary>
public class SymbolsType4 : Component, IWinPulse
{
    private readonly NumberCellViews _views;

    public SymbolsType4(NumberCellViews views) => _views = views ?? throw new ArgumentNullException(nameof(views));

    public Text _valueText => _views.Value;
    public PrizeItem _prizeItem => _views.PrizeItem;
    public SymbolsAnimation symbolsAnimation => _views.Animation;
    public Color _defaultColor = Color.Black;
    public Color _targetColor = Color.Black;

    /// <summary>A fresh cell for a new card: no number, no pulse.</summary>
    public virtual void Reset()
    {
        _valueText.Value = "";
        symbolsAnimation.Play(false, Vector2.One, SymbolsType1.PulseSeconds, _valueText, _defaultColor, _targetColor);
    }

    public virtual void Info(RewardItemValue itemValue, int numValue)
    {
        _valueText.Value = numValue.ToString(CultureInfo.InvariantCulture);
        _prizeItem.Info(itemValue.rewardItem.rewardsType, itemValue.value);
    }

    public void PlayAnimation() =>
        symbolsAnimation.Play(true, SymbolsType1.PulseScale, SymbolsType1.PulseSeconds, _valueText, _defaultColor, _targetColor);
}
