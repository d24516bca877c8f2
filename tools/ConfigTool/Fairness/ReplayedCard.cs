namespace ScratchCards.ConfigTool.Fairness;

/// <summary>What a replayed card commits to, shows and pays (coins, dollar cents, scissors) in one play mode.</summary>
public sealed record ReplayedCard(string Commitment, string Cells, int Coins, int Dollars, int Scissors);
