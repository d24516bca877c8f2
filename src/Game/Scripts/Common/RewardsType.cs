namespace ScratchCards.Scripts.Common;

/// <summary>What a prize pays; the codes are the ones the configuration text uses.</summary>
public enum RewardsType
{
    Dollar = 3001,
    Coin = 3002,
    Scissors = 3003,
}
