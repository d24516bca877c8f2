namespace ScratchCards.Scripts.Common;

/// <summary>Prize tiers; a prize entry keeps its tier as a plain integer in <c>RewardItem.count</c>.</summary>
public enum TopPrize
{
    Null = 0,
    Less = 1,
    Middle = 2,
    Big = 3,
    Top = 4,
}
