using System.Globalization;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Platform.Attribution;

/// <summary>
/// Stand-in of the install-attribution SDK. After the configured start delay (game time) it tracks the first
/// session: with a well-formed 12-character app token it reports the attribution named by the settings
/// "Attribution:Network" and "Attribution:Tracker" (absent or blank = the name is missing), then the session success;
/// with any other token, a session failure. Callbacks arrive on the main thread, from the SDK driver.
/// </summary>
public sealed class AttributionSdk
{
    public const int AppTokenLength = 12;
    public const string NetworkSetting = "Attribution:Network";
    public const string TrackerSetting = "Attribution:Tracker";

    private readonly GameSettings _settings;
    private readonly Dictionary<string, string> _callbackParameters = [];
    private readonly string _adid = Guid.NewGuid().ToString("N");
    private bool _started;

    public AttributionSdk(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
    }

    /// <summary>A parameter sent with every session (added before the start).</summary>
    public void AddSessionCallbackParameter(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _callbackParameters[key] = value;
    }

    /// <summary>Starts the SDK once; a second start is ignored.</summary>
    public void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (_started) return;
        _started = true;
        Trace(config, AttributionLogLevel.Info, $"attribution: starting in {config.Environment}, first session in {config.DelayStart.ToString(CultureInfo.InvariantCulture)} s");
        SdkDriver.Current.After((float)config.DelayStart, () => TrackFirstSession(config));
    }

    private void TrackFirstSession(AttributionConfig config)
    {
        var parameters = new Dictionary<string, string>(_callbackParameters);
        string now = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture);
        if (config.AppToken.Length != AppTokenLength)
        {
            Trace(config, AttributionLogLevel.Error, $"attribution: the app token must be {AppTokenLength} characters; session not tracked");
            config.SessionFailureDelegate?.Invoke(new AttributionSession("Invalid app token", now, _adid, false, parameters));
            return;
        }
        config.AttributionChangedDelegate?.Invoke(new AttributionInfo(Name(NetworkSetting), Name(TrackerSetting), _adid));
        config.SessionSuccessDelegate?.Invoke(new AttributionSession("Session tracked", now, _adid, false, parameters));
    }

    private string? Name(string key)
    {
        string? value = _settings.GetOptionalString(key);
        return string.IsNullOrWhiteSpace(value) ? null : value;
    }

    private static void Trace(AttributionConfig config, AttributionLogLevel level, string text)
    {
        if (config.LogLevel > level) return;
        if (level >= AttributionLogLevel.Error) Log.Error(text);
        else Log.Info(text);
    }
}
