using Raylib_cs;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Render textures with a colour buffer only. raylib's own come with a depth buffer as large again, which a 2D game
/// that never tests depth would keep for nothing (4 bytes a pixel in the software GL).
/// </summary>
internal static class ColourTarget
{
    /// <summary>A render texture of the size, or an invalid one (id 0) when the GL cannot make it; needs the open window.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return default;
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.UnloadTexture(colour);
            Rlgl.UnloadFramebuffer(framebuffer);
            return default;
        }
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>True for a target that <see cref="Load"/> made (raylib's own check asks for the depth buffer too).</summary>
    public static bool IsValid(RenderTexture2D target) => target.Id != 0 && target.Texture.Id != 0;
}
