using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// Wires the card rules of a theme to the views of its built card: the cells' components, by the names the card
/// builder gives the parts, so that one card layout serves every theme of a cell kind.
/// </summary>
public static class CellWiring
{
    private const float RewardMargin = 10f;

    /// <summary>The prize label of a built cell: the kind's picture and the counting amount.</summary>
    public static PrizeItem Prize(View cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        View prize = cell.FindDescendant(CardFaceBuilder.PrizeName)!;
        PrizeItem label = prize.AddComponent<PrizeItem>();
        label._image = prize.FindDescendant(CardFaceBuilder.PrizeIconName)!.GetComponent<Image>();
        View amount = prize.FindDescendant(CardFaceBuilder.ValueName)!;
        label._value = amount.AddComponent<TextValueChangedAnimation>();
        label._value.Bind(amount.GetComponent<Text>()!);
        return label;
    }

    /// <summary>A win pulse on <paramref name="view"/>, lighting the win mark of <paramref name="cell"/> with it.</summary>
    public static SymbolsAnimation Pulse(View view, View cell)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(cell);
        SymbolsAnimation pulse = view.AddComponent<SymbolsAnimation>();
        pulse.pulseRect = view;
        View markView = cell.FindDescendant(CardFaceBuilder.WinMarkName)!;
        pulse.mark = markView.GetComponent<WinMark>() ?? markView.AddComponent<WinMark>();
        pulse.mark.Bind(markView.GetComponent<FadeGroup>()!);
        return pulse;
    }

    /// <summary>The rules of a card with winning numbers, on their cells; the winning numbers' texts go to <paramref name="assign"/>.</summary>
    public static TItem NumberMatch<TItem, TCell>(View card, CardFace face, Action<TItem, TCell[], Text[]> assign)
        where TItem : NumberMatchItem, new()
        where TCell : SymbolsType4, new()
    {
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(assign);
        TCell[] cells = Cells(card, face, view =>
        {
            TCell cell = view.AddComponent<TCell>();
            cell._valueText = CellValue(view);
            cell.symbolsAnimation = Pulse(cell._valueText.View, view);
            cell._defaultColor = TextStyles.CellNumber.Color;
            cell._targetColor = Palette.Ruby;
            cell._prizeItem = Prize(view);
            return cell;
        });
        int count = face.Winning?.Count ?? 0;
        var winning = new Text[count];
        for (int i = 0; i < count; i++) winning[i] = CellValue(card.FindDescendant(CardFaceBuilder.WinningName(i))!);
        TItem item = card.AddComponent<TItem>();
        assign(item, cells, winning);
        return item;
    }

    /// <summary>The rules of theme 9 on their cells: a number, or the reward symbol in its place.</summary>
    public static ScratchItem9 RewardSymbols(View card, CardFace face)
    {
        ScratchItem9 item = card.AddComponent<ScratchItem9>();
        item.symbolsType9s = Cells(card, face, view =>
        {
            SymbolsType9 cell = view.AddComponent<SymbolsType9>();
            cell._valueText = CellValue(view);
            View reward = view.FindDescendant(CardFaceBuilder.RewardName)!;
            // A margin, so the symbol's win pulse stays inside its cell, clear of the prize below it.
            reward.AddComponent<FitInParent>().Margin = RewardMargin;
            cell._rewardImage = reward.GetComponent<Image>();
            cell.symbolsAnimation = Pulse(view.FindDescendant(CardFaceBuilder.NumberName)!, view);
            cell._prizeItem = Prize(view);
            return cell;
        });
        return item;
    }

    /// <summary>The score duel's rules on their cells: the player's score, the opponent's, the prize.</summary>
    public static ScratchItem3 ScoreDuel(View card, CardFace face)
    {
        ScratchItem3 item = card.AddComponent<ScratchItem3>();
        item.symbolsType3s = Cells(card, face, view =>
        {
            SymbolsType3 cell = view.AddComponent<SymbolsType3>();
            cell._yoursValueText = CellValue(view.FindDescendant(CardFaceBuilder.YoursName)!);
            cell._theirsValueText = CellValue(view.FindDescendant(CardFaceBuilder.TheirsName)!);
            cell.symbolsAnimation = Pulse(view.FindDescendant("Content")!, view);
            cell._prizeItem = Prize(view);
            return cell;
        });
        return item;
    }

    private static TCell[] Cells<TCell>(View card, CardFace face, Func<View, TCell> wire)
    {
        var cells = new TCell[face.CellCount];
        for (int i = 0; i < cells.Length; i++) cells[i] = wire(card.FindDescendant(CardFaceBuilder.CellName(i))!);
        return cells;
    }

    // The first value text inside a part: the cell's number, a score, a winning number.
    private static Text CellValue(View part) => part.FindDescendant(CardFaceBuilder.ValueName)!.GetComponent<Text>()!;

    /// <summary>The rules of a card of icon cells, handed all its cells.</summary>
    public static TItem IconCells<TItem, TCell>(View card, CardFace face, Action<TItem, TCell[]> assign)
        where TItem : ScratchItemBase, new()
        where TCell : SymbolsType1, new()
    {
        TCell[] cells = Cells(card, face, cell => IconCell<TCell>(cell, face));
        TItem item = card.AddComponent<TItem>();
        assign(item, cells);
        return item;
    }

    /// <summary>The rules of a card of one-symbol cells, handed them band by band; the printed winning symbols go to a winning-symbol card.</summary>
    public static TItem SymbolBands<TItem, TCell>(View card, CardFace face, Action<TItem, TCell[][]> assign)
        where TItem : ScratchItemBase, new()
        where TCell : SymbolsType7, new()
    {
        TCell[][] bands = [.. face.BandCells().Select(band =>
            Enumerable.Range(band.First, band.Count).Select(i => SymbolCell<TCell>(card.FindDescendant(CardFaceBuilder.CellName(i))!)).ToArray())];
        TItem item = card.AddComponent<TItem>();
        assign(item, bands);
        if (item is WinningSymbolsItem symbols && face.Winning is { } winning)
        {
            symbols.images = [.. Enumerable.Range(0, winning.Count).Select(i =>
                card.FindDescendant(CardFaceBuilder.WinningName(i))!.FindDescendant(CardFaceBuilder.SymbolName)!.GetComponent<Image>()!)];
        }
        return item;
    }

    private static TCell SymbolCell<TCell>(View cell) where TCell : SymbolsType7, new()
    {
        TCell symbol = cell.AddComponent<TCell>();
        View icon = cell.FindDescendant(CardFaceBuilder.IconName(0))!;
        symbol._icon = icon.GetComponent<Image>();
        symbol.symbolsAnimation = Pulse(icon, cell);
        symbol._defaultColor = Palette.White;
        symbol._targetColor = Palette.Cream;
        symbol._prizeItem = Prize(cell);
        return symbol;
    }

    private static TCell IconCell<TCell>(View cell, CardFace face) where TCell : SymbolsType1, new()
    {
        TCell symbols = cell.AddComponent<TCell>();
        symbols._icons = new Image[face.IconsPerCell];
        symbols.animations = new SymbolsAnimation[face.IconsPerCell];
        for (int i = 0; i < face.IconsPerCell; i++)
        {
            View icon = cell.FindDescendant(CardFaceBuilder.IconName(i))!;
            symbols._icons[i] = icon.GetComponent<Image>()!;
            symbols.animations[i] = Pulse(icon, cell);
        }
        symbols.defaultColor = Palette.White;
        symbols.targetColor = Palette.Cream;
        symbols._prizeItem = Prize(cell);
        return symbols;
    }
}
