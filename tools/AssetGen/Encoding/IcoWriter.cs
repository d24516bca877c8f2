namespace ScratchCards.AssetGen.Encoding;

/// <summary>A Windows icon file holding one PNG picture, which Windows reads as it is (no bitmap conversion).</summary>
public static class IcoWriter
{
    public static byte[] Wrap(byte[] png, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(png);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0); // reserved
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)1); // one picture
        // A side of 256 is written as 0: the byte cannot hold it.
        w.Write((byte)(width >= 256 ? 0 : width));
        w.Write((byte)(height >= 256 ? 0 : height));
        w.Write((byte)0); // no palette
        w.Write((byte)0);
        w.Write((ushort)1); // colour planes
        w.Write((ushort)32); // bits per pixel
        w.Write(png.Length);
        w.Write(6 + 16); // the picture follows the header and its one entry
        w.Write(png);
        w.Flush();
        return stream.ToArray();
    }
}
