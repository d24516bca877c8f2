using System.Text;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// A reused, null-terminated UTF-8 copy of a text for raylib's C strings, so that drawing text every frame allocates
/// nothing once the buffer has grown to the longest line.
/// </summary>
internal sealed class Utf8Text
{
    private byte[] _bytes = new byte[256];

    /// <summary>Encodes <paramref name="text"/> and returns the buffer, valid until the next call.</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_bytes.Length < needed) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[length] = 0;
        return _bytes;
    }
}
