/*
 * Puts a short-lived fleck at the pointer each time a followed scratch surface reports progress.
 * Attach subscribes to the surfaces and fills a fixed pool; until then, spawning and ticking find
 * empty slots and do nothing. Each progress event restarts the pool's next slot, and OnTick then
 * moves, shrinks and fades it until its age reaches LifeSeconds. The image, age and drift arrays
 * share one index per fleck.
 */
using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// Flecks of foil that spring from the brush while it scratches and fade within a moment. The flecks are made once
/// and reused, so a scratching frame allocates nothing.
/// </summary>
public sealed class ScratchDust : Component
{
    public const int FleckCount = 24;
    public const float LifeSeconds = 0.45f;

    private readonly Image[] _flecks = new Image[FleckCount];
    private readonly float[] _ages = new float[FleckCount];
    private readonly Vector2[] _drift = new Vector2[FleckCount];
    private readonly Action<float> _onProgress;
    private ScratchSurface[] _surfaces = [];
    private int _next;
    /// <summary>
    /// Must not be zero: xorshift maps zero to itself, so every draw would be 0.
    /// </summary>
    private uint _seed = 2463534242u;

    /// <summary>
    /// One stored delegate lets the later -= remove exactly what += added.
    /// </summary>
    public ScratchDust() => _onProgress = _ => Spawn();

    /// <summary>Number of flecks still in the air.</summary>
    public int Visible { get; private set; }

    /// <summary>Builds the flecks under this view and follows the given surfaces.</summary>
    public void Attach(IReadOnlyList<ScratchSurface> surfaces, Color light, Color dark)
    {
        ArgumentNullException.ThrowIfNull(surfaces);
        // Dropping the old subscriptions first keeps a repeated Attach from spawning twice per
        // event.
        foreach (ScratchSurface s in _surfaces) s.ProgressChanged -= _onProgress;
        _surfaces = [.. surfaces];
        foreach (ScratchSurface s in _surfaces) s.ProgressChanged += _onProgress;
        for (int i = 0; i < FleckCount; i++)
        {
            if (_flecks[i] is not null) continue;
            View fleck = View.AddChild("Fleck");
            float size = 10f + i % 4 * 4f;
            fleck.Rect.SizeDelta = new Vector2(size, size);
            Image image = fleck.AddComponent<Image>();
            image.Color = i % 3 == 0 ? light : dark;
            image.CornerRadius = size * 0.5f;
            fleck.SetActive(false);
            _flecks[i] = image;
            // A full age marks the slot idle; the default 0 would make OnTick treat it as just
            // spawned.
            _ages[i] = LifeSeconds;
        }
    }

    protected override void OnTick(float deltaTime)
    {
        int visible = 0;
        for (int i = 0; i < FleckCount; i++)
        {
            Image fleck = _flecks[i];
            if (fleck is null || _ages[i] >= LifeSeconds) continue;
            _ages[i] += deltaTime;
            if (_ages[i] >= LifeSeconds)
            {
                fleck.View.SetActive(false);
                continue;
            }
            visible++;
            // Falls linearly from 1 to 0, so at 0.09 s scale and alpha are both 0.8.
            float life = 1f - _ages[i] / LifeSeconds;
            RectTransform rect = fleck.View.Rect;
            rect.AnchoredPosition += _drift[i] * deltaTime;
            rect.LocalScale = new Vector2(life, life);
            Color c = fleck.Color;
            fleck.Color = new Color(c.R, c.G, c.B, life);
        }
        Visible = visible;
    }

    private void Spawn()
    {
        if (Scene is not { } scene || _flecks[_next] is null) return;
        Image fleck = _flecks[_next];
        _ages[_next] = 0f;
        // Sideways drift is -120 up to 120 units per second, vertical 60 up to 220.
        _drift[_next] = new Vector2(Random() * 240f - 120f, Random() * 160f + 60f);
        View view = fleck.View;
        view.SetActive(true);
        view.Rect.WorldPosition = scene.Pointer.Position;
        view.Rect.LocalScale = Vector2.One;
        // Wraps after slot 23, so a 25th spawn within one lifetime restarts the oldest fleck.
        _next = (_next + 1) % FleckCount;
    }

    // A private xorshift: the flecks are decoration and must not consume the draws that decide cards.
    private float Random()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        // The low 24 bits over 2^24 give a value from 0 to just under 1.
        return (_seed & 0xFFFFFF) / 16777216f;
    }

    protected override void OnDestroyed()
    {
        foreach (ScratchSurface s in _surfaces) s.ProgressChanged -= _onProgress;
    }
}
