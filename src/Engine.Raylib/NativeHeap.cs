using System.Runtime.InteropServices;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The C allocator's settings for the game's process. The pictures' decoder and the software rasteriser allocate and
/// free blocks of several MiB; glibc then raises its mapping threshold to the freed block's size, so later blocks of
/// that size land in the heap, whose holes are never given back to the system. A fixed threshold keeps every large
/// block in pages of its own that go back to the system when it is freed. Until the first frame is on screen the
/// threshold is higher (<see cref="ConfigureForStart"/>): the GL driver's start-up allocates and frees a block of a
/// few hundred KiB some hundred times on the frame thread, and mapping and unmapping each one stalls the window's opening.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks of this size and larger get pages of their own (glibc's starting threshold, kept fixed).</summary>
    public const int OwnPagesFrom = 128 * 1024;

    /// <summary>The threshold while the window opens: the driver's short-lived blocks stay in the heap, pictures and atlases do not.</summary>
    public const int OwnPagesFromDuringStart = 1024 * 1024;

    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD in glibc's malloc.h

    /// <summary>Applies the start's threshold, first thing in Main; false where the C library is not glibc's or refuses it.</summary>
    public static bool ConfigureForStart() => Apply(OwnPagesFromDuringStart, trim: false);

    /// <summary>
    /// Applies the lasting threshold once the first frame is on screen, and gives back the free memory the start left in
    /// the heaps; false where the C library is not glibc's or refuses it.
    /// </summary>
    public static bool Configure() => Apply(OwnPagesFrom, trim: true);

    private static bool Apply(int ownPagesFrom, bool trim)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            bool applied = mallopt(MmapThreshold, ownPagesFrom) == 1;
            // 1 when it gave memory back, 0 when there was none to give: either is fine.
            if (trim) _ = malloc_trim(0);
            return applied;
        }
        // Another C library (musl) without glibc's file or function: its allocator keeps large blocks apart on its own.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    // glibc by its file name, which the process has loaded already: a bare "libc" has the runtime try a dozen names
    // and folders first, milliseconds before the window starts opening.
    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
