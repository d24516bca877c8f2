using System.Buffers.Binary;

namespace ScratchCards.Game.Tests.TestSupport;

/// <summary>Picture files for the headless texture loader, which reads only the size from the header.</summary>
public static class TestPng
{
    /// <summary>The PNG signature and the IHDR chunk's size fields, with no pixels.</summary>
    public static byte[] Header(int width, int height)
    {
        byte[] bytes = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
