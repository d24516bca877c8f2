using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.Cards.CellWiring;

namespace ScratchCards.Layouts.Cards;

/// <summary>Every theme's card, by theme number: a new theme is its face, its rules and one line here.</summary>
public static class ThemeCards
{
    private static readonly ThemeCard[] All =
    [
        new(CardFaces.Theme1, (card, face) => IconCells<ScratchItem1, SymbolsType1>(card, face, (i, cells) => i.symbolsType1s = cells)),
        new(CardFaces.Theme2, (card, face) => SymbolBands<ScratchItem2, SymbolsType2>(card, face, (i, bands) =>
            (i.singleSymbolsItems01, i.singleSymbolsItems02, i.pluralSymbolsItems) = (bands[0], bands[1], bands[2]))),
        new(CardFaces.Theme3, ScoreDuel),
        new(CardFaces.Theme4, (card, face) => NumberMatch<ScratchItem4, SymbolsType4>(card, face,
            (i, cells, winning) => (i.symbolsType4s, i.numbersText) = (cells, winning))),
        new(CardFaces.Theme5, (card, face) => IconCells<ScratchItem5, SymbolsType5>(card, face, (i, cells) => i.symbolsType5s = cells)),
        new(CardFaces.Theme6, (card, face) => NumberMatch<ScratchItem6, SymbolsType6>(card, face,
            (i, cells, winning) => (i.symbolsType6s, i._valueText) = (cells, winning[0]))),
        new(CardFaces.Theme7, (card, face) => SymbolBands<ScratchItem7, SymbolsType7>(card, face, (i, bands) =>
            (i.firstSymbolsType7s, i.secondSymbolsType7s, i.thirdSymbolsType7s) = (bands[0], bands[1], bands[2]))),
        new(CardFaces.Theme8, (card, face) => SymbolBands<ScratchItem8, SymbolsType8>(card, face, (i, bands) => i.symbolsType8s = bands[0])),
        new(CardFaces.Theme9, RewardSymbols),
    ];

    /// <summary>How many themes have a card: themes 1 to this.</summary>
    public static int Count => All.Length;

    /// <summary>The card of theme <paramref name="themeNumber"/> (from 1), or null for a theme without one.</summary>
    public static ThemeCard? ForTheme(int themeNumber) =>
        themeNumber >= 1 && themeNumber <= All.Length ? All[themeNumber - 1] : null;
}
