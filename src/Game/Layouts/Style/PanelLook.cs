using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Layouts.Style;

/// <summary>How a plate looks: its fill and corners, and optionally a border of its own colour around the fill.</summary>
public sealed record PanelLook(Color Fill, float CornerRadius = 0f, Color? Border = null, float BorderWidth = 0f)
{
    public bool HasBorder => Border is not null && BorderWidth > 0f;
}
