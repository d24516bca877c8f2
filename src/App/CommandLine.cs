using System.Globalization;

namespace ScratchCards.App;

/// <summary>
/// The options that tests and tools pass: "--frames N" ends the run after N frames, "--screenshot PATH" saves the
/// last of them as a PNG, "--show NAME" opens one template instead of the game ("--mode dollar" in dollar mode). A
/// player starts the game without any.
/// </summary>
internal sealed record CommandLine(long Frames, string? ScreenshotPath, string? Show = null, bool Dollar = false)
{
    private const string Usage = "Options: --frames N, --screenshot PATH, --show NAME, --mode coin|dollar.";

    public static bool TryParse(string[] args, out CommandLine options, out string error)
    {
        long frames = 0;
        string? screenshot = null, show = null, mode = null;
        options = new CommandLine(0, null);
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (arg)
            {
                case "--frames" when value is not null:
                    if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not \"{value}\".";
                        return false;
                    }
                    i++;
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    screenshot = value;
                    i++;
                    break;
                case "--show" when !string.IsNullOrWhiteSpace(value):
                    show = value;
                    i++;
                    break;
                case "--mode" when value is "coin" or "dollar":
                    mode = value;
                    i++;
                    break;
                case "--mode" when value is not null:
                    error = $"--mode is \"coin\" or \"dollar\", not \"{value}\".";
                    return false;
                default:
                    error = $"Unknown or incomplete option \"{arg}\". {Usage}";
                    return false;
            }
        }
        if (mode is not null && show is null)
        {
            // The game itself plays in the mode its installation earned.
            error = "--mode needs --show NAME.";
            return false;
        }
        if (screenshot is not null && frames == 0 && show is null)
        {
            // Without a frame count there is no known last frame to capture; a shown template knows when it has settled.
            error = "--screenshot needs --frames N.";
            return false;
        }
        options = new CommandLine(frames, screenshot, show, mode == "dollar");
        return true;
    }
}
