using System.Runtime.InteropServices;
using ScratchCards.Engine.Raylib;

namespace ScratchCards.Window.Tests;

/// <summary>The C allocator's settings: large blocks keep pages of their own, so freeing them gives the memory back.</summary>
public sealed partial class NativeHeapTests
{
    [Theory]
    [InlineData(false, NativeHeap.OwnPagesFrom * 8, true)]
    [InlineData(true, NativeHeap.OwnPagesFromDuringStart * 4, true)]
    [InlineData(true, NativeHeap.OwnPagesFrom * 2, false)]
    public void LargeBlocksAreMappedApartEvenAfterALargerOneWasFreed(bool duringStart, int size, bool mappedApart)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(duringStart ? NativeHeap.ConfigureForStart() : NativeHeap.Configure());
        // Freeing a mapped 8 MiB block is what raises glibc's own threshold to 8 MiB when it is left to itself.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));

        long before = mallinfo2().MappedBytes;
        nint block = Marshal.AllocHGlobal(size);
        long during = mallinfo2().MappedBytes;
        Marshal.FreeHGlobal(block);

        Assert.Equal(mappedApart, during - before >= size);
        Assert.Equal(before, mallinfo2().MappedBytes);
        // The lasting threshold again, as the game runs after its first frame.
        Assert.True(NativeHeap.Configure());
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        private readonly nuint _arena, _ordblks, _smblks, _hblks;
        private readonly nuint _hblkhd;
        private readonly nuint _usmblks, _fsmblks, _uordblks, _fordblks, _keepcost;

        public long MappedBytes => (long)_hblkhd;
    }

    [LibraryImport("libc")]
    private static partial MallocInfo mallinfo2();
}
