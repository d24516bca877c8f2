namespace ScratchCards.Game.Tests.Simulation;

/// <summary>
/// Expected amounts paid per card in dollar mode (coins, dollar cents, scissors) and the chance that a card wins
/// anything.
/// </summary>
public sealed record ThemeExpectation(double Coins, double Cents, double Scissors, double HitRate);
