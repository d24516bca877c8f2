using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// The player's display options, kept with the preferences and applied to the scene: the text size (100, 125 or
/// 150 % of every label's size) and reduced motion (no decorative loops or flights).
/// </summary>
public static class DisplayOptions
{
    public const string TextSizeKey = "TextSizePercent";
    public const string ReducedMotionKey = "ReducedMotion";

    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>The stored text size; anything but one of <see cref="TextSizes"/> counts as 100 %.</summary>
    public static int TextSize => ExtString.GetInt(TextSizeKey, TextSizes[0]) is var stored && Array.IndexOf(TextSizes, stored) >= 0 ? stored : TextSizes[0];

    public static bool ReducedMotion => ExtString.GetInt(ReducedMotionKey, 0) == 1;

    /// <summary>The size after <paramref name="percent"/>: the next larger, and after the largest the smallest again.</summary>
    public static int NextTextSize(int percent) => TextSizes[(Array.IndexOf(TextSizes, percent) + 1) % TextSizes.Length];

    public static void Apply(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.TextScale = TextSize / 100f;
        scene.ReducedMotion = ReducedMotion;
    }

    public static void SetTextSize(Scene scene, int percent)
    {
        ExtString.SetInt(TextSizeKey, percent);
        Apply(scene);
    }

    public static void SetReducedMotion(Scene scene, bool reduced)
    {
        ExtString.SetInt(ReducedMotionKey, reduced ? 1 : 0);
        Apply(scene);
    }
}
