/*
 * Enciphers, deciphers and checks the ad configuration text from the command line. Run takes the
 * settings option out of the arguments, checks the subcommand and its file count, then reads the
 * key and the input file before handing both to one of three private runners. Encrypt and decrypt
 * finish in Write, while validate only reports. Wrong calls and file or key trouble end in the
 * Usage code, and unacceptable content ends in Rejected.
 */
using System.Text.Json;
using ScratchCards.Engine.Configuration;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.ConfigTool;

/// <summary>
/// The ad configuration's commands ("ads encrypt|decrypt|validate"). The cipher key is never an argument (it would
/// show in the process list and the shell history): it is the setting "Ads:EncryptKey" of a settings file, default
/// assets/settings.json, which the environment variable SCRATCHCARDS_Ads__EncryptKey overrides as in the game.
/// </summary>
public sealed class AdsConfigCommands : ICommandFamily
{
    private const string Family = "ads";
    private const string Encrypt = "encrypt";
    private const string Decrypt = "decrypt";
    private const string Validate = "validate";
    private const string SettingsOption = "--settings";
    private const string DefaultSettingsFile = "assets/settings.json";
    private const string KeySetting = AdsManager.EncryptKeySetting;

    public IReadOnlyList<string> Usage { get; } =
    [
        "ads encrypt <json-file> [out] [--settings <file>]   JSON text to the ad configuration text (DES-CBC, Base64)",
        "ads decrypt <text-file> [out] [--settings <file>]   ad configuration text back to its JSON",
        "ads validate <text-file> [--settings <file>]        check an ad configuration text; prints \"ok\" or one problem per line",
    ];

    public bool Handles(string command) => command == Family;

    /// <summary>
    /// Here command is the family word, so the subcommand is the first of the remaining arguments
    /// and the files follow it.
    /// </summary>
    public int Run(string command, IReadOnlyList<string> arguments, TextWriter output, TextWriter error)
    {
        List<string> rest = [.. arguments];
        string settingsFile = DefaultSettingsFile;
        // The option and its value are removed together, wherever they stand, so that the rest can
        // be read by position: "encrypt a.json --settings s.json b.txt" becomes "encrypt a.json
        // b.txt".
        int option = rest.IndexOf(SettingsOption);
        if (option >= 0)
        {
            if (option + 1 >= rest.Count) return UsageError(rest.Count > 0 ? rest[0] : "", error);
            settingsFile = rest[option + 1];
            rest.RemoveRange(option, 2);
        }

        string sub = rest.Count > 0 ? rest[0] : "";
        // Validate writes no file, so it takes just the input; the other two also accept an output
        // path.
        int maxFiles = sub == Validate ? 1 : 2;
        if (sub is not (Encrypt or Decrypt or Validate) || rest.Count < 2 || rest.Count - 1 > maxFiles)
        {
            return UsageError(sub, error);
        }
        // The key comes first: when it can't be used, the input file is not opened, and the helper
        // that failed has already been given the error writer.
        if (!TryReadKey(settingsFile, error, out string key) || !ToolFiles.TryRead(rest[1], error, out byte[] input))
        {
            return ExitCode.Usage;
        }

        string text = ToolFiles.AsText(input);
        string? outPath = rest.Count > 2 ? rest[2] : null;
        return sub switch
        {
            Encrypt => RunEncrypt(text, key, outPath, output, error),
            Decrypt => RunDecrypt(text, key, outPath, output, error),
            _ => RunValidate(text, key, output),
        };
    }

    private int UsageError(string sub, TextWriter error)
    {
        // The space after the subcommand makes it match as a whole word. An unknown or empty
        // subcommand matches no line, and then the whole usage list is printed.
        string? line = Usage.FirstOrDefault(l => l.StartsWith($"{Family} {sub} ", StringComparison.Ordinal));
        foreach (string usage in line is null ? Usage : [line]) error.WriteLine("usage: ConfigTool " + usage);
        return ExitCode.Usage;
    }

    /// <summary>
    /// Gives true only for a key that passes AdKeyRules, so the runners need no key check of their
    /// own. On false the reason has been printed, and key may still hold the rejected value.
    /// </summary>
    private static bool TryReadKey(string settingsFile, TextWriter error, out string key)
    {
        key = "";
        if (!File.Exists(settingsFile))
        {
            error.WriteLine($"cannot read '{settingsFile}': no such settings file");
            return false;
        }
        try
        {
            key = GameSettings.Load(settingsFile).GetString(KeySetting);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or FormatException)
        {
            error.WriteLine($"cannot read '{settingsFile}': {exception.Message}");
            return false;
        }
        if (AdKeyRules.EncryptKeyProblem(key) is { } problem)
        {
            error.WriteLine($"{problem}, in '{settingsFile}'");
            return false;
        }
        return true;
    }

    private static int RunEncrypt(string json, string key, string? outPath, TextWriter output, TextWriter error)
    {
        try
        {
            // Parsed only to prove that the source is JSON; the document is dropped and the
            // original text is what gets enciphered.
            using var document = JsonDocument.Parse(json);
        }
        catch (JsonException exception)
        {
            error.WriteLine("the source is not valid JSON: " + exception.Message);
            return ExitCode.Rejected;
        }
        // The text is enciphered as written (the layout is kept), less the editor's final line break.
        return Write(StringEncryption.Encrypt(json.TrimEnd(), key), outPath, output, error);
    }

    private static int RunDecrypt(string text, string key, string? outPath, TextWriter output, TextWriter error)
    {
        string plain = StringEncryption.Decrypt(text, key);
        // Text that comes back unchanged is taken as a failed decipher, so it is rejected instead
        // of being written out as if it were JSON.
        if (plain == text)
        {
            error.WriteLine("the text does not decipher with the configured key");
            return ExitCode.Rejected;
        }
        return Write(plain, outPath, output, error);
    }

    private static int RunValidate(string text, string key, TextWriter output)
    {
        AdsConfigCheck check = AdsConfigGate.Check(text, key);
        if (check.IsValid)
        {
            output.WriteLine("ok");
            return ExitCode.Ok;
        }
        // Problems are the result of this command, so they go to output and not to the error
        // writer.
        foreach (string problem in check.Problems) output.WriteLine(problem);
        return ExitCode.Rejected;
    }

    /// <summary>
    /// A failed write is reported as a file problem (Usage), not as bad content.
    /// </summary>
    private static int Write(string text, string? outPath, TextWriter output, TextWriter error) =>
        ToolFiles.TryWrite(outPath, text, output, error) ? ExitCode.Ok : ExitCode.Usage;
}
