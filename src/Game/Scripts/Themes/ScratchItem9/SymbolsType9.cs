using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Themes;

/// <summary>A cell of theme 9: a losing cell shows a number, a winning cell the reward symbol in its place.</summary>
public class SymbolsType9 : Component
{
    // The crown fills its box: a small pulse keeps it inside its cell's frame, clear of the prize below.
    private static readonly System.Numerics.Vector2 PulseScale = new(1.08f, 1.08f);

    private readonly RewardCellViews _views;

    public SymbolsType9(RewardCellViews views) => _views = views ?? throw new ArgumentNullException(nameof(views));

    public PrizeItem _prizeItem => _views.PrizeItem;
    public Text _valueText => _views.Value;
    public Image _rewardImage => _views.Reward;
    public SymbolsAnimation symbolsAnimation => _views.Animation;

    public void Reset()
    {
        _valueText.View.SetActive(false);
        _rewardImage.View.SetActive(false);
        symbolsAnimation.Play(false, Vector2.One, SymbolsType1.PulseSeconds);
    }

    /// <summary>Writes the prize, then the symbol (picture <paramref name="index"/> of the theme) or a plain number.</summary>
    public void Info(DoubleReward reward, int numberLimit, int id, int index)
    {
        RewardItemValue prize = reward.rewardItemValue;
        _prizeItem.Info(prize.rewardItem.rewardsType, prize.value);
        _valueText.View.SetActive(!prize.isBingo);
        _rewardImage.View.SetActive(prize.isBingo);
        if (prize.isBingo)
        {
            _rewardImage.Sprite = Singleton<GeneralMethod>.Instance.GetSprite(id, index);
            _rewardImage.SetNativeSize();
            return;
        }
        _valueText.Value = 1.ToRandom(numberLimit, true).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The prize label counts up to <paramref name="times"/> times its amount.</summary>
    public void ChangeValue(int times) => _prizeItem.ChangeValueAnimation(times);

    public virtual void PlayAnimation() => symbolsAnimation.Play(true, PulseScale, SymbolsType1.PulseSeconds);
}
