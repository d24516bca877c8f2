/*
 * Maps linear progress to eased progress with one closed formula per curve, keeping no state
 * between calls.
 */
namespace ScratchCards.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress out (the back curves overshoot).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackCubic = BackOvershoot + 1f;

    /// <summary>
    /// NaN gives 0 because it fails the first comparison; an undefined ease throws only for t
    /// strictly between 0 and 1.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Exact ends, so that a finished tween lands exactly on its end value whatever the curve.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad:
                // The two halves meet at 0.5: t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
                if (t < 0.5f) return 2f * t * t;
                float q = 2f - 2f * t;
                return 1f - q * q / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
                float c = 1f - t;
                return 1f - c * c * c;
            case Ease.InOutCubic:
                if (t < 0.5f) return 4f * t * t * t;
                float ic = 2f - 2f * t;
                return 1f - ic * ic * ic / 2f;
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            // Dips below 0 before rising: t = 0.5 gives about -0.088.
            case Ease.InBack: return BackCubic * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
                float b = t - 1f;
                // InBack mirrored, so t = 0.5 gives about 1.088, past the end value, before
                // settling back to 1.
                return 1f + BackCubic * b * b * b + BackOvershoot * b * b;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }
}
