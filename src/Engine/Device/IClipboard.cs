namespace ScratchCards.Engine.Device;

/// <summary>The system clipboard: a text the player can paste elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);

    string GetText();
}
