using System.Numerics;

namespace ScratchCards.Engine.Graphics;

/// <summary>Measures one line of text, so that layout (alignment, wrapping) is the same with and without a window.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float fontSize);
}
