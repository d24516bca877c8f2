using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// The drop-down's turbo switch, on the view of its toggle: shows the kept setting whenever the drop-down opens, and
/// keeps what the player sets.
/// </summary>
public sealed class TurboSwitch : Component
{
    private readonly Action<bool> _changed = value => CardPace.Turbo = value;
    private Toggle? _toggle;

    protected override void OnEnabled()
    {
        _toggle = View.GetComponent<Toggle>() ?? throw new InvalidOperationException($"The turbo switch on '{View.Name}' has no toggle.");
        _toggle.SetIsOnWithoutNotify(CardPace.Turbo);
        _toggle.ValueChanged += _changed;
    }

    protected override void OnDisabled()
    {
        if (_toggle is not null) _toggle.ValueChanged -= _changed;
    }
}
