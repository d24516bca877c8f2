using System.Text;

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
