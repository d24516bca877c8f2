namespace ScratchCards.Scripts.Themes;

/// <summary>A cell of theme 8: the winning-symbol cell with the theme's own pictures.</summary>
public sealed class SymbolsType8(SymbolCellViews views) : SymbolsType7(views)
{
}
