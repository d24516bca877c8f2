using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>
/// Draws the next step from the seed's generator and what the game shows now: mostly taps on controls a tap can
/// reach (so every tab and panel is visited), strokes over the open card, and now and then a tap or drag anywhere,
/// the wheel, Escape, typing, waits and jumps of the clock.
/// </summary>
internal sealed class ActionGenerator(Random random)
{
    private static readonly string[] Accounts = ["player@example.com", "$1cash", "José.Pérez", "+1 555 123 4567", "x", "@", "a b\tc"];

    private readonly List<(View View, string Name)> _controls = [];

    public SoakAction Next(SoakGame game)
    {
        Vector2 canvas = game.Scene.CanvasSize;
        IReadOnlyList<ScratchSurface> covers = game.OpenCovers;
        FindReachableControls(game.Scene);
        int roll = random.Next(100);
        if (covers.Count > 0 && roll < 60) return Scratch(covers);
        if (game.Dealing && roll < 50) return new SoakAction(SoakActionKind.Wait, Amount: 1f);
        roll = random.Next(100);
        return roll switch
        {
            < 20 when _controls.Exists(IsThemeEntry) => TapControl(IsThemeEntry),
            < 20 when _controls.Exists(IsListTab) => TapControl(IsListTab),
            < 45 when _controls.Count > 0 => TapControl(_ => true),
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
    private static bool IsThemeEntry((View View, string Name) control) => control.Name.Contains("themeItem", StringComparison.OrdinalIgnoreCase);

    private static bool IsListTab((View View, string Name) control) => control.Name == "LobbyToggle";

    private SoakAction TapControl(Predicate<(View View, string Name)> among)
    {
        List<(View View, string Name)> choice = _controls.FindAll(among);
        (View view, string name) = choice[random.Next(choice.Count)];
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

    // Depth first, as the scene lists them, so that a seed sees the same order every run.
    private void FindReachableControls(Scene scene)
    {
        _controls.Clear();
        foreach (View root in scene.Roots) Collect(scene, root);
    }

    private void Collect(Scene scene, View view)
    {
        if (!view.ActiveSelf || view.IsDestroyed) return;
        foreach (Component c in view.Components)
        {
            bool live = c.IsActiveAndEnabled && c switch
            {
                Button b => b.IsInteractable,
                Toggle t => t.IsInteractable,
                TextInput i => i.IsInteractable,
                _ => false,
            };
            if (live && Reaches(scene, view))
            {
                _controls.Add((view, view.Name));
                break;
            }
        }
        foreach (View child in view.Children) Collect(scene, child);
    }

    private static bool Reaches(Scene scene, View control)
    {
        for (View? hit = scene.PointerDispatcher.HitTest(control.Rect.CanvasBounds.Center); hit is not null; hit = hit.Parent)
            if (hit == control) return true;
        return false;
    }
}
