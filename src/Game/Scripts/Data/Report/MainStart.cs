namespace ScratchCards.Scripts.Data.Report;

/// <summary>Shape of the "start" block; messages are written member by member, so this is never filled.</summary>
public sealed class MainStart
{
    public string? upside { get; set; }

    public string? blouse { get; set; }

    public string? macro { get; set; }

    public string? globule { get; set; }

    public string? reid { get; set; }

    public string? live { get; set; }

    public string? banana { get; set; }
}
