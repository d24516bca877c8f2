/*
 * Runs the ConfigTool command line in-process through ConfigToolApp.Run and checks its exit codes,
 * messages and output files. One test ties the readable source configuration to the shipped
 * enciphered text in both directions; the other feeds a table of good and bad calls to the tool.
 * Files that a test writes go to a temporary folder, while the shipped ones are read from the test
 * output directory.
 */
using ScratchCards.ConfigTool;

namespace ScratchCards.Game.Tests.Ads;

public sealed class AdsConfigToolTests : IDisposable
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly string Settings = Path.Combine(Assets, "settings.json");
    private static readonly string Bundled = Path.Combine(Assets, "adsJson.json");
    private static readonly string Source = Path.Combine(AppContext.BaseDirectory, "adsJson.source.json");

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not see each
    /// other's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("adstool-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EncryptingTheSourceGivesTheBundledTextAndDecryptingGivesTheSourceBack()
    {
        string encrypted = Path.Combine(_folder, "adsJson.json");
        string decrypted = Path.Combine(_folder, "adsJson.plain.json");

        Assert.Equal(ExitCode.Ok, ConfigToolApp.Run(["ads", "encrypt", Source, encrypted, "--settings", Settings], TextWriter.Null, TextWriter.Null));
        Assert.Equal(ExitCode.Ok, ConfigToolApp.Run(["ads", "decrypt", Bundled, decrypted, "--settings", Settings], TextWriter.Null, TextWriter.Null));

        // The shipped copy must be regenerated whenever the source changes.
        Assert.Equal(File.ReadAllText(Bundled), File.ReadAllText(encrypted));
        // The end of the source is trimmed because the decrypted file does not carry its trailing
        // white space, such as a final newline.
        Assert.Equal(File.ReadAllText(Source).TrimEnd(), File.ReadAllText(decrypted));
    }

    /// <summary>
    /// Holds a label, the arguments, the exit code and a piece of the expected message. The names
    /// in braces are placeholders, since these static rows exist before the temporary folder of a
    /// test instance does.
    /// </summary>
    public static TheoryData<string, string[], int, string> Calls => new()
    {
        { "bundled text", ["ads", "validate", "{bundled}", "--settings", "{settings}"], ExitCode.Ok, "ok" },
        { "plain JSON with a problem", ["ads", "validate", "{plain}", "--settings", "{settings}"], ExitCode.Rejected, "timeout: must be > 0 (is 0)" },
        { "text of another key", ["ads", "decrypt", "{plain}", "--settings", "{settings}"], ExitCode.Rejected, "does not decipher" },
        { "source not JSON", ["ads", "encrypt", "{bundled}", "--settings", "{settings}"], ExitCode.Rejected, "not valid JSON" },
        { "key of the wrong length", ["ads", "validate", "{bundled}", "--settings", "{badkey}"], ExitCode.Usage, "the setting Ads:EncryptKey must be 4 characters (it has 7)" },
        { "missing settings", ["ads", "validate", "{bundled}", "--settings", "{folder}/absent.json"], ExitCode.Usage, "cannot read" },
        { "no file", ["ads", "validate", "--settings", "{settings}"], ExitCode.Usage, "usage: ConfigTool ads validate" },
        { "unknown command", ["ads", "frobnicate"], ExitCode.Usage, "usage: ConfigTool ads encrypt" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void TheExitCodeTellsOkFromRejectedFromMisuse(string call, string[] args, int expectedCode, string expectedText)
    {
        // Serves two rows: validate can read it and objects to the timeout of 0, whereas decrypt
        // rejects it because it is not enciphered.
        string plain = Path.Combine(_folder, "plain.json");
        File.WriteAllText(plain, "{\"timeout\":0,\"interstitial\":[],\"rewarded\":[]}");
        // Has the same file name as the shipped settings but lies in the temporary folder, so the
        // shipped file is not overwritten.
        string badKey = Path.Combine(_folder, "settings.json");
        File.WriteAllText(badKey, "{\"Ads\":{\"EncryptKey\":\"secret5\"}}");
        string[] arguments = [.. args.Select(a => a.Replace("{bundled}", Bundled).Replace("{settings}", Settings)
            .Replace("{plain}", plain).Replace("{badkey}", badKey).Replace("{folder}", _folder))];
        var output = new StringWriter();
        var error = new StringWriter();

        int code = ConfigToolApp.Run(arguments, output, error);

        // Assert.True is used for its message, which shows the row's label and all that the tool
        // printed.
        Assert.True(expectedCode == code, $"{call}: exit {code}\n{output}{error}");
        // The two streams are joined, so a message may come from either of them.
        Assert.Contains(expectedText, output.ToString() + error);
        Assert.DoesNotContain("secret5", output.ToString() + error);
    }
}
