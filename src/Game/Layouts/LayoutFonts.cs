using ScratchCards.Engine.Graphics;

namespace ScratchCards.Layouts;

/// <summary>
/// The two typefaces the templates use. The window sets them at start; headless they stay null and the labels fall
/// back to the measurer's default face.
/// </summary>
public static class LayoutFonts
{
    public static FontFace? Regular { get; set; }

    public static FontFace? Bold { get; set; }
}
