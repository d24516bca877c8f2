using System.Globalization;
using System.Numerics;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>What one soak step does; positions are canvas points, amounts seconds, notches or text.</summary>
internal enum SoakActionKind
{
    /// <summary>Press and release on a button, toggle or field that a tap can reach now.</summary>
    TapControl,

    /// <summary>Press and release anywhere on the canvas.</summary>
    TapAnywhere,

    /// <summary>Press, move in frames, release: a scroll, a swipe or a stroke that starts beside the card.</summary>
    Drag,

    /// <summary>Zig-zags over one cover of the open card, from a point beside it, then releases.</summary>
    Scratch,

    Wheel,
    Escape,

    /// <summary>Characters typed into whatever field has the focus.</summary>
    Type,

    /// <summary>Game time and the clock move on together.</summary>
    Wait,

    /// <summary>The clock jumps to 23:59:59.6 of the current day, then the game runs a few seconds over midnight.</summary>
    OverMidnight,

    /// <summary>The clock jumps hours ahead (past the list's, the bubble's and the cash-out's countdowns).</summary>
    PastCountdowns,
}

/// <param name="Amount">Seconds, hours, notches, or for a scratch the share of the cover swept (0 to 1).</param>
/// <param name="Index">For a scratch: which cover of the card.</param>
internal readonly record struct SoakAction(SoakActionKind Kind, Vector2 From = default, Vector2 To = default, float Amount = 0f, string Text = "", int Index = 0)
{
    public override string ToString() => Kind switch
    {
        SoakActionKind.TapControl => $"tap {Text} at {Point(From)}",
        SoakActionKind.TapAnywhere => $"tap at {Point(From)}",
        SoakActionKind.Drag => $"drag {Point(From)} -> {Point(To)}",
        SoakActionKind.Scratch => $"scratch {Amount.ToString("0.##", CultureInfo.InvariantCulture)} of cover {Index} from {Point(From)}",
        SoakActionKind.Wheel => $"wheel {Amount.ToString(CultureInfo.InvariantCulture)} at {Point(From)}",
        SoakActionKind.Type => $"type \"{Text}\"",
        SoakActionKind.Wait => $"wait {Amount.ToString("0.##", CultureInfo.InvariantCulture)} s",
        SoakActionKind.PastCountdowns => $"clock +{Amount.ToString("0.#", CultureInfo.InvariantCulture)} h",
        _ => Kind.ToString(),
    };

    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0},{p.Y:0})");
}
