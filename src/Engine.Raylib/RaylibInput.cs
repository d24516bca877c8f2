using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The window's pointer and keyboard, read so that nothing is lost between two frames. raylib only keeps whether the
/// left button is down, so a press and release that the window system delivers together (a touchpad's tap) would
/// vanish; the button callback of the window library raylib links in is wrapped instead, noting every left-button
/// edge where it happened before raylib hears it. Keys come from raylib's queue of presses, characters from its queue
/// of typed text. Where the callback cannot be reached the button is sampled once a frame, as raylib does.
/// </summary>
internal sealed unsafe class RaylibInput : IDisposable
{
    private const int LeftButton = 0;
    private const int Press = 1;

    // Editing and focus keys; those that move repeat while held, as in any text field.
    private static readonly (KeyboardKey Native, Key Key, bool Repeats)[] _keys =
    [
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
        (KeyboardKey.Tab, Key.Tab, true),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.F11, Key.F11, false),
    ];

    // Looked up once: the library stays loaded for the whole process, windows come and go.
    private static readonly Lazy<(nint Address, string? Failure)> _setButtonCallback = new(static () =>
    {
        nint address = LinkedGlfw.Find("glfwSetMouseButtonCallback", out string? failure);
        return (address, failure);
    });

    /// <summary>Finds the window library's button function ahead, which reads raylib's whole file; any thread, any time.</summary>
    public static void FindButtonCallback() => _ = _setButtonCallback.Value;

    // The callback is a plain function: it finds the window's input here (one window per process).
    private static RaylibInput? _hooked;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibButtonCallback;

    private readonly List<(Vector2 Screen, bool Held)> _edges = [];
    private readonly bool _isHooked;
    private bool _held;

    public RaylibInput()
    {
        _isHooked = Hook(this);
    }

    /// <summary>Whether button edges come from the callback (nothing lost) rather than a sample each frame.</summary>
    public bool CatchesEveryEdge => _isHooked;

    public void Poll(PointerState pointer, KeyboardState keyboard, CanvasViewport viewport)
    {
        foreach (var (screen, held) in _edges) pointer.QueueEdge(viewport.ToCanvas(screen), held);
        _edges.Clear();
        pointer.Sample(viewport.ToCanvas(Rl.GetMousePosition()), _isHooked ? _held : Rl.IsMouseButtonDown(MouseButton.Left));
        pointer.SampleScroll(Rl.GetMouseWheelMove());

        // Typed text first, then the keys: what was typed before Enter goes in before the field is submitted.
        Span<char> utf16 = stackalloc char[2];
        for (int codepoint = Rl.GetCharPressed(); codepoint != 0; codepoint = Rl.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out Rune rune)) continue;
            int length = rune.EncodeToUtf16(utf16);
            for (int i = 0; i < length; i++) keyboard.AddTyped(utf16[i]);
        }
        keyboard.HoldModifiers(HeldModifiers());
        // Every press since the last frame, also one already released again; a key held down adds its repeats.
        for (int native = Rl.GetKeyPressed(); native != 0; native = Rl.GetKeyPressed())
            if (Find((KeyboardKey)native) is { } key) keyboard.Press(key);
        foreach (var (native, key, repeats) in _keys)
            if (repeats && Rl.IsKeyPressedRepeat(native)) keyboard.Press(key);
    }

    /// <summary>Stops noting edges for this window (raylib's own callback still hears them until the window closes).</summary>
    public void Dispose()
    {
        if (_hooked == this) _hooked = null;
    }

    private static KeyModifiers HeldModifiers() =>
        (Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt) ? KeyModifiers.Alt : KeyModifiers.None)
        | (Rl.IsKeyDown(KeyboardKey.LeftControl) || Rl.IsKeyDown(KeyboardKey.RightControl) ? KeyModifiers.Control : KeyModifiers.None);

    private static Key? Find(KeyboardKey native)
    {
        foreach (var (n, key, _) in _keys)
            if (n == native) return key;
        return null;
    }

    private static bool Hook(RaylibInput input)
    {
        (nint setCallback, string? failure) = _setButtonCallback.Value;
        nint window = (nint)Rl.GetWindowHandle();
        if (setCallback == 0 || window == 0)
        {
            Log.Warning($"The mouse button is sampled once a frame, so a very quick tap may be missed: {failure ?? "no window"}.");
            return false;
        }
        _hooked = input;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
        _raylibButtonCallback = set(window, &OnMouseButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // raylib's own callback has already taken the cursor's move before this press, so its position is the press's.
        if (button == LeftButton && _hooked is { } input)
        {
            input._held = action == Press;
            input._edges.Add((Rl.GetMousePosition(), input._held));
        }
        if (_raylibButtonCallback != null) _raylibButtonCallback(window, button, action, mods);
    }
}
