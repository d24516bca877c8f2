using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// A viewport over a larger <see cref="Content"/> rectangle (a view of its subtree): dragging moves the content,
/// which never leaves the viewport empty where it could be filled (content smaller than the viewport rests at the
/// top, or the left), and coasts a little after a flick. The subtree is drawn and hit only inside the viewport.
/// </summary>
public sealed class ScrollView : Component, IDrawModifier, IHitFilter, IHitTarget, IDragHandler, IScrollHandler, IScrollArea
{
    private const float DecelerationRate = 0.135f; // share of the speed left after one second of coasting
    private const float StopSpeed = 1f;
    private const float VelocitySmoothing = 10f;

    /// <summary>Canvas units one wheel notch moves the content.</summary>
    public const float WheelStep = 120f;

    private Vector2 _velocity;
    private Vector2 _draggedThisFrame;
    private bool _dragging;

    public View? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public bool Inertia { get; set; } = true;

    public bool IsHitTarget => true;

    Rect? IDrawModifier.ClipRect => View.Rect.CanvasBounds;

    public bool Admits(Vector2 canvasPoint) => View.Rect.ContainsCanvasPoint(canvasPoint);

    /// <summary>
    /// How far the content is scrolled along the scrolled axis (vertical when both are on): 0 at the start (top, or
    /// left), 1 at the end. Content that fits the viewport is always at 0.
    /// </summary>
    public float NormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out Rect viewport, out Rect content)) return 0f;
            if (Vertical)
            {
                float range = content.Height - viewport.Height;
                return range <= 0f ? 0f : Math.Clamp((content.YMax - viewport.YMax) / range, 0f, 1f);
            }
            float width = content.Width - viewport.Width;
            return width <= 0f ? 0f : Math.Clamp((viewport.X - content.X) / width, 0f, 1f);
        }
        set
        {
            if (!TryGetBounds(out Rect viewport, out Rect content)) return;
            float t = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _velocity = Vector2.Zero;
            if (Vertical)
            {
                float range = MathF.Max(0f, content.Height - viewport.Height);
                Shift(new Vector2(0f, viewport.YMax + range * t - content.YMax));
            }
            else
            {
                float range = MathF.Max(0f, content.Width - viewport.Width);
                Shift(new Vector2(viewport.X - range * t - content.X, 0f));
            }
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _draggedThisFrame = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e) => _draggedThisFrame += Move(e.Delta);

    /// <summary>The wheel turned up brings the start back into view, turned down the end.</summary>
    public void OnScroll(PointerEvent e)
    {
        if (_dragging) return;
        _velocity = Vector2.Zero;
        Move(Vertical ? new Vector2(0f, -e.Scroll * WheelStep) : new Vector2(e.Scroll * WheelStep, 0f));
    }

    public void OnEndDrag(PointerEvent e)
    {
        _dragging = false;
        if (!Inertia) _velocity = Vector2.Zero;
    }

    protected internal override void OnDisabled()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void OnTick(float deltaTime)
    {
        // Real time: the list keeps its feel when the game slows or pauses its clock.
        float dt = Scene?.Clock.UnscaledDeltaTime ?? deltaTime;
        if (_dragging)
        {
            if (dt > 0f) _velocity = Vector2.Lerp(_velocity, _draggedThisFrame / dt, MathF.Min(1f, dt * VelocitySmoothing));
            _draggedThisFrame = Vector2.Zero;
            return;
        }
        if (_velocity == Vector2.Zero)
        {
            Move(Vector2.Zero); // content that grew, shrank or was placed by code comes back into bounds
            return;
        }
        Vector2 wanted = _velocity * dt;
        Vector2 moved = Move(wanted);
        // A bound stops the coast on that axis.
        if (moved.X != wanted.X) _velocity.X = 0f;
        if (moved.Y != wanted.Y) _velocity.Y = 0f;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < StopSpeed * StopSpeed) _velocity = Vector2.Zero;
    }

    public void ScrollIntoView(Rect canvasRect)
    {
        if (!TryGetBounds(out Rect viewport, out _)) return;
        _velocity = Vector2.Zero;
        Move(new Vector2(IntoView(canvasRect.X, canvasRect.XMax, viewport.X, viewport.XMax),
            IntoView(canvasRect.Y, canvasRect.YMax, viewport.Y, viewport.YMax)));
    }

    // The shift that brings [min, max] inside [viewMin, viewMax], or as far in as a span longer than the view goes.
    private static float IntoView(float min, float max, float viewMin, float viewMax)
    {
        if (max > viewMax) return MathF.Max(viewMax - max, viewMin - min);
        if (min < viewMin) return viewMin - min;
        return 0f;
    }

    /// <summary>Moves the content by a canvas delta on the scrolled axes, kept in bounds; returns the move made.</summary>
    private Vector2 Move(Vector2 canvasDelta)
    {
        if (!TryGetBounds(out Rect viewport, out Rect content)) return Vector2.Zero;
        var applied = new Vector2(
            Horizontal ? ClampAxis(canvasDelta.X, content.X, content.XMax, viewport.X, viewport.XMax, restAtMin: true) : 0f,
            Vertical ? ClampAxis(canvasDelta.Y, content.Y, content.YMax, viewport.Y, viewport.YMax, restAtMin: false) : 0f);
        Shift(applied);
        return applied;
    }

    private static float ClampAxis(float delta, float min, float max, float viewMin, float viewMax, bool restAtMin)
    {
        if (max - min <= viewMax - viewMin) return restAtMin ? viewMin - min : viewMax - max;
        return Math.Clamp(delta, viewMax - max, viewMin - min);
    }

    private void Shift(Vector2 canvasDelta)
    {
        if (canvasDelta == Vector2.Zero || Content is not { } content) return;
        Vector2 local = canvasDelta;
        if (content.Parent is { } parent && Matrix3x2.Invert(parent.Rect.LocalToCanvas, out Matrix3x2 toParent))
            local = Vector2.TransformNormal(canvasDelta, toParent);
        content.Rect.AnchoredPosition += local;
    }

    private bool TryGetBounds(out Rect viewport, out Rect content)
    {
        viewport = content = default;
        if (Content is not { IsDestroyed: false } view || !view.ActiveSelf) return false;
        viewport = View.Rect.CanvasBounds;
        content = view.Rect.CanvasBounds;
        return true;
    }
}
