namespace ScratchCards.Scripts.Themes;

/// <summary>A cell that marks itself as winning with its pulse.</summary>
public interface IWinPulse
{
    void PlayAnimation();
}
