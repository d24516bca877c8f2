namespace ScratchCards.Engine.Widgets;

/// <summary>Where a text block sits in its rectangle: vertical (top, middle, bottom) times horizontal (left, centre, right).</summary>
public enum TextAlign
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
}
