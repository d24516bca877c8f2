/*
 * Describes a label's look as an immutable record and copies it onto a Text widget, so one style
 * can serve many labels.
 */
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Layouts.Style;

/// <summary>How a label looks: size, weight, colour and an optional outline.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color, Color? Outline = null, float OutlineWidth = 2f)
{
    public void ApplyTo(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.FontSize = Size;
        text.Weight = Weight;
        text.Color = Color;
        // Null is written too, which clears an outline colour set by an earlier style.
        text.OutlineColor = Outline;
        text.OutlineWidth = OutlineWidth;
    }
}
