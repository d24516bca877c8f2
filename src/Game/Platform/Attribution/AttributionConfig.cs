namespace ScratchCards.Platform.Attribution;

/// <summary>What the attribution SDK is started with: the app token, the environment, and the game's handlers.</summary>
public sealed class AttributionConfig
{
    public AttributionConfig(string appToken, AttributionEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(appToken);
        AppToken = appToken;
        Environment = environment;
    }

    /// <summary>A secret of the game: never logged.</summary>
    public string AppToken { get; }

    public AttributionEnvironment Environment { get; }

    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;

    /// <summary>Seconds of game time before the first session is sent.</summary>
    public double DelayStart { get; set; }

    public Action<AttributionInfo>? AttributionChangedDelegate { get; set; }

    public Action<AttributionSession>? SessionSuccessDelegate { get; set; }

    public Action<AttributionSession>? SessionFailureDelegate { get; set; }
}
