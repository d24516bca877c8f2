/*
 * Turns the arguments of replay and verify into one options record. TryParse walks the arguments
 * once, collecting bare words as files and giving each option the word after it, then assigns the
 * files according to the command. It stops at the first error and returns false with a message in
 * problem; the options are then incomplete and not meant for use.
 */
using System.Globalization;
using ScratchCards.ConfigTool.Simulation;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.ConfigTool.Fairness;

/// <summary>The arguments of "replay" (seed, theme, serial) and "verify" (the history file), and the configuration text.</summary>
public sealed record ReplayOptions(string ConfigFile, string? HistoryFile, string Seed, int Theme, long Serial, string SettingsFile, string AssetsFolder)
{
    public static bool TryParse(string command, IReadOnlyList<string> arguments, out ReplayOptions options, out string problem)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        bool replay = command == "replay";
        // Theme 0 and the empty seed stand for "not given", as neither passes its option's check.
        // Serial 0 is a valid serial, so it can't serve that way.
        options = new ReplayOptions(SimulateOptions.DefaultConfigFile, null, "", 0, 0, SimulateOptions.DefaultSettingsFile, SimulateOptions.DefaultAssetsFolder);
        problem = "";
        var files = new List<string>();
        for (int i = 0; i < arguments.Count; i++)
        {
            string argument = arguments[i];
            if (!argument.StartsWith("--", StringComparison.Ordinal))
            {
                files.Add(argument);
                continue;
            }
            if (i + 1 >= arguments.Count)
            {
                problem = $"{argument} needs a value";
                return false;
            }
            // Steps over the value, so it is never taken for a file. A repeated option overwrites
            // the earlier one.
            string value = arguments[++i];
            switch (argument)
            {
                // Order matters in this switch: the cases that also test the value come first, and
                // a bad value falls to the later case of the same name, which explains it.
                // "--theme x" reaches the whole-number message; under verify, "--theme 1" fails
                // both guards and ends as an unknown option.
                case "--seed" when replay && CardCommitment.IsSeed(value):
                    options = options with { Seed = value.ToLowerInvariant() };
                    break;
                case "--theme" when replay && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int theme) && ThemeCatalogue.ForTheme(theme) is not null:
                    options = options with { Theme = theme };
                    break;
                // NumberStyles.None admits digits only, so "-1", "+5" and " 5" are refused, as is
                // a number too large for a long.
                case "--serial" when replay && long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long serial):
                    options = options with { Serial = serial };
                    break;
                case "--settings":
                    options = options with { SettingsFile = value };
                    break;
                case "--assets":
                    options = options with { AssetsFolder = value };
                    break;
                case "--seed" when replay:
                    problem = $"--seed needs 64 hex digits (32 bytes), not '{value}'";
                    return false;
                case "--theme" when replay:
                    problem = $"--theme needs a whole number from 1 to {ThemeCatalogue.Count}, not '{value}'";
                    return false;
                case "--serial" when replay:
                    problem = $"--serial needs a whole number of at least 0, not '{value}'";
                    return false;
                default:
                    problem = $"unknown option '{argument}'";
                    return false;
            }
        }
        // Replay takes only a configuration text; verify takes the history and then, optionally, a
        // configuration text.
        int allowed = replay ? 1 : 2;
        if (files.Count > allowed)
        {
            problem = $"too many files: {string.Join(", ", files)}";
            return false;
        }
        if (replay)
        {
            // The serial is looked up in the arguments because its default of 0 looks the same as
            // a given 0.
            if (options.Seed.Length == 0 || options.Theme == 0 || !arguments.Contains("--serial"))
            {
                problem = "replay needs --seed, --theme and --serial";
                return false;
            }
            if (files.Count == 1) options = options with { ConfigFile = files[0] };
            return true;
        }
        if (files.Count == 0)
        {
            problem = "verify needs the history file";
            return false;
        }
        options = options with { HistoryFile = files[0] };
        if (files.Count == 2) options = options with { ConfigFile = files[1] };
        return true;
    }
}
