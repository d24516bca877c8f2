using System.Globalization;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>
/// A dealt card of the number and score themes read the way a player reads it, from the views alone: which cells
/// win by the card's own rule, and what their labels promise.
/// </summary>
internal static class CardReading
{
    /// <summary>A cell as printed: whether its rule says it wins, how many times it pays, and its prize label.</summary>
    internal sealed record ReadCell(bool Wins, int Times, RewardsType Type, int Amount, string Label);

    public static List<ReadCell> Cells(ScratchItemBase item) => item switch
    {
        ScratchItem3 duel => [.. duel.symbolsType3s.Select(c => Read(c._prizeItem!, Number(c._yoursValueText!) > Number(c._theirsValueText!), 1))],
        ScratchItem4 four => NumberCells(four.symbolsType4s, [.. four.numbersText.Select(Number)]),
        ScratchItem6 six => NumberCells(six.symbolsType6s, [Number(six._valueText!)]),
        ScratchItem9 nine => [.. nine.symbolsType9s.Select(c => Read(c._prizeItem!, Shows(c._rewardImage!.View), IsDouble(c) ? 2 : 1))],
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, "Not a number or score theme."),
    };

    /// <summary>The numbers that the player's cells of a number theme show (losing cells of theme 9 only).</summary>
    public static List<int> ShownNumbers(ScratchItemBase item) => item switch
    {
        ScratchItem4 four => [.. four.symbolsType4s.Select(c => Number(c._valueText!))],
        ScratchItem6 six => [.. six.symbolsType6s.Select(c => Number(c._valueText!))],
        ScratchItem9 nine => [.. nine.symbolsType9s.Where(c => Shows(c._valueText!.View)).Select(c => Number(c._valueText!))],
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, "Not a number theme."),
    };

    public static int Number(Text text) => int.Parse(text.Value, CultureInfo.InvariantCulture);

    public static bool Shows(Engine.SceneGraph.View view) => view.ActiveInHierarchy;

    // The doubled crown is picture 1 of theme 9.
    public static bool IsDouble(SymbolsType9 cell) => Shows(cell._rewardImage!.View) && cell._rewardImage.Sprite?.Name == "ui_level_9_1";

    private static List<ReadCell> NumberCells(IEnumerable<SymbolsType4> cells, int[] winning) =>
        [.. cells.Select(c => Read(c._prizeItem!, winning.Contains(Number(c._valueText!)), 1))];

    private static ReadCell Read(PrizeItem prize, bool wins, int times) =>
        new(wins, times, prize.type, prize.type == RewardsType.Scissors ? 1 : (int)prize.value, prize._value!.GetComponent<Text>()!.Value);
}
