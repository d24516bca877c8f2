/*
 * Holds the shared palette: each tone groups four colours of one material, so painters can take a
 * tone as a parameter and shade any shape with it. The named tones are built once through Of,
 * which other code also calls for colours outside this set.
 */
using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>A material: highlight, body, shade and outline colours.</summary>
public sealed record Tone(Rgba Light, Rgba Mid, Rgba Dark, Rgba Line)
{
    public static readonly Tone Gold = Of("#FFF6B0", "#FFC928", "#D9860B", "#7A4200");
    public static readonly Tone Red = Of("#FF8A80", "#EE2A35", "#A30E1C", "#5A0710");
    public static readonly Tone Green = Of("#9CF09A", "#2DB84F", "#11702F", "#0A3D1A");
    public static readonly Tone Purple = Of("#D6A8FF", "#9140E8", "#531A9E", "#2A0A55");
    public static readonly Tone Blue = Of("#A8D8FF", "#2F8CF0", "#1449A8", "#0A2459");
    public static readonly Tone Orange = Of("#FFD08A", "#FF9A1F", "#D0600A", "#6E2E00");
    public static readonly Tone Yellow = Of("#FFFBC2", "#FFE23A", "#E0A800", "#7A5600");
    public static readonly Tone Silver = Of("#FFFFFF", "#D5DAE2", "#8D96A6", "#3D4452");
    public static readonly Tone Pink = Of("#FFC2E2", "#FF5BAE", "#C21C72", "#5E0735");
    public static readonly Tone Cyan = Of("#C8FBFF", "#3ED8F0", "#0E8FB8", "#064457");
    public static readonly Tone Leaf = Of("#B6F07A", "#4CB32E", "#23701A", "#143D0C");
    public static readonly Tone Brown = Of("#E0A070", "#9C5A2A", "#5E3212", "#2E1606");
    public static readonly Tone Skin = Of("#FFF0DC", "#FFD2A6", "#E9A774", "#6E3A16");

    /// <summary>
    /// All four parameters are hex strings, so the compiler can't catch a swapped pair. Keep the
    /// order from highlight to outline, since painters build their gradients and rims by role.
    /// </summary>
    public static Tone Of(string light, string mid, string dark, string line) =>
        new(Rgba.Hex(light), Rgba.Hex(mid), Rgba.Hex(dark), Rgba.Hex(line));
}
