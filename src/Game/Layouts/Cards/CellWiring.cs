using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// Wires the card rules of a theme to the views its card was built with: each cell's component on the parts of its
/// kind, then the rules on the cells band by band, so that one card layout serves every theme of a cell kind.
/// </summary>
public static class CellWiring
{
    private const float RewardMargin = 10f;

    /// <summary>
    /// The rules <paramref name="newRules"/> makes, on the cells of <paramref name="card"/> wired by
    /// <paramref name="wireCell"/>, with the card's printed winning numbers or symbols and <paramref name="result"/>.
    /// </summary>
    public static ScratchItemBase Rules<TViews, TCell>(CardViews card, CardFace face, CardResultViews result,
        Func<TViews, TCell> wireCell, Func<CardRulesViews<TCell>, ScratchItemBase> newRules)
        where TViews : CellViews
        where TCell : Component
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(wireCell);
        ArgumentNullException.ThrowIfNull(newRules);
        TCell[][] bands = [.. face.BandCells().Select(band =>
            Enumerable.Range(band.First, band.Count).Select(i => wireCell(card.Cell<TViews>(i))).ToArray())];
        ScratchItemBase rules = newRules(new CardRulesViews<TCell>(bands, result)
        {
            WinningNumbers = card.WinningNumbers,
            WinningSymbols = card.WinningSymbols,
        });
        card.Root.AddComponent(rules);
        return rules;
    }

    /// <summary>A matching-icon cell made by <paramref name="newCell"/>: every icon pulses on a win.</summary>
    public static Func<CellViews.Icons, TCell> IconCell<TCell>(Func<IconCellViews, TCell> newCell) where TCell : SymbolsType1 => cell =>
    {
        WinMark mark = Mark(cell);
        Image[] icons = [.. cell.Pictures];
        TCell symbols = newCell(new IconCellViews(Prize(cell), icons, [.. icons.Select(icon => Pulse(icon.View, mark))]));
        cell.Root.AddComponent(symbols);
        symbols.defaultColor = Palette.White;
        symbols.targetColor = Palette.Cream;
        return symbols;
    };

    /// <summary>A one-symbol cell made by <paramref name="newCell"/>: the symbol pulses on a win.</summary>
    public static Func<CellViews.Icons, TCell> SymbolCell<TCell>(Func<SymbolCellViews, TCell> newCell) where TCell : SymbolsType7 => cell =>
    {
        Image icon = cell.Pictures[0];
        TCell symbol = newCell(new SymbolCellViews(Prize(cell), icon, Pulse(icon.View, Mark(cell))));
        cell.Root.AddComponent(symbol);
        symbol._defaultColor = Palette.White;
        symbol._targetColor = Palette.Cream;
        return symbol;
    };

    /// <summary>A number-match cell made by <paramref name="newCell"/>: the number pulses in the winning colour.</summary>
    public static Func<CellViews.Number, TCell> NumberCell<TCell>(Func<NumberCellViews, TCell> newCell) where TCell : SymbolsType4 => cell =>
    {
        TCell number = newCell(new NumberCellViews(Prize(cell), cell.Value, Pulse(cell.Value.View, Mark(cell))));
        cell.Root.AddComponent(number);
        number._defaultColor = TextStyles.CellNumber.Color;
        number._targetColor = Palette.Ruby;
        return number;
    };

    /// <summary>A cell of theme 9: a number, or the reward symbol in its place; the place pulses.</summary>
    public static SymbolsType9 RewardCell(CellViews.Number cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        // A margin, so the symbol's win pulse stays inside its cell, clear of the prize below it.
        cell.Reward.View.AddComponent<FitInParent>().Margin = RewardMargin;
        var reward = new SymbolsType9(new RewardCellViews(Prize(cell), cell.Value, cell.Reward, Pulse(cell.Place, Mark(cell))));
        cell.Root.AddComponent(reward);
        return reward;
    }

    /// <summary>A cell of the score duel: the whole content pulses.</summary>
    public static SymbolsType3 ScoreCell(CellViews.Score cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var score = new SymbolsType3(new ScoreCellViews(Prize(cell), cell.Yours, cell.Theirs, Pulse(cell.Content, Mark(cell))));
        cell.Root.AddComponent(score);
        return score;
    }

    // The prize label of a cell: the kind's picture and the counting amount.
    private static PrizeItem Prize(CellViews cell)
    {
        CellViews.PrizeLabel label = cell.Prize;
        TextValueChangedAnimation counter = label.Value.View.AddComponent(new TextValueChangedAnimation(label.Value));
        var prize = new PrizeItem(new PrizeItemViews(label.Icon, counter));
        label.Root.AddComponent(prize);
        return prize;
    }

    // The cell's win mark, which every pulse of the cell shows.
    private static WinMark Mark(CellViews cell)
    {
        var mark = new WinMark(cell.WinMark);
        cell.WinMark.View.AddComponent(mark);
        return mark;
    }

    // A win pulse on view, lighting the cell's mark with it.
    private static SymbolsAnimation Pulse(View view, WinMark mark) => view.AddComponent(new SymbolsAnimation(view, mark));
}
