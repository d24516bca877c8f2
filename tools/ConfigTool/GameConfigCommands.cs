/*
 * Converts the game configuration between readable JSON and its Base64 text, and checks such a
 * text. Run checks the argument count, reads the input file and passes its bytes to the runner for
 * the command. Encode and decode build their whole result before writing, so a conversion that
 * fails leaves the output untouched. Content that can't be accepted gives Rejected, and a wrong
 * call or file trouble gives Usage.
 */
using System.Text;
using System.Text.Json;
using ScratchCards.Scripts.Data;

namespace ScratchCards.ConfigTool;

/// <summary>
/// The game configuration's commands: encode a readable JSON source into the configuration text, decode a text back,
/// and validate a text with the same gate the game uses.
/// </summary>
public sealed class GameConfigCommands : ICommandFamily
{
    private const string Encode = "encode";
    private const string Decode = "decode";
    private const string Validate = "validate";

    /// <summary>
    /// Throws on malformed bytes, where the default decoder would quietly put replacement
    /// characters into the decoded JSON.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public IReadOnlyList<string> Usage { get; } =
    [
        "encode <json-file> [out]   JSON source to the configuration text (Base64 of compact UTF-8 JSON)",
        "decode <text-file> [out]   configuration text back to its JSON",
        "validate <text-file>       check a configuration text; prints \"ok\" or one problem per line",
    ];

    public bool Handles(string command) => command is Encode or Decode or Validate;

    public int Run(string command, IReadOnlyList<string> arguments, TextWriter output, TextWriter error)
    {
        // Validate has no output file, so a second argument is an error there.
        int maxArguments = command == Validate ? 1 : 2;
        if (arguments.Count < 1 || arguments.Count > maxArguments)
        {
            // First throws when nothing matches, so each word accepted by Handles needs a usage
            // line that starts with it and a space.
            error.WriteLine("usage: ConfigTool " + Usage.First(line => line.StartsWith(command + " ", StringComparison.Ordinal)));
            return ExitCode.Usage;
        }

        if (!ToolFiles.TryRead(arguments[0], error, out byte[]? input))
        {
            return ExitCode.Usage;
        }

        string? outPath = arguments.Count > 1 ? arguments[1] : null;
        return command switch
        {
            Encode => RunEncode(input, outPath, output, error),
            Decode => RunDecode(input, outPath, output, error),
            _ => RunValidate(input, output),
        };
    }

    private static int RunEncode(byte[] source, string? outPath, TextWriter output, TextWriter error)
    {
        string text;
        try
        {
            // Compact form: the shipped text carries no layout, and the source may be indented at will.
            using var document = JsonDocument.Parse(WithoutByteOrderMark(source));
            using var buffer = new MemoryStream();
            // The writer holds back bytes until it is flushed. Its block must close before the
            // buffer is read, or the end of the JSON could be missing.
            using (var writer = new Utf8JsonWriter(buffer))
            {
                document.WriteTo(writer);
            }

            // For example, {"a": 1} is compacted to the 7 bytes of {"a":1}, which become 12 Base64
            // characters.
            text = Convert.ToBase64String(buffer.ToArray());
        }
        catch (JsonException exception)
        {
            error.WriteLine("the source is not valid JSON: " + exception.Message);
            return ExitCode.Rejected;
        }

        return ToolFiles.TryWrite(outPath, text, output, error) ? ExitCode.Ok : ExitCode.Usage;
    }

    // Editors like to start a file with one; the JSON reader does not accept it.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsMemory(Encoding.UTF8.Preamble.Length) : bytes;

    /// <summary>
    /// Undoes the Base64 and UTF-8 layers only. The result is not parsed, so decoded text that is
    /// not JSON is still written; validate is the command that judges content.
    /// </summary>
    private static int RunDecode(byte[] input, string? outPath, TextWriter output, TextWriter error)
    {
        string text;
        try
        {
            // Either step can fail: the Base64 reader with FormatException, the strict decoder
            // with DecoderFallbackException. Both are reported as a rejected text.
            text = StrictUtf8.GetString(Convert.FromBase64String(ToolFiles.AsText(input)));
        }
        catch (Exception exception) when (exception is FormatException or DecoderFallbackException)
        {
            error.WriteLine("the text is not Base64 of UTF-8 text: " + exception.Message);
            return ExitCode.Rejected;
        }

        return ToolFiles.TryWrite(outPath, text, output, error) ? ExitCode.Ok : ExitCode.Usage;
    }

    /// <summary>
    /// The problems are this command's result and go to output, so a script can read them there and
    /// use the exit code for the verdict.
    /// </summary>
    private static int RunValidate(byte[] input, TextWriter output)
    {
        var check = GameConfigGate.Check(ToolFiles.AsText(input));
        if (check.IsValid)
        {
            output.WriteLine("ok");
            return ExitCode.Ok;
        }

        foreach (string problem in check.Problems)
        {
            output.WriteLine(problem);
        }

        return ExitCode.Rejected;
    }
}
