namespace ScratchCards.Scripts.Themes;

/// <summary>A cell of theme 5: the matching-icon cell with the theme's own gem pictures.</summary>
public sealed class SymbolsType5(IconCellViews views) : SymbolsType1(views)
{
}
