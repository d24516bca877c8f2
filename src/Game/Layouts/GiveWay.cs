using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Layouts;

/// <summary>
/// Fades its view out and lets the pointer through it while another view is shown, and back in when that one goes:
/// a floating piece that must never cover, nor take the strokes meant for, what opens beneath it.
/// </summary>
public sealed class GiveWay(View to, FadeGroup fade) : Component
{
    public const float FadeSeconds = 0.2f;

    private readonly View _to = to;
    private readonly FadeGroup _fade = fade;

    public static GiveWay To(View view, View shown)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(shown);
        FadeGroup fade = view.GetComponent<FadeGroup>() ?? view.AddComponent<FadeGroup>();
        return view.AddComponent(new GiveWay(shown, fade));
    }

    protected override void OnTick(float deltaTime)
    {
        bool aside = _to.ActiveInHierarchy;
        // At once for the pointer, a short fade for the eye.
        _fade.BlocksPointer = !aside;
        float step = deltaTime / FadeSeconds;
        _fade.Alpha = aside ? _fade.Alpha - step : _fade.Alpha + step;
    }
}
