using System.Runtime.InteropServices;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The C allocator's settings for the game's process, set first thing in Main. The pictures' decoder and the software
/// rasteriser allocate and free blocks of several MiB; glibc then raises its mapping threshold to the freed block's
/// size, so later blocks of that size land in the main heap, whose holes are never given back to the system. A fixed
/// threshold keeps every large block in pages of its own that go back to the system when it is freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks of this size and larger get pages of their own (glibc's starting threshold, kept fixed).</summary>
    public const int OwnPagesFrom = 128 * 1024;

    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD in glibc's malloc.h

    /// <summary>Applies the settings; false where the C library is not glibc's or refuses them.</summary>
    public static bool Configure()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return mallopt(MmapThreshold, OwnPagesFrom) == 1; }
        // Another C library (musl) without glibc's file or function: its allocator keeps large blocks apart on its own.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    // glibc by its file name, which the process has loaded already: a bare "libc" has the runtime try a dozen names
    // and folders first, milliseconds before the window starts opening.
    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
