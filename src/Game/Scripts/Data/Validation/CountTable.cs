namespace ScratchCards.Scripts.Data.Validation;

/// <summary>A checked count table: the counts that can be drawn (positive weight), in rising order.</summary>
internal sealed record CountTable(string Member, int[] Drawable)
{
    public int MaxDrawable => Drawable[^1];
}
