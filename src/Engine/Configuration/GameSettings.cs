using System.Globalization;
using Microsoft.Extensions.Configuration;
using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Engine.Configuration;

/// <summary>
/// The build settings: assets/settings.json, overridden by environment variables "SCRATCHCARDS_Section__Key".
/// Keys are "Section:Key", compared without regard to case. Some settings are secrets, so a value is never logged.
/// </summary>
public sealed class GameSettings
{
    public const string EnvironmentPrefix = "SCRATCHCARDS_";

    private readonly IConfiguration _configuration;

    private GameSettings(IConfiguration configuration)
    {
        _configuration = configuration;
    }

    /// <summary>
    /// Reads <paramref name="settingsFile"/>, then the environment, then <paramref name="overrides"/> (last wins).
    /// A missing or malformed settings file throws: the game cannot run without its hosts and keys.
    /// </summary>
    public static GameSettings Load(string settingsFile, IReadOnlyDictionary<string, string?>? overrides = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(settingsFile);
        string fullPath = Path.GetFullPath(settingsFile);
        var builder = new ConfigurationBuilder()
            .SetBasePath(Path.GetDirectoryName(fullPath)!)
            .AddJsonFile(Path.GetFileName(fullPath), optional: false, reloadOnChange: false)
            .AddEnvironmentVariables(EnvironmentPrefix);
        if (overrides is not null)
        {
            builder.AddInMemoryCollection(overrides);
        }
        return new GameSettings(builder.Build());
    }

    public static GameSettings FromValues(IReadOnlyDictionary<string, string?> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        return new GameSettings(new ConfigurationBuilder().AddInMemoryCollection(values).Build());
    }

    public string GetString(string key, string defaultValue = "") => GetOptionalString(key) ?? defaultValue;

    /// <summary>The value, or null when the key is absent.</summary>
    public string? GetOptionalString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _configuration[key];
    }

    public int GetInt(string key, int defaultValue)
    {
        string? text = GetOptionalString(key);
        if (text is null)
        {
            return defaultValue;
        }
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            return value;
        }
        WarnInvalid(key, "a whole number", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public double GetDouble(string key, double defaultValue)
    {
        string? text = GetOptionalString(key);
        if (text is null)
        {
            return defaultValue;
        }
        // Rates, delays and thresholds: NaN or an infinity is never meant.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value))
        {
            return value;
        }
        WarnInvalid(key, "a finite number", defaultValue.ToString("R", CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public bool GetBool(string key, bool defaultValue)
    {
        string? text = GetOptionalString(key);
        if (text is null)
        {
            return defaultValue;
        }
        if (bool.TryParse(text, out bool value))
        {
            return value;
        }
        WarnInvalid(key, "true or false", defaultValue ? "true" : "false");
        return defaultValue;
    }

    // Names the key only: the value might be a key or token.
    private static void WarnInvalid(string key, string expected, string defaultText) =>
        Log.Warning($"Setting \"{key}\" is not {expected}; using the default {defaultText}.");
}
