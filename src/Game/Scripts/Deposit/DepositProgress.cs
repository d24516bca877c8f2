using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Deposit;

/// <summary>
/// The progress of a balance towards an item's price, as an item and the exchange panel show it: Amazon counts coins
/// ("3000/5000"), the cash services show the dollar balance as a share of the price, read from the bar's clamped
/// fill so that it never passes 100 %.
/// </summary>
public static class DepositProgress
{
    public static void Show(DepositType type, DepositItemValue item, Image bar, Image currencyIcon, Text text)
    {
        ArgumentNullException.ThrowIfNull(bar);
        ArgumentNullException.ThrowIfNull(currencyIcon);
        ArgumentNullException.ThrowIfNull(text);
        GameData data = Singleton<GameData>.Instance;
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        if (type == DepositType.Amazon)
        {
            bar.FillAmount = (float)data.CurrentCoin / item.coin;
            currencyIcon.Sprite = general.GetCommomSprite(DepositService.CoinIcon);
            text.Value = DepositService.Format(DepositService.CoinProgressFormat, data.CurrentCoin, item.coin);
        }
        else
        {
            bar.FillAmount = data.CurrentDollar / item.value;
            currencyIcon.Sprite = general.GetCommomSprite(DepositService.DollarIcon);
            text.Value = DepositService.Format(DepositService.PercentFormat, MathF.Floor(bar.FillAmount * 100f));
        }
        if (currencyIcon.Sprite is not null) currencyIcon.SetNativeSize();
    }

    /// <summary>True when the balance of the item's currency covers its price.</summary>
    public static bool IsEnough(DepositType type, DepositItemValue item)
    {
        GameData data = Singleton<GameData>.Instance;
        return type == DepositType.Amazon ? data.CurrentCoin >= item.coin : data.CurrentDollar >= item.value;
    }
}
