/*
 * Pairs each theme with a delegate that hands the built card's cells to that theme's rules.
 * ThemeCatalogue stores these delegates in its entries, and ForTheme reads them back through it;
 * ThemeTableLayout then calls one after building the face. The fields must not read the catalogue
 * while initialising: it could still be incomplete, and ThemeCard throws on a null delegate.
 */
using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.Cards.CellWiring;

namespace ScratchCards.Layouts.Cards;

/// <summary>How each theme's card rules take the cells of its built face; the catalogue says which theme plays which.</summary>
public static class ThemeCards
{
    /// <summary>
    /// Nothing is created until the delegate is called, so each table built gets its own rules
    /// object.
    /// </summary>
    public static readonly Func<CardViews, CardFace, CardResultViews, ScratchItemBase> Theme1 =
        (card, face, result) => Rules(card, face, result, IconCell(v => new SymbolsType1(v)), v => new ScratchItem1(v));
    public static readonly Func<CardViews, CardFace, CardResultViews, ScratchItemBase> Theme2 =
        (card, face, result) => Rules(card, face, result, SymbolCell(v => new SymbolsType2(v)), v => new ScratchItem2(v));
    /// <summary>
    /// ScoreCell is passed directly, without a factory lambda, so SymbolsType3 is named only in the
    /// type arguments.
    /// </summary>
    public static readonly Func<CardViews, CardFace, CardResultViews, ScratchItemBase> Theme3 =
        (card, face, result) => Rules<CellViews.Score, SymbolsType3>(card, face, result, ScoreCell, v => new ScratchItem3(v));
    public static readonly Func<CardViews, CardFace, CardResultViews, ScratchItemBase> Theme4 =
        (card, face, result) => Rules(card, face, result, NumberCell(v => new SymbolsType4(v)), v => new ScratchItem4(v));
    public static readonly Func<CardViews, CardFace, CardResultViews, ScratchItemBase> Theme5 =
        (card, face, result) => Rules(card, face, result, IconCell(v => new SymbolsType5(v)), v => new ScratchItem5(v));
    /// <summary>
    /// Shares NumberCell with theme 4, so a change there reaches both themes.
    /// </summary>
    public static readonly Func<CardViews, CardFace, CardResultViews, ScratchItemBase> Theme6 =
        (card, face, result) => Rules(card, face, result, NumberCell(v => new SymbolsType6(v)), v => new ScratchItem6(v));
    public static readonly Func<CardViews, CardFace, CardResultViews, ScratchItemBase> Theme7 =
        (card, face, result) => Rules(card, face, result, SymbolCell(v => new SymbolsType7(v)), v => new ScratchItem7(v));
    public static readonly Func<CardViews, CardFace, CardResultViews, ScratchItemBase> Theme8 =
        (card, face, result) => Rules(card, face, result, SymbolCell(v => new SymbolsType8(v)), v => new ScratchItem8(v));
    /// <summary>
    /// Takes number views like CellViews.Number but wires them through RewardCell, not NumberCell.
    /// </summary>
    public static readonly Func<CardViews, CardFace, CardResultViews, ScratchItemBase> Theme9 =
        (card, face, result) => Rules<CellViews.Number, SymbolsType9>(card, face, result, RewardCell, v => new ScratchItem9(v));

    /// <summary>The card of theme <paramref name="themeNumber"/> (from 1), or null for a theme the catalogue does not list.</summary>
    public static ThemeCard? ForTheme(int themeNumber) => ThemeCatalogue.ForTheme(themeNumber)?.Card;
}
