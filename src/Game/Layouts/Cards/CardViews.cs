using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// What <see cref="CardFaceBuilder"/> built for a card: its root, the top-prize label, the cells in cell order (row by
/// row across the bands), the printed winning numbers or winning symbols (empty when the face has none), the
/// scratchable layer with its surfaces (top area first), the still cover of the deal and the legend.
/// </summary>
public sealed record CardViews(
    View Root,
    Text TopPrize,
    IReadOnlyList<CellViews> Cells,
    Text[] WinningNumbers,
    Image[] WinningSymbols,
    View Scratch,
    ScratchSurface[] Surfaces,
    View Cover,
    Text Legend)
{
    /// <summary>The cells, each as the kind <typeparamref name="TCell"/> the rules expect; a card of another kind fails here, as it is wired.</summary>
    public TCell Cell<TCell>(int index) where TCell : CellViews =>
        Cells[index] as TCell ?? throw new InvalidOperationException($"Cell {index} of this card is {Cells[index].GetType().Name}, not {typeof(TCell).Name}.");
}
