using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.Cards.CellWiring;

namespace ScratchCards.Layouts.Cards;

/// <summary>Every theme's card, by theme number: a new theme is its face, its rules and one line here.</summary>
public static class ThemeCards
{
    private static readonly ThemeCard[] All =
    [
        new(CardFaces.Theme1, (card, face, result) => Rules(card, face, result, IconCell(v => new SymbolsType1(v)), v => new ScratchItem1(v))),
        new(CardFaces.Theme2, (card, face, result) => Rules(card, face, result, SymbolCell(v => new SymbolsType2(v)), v => new ScratchItem2(v))),
        new(CardFaces.Theme3, (card, face, result) => Rules<CellViews.Score, SymbolsType3>(card, face, result, ScoreCell, v => new ScratchItem3(v))),
        new(CardFaces.Theme4, (card, face, result) => Rules(card, face, result, NumberCell(v => new SymbolsType4(v)), v => new ScratchItem4(v))),
        new(CardFaces.Theme5, (card, face, result) => Rules(card, face, result, IconCell(v => new SymbolsType5(v)), v => new ScratchItem5(v))),
        new(CardFaces.Theme6, (card, face, result) => Rules(card, face, result, NumberCell(v => new SymbolsType6(v)), v => new ScratchItem6(v))),
        new(CardFaces.Theme7, (card, face, result) => Rules(card, face, result, SymbolCell(v => new SymbolsType7(v)), v => new ScratchItem7(v))),
        new(CardFaces.Theme8, (card, face, result) => Rules(card, face, result, SymbolCell(v => new SymbolsType8(v)), v => new ScratchItem8(v))),
        new(CardFaces.Theme9, (card, face, result) => Rules<CellViews.Number, SymbolsType9>(card, face, result, RewardCell, v => new ScratchItem9(v))),
    ];

    /// <summary>How many themes have a card: themes 1 to this.</summary>
    public static int Count => All.Length;

    /// <summary>The card of theme <paramref name="themeNumber"/> (from 1), or null for a theme without one.</summary>
    public static ThemeCard? ForTheme(int themeNumber) =>
        themeNumber >= 1 && themeNumber <= All.Length ? All[themeNumber - 1] : null;
}
