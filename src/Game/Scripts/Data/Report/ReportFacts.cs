namespace ScratchCards.Scripts.Data.Report;

/// <summary>The device and application facts that every message carries.</summary>
public sealed record ReportFacts(
    string OperatingSystem,
    string DeviceModel,
    string DeviceId,
    string Version,
    string PackageId);
