namespace ScratchCards.Scripts.Data;

/// <summary>One theme's mapped tables, whatever the shape of its card.</summary>
public interface ITheme
{
    /// <summary>The top prize, in cents.</summary>
    int Top { get; }
}
