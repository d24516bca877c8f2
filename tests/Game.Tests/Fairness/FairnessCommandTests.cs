/*
 * Runs the "replay" and "verify" commands of the config tool inside the test process and checks
 * the exit code, the normal output and the error output. Each call goes through Run, which opens a
 * fresh test bed, adds the settings and assets options and captures both writers. A good replay is
 * compared with commitments computed directly in the test, while refused calls must leave the
 * normal output empty and explain themselves on the error output.
 */
using System.Globalization;
using ScratchCards.ConfigTool;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.Fairness;

/// <summary>"replay" prints one card in both play modes; "replay" and "verify" refuse wrong calls with their usage.</summary>
public sealed class FairnessCommandTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private const string Seed = "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f";

    /// <summary>
    /// The two runs differ in two ways: the first gives the seed in capitals and names
    /// lottery.json, the second gives neither. Equal output shows that the seed's case does not
    /// matter and that the configuration used by default gives the same result.
    /// </summary>
    [Fact]
    public void Replay_prints_the_commitment_the_cells_and_what_the_card_pays_in_both_modes()
    {
        (int code, string output, _) = Run("replay", "--seed", Seed.ToUpperInvariant(), "--theme", "8", "--serial", "41", Path.Combine(Assets, "lottery.json"));
        (_, string again, _) = Run("replay", "--seed", Seed, "--theme", "8", "--serial", "41");

        Assert.Equal(ExitCode.Ok, code);
        Assert.Equal(output, again);
        string config = CardCommitment.ConfigHash(Data.ConfigTexts.BundledJson);
        string commitment = CardCommitment.Compute(Seed, 8, 41, config);
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal($"theme 8, card 41, seed {Seed}", lines[0]);
        Assert.Equal("configuration " + config, lines[1]);
        Assert.Equal($"commitment {commitment} (shown as {commitment[..10]})", lines[2]);
        Assert.StartsWith("cells W ", lines[3]);
        Assert.StartsWith("dollar mode pays ", lines[4]);
        Assert.StartsWith("coin mode pays ", lines[5]);
        // Splitting the dollar line at ", " leaves its third part at index 2. The coin line must
        // end with that same part, directly after "0 cents".
        Assert.EndsWith(", 0 cents, " + lines[4].Split(", ")[2], lines[5]);
    }

    // A theme number one past the catalogue's last theme.
    private static readonly string PastTheLastTheme = (ThemeCatalogue.Count + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Each row is one argument list, and its first element also names the command whose usage text
    /// is expected.
    /// </summary>
    public static TheoryData<string[]> WrongCalls => new()
    {
        { ["replay", "--theme", "1", "--serial", "1"] },
        { ["replay", "--seed", "abc", "--theme", "1", "--serial", "1"] },
        { ["replay", "--seed", Seed, "--theme", PastTheLastTheme, "--serial", "1"] },
        { ["replay", "--seed", Seed, "--theme", "1", "--serial", "-1"] },
        { ["replay", "--seed", Seed, "--theme", "1"] },
        { ["verify"] },
        { ["verify", "a.json", "b.json", "c.json"] },
        { ["verify", "a.json", "--seed", Seed] },
    };

    [Theory]
    [MemberData(nameof(WrongCalls))]
    public void A_wrong_call_is_refused_with_its_usage(params string[] arguments)
    {
        (int code, string output, string error) = Run(arguments);

        Assert.Equal(ExitCode.Usage, code);
        Assert.Empty(output);
        Assert.Contains("usage: ConfigTool " + arguments[0], error);
    }

    /// <summary>
    /// The text is valid JSON, but "cards" holds a number. That is a rejected file, not a wrong
    /// call, so the code is Rejected and no usage is expected.
    /// </summary>
    [Fact]
    public void Verify_refuses_a_file_that_is_no_history()
    {
        using var bed = new GameTestBed();
        string file = bed.File("notes.json");
        File.WriteAllText(file, "{\"cards\": 3}");

        (int code, string output, string error) = Run("verify", file);

        Assert.Equal(ExitCode.Rejected, code);
        Assert.Empty(output);
        Assert.Contains("is not a card history", error);
    }

    private static (int Code, string Output, string Error) Run(params string[] arguments)
    {
        // Each bed resets the framework that the command brings up, so no state is left for other tests.
        using var bed = new GameTestBed();
        var output = new StringWriter();
        var error = new StringWriter();
        // The shared options go last, so the command name stays the first argument.
        int code = ConfigToolApp.Run([.. arguments, "--settings", Path.Combine(Assets, "settings.json"), "--assets", Assets], output, error);
        return (code, output.ToString(), error.ToString());
    }
}
