namespace ScratchCards.Layouts.Cards;

/// <summary>What a scratch cell of a card shows: pictures, or a number with its prize under it.</summary>
public enum CellKind
{
    Icon,
    Number,
}
