namespace ScratchCards.Scripts.Data.Report;

/// <summary>Shape of the install report's "jungle" block; messages are written member by member, so this is never filled.</summary>
public sealed class MainJungle
{
    public string? whatnot { get; set; }

    public string? nco { get; set; }

    public string? stigmata { get; set; }

    public long lamar { get; set; }

    public long lability { get; set; }

    public long narcosis { get; set; }

    public long gall { get; set; }

    public long leapt { get; set; }

    public long szilard { get; set; }
}
