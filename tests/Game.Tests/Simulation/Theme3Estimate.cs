using ScratchCards.Layouts.Cards;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 3's expected pay per card, from its tables and the cells of its printed card.</summary>
public sealed class Theme3Estimate() : DistinctPrizeEstimate(3, CardFaces.Theme3.CellCount, config => config.theme3Config);
