using System.Runtime.InteropServices;
using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Resources;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Loads pictures into GPU textures (bilinear filtered) at their first use, which needs the open window, at the level
/// that use asks for; unloads a released picture at once and everything on dispose.
/// Pictures the game is known to need first can be decoded ahead on worker threads (<see cref="Prefetch"/>).
/// </summary>
public sealed class RaylibTextureLoader : ITextureLoader, IDisposable
{
    private readonly List<Texture2D> _loaded = [];
    // Decoding needs no GPU context; only the upload in Load does. Keyed by full path.
    private readonly Dictionary<string, Task<Image>> _decoding = [];

    /// <summary>Starts decoding a picture file on a worker thread, so that loading it later only uploads it.</summary>
    public void Prefetch(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        string fullPath = Path.GetFullPath(filePath);
        if (!_decoding.ContainsKey(fullPath) && File.Exists(fullPath)) _decoding[fullPath] = Task.Run(() => Rl.LoadImage(fullPath));
    }

    /// <summary>
    /// A texture of the picture's size, read from the file's header; the picture is decoded and uploaded when it is
    /// first drawn, so that the pictures of hidden panels and of themes not played take no memory.
    /// </summary>
    public Graphics.Texture? Load(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        if (!File.Exists(filePath))
        {
            Log.Warning($"Picture \"{filePath}\" does not exist.");
            return null;
        }
        if (!PngHeader.TryReadSize(filePath, out int width, out int height))
        {
            Log.Warning($"Picture \"{filePath}\" could not be read.");
            return null;
        }
        return new Graphics.Texture(Path.GetFileNameWithoutExtension(filePath), width, height, level => Upload(filePath, level), Unload);
    }

    private (object? Native, bool IsOpaque) Upload(string filePath, int level)
    {
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("Textures can only be uploaded once the window is open.");
        Image image = _decoding.Remove(Path.GetFullPath(filePath), out Task<Image>? decoding)
            ? decoding.GetAwaiter().GetResult()
            : Rl.LoadImage(filePath);
        bool opaque = IsOpaque(image);
        Texture2D texture = Rl.IsImageValid(image) ? UploadLevel(image, level) : default;
        if (!Rl.IsTextureValid(texture))
        {
            Log.Warning($"Picture \"{filePath}\" could not be read.");
            return (null, false);
        }
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        _loaded.Add(texture);
        return (texture, opaque);
    }

    /// <summary>Uploads the level of a decoded picture and frees the decoded pixels.</summary>
    private static unsafe Texture2D UploadLevel(Image image, int level)
    {
        if (level == 0)
        {
            Texture2D whole = Rl.LoadTextureFromImage(image);
            Rl.UnloadImage(image);
            return whole;
        }
        int channels = ChannelsOf(image.Format);
        if (channels == 0)
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            channels = 4;
        }
        int width = image.Width, height = image.Height;
        int halfWidth = PictureLevels.Size(width, 1), halfHeight = PictureLevels.Size(height, 1);
        int bytes = halfWidth * halfHeight * channels;
        byte* pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            var into = new Span<byte>(pixels, bytes);
            PictureLevels.Halve(new ReadOnlySpan<byte>(image.Data, width * height * channels), width, height, channels, into);
            // The file's own pixels go before the upload, so that they and the GL's copy are never held at once.
            Rl.UnloadImage(image);
            (width, height) = (halfWidth, halfHeight);
            for (int k = 1; k < level; k++)
            {
                PictureLevels.Halve(into, width, height, channels, into);
                (width, height) = (PictureLevels.Size(width, 1), PictureLevels.Size(height, 1));
            }
            var levelImage = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = image.Format };
            return Rl.LoadTextureFromImage(levelImage);
        }
        finally { NativeMemory.Free(pixels); }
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

    private void Unload(object native)
    {
        var texture = (Texture2D)native;
        if (_loaded.Remove(texture)) Rl.UnloadTexture(texture);
    }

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

    public void Dispose()
    {
        foreach (Texture2D texture in _loaded) Rl.UnloadTexture(texture);
        _loaded.Clear();
        // Prefetched pictures that were never asked for.
        foreach (Task<Image> decoding in _decoding.Values) Rl.UnloadImage(decoding.GetAwaiter().GetResult());
        _decoding.Clear();
    }
}
