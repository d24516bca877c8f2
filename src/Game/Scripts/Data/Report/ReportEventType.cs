namespace ScratchCards.Scripts.Data.Report;

/// <summary>Kind of a custom event; decides which "burdock" member carries its value.</summary>
public enum ReportEventType
{
    Null = 0,
    Action = 1,
    Ad_Type = 2,
    Value = 3,
}
