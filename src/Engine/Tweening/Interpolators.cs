using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Tweening;

/// <summary>The in-between values of the tweenable kinds (unclamped, so that back curves overshoot).</summary>
internal static class Interpolators
{
    public static float LerpFloat(float a, float b, float t) => a + (b - a) * t;

    public static int LerpInt(int a, int b, float t) =>
        (int)Math.Clamp(Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);

    public static Vector2 LerpVector2(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Color LerpColor(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>The end angle reached from <paramref name="from"/> by turning at most half a circle.</summary>
    public static float ShortestTurn(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return from + delta;
    }
}
