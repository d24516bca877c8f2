namespace ScratchCards.Engine.Layout;

/// <summary>Where a stacked child sits across the main axis: stretched over it, or at its own length at one side or the middle.</summary>
public enum CrossAlignment
{
    Stretch,
    Start,
    Center,
    End,
}
