using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Glyph atlases at one byte a pixel. raylib makes them two bytes a pixel (white, then the glyph's coverage); here the
/// coverage alone is kept and the texture shows it to every shader as white with that alpha (the GL's swizzle), which
/// samples the same and halves the atlases' memory. Where the GL will not swizzle, the atlas goes up as raylib made it.
/// </summary>
internal static partial class AlphaAtlas
{
    private const string Gl = "libGL.so.1";
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    /// <summary>Keeps only the alpha byte of each pixel of a gray-and-alpha image (before its mipmaps are made).</summary>
    public static unsafe void KeepAlphaOnly(Image* image)
    {
        if (image->Format != PixelFormat.UncompressedGrayAlpha || image->Mipmaps != 1)
            throw new ArgumentException("Only a gray-and-alpha image without mipmaps can be narrowed.", nameof(image));
        int pixels = image->Width * image->Height;
        byte* source = (byte*)image->Data;
        byte* target = (byte*)Rl.MemAlloc((uint)pixels);
        for (int i = 0; i < pixels; i++) target[i] = source[2 * i + 1];
        Rl.MemFree(source);
        image->Data = target;
        image->Format = PixelFormat.UncompressedGrayscale;
    }

    /// <summary>Uploads an atlas and frees the image; needs the open window.</summary>
    public static unsafe Texture2D Upload(Image atlas)
    {
        Texture2D texture = Rl.LoadTextureFromImage(atlas);
        if (atlas.Format == PixelFormat.UncompressedGrayscale && !TryShowRedAsAlpha(texture.Id))
        {
            Rl.UnloadTexture(texture);
            Image widened = Widened(atlas);
            texture = Rl.LoadTextureFromImage(widened);
            Rl.UnloadImage(widened);
        }
        Rl.UnloadImage(atlas);
        return texture;
    }

    private static bool TryShowRedAsAlpha(uint texture)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            Rlgl.EnableTexture(texture);
            for (int channel = SwizzleR; channel < SwizzleA; channel++) glTexParameteri(Texture2D, channel, One);
            glTexParameteri(Texture2D, SwizzleA, Red);
            // A GL library other than the one drawing (or none current) takes the call and changes nothing.
            glGetTexParameteriv(Texture2D, SwizzleA, out int alpha);
            Rlgl.DisableTexture();
            return alpha == Red;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Rlgl.DisableTexture();
            return false;
        }
    }

    /// <summary>The alpha-only atlas (every mip level) back in raylib's own two bytes a pixel: white, then the alpha.</summary>
    private static unsafe Image Widened(Image atlas)
    {
        int bytes = 0;
        for (int level = 0, w = atlas.Width, h = atlas.Height; level < atlas.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            bytes += w * h;
        byte* source = (byte*)atlas.Data;
        byte* target = (byte*)Rl.MemAlloc((uint)(2 * bytes));
        for (int i = 0; i < bytes; i++)
        {
            target[2 * i] = 255;
            target[2 * i + 1] = source[i];
        }
        return atlas with { Data = target, Format = PixelFormat.UncompressedGrayAlpha };
    }

    [LibraryImport(Gl)]
    private static partial void glTexParameteri(int target, int name, int value);

    [LibraryImport(Gl)]
    private static partial void glGetTexParameteriv(int target, int name, out int value);
}
