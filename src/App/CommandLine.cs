using System.Globalization;

namespace ScratchCards.App;

/// <summary>
/// The options that tests and tools pass: "--frames N" ends the run after N frames, "--screenshot PATH" saves the
/// last of them as a PNG. A player starts the game without any.
/// </summary>
internal sealed record CommandLine(long Frames, string? ScreenshotPath)
{
    public static bool TryParse(string[] args, out CommandLine options, out string error)
    {
        long frames = 0;
        string? screenshot = null;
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
                default:
                    error = $"Unknown or incomplete option \"{arg}\". Options: --frames N, --screenshot PATH.";
                    return false;
            }
        }
        if (screenshot is not null && frames == 0)
        {
            // Without a frame count there is no known last frame to capture.
            error = "--screenshot needs --frames N.";
            return false;
        }
        options = new CommandLine(frames, screenshot);
        return true;
    }
}
