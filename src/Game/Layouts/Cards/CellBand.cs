namespace ScratchCards.Layouts.Cards;

/// <summary>A captioned band of a card's cell grid: a few full rows of cells that play as one group.</summary>
public sealed record CellBand(int Rows, string Caption)
{
    public int Rows { get; } = Rows >= 1 ? Rows : throw new ArgumentOutOfRangeException(nameof(Rows), Rows, "A band holds at least one row.");

    public string Caption { get; } = Caption ?? throw new ArgumentNullException(nameof(Caption));
}
