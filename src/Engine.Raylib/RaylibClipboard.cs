using ScratchCards.Engine.Device;

namespace ScratchCards.Engine.Raylib;

/// <summary>The desktop's clipboard, through the window's own (it needs the window open).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Raylib_cs.Raylib.SetClipboardText(text);
    }

    public string GetText() => Raylib_cs.Raylib.GetClipboardText_() ?? "";
}
