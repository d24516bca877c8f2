namespace ScratchCards.Platform.Attribution;

/// <summary>Where the attribution SDK sends its sessions: test traffic or real installs.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
