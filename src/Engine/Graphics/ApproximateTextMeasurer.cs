using System.Numerics;

namespace ScratchCards.Engine.Graphics;

/// <summary>The headless measure: a fixed advance per character, close to a common sans-serif face.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(FontFace? font, ReadOnlySpan<char> text, float fontSize) =>
        new(text.Length * fontSize * 0.55f, fontSize);
}
