using System.Numerics;

namespace ScratchCards.Engine.Graphics;

/// <summary>The headless measure: a fixed advance per character, close to a common sans-serif face and its bold.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float fontSize) =>
        new(text.Length * fontSize * (weight == FontWeight.Bold ? 0.6f : 0.55f), fontSize);
}
