/*
 * Runs the "simulate" command from its arguments to a printed table and an optional chart. Run
 * parses the options, then has the settings and configuration checked, and stops with an exit code
 * if either step fails. One CardSimulator then plays the chosen themes in turn inside a
 * SimulationEnvironment, collecting a row of figures for each. The environment is disposed before
 * the table is written, and the chart comes last. Progress goes to the error writer, so redirected
 * output holds only the results.
 */
using ScratchCards.ConfigTool.Simulation;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;
using Spectre.Console;

namespace ScratchCards.ConfigTool;

/// <summary>
/// "simulate": plays cards of every theme (or one) through the game's own card tables and rules, headless, with a
/// progress bar on the error stream and the figures table on the output.
/// </summary>
public sealed class SimulateCommand : ICommandFamily
{
    private const string Command = "simulate";
    private const int RedirectedWidth = 400;

    public IReadOnlyList<string> Usage { get; } =
    [
        "simulate [text-file] [--cards N] [--seed S] [--theme n] [--markdown] [--settings <file>] [--assets <folder>] [--chart <file.png>]",
        "                           play N cards per theme (default 10000; text default assets/lottery.json) and print their figures",
    ];

    public bool Handles(string command) => command == Command;

    public int Run(string command, IReadOnlyList<string> arguments, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (!SimulateOptions.TryParse(arguments, out SimulateOptions options, out string problem))
        {
            error.WriteLine(problem);
            error.WriteLine("usage: ConfigTool " + Usage[0]);
            return ExitCode.Usage;
        }
        // Checked before the environment exists, so a bad file creates no temporary folder.
        // CardSimulator's constructor throws on a configuration that fails the gate; here the same
        // failure ends as an exit code with its problems listed.
        int read = ToolFiles.TryReadGameConfig(options.SettingsFile, options.ConfigFile, error, out GameConfigCheck check);
        if (read != ExitCode.Ok) return read;

        // Without --theme the whole catalogue is played. A single theme gives the same figures as
        // in a full run with equal seed and card count, since its draws depend on seed and theme
        // number.
        int[] themes = options.Theme is { } one ? [one] : [.. ThemeCatalogue.Numbers];
        var rows = new List<(int Theme, ThemeFigures Figures)>(themes.Length);
        var payouts = new List<(int Theme, ThemeFigures Figures, IReadOnlyList<int> Payouts)>(themes.Length);
        using (var environment = new SimulationEnvironment(options.SettingsFile, options.AssetsFolder))
        {
            var simulator = new CardSimulator(environment.Host, environment.Canvas, check);
            ConsoleOn(error).Progress().Start(context =>
            {
                foreach (int theme in themes)
                {
                    ProgressTask task = context.AddTask($"theme {theme}", maxValue: options.Cards);
                    // Single payouts are kept only for the chart, one int per card; the table
                    // needs just the running tallies.
                    List<int>? paid = options.Chart is null ? null : new List<int>(options.Cards);
                    ThemeFigures figures = simulator.Simulate(theme, options.Cards, options.Seed, () => task.Increment(1), paid);
                    task.Value = task.MaxValue;
                    rows.Add((theme, figures));
                    if (paid is not null) payouts.Add((theme, figures, paid));
                }
            });
        }

        // The environment points Console.Out at a null writer until it is disposed, so this
        // console is created only afterwards.
        IAnsiConsole console = ConsoleOn(output);
        // The seed is shown even when it was drawn at random; passing it back with --seed repeats
        // the run.
        console.WriteLine($"{options.Cards:N0} cards per theme, dollar mode, seed {options.Seed}");
        console.Write(FiguresTable.Build(rows, options.Markdown));
        if (options.Chart is { } chart)
        {
            // The table is already out by now, so a failed write costs only the chart, though the
            // command still returns a failure code.
            try
            {
                PayoutChart.Save(chart, payouts);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"cannot write the chart '{chart}': {e.Message}");
                return ExitCode.Usage;
            }
            console.WriteLine($"chart written to {chart}");
        }
        return ExitCode.Ok;
    }

    private static IAnsiConsole ConsoleOn(TextWriter writer)
    {
        IAnsiConsole console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(writer) });
        // A file or a pipe has no width of its own; the table is written whole rather than wrapped at 80 columns.
        if (!console.Profile.Out.IsTerminal) console.Profile.Width = RedirectedWidth;
        return console;
    }
}
