using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>A picture file's pixels as RGBA bytes, rows from the top. Works without a window (tests, tools).</summary>
public sealed class ImagePixels
{
    private ImagePixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Four bytes per pixel: red, green, blue, alpha.</summary>
    public byte[] Rgba { get; }

    /// <summary>The colour at a pixel (x from the left, y from the top) as 0xRRGGBBAA.</summary>
    public uint this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (uint)(Rgba[i] << 24 | Rgba[i + 1] << 16 | Rgba[i + 2] << 8 | Rgba[i + 3]);
        }
    }

    public static unsafe ImagePixels Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path)) throw new FileNotFoundException("No such picture.", path);
        Image image = Rl.LoadImage(path);
        try
        {
            if (!Rl.IsImageValid(image)) throw new InvalidDataException($"\"{path}\" is not a readable picture.");
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            byte[] rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return new ImagePixels(image.Width, image.Height, rgba);
        }
        finally { Rl.UnloadImage(image); }
    }
}
