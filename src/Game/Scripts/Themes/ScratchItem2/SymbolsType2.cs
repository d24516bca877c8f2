namespace ScratchCards.Scripts.Themes;

/// <summary>A cell of the group card: a winning cell always pulses in the winning colour.</summary>
public sealed class SymbolsType2(SymbolCellViews views) : SymbolsType7(views)
{
    public override void PlayAnimation(bool changeColor) => base.PlayAnimation(true);
}
