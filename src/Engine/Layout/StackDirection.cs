namespace ScratchCards.Engine.Layout;

/// <summary>The main axis of a stack: rows run from the top down, columns from the left to the right.</summary>
public enum StackDirection
{
    Rows,
    Columns,
}
