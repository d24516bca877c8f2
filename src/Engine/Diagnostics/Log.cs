using System.Globalization;
using System.Text;
using ScratchCards.Engine.Storage;

namespace ScratchCards.Engine.Diagnostics;

/// <summary>
/// The game's one log: every line goes to the console and, once configured, to "game.log".
/// Texts are written exactly as given (UTF-8); some of the game's messages are Chinese.
/// </summary>
public static class Log
{
    public const string FileName = "game.log";

    private static readonly object _gate = new();
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static StreamWriter? _file;

    /// <summary>Raised after every line with its raw text (overlays and tests listen).</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Starts (or moves) the log file to "game.log" in <paramref name="folder"/>; null or "" means the user's
    /// data folder. Lines are appended, so earlier runs stay readable.
    /// </summary>
    public static void Configure(string? folder)
    {
        string target = string.IsNullOrEmpty(folder) ? AppFolders.UserData : folder;
        string path = Path.Combine(target, FileName);
        string? failure = null;
        lock (_gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(target);
                var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                // Flushed at every line so that a crash keeps everything logged before it.
                _file = new StreamWriter(stream, _utf8) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = $"Log file \"{path}\" could not be opened ({e.Message}); logging to the console only.";
            }
        }
        if (failure is not null)
        {
            Error(failure);
        }
    }

    /// <summary>Closes the log file; later lines go to the console only.</summary>
    internal static void CloseFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(LogLevel level, string text)
    {
        text ??= string.Empty;
        string line = string.Concat(
            DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
            LevelPrefix(level),
            text);
        lock (_gate)
        {
            Console.Out.WriteLine(line);
            if (_file is not null)
            {
                try
                {
                    _file.WriteLine(line);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A full or vanished disk must not take the game down; keep the console going.
                    Console.Out.WriteLine($"Log file could not be written ({e.Message}); logging to the console only.");
                    CloseFile();
                }
            }
        }
        Written?.Invoke(level, text);
    }

    private static string LevelPrefix(LogLevel level) => level switch
    {
        LogLevel.Warning => " [Warning] ",
        LogLevel.Error => " [Error] ",
        _ => " [Info] ",
    };
}
