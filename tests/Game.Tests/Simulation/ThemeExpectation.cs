namespace ScratchCards.Game.Tests.Simulation;

public sealed record ThemeExpectation(double Coins, double Cents, double Scissors, double HitRate);
