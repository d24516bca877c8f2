/*
 * Writes a value to the log, or throws it as an error, in the middle of an expression. The public
 * overloads only pick a level and pass on to the private Write methods. Numbers are first turned
 * into text, then go through the string Write, which alone calls Log, and the caller gets the
 * number back unchanged. The exception helpers bypass Write: they log nothing themselves and never
 * return.
 */
using System.Globalization;
using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Framework.Tools;

/// <summary>Log helpers that return the value they log, so they can sit inside an expression. The text is info followed by the value.</summary>
public static class ExtLog
{
    public static string ToLog(this string str, string info = "") => Write(LogLevel.Info, str, info);

    public static int ToLog(this int value, string info = "") => Write(LogLevel.Info, value, info);

    public static float ToLog(this float value, string info = "") => Write(LogLevel.Info, value, info);

    public static string ToLogWarning(this string str, string info = "") => Write(LogLevel.Warning, str, info);

    public static int ToLogWarning(this int value, string info = "") => Write(LogLevel.Warning, value, info);

    public static float ToLogWarning(this float value, string info = "") => Write(LogLevel.Warning, value, info);

    public static string ToLogError(this string str, string info = "") => Write(LogLevel.Error, str, info);

    public static int ToLogError(this int value, string info = "") => Write(LogLevel.Error, value, info);

    public static float ToLogError(this float value, string info = "") => Write(LogLevel.Error, value, info);

    /// <summary>Raises an error whose message is info followed by the value.</summary>
    public static string ToLogException(this string str, string info = "") => throw new InvalidOperationException(info + str);

    /// <summary>
    /// The int return type only lets the call stand where an int is expected; no value ever comes
    /// back.
    /// </summary>
    public static int ToLogException(this int value, string info = "") => throw new InvalidOperationException(info + Text(value));

    public static float ToLogException(this float value, string info = "") => throw new InvalidOperationException(info + Text(value));

    /// <summary>
    /// Returns str without the info prefix, so "abc".ToLog("name: ") logs "name: abc" and yields
    /// "abc". A null str is logged as empty text and returned as null.
    /// </summary>
    private static string Write(LogLevel level, string str, string info)
    {
        string line = info + str;
        switch (level)
        {
            case LogLevel.Warning:
                Log.Warning(line);
                break;
            case LogLevel.Error:
                Log.Error(line);
                break;
            default:
                Log.Info(line);
                break;
        }
        return str;
    }

    /// <summary>
    /// Text(value) is a string, so the inner call binds to the string overload and does not
    /// recurse.
    /// </summary>
    private static int Write(LogLevel level, int value, string info)
    {
        Write(level, Text(value), info);
        return value;
    }

    private static float Write(LogLevel level, float value, string info)
    {
        Write(level, Text(value), info);
        return value;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine: 1.5f is logged as 1.5, never
    /// 1,5.
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
