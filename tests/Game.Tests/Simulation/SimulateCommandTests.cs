/*
 * Drives the simulate command in process and checks its exit code, its output and its error text.
 * Run builds the command line around a test's own arguments and captures both writers; Row then
 * cuts one theme's line out of the printed table in a form that can be compared between runs. Each
 * test opens its GameTestBed before the first Run and holds it until the end.
 */
using System.Globalization;
using ScratchCards.ConfigTool;
using ScratchCards.ConfigTool.Simulation;
using ScratchCards.Game.Tests.Data;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts.Cards;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>The "simulate" command: replayable by its seed, one theme as among all, unplayable themes listed, bad calls refused.</summary>
public sealed class SimulateCommandTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public void A_seed_replays_the_run_and_one_theme_plays_as_it_did_among_all()
    {
        // Each bed resets the framework that the command brings up, so no state is left for other tests.
        using var bed = new GameTestBed();
        (int code, string all, _) = Run("--cards", "300", "--seed", "42", "--markdown");
        (_, string again, _) = Run("--cards", "300", "--seed", "42", "--markdown");
        (_, string alone, _) = Run("--cards", "300", "--seed", "42", "--markdown", "--theme", "5");
        (_, string other, _) = Run("--cards", "300", "--seed", "43", "--markdown", "--theme", "5");

        Assert.Equal(ExitCode.Ok, code);
        Assert.Contains("300 cards per theme, dollar mode, seed 42", all);
        Assert.Equal(all, again);
        // The raw lines could differ in padding alone, since a table of one theme may have
        // narrower columns; Row removes that.
        string theme5 = Row(alone, 5);
        Assert.Equal(theme5, Row(all, 5));
        Assert.NotEqual(theme5, Row(other, 5));
        Assert.Contains("$30.00", theme5);
    }

    [Fact]
    public void Every_theme_gets_a_row_of_its_cards()
    {
        using var bed = new GameTestBed();
        (int code, string output, _) = Run("--cards", "20", "--seed", "1", "--markdown");

        Assert.Equal(ExitCode.Ok, code);
        // Row joins trimmed cells with bare bars, so a cell holding exactly 20 reads as |20|,
        // while 120 or 20.5 would not match.
        foreach (int theme in ThemeCatalogue.Numbers) Assert.Contains("|20|", Row(output, theme), StringComparison.Ordinal);
    }

    // A theme number one past the catalogue's last theme.
    private static readonly string PastTheLastTheme = (ThemeCatalogue.Count + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Run appends --settings after these arguments, so --seed here is followed by another option
    /// rather than by the end of the line. The two .json names keep Run from adding the bundled
    /// file, so the command sees exactly two.
    /// </summary>
    public static TheoryData<string[]> WrongCalls => new()
    {
        { ["--cards", "0"] },
        { ["--cards", "many"] },
        { ["--theme", PastTheLastTheme] },
        { ["--seed"] },
        { ["--speed", "2"] },
        { ["a.json", "b.json"] },
        { ["--chart", "chart.svg"] },
    };

    [Theory]
    [MemberData(nameof(WrongCalls))]
    public void A_wrong_call_is_refused_with_its_usage(params string[] arguments)
    {
        using var bed = new GameTestBed();
        (int code, string output, string error) = Run(arguments);

        Assert.Equal(ExitCode.Usage, code);
        Assert.Empty(output);
        Assert.Contains("usage: ConfigTool simulate", error);
    }

    [Fact]
    public void The_chart_is_a_picture_of_every_theme_and_leaves_the_figures_as_they_were()
    {
        using var bed = new GameTestBed();
        string chart = bed.File("chart.png");
        (int code, string output, _) = Run("--cards", "200", "--seed", "3", "--markdown", "--chart", chart);
        (_, string plain, _) = Run("--cards", "200", "--seed", "3", "--markdown");

        Assert.Equal(ExitCode.Ok, code);
        byte[] png = File.ReadAllBytes(chart);
        // The first four bytes of the PNG signature.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // The width follows the 8-byte signature and the 4-byte length and 4-byte type of the
        // header chunk, so it starts at byte 16, stored big-endian.
        Assert.Equal(PayoutChart.Width, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4)));
        // The chart message comes after the table, so the table must equal that of the same seed
        // without a chart; only the line end after the message is trimmed.
        Assert.Equal(plain + $"chart written to {chart}", output.TrimEnd('\n', '\r'), ignoreLineEndingDifferences: true);
    }

    [Fact]
    public void A_text_that_fails_the_gate_is_rejected_with_its_problems()
    {
        using var bed = new GameTestBed();
        string file = bed.File("broken.json");
        // The name ends in .json, so Run passes this file instead of the bundled configuration.
        File.WriteAllText(file, ConfigTexts.Edited(("theme1Config.topList", "[-5]")));

        (int code, string output, string error) = Run(file, "--cards", "5");

        Assert.Equal(ExitCode.Rejected, code);
        Assert.Empty(output);
        Assert.Contains("theme1Config", error);
    }

    private static (int Code, string Output, string Error) Run(params string[] arguments)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // An argument ending in .json stands in for the bundled configuration; a chart path ending
        // in .png does not.
        string[] files = arguments.Any(a => a.EndsWith(".json", StringComparison.Ordinal)) ? [] : [Path.Combine(Assets, "lottery.json")];
        string[] args = ["simulate", .. files, .. arguments, "--settings", Path.Combine(Assets, "settings.json"), "--assets", Assets];
        int code = ConfigToolApp.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    // The row's cells without the padding, which depends on the widest cell of the whole table.
    private static string Row(string table, int theme) =>
        string.Join('|', table.Split('\n').Single(line => line.StartsWith($"| {theme} ", StringComparison.Ordinal)).Split('|').Select(c => c.Trim()));
}
