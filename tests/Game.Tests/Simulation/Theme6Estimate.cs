using ScratchCards.Layouts.Cards;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>Theme 6's expected pay per card, from its tables and the cells of its printed card.</summary>
public sealed class Theme6Estimate() : DistinctPrizeEstimate(6, CardFaces.Theme6.CellCount, config => config.theme6Config);
