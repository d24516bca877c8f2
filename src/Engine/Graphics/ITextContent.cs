namespace ScratchCards.Engine.Graphics;

/// <summary>A component that shows a text (tests and tools find views by what they show).</summary>
public interface ITextContent
{
    string Text { get; }
}
