/*
 * Works out the text a drawn prize should print, using the game's own formatting, and reads the
 * text a label shows, so that tests can compare them.
 */
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>What a cell's prize label must read for the prize drawn into it.</summary>
internal static class CellLabels
{
    public static string Expected(RewardItemValue drawn, bool dollar)
    {
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        // A Dollar prize outside dollar mode falls to the last arm and reads as coins.
        return drawn.rewardItem.rewardsType switch
        {
            RewardsType.Scissors => PrizeItem.ScissorsText,
            RewardsType.Dollar when dollar => general.DollarValue((int)drawn.value),
            _ => general.CoinValue((int)drawn.value),
        };
    }

    public static string Shown(PrizeItem label) => label._value!.GetComponent<Text>()!.Value;
}
