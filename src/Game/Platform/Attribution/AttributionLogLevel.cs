namespace ScratchCards.Platform.Attribution;

/// <summary>How much the attribution SDK logs of its own work; <see cref="Suppress"/> logs nothing.</summary>
public enum AttributionLogLevel
{
    Verbose,
    Info,
    Warn,
    Error,
    Suppress,
}
