/*
 * Replays scratch cards from their seeds to show or check what they pay. Run parses the options,
 * loads the configuration and, for verify, the history, and only then starts the headless
 * environment and the CardReplayer. Replay settles one card in both modes and prints it. Verify
 * runs Differences over each history record and prints what it yields, so a result of "ok" means
 * that no record produced a line.
 */
using System.Globalization;
using ScratchCards.ConfigTool.Simulation;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.ConfigTool.Fairness;

/// <summary>
/// "replay" deals one card again from its seed through the game's own rules, headless, and prints what it shows and
/// pays in both play modes; "verify" does so for every card of an exported history and names each difference.
/// </summary>
public sealed class FairnessCommands : ICommandFamily
{
    public const string Ok = "ok";

    /// <summary>
    /// Run picks usage lines by position: 0 for replay and 2 for verify, each followed by its
    /// description line. Keep those positions when adding or moving lines.
    /// </summary>
    public IReadOnlyList<string> Usage { get; } =
    [
        "replay --seed HEX --theme n --serial k [text-file] [--settings <file>] [--assets <folder>]",
        "                           deal that card again (text default assets/lottery.json) and print what it shows and pays",
        "verify HISTORY.json [text-file] [--settings <file>] [--assets <folder>]",
        "                           check every card of an exported history: one line per difference (exit 1), or \"ok\"",
    ];

    public bool Handles(string command) => command is "replay" or "verify";

    public int Run(string command, IReadOnlyList<string> arguments, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (!ReplayOptions.TryParse(command, arguments, out ReplayOptions options, out string problem))
        {
            error.WriteLine(problem);
            error.WriteLine("usage: ConfigTool " + Usage[command == "replay" ? 0 : 2]);
            return ExitCode.Usage;
        }
        int read = ToolFiles.TryReadGameConfig(options.SettingsFile, options.ConfigFile, error, out GameConfigCheck check);
        // The reader's own exit code is passed on, which keeps an unreadable file apart from a
        // rejected configuration.
        if (read != ExitCode.Ok) return read;
        // Stays empty for replay, which has no history file.
        IReadOnlyList<CardRecord> history = [];
        if (options.HistoryFile is { } historyFile)
        {
            if (!ToolFiles.TryRead(historyFile, error, out byte[] json)) return ExitCode.Usage;
            if (!CardHistoryJson.TryRead(ToolFiles.AsText(json), out history, out string reason))
            {
                error.WriteLine($"'{historyFile}' is not a card history: {reason}");
                return ExitCode.Rejected;
            }
        }

        // Disposal runs in reverse order, so the replayer destroys its card tables while the
        // environment that hosts them still exists.
        using var environment = new SimulationEnvironment(options.SettingsFile, options.AssetsFolder);
        using var replayer = new CardReplayer(environment.Host, environment.Canvas, check);
        return options.HistoryFile is null ? Replay(replayer, options, output) : Verify(replayer, history, output);
    }

    /// <summary>
    /// The mode is applied at the settle, so the card is dealt twice from the same seed, once per
    /// mode. Commitment and cells are printed from the dollar run alone, and only the payouts are
    /// listed for both.
    /// </summary>
    private static int Replay(CardReplayer replayer, ReplayOptions options, TextWriter output)
    {
        ReplayedCard dollar = replayer.Replay(options.Theme, options.Serial, options.Seed, dollar: true);
        ReplayedCard coin = replayer.Replay(options.Theme, options.Serial, options.Seed, dollar: false);
        output.WriteLine(Invariant($"theme {options.Theme}, card {options.Serial}, seed {options.Seed}"));
        output.WriteLine("configuration " + replayer.ConfigHash);
        output.WriteLine($"commitment {dollar.Commitment} (shown as {CardCommitment.Fingerprint(dollar.Commitment)})");
        output.WriteLine("cells " + dollar.Cells);
        output.WriteLine(Invariant($"dollar mode pays {dollar.Coins} coins, {dollar.Dollars} cents, {dollar.Scissors} scissors"));
        output.WriteLine(Invariant($"coin mode pays {coin.Coins} coins, {coin.Dollars} cents, {coin.Scissors} scissors"));
        return ExitCode.Ok;
    }

    private static int Verify(CardReplayer replayer, IReadOnlyList<CardRecord> history, TextWriter output)
    {
        // Counts lines, not cards: one record with wrong coins and wrong cents adds 2. An empty
        // history leaves it at 0 and prints "ok".
        int mismatches = 0;
        foreach (CardRecord record in history)
        {
            foreach (string line in Differences(replayer, record))
            {
                output.WriteLine(Invariant($"card {record.Serial} (theme {record.Theme}, {record.Time}): {line}"));
                mismatches++;
            }
        }
        if (mismatches > 0) return ExitCode.Rejected;
        output.WriteLine(Ok);
        return ExitCode.Ok;
    }

    /// <summary>
    /// Yields one line per difference, as the caller asks for them. An unknown theme, malformed
    /// seed or unknown mode ends the record at once, since it can't be replayed; later differences
    /// are gathered side by side.
    /// </summary>
    private static IEnumerable<string> Differences(CardReplayer replayer, CardRecord record)
    {
        // Must come before the replay, which throws for a theme outside the catalogue.
        if (ThemeCatalogue.ForTheme(record.Theme) is null)
        {
            yield return Invariant($"no theme {record.Theme}");
            yield break;
        }
        if (!CardCommitment.IsSeed(record.Seed))
        {
            yield return $"seed '{record.Seed}' is not 32 bytes of hex";
            yield break;
        }
        if (record.Mode is not (CardRecord.DollarMode or CardRecord.CoinMode))
        {
            yield return $"mode '{record.Mode}' is neither {CardRecord.DollarMode} nor {CardRecord.CoinMode}";
            yield break;
        }
        // A different configuration is reported but does not stop the check. The card is still
        // replayed under the given one, so cells and payouts may add further lines for the same
        // record.
        if (!string.Equals(record.Config, replayer.ConfigHash, StringComparison.OrdinalIgnoreCase))
            yield return $"dealt under configuration {record.Config}, not the given one ({replayer.ConfigHash})";
        // The record's own configuration hash is used when it is well formed, so a commitment can
        // still match although the card was dealt under another configuration. A malformed hash is
        // replaced by the replayer's.
        string commitment = CardCommitment.Compute(record.Seed, record.Theme, record.Serial, CardCommitment.IsHash(record.Config) ? record.Config : replayer.ConfigHash);
        if (!string.Equals(record.Commitment, commitment, StringComparison.OrdinalIgnoreCase))
            yield return $"commitment {record.Commitment} is not {commitment}";
        // The seed is lowered as ReplayOptions does for the command line, so both commands deal
        // from the same spelling.
        ReplayedCard card = replayer.Replay(record.Theme, record.Serial, record.Seed.ToLowerInvariant(), record.IsDollar);
        if (record.Cells != card.Cells) yield return $"cells \"{record.Cells}\" are not the dealt \"{card.Cells}\"";
        if (record.Coins != card.Coins) yield return Invariant($"paid {record.Coins} coins, the card pays {card.Coins}");
        if (record.Dollars != card.Dollars) yield return Invariant($"paid {record.Dollars} cents, the card pays {card.Dollars}");
        if (record.Scissors != card.Scissors) yield return Invariant($"paid {record.Scissors} scissors, the card pays {card.Scissors}");
    }

    /// <summary>
    /// Numbers are formatted independently of the machine's culture, so the output can be compared
    /// between machines.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
