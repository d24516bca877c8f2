namespace ScratchCards.Layouts.Cards;

/// <summary>
/// What a theme's card looks like, as data: the grid of scratch cells and what each holds, the winning numbers (if
/// the theme has them), the legend under the cells, the heading over the top prize, the pictures of the cover and the
/// face (names in the "themeInfo" atlas or the "Sprites/" folder; a plain plate stands in for a missing one), and
/// how many scratch areas the cover is split into, one above the other.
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
    string Art,
    int Covers = 1)
{
    public int Columns { get; } = Columns >= 1 ? Columns : throw new ArgumentOutOfRangeException(nameof(Columns), Columns, "A card has at least one column.");

    public int Rows { get; } = Rows >= 1 ? Rows : throw new ArgumentOutOfRangeException(nameof(Rows), Rows, "A card has at least one row.");

    public int IconsPerCell { get; } = IconsPerCell >= (Cell == CellKind.Icon ? 1 : 0)
        ? IconsPerCell
        : throw new ArgumentOutOfRangeException(nameof(IconsPerCell), IconsPerCell, "An icon cell shows at least one icon.");

    public int Covers { get; } = Covers >= 1 ? Covers : throw new ArgumentOutOfRangeException(nameof(Covers), Covers, "A card has at least one scratch area.");

    public int CellCount => Columns * Rows;
}
