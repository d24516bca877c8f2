/*
 * Routes a command line to the first family that handles its first word, passing on the remaining
 * arguments and returning that family's exit code. With no arguments or an unknown word it prints
 * the usage lines of the families and returns the Usage code.
 */
namespace ScratchCards.ConfigTool;

/// <summary>Dispatches the first argument to the command family that owns it.</summary>
public static class ConfigToolApp
{
    /// <summary>
    /// Order matters twice: the first family to claim a word wins, and the usage text is listed in
    /// this order.
    /// </summary>
    private static readonly ICommandFamily[] Families = [new GameConfigCommands(), new AdsConfigCommands(), new SimulateCommand(), new Fairness.FairnessCommands()];

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var family = args.Count > 0 ? Families.FirstOrDefault(f => f.Handles(args[0])) : null;
        if (family is null)
        {
            if (args.Count > 0)
            {
                error.WriteLine($"unknown command '{args[0]}'");
            }

            WriteUsage(error);
            return ExitCode.Usage;
        }

        return family.Run(args[0], [.. args.Skip(1)], output, error);
    }

    private static void WriteUsage(TextWriter error)
    {
        error.WriteLine("usage:");
        foreach (string? line in Families.SelectMany(f => f.Usage))
        {
            error.WriteLine("  ConfigTool " + line);
        }
    }
}
