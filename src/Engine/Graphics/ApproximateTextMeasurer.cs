using System.Numerics;

namespace ScratchCards.Engine.Graphics;

/// <summary>
/// The headless measure: a fixed advance per character, a little wider than a common sans-serif face in either
/// weight (its spaces and marks are narrow), so a text that fits here fits in the window too.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float fontSize) =>
        new(text.Length * fontSize * 0.55f, fontSize);
}
