namespace ScratchCards.Engine.Widgets;

public enum ImageFill
{
    /// <summary>The whole sprite (or rectangle).</summary>
    Simple,

    /// <summary>Only the left <see cref="Image.FillAmount"/> part, like a progress bar.</summary>
    Horizontal,
}
