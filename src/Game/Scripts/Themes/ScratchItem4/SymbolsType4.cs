using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>A cell of a number-match card: a number over a prize label; the cell wins when its number is a winning one.</summary>
public class SymbolsType4 : Component, IWinPulse
{
    public Text? _valueText;
    public PrizeItem? _prizeItem;
    public SymbolsAnimation? symbolsAnimation;
    public Color _defaultColor = Color.Black;
    public Color _targetColor = Color.Black;

    /// <summary>A fresh cell for a new card: no number, no pulse.</summary>
    public virtual void Reset()
    {
        if (_valueText is null) return;
        _valueText.Value = "";
        symbolsAnimation?.Play(false, Vector2.One, SymbolsType1.PulseSeconds, _valueText, _defaultColor, _targetColor);
    }

    public virtual void Info(RewardItemValue itemValue, int numValue)
    {
        if (_valueText is not null) _valueText.Value = numValue.ToString(CultureInfo.InvariantCulture);
        _prizeItem?.Info(itemValue.rewardItem.rewardsType, itemValue.value);
    }

    public void PlayAnimation()
    {
        if (_valueText is null) return;
        symbolsAnimation?.Play(true, SymbolsType1.PulseScale, SymbolsType1.PulseSeconds, _valueText, _defaultColor, _targetColor);
    }
}
