/*
 * Converts the engine's float colours to raylib's byte colours, with opacity scaling alpha only.
 */
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Raylib;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Color color, float opacity = 1f) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * opacity));

    /// <summary>
    /// Clamping first keeps 1.2 at 255; 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
