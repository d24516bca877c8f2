using Raylib_cs;
using ScratchCards.Engine.Graphics;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>Decodes picture files into the level they are to be uploaded at; needs no window, so any thread can.</summary>
internal static class PictureDecoder
{
    /// <summary>
    /// The file's pixels at <paramref name="level"/> (an invalid image when the file cannot be read) and whether every
    /// pixel of it is opaque. The caller owns the image and unloads it.
    /// </summary>
    public static (Image Image, bool IsOpaque) Decode(string filePath, int level)
    {
        Image image = Rl.LoadImage(filePath);
        bool opaque = IsOpaque(image);
        return (Rl.IsImageValid(image) ? ToLevel(image, level) : image, opaque);
    }

    /// <summary>
    /// The level of a decoded picture, made by halving it <paramref name="level"/> times; the decoded pixels are freed
    /// as soon as the first halving is made, so that the two are held together only once.
    /// </summary>
    public static unsafe Image ToLevel(Image image, int level)
    {
        if (level == 0) return image;
        int channels = ChannelsOf(image.Format);
        if (channels == 0)
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            channels = 4;
        }
        int width = PictureLevels.Size(image.Width, 1), height = PictureLevels.Size(image.Height, 1);
        int bytes = width * height * channels;
        // raylib's allocator, so that unloading the level frees it as it frees any image.
        byte* pixels = (byte*)Rl.MemAlloc((uint)bytes);
        var into = new Span<byte>(pixels, bytes);
        PictureLevels.Halve(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * channels), image.Width, image.Height, channels, into);
        Rl.UnloadImage(image);
        for (int k = 1; k < level; k++)
        {
            PictureLevels.Halve(into, width, height, channels, into);
            (width, height) = (PictureLevels.Size(width, 1), PictureLevels.Size(height, 1));
        }
        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = image.Format };
    }

    /// <summary>Bytes per pixel of the 8-bit formats the decoder gives, or 0 for another format.</summary>
    private static int ChannelsOf(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        PixelFormat.UncompressedR8G8B8A8 => 4,
        _ => 0,
    };

    /// <summary>True when the picture has no alpha, or every pixel's alpha is full (a backdrop that hides what lies under it).</summary>
    private static unsafe bool IsOpaque(Image image)
    {
        if (image.Format is PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR5G6B5) return true;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }
}
