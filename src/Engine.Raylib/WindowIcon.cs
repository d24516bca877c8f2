using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The picture the desktop shows for the window (title bar, task bar, window switcher). It is decoded without the
/// window (<see cref="Decode"/>, beside the window's opening) and handed to the window once it is open (<see cref="Apply"/>).
/// </summary>
public sealed class WindowIcon : IDisposable
{
    // Null once freed, or when the file gave no picture (the warning says why).
    private Image? _image;
    private readonly string? _warning;

    private WindowIcon(Image? image, string? warning)
    {
        _image = image;
        _warning = warning;
    }

    /// <summary>Reads and converts a PNG; needs no window. A missing or unreadable file is told about by <see cref="Apply"/>.</summary>
    public static WindowIcon Decode(string pngPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(pngPath);
        if (!File.Exists(pngPath)) return new WindowIcon(null, $"Window icon \"{pngPath}\" does not exist.");
        Image image = Rl.LoadImage(pngPath);
        if (!Rl.IsImageValid(image))
        {
            Rl.UnloadImage(image);
            return new WindowIcon(null, $"Window icon \"{pngPath}\" could not be read.");
        }
        // The window system takes 8-bit RGBA only.
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return new WindowIcon(image, null);
    }

    /// <summary>Sets the open window's icon; a missing or unreadable file leaves the desktop's default, with a warning.</summary>
    public void Apply()
    {
        if (_warning is not null) Log.Warning(_warning);
        else Rl.SetWindowIcon(_image ?? throw new ObjectDisposedException(nameof(WindowIcon)));
    }

    public void Dispose()
    {
        if (_image is not { } image) return;
        Rl.UnloadImage(image);
        _image = null;
    }
}
