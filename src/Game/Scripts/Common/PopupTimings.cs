namespace ScratchCards.Scripts.Common;

/// <summary>
/// How a panel pops, in seconds: the fade and the pop as it opens, the pop and the fade as it closes. By default the
/// two run one after the other (fade then pop in, pop then fade out); <see cref="Together"/> runs them side by side.
/// A <see cref="FadeOut"/> of 0 closes by the pop alone, the panel left at full alpha.
/// </summary>
public sealed record PopupTimings(float FadeIn, float PopIn, float PopOut, float FadeOut)
{
    /// <summary>Fade and pop run side by side instead of one after the other.</summary>
    public bool Together { get; init; }

    /// <summary>The scale the content pops in from (it always pops out to nothing).</summary>
    public float FromScale { get; init; }
}
