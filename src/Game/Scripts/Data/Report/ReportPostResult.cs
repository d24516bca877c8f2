namespace ScratchCards.Scripts.Data.Report;

/// <summary>What a post came back with; <see cref="Status"/> is 0 and <see cref="Error"/> set when no answer came.</summary>
public sealed record ReportPostResult(int Status, string Body, string? Error);
