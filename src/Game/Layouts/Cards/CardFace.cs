namespace ScratchCards.Layouts.Cards;

/// <summary>
/// What a theme's card looks like, as data: the grid of scratch cells and what each holds, the winning numbers (if
/// the theme has them), the legend under the cells, the heading over the top prize, the pictures of the cover and the
/// face (names in the "themeInfo" atlas or the "Sprites/" folder; a plain plate stands in for a missing one), and
/// how many scratch areas the cover is split into, one above the other. A card whose cells play in groups splits the
/// grid's rows into captioned bands, top down; cells are numbered row by row across the bands.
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
    int Covers = 1,
    IReadOnlyList<CellBand>? Bands = null)
{
    public int Columns { get; } = Columns >= 1 ? Columns : throw new ArgumentOutOfRangeException(nameof(Columns), Columns, "A card has at least one column.");

    public int Rows { get; } = Rows >= 1 ? Rows : throw new ArgumentOutOfRangeException(nameof(Rows), Rows, "A card has at least one row.");

    public int IconsPerCell { get; } = IconsPerCell >= (Cell == CellKind.Icon ? 1 : 0)
        ? IconsPerCell
        : throw new ArgumentOutOfRangeException(nameof(IconsPerCell), IconsPerCell, "An icon cell shows at least one icon.");

    public int Covers { get; } = Covers >= 1 ? Covers : throw new ArgumentOutOfRangeException(nameof(Covers), Covers, "A card has at least one scratch area.");

    public IReadOnlyList<CellBand>? Bands { get; } = Bands is null || Bands.Sum(b => b.Rows) == Rows
        ? Bands
        : throw new ArgumentException("The bands must share out exactly the grid's rows.", nameof(Bands));

    public int CellCount => Columns * Rows;

    /// <summary>The first cell and the number of cells of each band; the whole grid when the card has no bands.</summary>
    public IEnumerable<(int First, int Count)> BandCells()
    {
        if (Bands is null)
        {
            yield return (0, CellCount);
            yield break;
        }
        int first = 0;
        foreach (CellBand band in Bands)
        {
            yield return (first, band.Rows * Columns);
            first += band.Rows * Columns;
        }
    }
}
