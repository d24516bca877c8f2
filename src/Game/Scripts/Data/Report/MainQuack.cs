namespace ScratchCards.Scripts.Data.Report;

/// <summary>
/// The header record that every message carries. It lives for the whole process: each message's signature is taken
/// over it while it still holds the previous message's values, which chains the messages.
/// </summary>
public sealed class MainQuack
{
    public string? ackerman { get; set; }

    public long stephen { get; set; }

    public string? wallet { get; set; }

    public string? neva { get; set; }

    public string? waterway { get; set; }

    public string? virgo { get; set; }

    /// <summary>All six members in declared order, the form that is signed and sent.</summary>
    public ReportJson ToReportJson() => new ReportJson()
        .Add(nameof(ackerman), ackerman)
        .Add(nameof(stephen), stephen)
        .Add(nameof(wallet), wallet)
        .Add(nameof(neva), neva)
        .Add(nameof(waterway), waterway)
        .Add(nameof(virgo), virgo);
}
