using System.Text;
using ScratchCards.Scripts.Data;

namespace ScratchCards.ConfigTool;

/// <summary>File access of the commands: failures become a clear message and the usage exit code.</summary>
internal static class ToolFiles
{
    public static bool TryRead(string path, TextWriter error, out byte[] bytes)
    {
        try
        {
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            error.WriteLine($"cannot read '{path}': {exception.Message}");
            bytes = [];
            return false;
        }
    }

    /// <summary>
    /// A configuration text file as text. A Base64 text is plain ASCII, so anything else (a byte-order mark aside)
    /// is left for the decoder to reject.
    /// </summary>
    public static string AsText(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    /// <summary>
    /// The settings file and the configuration text a command plays the game with: <see cref="ExitCode.Ok"/> with the
    /// gate's verdict on the text, or the exit code of what was wrong, told on <paramref name="error"/>.
    /// </summary>
    public static int TryReadGameConfig(string settingsFile, string configFile, TextWriter error, out GameConfigCheck check)
    {
        check = GameConfigGate.Check("");
        if (!File.Exists(settingsFile))
        {
            error.WriteLine($"cannot read '{settingsFile}': no such settings file");
            return ExitCode.Usage;
        }
        if (!TryRead(configFile, error, out byte[] input)) return ExitCode.Usage;
        check = GameConfigGate.Check(AsText(input));
        if (check.IsValid) return ExitCode.Ok;
        foreach (string line in check.Problems) error.WriteLine(line);
        return ExitCode.Rejected;
    }

    /// <summary>Writes to the file when one is given, else to the output.</summary>
    public static bool TryWrite(string? path, string text, TextWriter output, TextWriter error)
    {
        if (path is null)
        {
            output.WriteLine(text);
            return true;
        }

        try
        {
            File.WriteAllText(path, text);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            error.WriteLine($"cannot write '{path}': {exception.Message}");
            return false;
        }
    }

    // What a bad or unreachable path raises; anything else is a fault of the tool and stays loud.
    private static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
