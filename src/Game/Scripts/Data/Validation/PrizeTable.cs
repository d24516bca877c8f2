namespace ScratchCards.Scripts.Data.Validation;

/// <summary>A checked prize table: how many entries it has and how many of them can win.</summary>
internal sealed record PrizeTable(string WeightMember, int Entries, int WeightedEntries);
