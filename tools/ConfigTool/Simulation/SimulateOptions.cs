/*
 * Holds the settings of a simulation run and parses them from the command line. TryParse starts
 * from a record of defaults and walks the arguments once, replacing one property at a time with a
 * copy. It stops at the first mistake, returning false with a message in problem. Whole checks the
 * numeric values, and Range words the limits for the message when one is refused.
 */
using System.Globalization;
using ScratchCards.Layouts.Cards;

namespace ScratchCards.ConfigTool.Simulation;

/// <summary>The arguments of "simulate": the configuration text, how many cards per theme, the seed, one theme or all.</summary>
public sealed record SimulateOptions(
    string ConfigFile,
    int Cards,
    int Seed,
    int? Theme,
    string SettingsFile,
    string AssetsFolder,
    bool Markdown,
    string? Chart = null)
{
    public const string DefaultConfigFile = "assets/lottery.json";
    public const string DefaultSettingsFile = "assets/settings.json";
    public const string DefaultAssetsFolder = "assets";
    public const int DefaultCards = 10_000;

    /// <summary>Reads the arguments; a missing seed is drawn, so that the run can be replayed with the one it prints.</summary>
    public static bool TryParse(IReadOnlyList<string> arguments, out SimulateOptions options, out string problem)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        // A full set of defaults, seed included, is in place before anything is read. After a
        // failure it holds whatever was accepted up to then, so callers should use it only when
        // the result is true.
        options = new SimulateOptions(DefaultConfigFile, DefaultCards, Random.Shared.Next(), null, DefaultSettingsFile, DefaultAssetsFolder, false);
        problem = "";
        // Stays null until a file is named, which is how a second one is noticed even if the first
        // equals the default.
        string? file = null;
        for (int i = 0; i < arguments.Count; i++)
        {
            string argument = arguments[i];
            // The one option without a value, so it is handled before the check that another
            // argument follows.
            if (argument == "--markdown")
            {
                options = options with { Markdown = true };
                continue;
            }
            if (!argument.StartsWith("--", StringComparison.Ordinal))
            {
                if (file is not null)
                {
                    problem = $"one configuration file only, not also '{argument}'";
                    return false;
                }
                file = argument;
                continue;
            }
            if (i + 1 >= arguments.Count)
            {
                problem = $"{argument} needs a value";
                return false;
            }
            // Advancing i here keeps the value from being read as the configuration file on the
            // next pass. It is taken whatever it starts with, so "--seed -5" works.
            string value = arguments[++i];
            switch (argument)
            {
                // A value that Whole refuses fails the guard and falls through to the shared
                // number message further down. For example, "--cards 0" gives null here and ends
                // as "--cards needs a whole number of at least 1, not '0'". The guarded cases must
                // therefore stay above the unguarded ones.
                case "--cards" when Whole(value, 1, int.MaxValue) is { } cards:
                    options = options with { Cards = cards };
                    break;
                case "--seed" when Whole(value, int.MinValue, int.MaxValue) is { } seed:
                    options = options with { Seed = seed };
                    break;
                case "--theme" when Whole(value, 1, ThemeCatalogue.Count) is { } theme:
                    options = options with { Theme = theme };
                    break;
                case "--settings":
                    options = options with { SettingsFile = value };
                    break;
                case "--assets":
                    options = options with { AssetsFolder = value };
                    break;
                case "--chart" when value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    options = options with { Chart = value };
                    break;
                case "--chart":
                    problem = $"--chart needs a file name ending in .png, not '{value}'";
                    return false;
                case "--cards" or "--seed" or "--theme":
                    problem = $"{argument} needs a whole number{Range(argument)}, not '{value}'";
                    return false;
                default:
                    problem = $"unknown option '{argument}'";
                    return false;
            }
        }
        if (file is not null) options = options with { ConfigFile = file };
        return true;
    }

    /// <summary>
    /// Only digits and a leading sign are accepted, so "10,000" and "1e4" give null, as does a
    /// number too large for an int. Both bounds are inclusive.
    /// </summary>
    private static int? Whole(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max
            ? value
            : null;

    /// <summary>
    /// The seed gets no range text because any int is allowed.
    /// </summary>
    private static string Range(string option) => option switch
    {
        "--cards" => " of at least 1",
        "--theme" => $" from 1 to {ThemeCatalogue.Count}",
        _ => "",
    };
}
