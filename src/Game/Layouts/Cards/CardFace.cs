namespace ScratchCards.Layouts.Cards;

/// <summary>
/// What a theme's card looks like, as data: the grid of scratch cells and what each holds, the winning numbers (if
/// the theme has them), the legend under the cells, the top-prize label, and the pictures of the cover and the face
/// (names of the "Sprites/" folder; a plain plate stands in for a missing one).
/// </summary>
public sealed record CardFace(
    int Columns,
    int Rows,
    CellKind Cell,
    int IconsPerCell,
    WinningArea? Winning,
    string Legend,
    string TopPrize,
    string Cover,
    string Art)
{
    public int Columns { get; } = Columns >= 1 ? Columns : throw new ArgumentOutOfRangeException(nameof(Columns), Columns, "A card has at least one column.");

    public int Rows { get; } = Rows >= 1 ? Rows : throw new ArgumentOutOfRangeException(nameof(Rows), Rows, "A card has at least one row.");

    public int IconsPerCell { get; } = IconsPerCell >= (Cell == CellKind.Icon ? 1 : 0)
        ? IconsPerCell
        : throw new ArgumentOutOfRangeException(nameof(IconsPerCell), IconsPerCell, "An icon cell shows at least one icon.");

    public int CellCount => Columns * Rows;
}
