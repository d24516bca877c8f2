namespace ScratchCards.Layouts.Cards;

/// <summary>The row of winning numbers (or winning symbols, pictures) above the cells: how many, under which heading.</summary>
public sealed record WinningArea(int Count, string Heading, bool Symbols = false)
{
    public int Count { get; } = Count >= 1 ? Count : throw new ArgumentOutOfRangeException(nameof(Count), Count, "A winning area holds at least one number.");

    public string Heading { get; } = Heading ?? throw new ArgumentNullException(nameof(Heading));
}
