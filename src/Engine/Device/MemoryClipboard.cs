namespace ScratchCards.Engine.Device;

/// <summary>A clipboard inside the process, for the headless host and tools that have no window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public void SetText(string text) => _text = text ?? throw new ArgumentNullException(nameof(text));

    public string GetText() => _text;
}
