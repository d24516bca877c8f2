using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>The two blend modes raylib lacks, from OpenGL's factors (rlgl passes them straight to glBlendFunc / glBlendEquation).</summary>
internal static class CustomBlend
{
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Until <see cref="End"/>, drawing copies the source's pixels, alpha included, instead of blending them in.</summary>
    public static void BeginCopy() => Begin(GlOne, GlZero);

    /// <summary>Until <see cref="End"/>, drawing multiplies the destination by one minus the source's alpha: an opaque shape leaves transparent pixels.</summary>
    public static void BeginErase() => Begin(GlZero, GlOneMinusSrcAlpha);

    /// <summary>Until <see cref="End"/>, drawing replaces the destination's colour and keeps its alpha.</summary>
    public static void BeginColourOnly()
    {
        Rlgl.SetBlendFactorsSeparate(GlOne, GlZero, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Rl.EndBlendMode();

    private static void Begin(int source, int destination)
    {
        Rlgl.SetBlendFactors(source, destination, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.Custom);
    }
}
