using ScratchCards.Engine.SceneGraph;
using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.Cards.CellWiring;

namespace ScratchCards.Layouts.Cards;

/// <summary>How each theme's card rules take the cells of its built face; the catalogue says which theme plays which.</summary>
public static class ThemeCards
{
    public static readonly Func<View, CardFace, ScratchItemBase> Theme1 =
        (card, face) => IconCells<ScratchItem1, SymbolsType1>(card, face, (i, cells) => i.symbolsType1s = cells);
    public static readonly Func<View, CardFace, ScratchItemBase> Theme2 =
        (card, face) => SymbolBands<ScratchItem2, SymbolsType2>(card, face, (i, bands) =>
            (i.singleSymbolsItems01, i.singleSymbolsItems02, i.pluralSymbolsItems) = (bands[0], bands[1], bands[2]));
    public static readonly Func<View, CardFace, ScratchItemBase> Theme3 = ScoreDuel;
    public static readonly Func<View, CardFace, ScratchItemBase> Theme4 =
        (card, face) => NumberMatch<ScratchItem4, SymbolsType4>(card, face,
            (i, cells, winning) => (i.symbolsType4s, i.numbersText) = (cells, winning));
    public static readonly Func<View, CardFace, ScratchItemBase> Theme5 =
        (card, face) => IconCells<ScratchItem5, SymbolsType5>(card, face, (i, cells) => i.symbolsType5s = cells);
    public static readonly Func<View, CardFace, ScratchItemBase> Theme6 =
        (card, face) => NumberMatch<ScratchItem6, SymbolsType6>(card, face,
            (i, cells, winning) => (i.symbolsType6s, i._valueText) = (cells, winning[0]));
    public static readonly Func<View, CardFace, ScratchItemBase> Theme7 =
        (card, face) => SymbolBands<ScratchItem7, SymbolsType7>(card, face, (i, bands) =>
            (i.firstSymbolsType7s, i.secondSymbolsType7s, i.thirdSymbolsType7s) = (bands[0], bands[1], bands[2]));
    public static readonly Func<View, CardFace, ScratchItemBase> Theme8 =
        (card, face) => SymbolBands<ScratchItem8, SymbolsType8>(card, face, (i, bands) => i.symbolsType8s = bands[0]);
    public static readonly Func<View, CardFace, ScratchItemBase> Theme9 = RewardSymbols;

    /// <summary>The card of theme <paramref name="themeNumber"/> (from 1), or null for a theme the catalogue does not list.</summary>
    public static ThemeCard? ForTheme(int themeNumber) => ThemeCatalogue.ForTheme(themeNumber)?.Card;
}
