namespace ScratchCards.Scripts.Data.Report;

/// <summary>A header and start pair; messages are written member by member, so this is never filled.</summary>
public sealed class MainInformation
{
    public MainQuack? quack { get; set; }

    public MainStart? start { get; set; }
}
