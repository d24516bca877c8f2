namespace ScratchCards.Layouts.Cards;

/// <summary>What a scratch cell of a card shows: pictures, a number with its prize, or two scores with their prize.</summary>
public enum CellKind
{
    Icon,
    Number,
    Score,
}
