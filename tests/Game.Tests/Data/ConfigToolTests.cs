/*
 * Runs the configuration tool inside the test process through ConfigToolApp.Run, with writers
 * standing in for the console, and checks the exit code, the messages and the files written. The
 * inputs are the bundled text and its source beside the test binaries, and damaged files the tests
 * write themselves. Those files go into a temporary folder that Dispose deletes with everything in
 * it.
 */
using System.Text;
using ScratchCards.ConfigTool;

namespace ScratchCards.Game.Tests.Data;

public sealed class ConfigToolTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each test case, so cases do not see each other's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("configtool-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The names in braces stand for paths that exist only once a test instance has its folder; the
    /// test fills them in. Rejected means the content was read and found wrong, Usage that the call
    /// was wrong or the file could not be read.
    /// </summary>
    public static TheoryData<string, string[], int, string> ValidateCalls => new()
    {
        { "bundled text", ["validate", "{bundled}"], ExitCode.Ok, "ok" },
        { "damaged text", ["validate", "{damaged}"], ExitCode.Rejected, "theme4Config.numberLimitList: element 0 must be >= 3 (is 2)" },
        { "missing file", ["validate", "{folder}/absent.json"], ExitCode.Usage, "cannot read" },
        { "no file", ["validate"], ExitCode.Usage, "usage: ConfigTool validate" },
        { "extra argument", ["validate", "{bundled}", "more"], ExitCode.Usage, "usage: ConfigTool validate" },
        { "no command", [], ExitCode.Usage, "usage:" },
        { "unknown command", ["frobnicate", "{bundled}"], ExitCode.Usage, "unknown command 'frobnicate'" },
    };

    [Theory]
    [MemberData(nameof(ValidateCalls))]
    public void ValidateExitCodeTellsOkFromRejectedFromMisuse(string call, string[] args, int expectedCode, string expectedText)
    {
        string damaged = Path.Combine(_folder, "damaged.txt");
        // One broken rule is enough: the limit must be at least 3.
        File.WriteAllText(damaged, ConfigTexts.Edited(("theme4Config.numberLimitList", "[2]")));
        string bundled = Path.Combine(AppContext.BaseDirectory, "assets", "lottery.json");
        string[] arguments = args.Select(a => a.Replace("{bundled}", bundled).Replace("{damaged}", damaged).Replace("{folder}", _folder)).ToArray();
        var output = new StringWriter();
        var error = new StringWriter();

        int code = ConfigToolApp.Run(arguments, output, error);

        Assert.True(expectedCode == code, $"{call}: exit {code}\n{output}{error}");
        // Both writers are searched together, so a row does not pin which of them carries the
        // message.
        Assert.Contains(expectedText, output.ToString() + error);
    }

    /// <summary>
    /// Passes through two files: the source encodes to the bundled text, and that result decodes to
    /// exactly the bundled JSON. Only white space around the bundled text is ignored.
    /// </summary>
    [Fact]
    public void EncodingTheSourceGivesTheBundledTextAndDecodingGivesItsJsonBack()
    {
        string source = Path.Combine(AppContext.BaseDirectory, "lottery.source.json");
        string encoded = Path.Combine(_folder, "lottery.json");
        string decoded = Path.Combine(_folder, "lottery.decoded.json");

        Assert.Equal(ExitCode.Ok, ConfigToolApp.Run(["encode", source, encoded], TextWriter.Null, TextWriter.Null));
        Assert.Equal(ExitCode.Ok, ConfigToolApp.Run(["decode", encoded, decoded], TextWriter.Null, TextWriter.Null));

        // The shipped copy must be regenerated whenever the source changes.
        Assert.Equal(ConfigTexts.Bundled.Trim(), File.ReadAllText(encoded));
        Assert.Equal(ConfigTexts.BundledJson, File.ReadAllText(decoded));
    }

    /// <summary>
    /// Puts the UTF-8 mark, the bytes EF BB BF, in front of the source. The result must equal the
    /// encoding of the unmarked source, so the mark must not end up in the output.
    /// </summary>
    [Fact]
    public void EncodeAcceptsASourceSavedWithAByteOrderMark()
    {
        string source = Path.Combine(_folder, "with-mark.json");
        File.WriteAllBytes(source, [.. Encoding.UTF8.Preamble, .. File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "lottery.source.json"))]);
        var output = new StringWriter();

        // Without a second path the encoded text goes to the output writer.
        Assert.Equal(ExitCode.Ok, ConfigToolApp.Run(["encode", source], output, TextWriter.Null));
        Assert.Equal(ConfigTexts.Bundled.Trim(), output.ToString().Trim());
    }

    [Fact]
    public void EncodeRefusesASourceThatIsNotJson()
    {
        string source = Path.Combine(_folder, "broken.json");
        File.WriteAllText(source, "{ \"generalConfig\": ");
        var error = new StringWriter();

        int code = ConfigToolApp.Run(["encode", source, Path.Combine(_folder, "out.txt")], TextWriter.Null, error);

        Assert.Equal(ExitCode.Rejected, code);
        Assert.Contains("not valid JSON", error.ToString());
        // A refused source must leave no output file behind.
        Assert.False(File.Exists(Path.Combine(_folder, "out.txt")));
    }
}
