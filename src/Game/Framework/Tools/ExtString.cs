/*
 * Passes preference reads and writes to the store in AppServices.Preferences, and offers extension
 * methods that test, recase and parse text. The class holds no state: the store is looked up anew
 * on each call, and GameTool's preference methods come through here too. The parsers do not throw
 * on bad text but return a fallback, the caller's default or, for dates, the game clock's current
 * time. They read by the invariant culture, so results do not depend on the player's region.
 */
using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Storage;

namespace ScratchCards.Framework.Tools;

/// <summary>
/// The preference helpers (the game's only road to the preference store) and the text helpers.
/// </summary>
public static class ExtString
{
    public static int GetInt(string keyName, int defaultValue) => AppServices.Preferences.GetInt(keyName, defaultValue);

    public static int GetInt(string keyName) => AppServices.Preferences.GetInt(keyName, 0);

    public static float GetFloat(string keyName, float defaultValue) => AppServices.Preferences.GetFloat(keyName, defaultValue);

    public static float GetFloat(string keyName) => AppServices.Preferences.GetFloat(keyName, 0f);

    public static string GetString(string keyName, string defaultValue) => AppServices.Preferences.GetString(keyName, defaultValue);

    public static string GetString(string keyName) => AppServices.Preferences.GetString(keyName, "");

    public static void SetInt(string keyName, int valueInt) => AppServices.Preferences.SetInt(keyName, valueInt);

    public static void SetFloat(string keyName, float valueFloat) => AppServices.Preferences.SetFloat(keyName, valueFloat);

    public static void SetString(string keyName, string valueString) => AppServices.Preferences.SetString(keyName, valueString);

    /// <summary>A store batch: the changes made until it is disposed are saved together, all or none.</summary>
    public static PreferenceBatch Batch() => AppServices.Preferences.Batch();

    public static bool HasKey(string keyName) => AppServices.Preferences.HasKey(keyName);

    public static void DeleteSelfKey(string keyName) => AppServices.Preferences.DeleteKey(keyName);

    public static void DeleteAllKey() => AppServices.Preferences.DeleteAll();

    public static bool IsNullOrEmpty(this string? str) => string.IsNullOrEmpty(str);

    /// <summary>
    /// Being an extension method, it can be called on null, which gives false; a text of blanks
    /// alone gives true.
    /// </summary>
    public static bool IsNotNullAndEmpty(this string? str) => !string.IsNullOrEmpty(str);

    /// <summary>
    /// The length test guards str[0], which would throw on an empty text. Only the first character
    /// changes: "coinBox" gives "CoinBox".
    /// </summary>
    public static string ToUpperFirstCase(this string str) =>
        str.Length == 0 ? str : string.Concat(char.ToUpperInvariant(str[0]).ToString(), str.AsSpan(1));

    public static string ToLowerFirstCase(this string str) =>
        str.Length == 0 ? str : string.Concat(char.ToLowerInvariant(str[0]).ToString(), str.AsSpan(1));

    /// <summary>
    /// Blanks around the number and a leading sign are accepted: " -12 " gives -12. Null, "3.5",
    /// "1,000" and values outside the int range such as "3000000000" give defaultValue.
    /// </summary>
    public static int ToParseInt32(this string? str, int defaultValue = 0) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    /// <summary>
    /// Accepts a decimal point and an exponent, so "1e3" gives 1000, but no comma: "1,5" gives
    /// defaultValue. The text "NaN" parses as well, so the result need not be a finite number.
    /// </summary>
    public static float ToParseFloat(this string? str, float defaultValue = 0f) =>
        float.TryParse(str, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : defaultValue;

    public static double ToDoubleFloat(this string? str, double defaultValue = 0.0) =>
        double.TryParse(str, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : defaultValue;

    /// <summary>The date the text holds, or now when it holds none.</summary>
    public static DateTime ToDateTime(this string? str) =>
        DateTime.TryParse(str, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime value) ? value : AppServices.Clock.Now;
}
