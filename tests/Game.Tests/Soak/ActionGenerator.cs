using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>
/// Draws the next step from the seed's generator and what the game shows now: mostly taps on controls a tap can
/// reach (so every tab and panel is visited), strokes over the open card, and now and then a tap or drag anywhere,
/// the wheel, Escape, typing, waits and jumps of the clock.
/// </summary>
internal sealed class ActionGenerator(Random random)
{
    private static readonly string[] Accounts = ["player@example.com", "$1cash", "José.Pérez", "+1 555 123 4567", "x", "@", "a b\tc"];

    /// <param name="controls">What a tap reaches as the game stands now (refreshed by the checker after each step).</param>
    public SoakAction Next(SoakGame game, IReadOnlyList<Control> controls)
    {
        Vector2 canvas = game.Scene.CanvasSize;
        IReadOnlyList<ScratchSurface> covers = game.OpenCovers;
        int roll = random.Next(100);
        if (covers.Count > 0 && roll < 60) return Scratch(covers);
        if (game.Dealing && roll < 50) return new SoakAction(SoakActionKind.Wait, Amount: 1f);
        roll = random.Next(100);
        return roll switch
        {
            < 20 when controls.Any(IsThemeEntry) => TapControl(controls, IsThemeEntry),
            < 20 when controls.Any(IsListTab) => TapControl(controls, IsListTab),
            < 45 when controls.Count > 0 => TapControl(controls, _ => true),
            < 55 => new SoakAction(SoakActionKind.TapAnywhere, Anywhere(canvas)),
            < 64 => new SoakAction(SoakActionKind.Drag, Anywhere(canvas), Anywhere(canvas), Amount: 2 + random.Next(20)),
            < 68 => new SoakAction(SoakActionKind.Wheel, Anywhere(canvas), Amount: random.Next(2) == 0 ? -(1 + random.Next(5)) : 1 + random.Next(5)),
            < 76 => new SoakAction(SoakActionKind.Escape),
            < 80 => new SoakAction(SoakActionKind.Type, Text: Accounts[random.Next(Accounts.Length)]),
            < 94 => new SoakAction(SoakActionKind.Wait, Amount: random.Next(3) == 0 ? 5f + random.Next(25) : 0.05f + random.NextSingle() * 3f),
            < 96 => new SoakAction(SoakActionKind.OverMidnight),
            _ => new SoakAction(SoakActionKind.PastCountdowns, Amount: 1 + random.Next(30)),
        };
    }

    // Cards are what most of the game hangs on: the list's entries get taps of their own.
    private static bool IsThemeEntry(Control control) => control.Name.Contains("themeItem", StringComparison.OrdinalIgnoreCase);

    private static bool IsListTab(Control control) => control.Name == "LobbyToggle";

    private SoakAction TapControl(IReadOnlyList<Control> controls, Func<Control, bool> among)
    {
        Control[] choice = [.. controls.Where(among)];
        (View view, string name) = choice[random.Next(choice.Length)];
        return new SoakAction(SoakActionKind.TapControl, view.Rect.CanvasBounds.Center, Text: name);
    }

    // From beside the cover, on its edge or on it: a finger coming in from the card's frame is the natural first stroke.
    private SoakAction Scratch(IReadOnlyList<ScratchSurface> covers)
    {
        int index = random.Next(covers.Count);
        Rect r = covers[index].View.Rect.CanvasBounds;
        float beside = random.Next(3) switch { 0 => -80f, 1 => 0f, _ => 20f };
        var start = new Vector2(r.X + beside, r.Y + 4f + random.NextSingle() * r.Height * 0.2f);
        float share = random.Next(3) == 0 ? 0.2f + random.NextSingle() * 0.5f : 1f;
        return new SoakAction(SoakActionKind.Scratch, start, Amount: share, Index: index);
    }

    private Vector2 Anywhere(Vector2 canvas) => new(random.NextSingle() * canvas.X, random.NextSingle() * canvas.Y);
}
