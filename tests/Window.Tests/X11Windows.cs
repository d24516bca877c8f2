using System.Runtime.InteropServices;

namespace ScratchCards.Window.Tests;

/// <summary>
/// Just enough of Xlib to find a process's window by its title and ask it to close, the way a window manager's close
/// button does (a WM_DELETE_WINDOW client message), so the test can quit the game as a player would. Windows are
/// matched by their owner's process id too (_NET_WM_PID), because other tests' games share the display.
/// </summary>
internal sealed class X11Windows : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const ulong CardinalType = 6; // XA_CARDINAL
    private const int EventSize = 192; // sizeof(XEvent) on 64-bit

    private readonly IntPtr _display;

    public X11Windows()
    {
        _display = XOpenDisplay(IntPtr.Zero);
        Assert.True(_display != IntPtr.Zero, "The X display could not be opened.");
    }

    /// <summary>The first window (depth first from the root) of process <paramref name="processId"/> named <paramref name="title"/>, or 0.</summary>
    public ulong Find(string title, int processId) =>
        Find(XDefaultRootWindow(_display), title, processId, XInternAtom(_display, "_NET_WM_PID", false));

    public void RequestClose(ulong window)
    {
        ulong protocols = XInternAtom(_display, "WM_PROTOCOLS", false);
        ulong deleteWindow = XInternAtom(_display, "WM_DELETE_WINDOW", false);
        byte[] message = new byte[EventSize];
        // XClientMessageEvent: type, serial, send_event, display, window, message_type, format, data.l[0..4].
        BitConverter.TryWriteBytes(message.AsSpan(0), ClientMessage);
        BitConverter.TryWriteBytes(message.AsSpan(32), window);
        BitConverter.TryWriteBytes(message.AsSpan(40), protocols);
        BitConverter.TryWriteBytes(message.AsSpan(48), 32);
        BitConverter.TryWriteBytes(message.AsSpan(56), deleteWindow);
        Assert.True(XSendEvent(_display, window, false, 0, message) != 0, "The close request could not be sent.");
        _ = XFlush(_display);
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    private ulong Find(ulong window, string title, int processId, ulong pidAtom)
    {
        if (XFetchName(_display, window, out IntPtr name) != 0 && name != IntPtr.Zero)
        {
            string? text = Marshal.PtrToStringUTF8(name);
            _ = XFree(name);
            if (text == title && OwnerProcess(window, pidAtom) == processId) return window;
        }
        if (XQueryTree(_display, window, out _, out _, out IntPtr children, out uint count) == 0) return 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                ulong found = Find((ulong)Marshal.ReadInt64(children, i * sizeof(ulong)), title, processId, pidAtom);
                if (found != 0) return found;
            }
            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero) _ = XFree(children);
        }
    }

    private long OwnerProcess(ulong window, ulong pidAtom)
    {
        if (XGetWindowProperty(_display, window, pidAtom, 0, 1, false, CardinalType, out _, out int format, out ulong items, out _, out IntPtr data) != 0)
            return -1;
        try
        {
            // Format-32 properties come back as one C long per item.
            return format == 32 && items == 1 && data != IntPtr.Zero ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            if (data != IntPtr.Zero) _ = XFree(data);
        }
    }

    [DllImport(Library)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Library)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Library)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(Library)] private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);
    [DllImport(Library)] private static extern int XFetchName(IntPtr display, ulong window, out IntPtr name);
    [DllImport(Library)] private static extern int XFree(IntPtr data);
    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)] private static extern ulong XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);
    [DllImport(Library)] private static extern int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, byte[] message);
    [DllImport(Library)] private static extern int XFlush(IntPtr display);

    [DllImport(Library)]
    private static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, ulong requestedType, out ulong actualType, out int actualFormat,
        out ulong items, out ulong bytesAfter, out IntPtr data);
}
