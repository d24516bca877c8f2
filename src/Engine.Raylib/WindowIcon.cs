using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>The picture the desktop shows for the window (title bar, task bar, window switcher).</summary>
public static class WindowIcon
{
    /// <summary>Sets the window's icon from a PNG; a missing or unreadable file leaves the desktop's default, with a warning.</summary>
    public static void Apply(string pngPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(pngPath);
        if (!File.Exists(pngPath))
        {
            Log.Warning($"Window icon \"{pngPath}\" does not exist.");
            return;
        }
        Image image = Rl.LoadImage(pngPath);
        try
        {
            if (!Rl.IsImageValid(image))
            {
                Log.Warning($"Window icon \"{pngPath}\" could not be read.");
                return;
            }
            // The window system takes 8-bit RGBA only.
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Rl.SetWindowIcon(image);
        }
        finally { Rl.UnloadImage(image); }
    }
}
