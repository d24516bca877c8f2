namespace ScratchCards.Scripts.Themes;

/// <summary>A cell of theme 6: the number-match cell against the card's one winning number.</summary>
public sealed class SymbolsType6(NumberCellViews views) : SymbolsType4(views)
{
}
