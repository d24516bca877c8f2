using ScratchCards.Layouts.Cards;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 4's expected pay per card, from its tables and the cells of its printed card.</summary>
public sealed class Theme4Estimate() : DistinctPrizeEstimate(4, CardFaces.Theme4.CellCount, config => config.theme4Config);
