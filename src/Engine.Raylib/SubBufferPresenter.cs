using System.Runtime.InteropServices;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Shows a rectangle of the window's back buffer on screen without swapping buffers (GLX_MESA_copy_sub_buffer), so
/// the back buffer keeps the whole picture from frame to frame and a frame may redraw and show just what changed.
/// Where the GL has no such copy (no GLX, or no extension) there is none, and frames are swapped and drawn whole.
/// </summary>
internal sealed partial class SubBufferPresenter
{
    private const string Gl = "libGL.so.1";

    private readonly nint _display;

    private SubBufferPresenter(nint display) => _display = display;

    /// <summary>The presenter for the GL context current on this thread, or null where it has no copy to offer.</summary>
    public static SubBufferPresenter? ForCurrentContext()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint display = glXGetCurrentDisplay();
            if (display == 0 || glXGetCurrentDrawable() == 0) return null;
            string? extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display)));
            return extensions is not null && extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? new SubBufferPresenter(display) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A window on EGL or Wayland: no GLX to ask.
            return null;
        }
    }

    /// <summary>Shows the back buffer's pixels in a window rectangle (top-left corner, y down) of a window <paramref name="screenHeight"/> tall.</summary>
    public void Present(int x, int y, int width, int height, int screenHeight)
    {
        if (width <= 0 || height <= 0) return;
        // GL counts rows from the bottom. The copy flushes the GL first.
        glXCopySubBufferMESA(_display, glXGetCurrentDrawable(), x, screenHeight - y - height, width, height);
    }

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(Gl)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Gl)]
    private static partial void glXCopySubBufferMESA(nint display, nint drawable, int x, int y, int width, int height);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);
}
