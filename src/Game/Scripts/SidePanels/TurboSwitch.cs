using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// The drop-down's turbo switch: shows the kept setting whenever the drop-down opens, and keeps what the player sets.
/// </summary>
public sealed class TurboSwitch(Toggle toggle) : Component
{
    private readonly Toggle _toggle = toggle ?? throw new ArgumentNullException(nameof(toggle));
    private readonly Action<bool> _changed = value => CardPace.Turbo = value;

    protected override void OnEnabled()
    {
        _toggle.SetIsOnWithoutNotify(CardPace.Turbo);
        _toggle.ValueChanged += _changed;
    }

    protected override void OnDisabled() => _toggle.ValueChanged -= _changed;
}
