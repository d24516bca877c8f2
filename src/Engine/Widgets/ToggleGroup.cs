using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>Makes its toggles exclusive: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>When false (the default), clicking the toggle that is on keeps it on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The member that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (int i = 0; i < _toggles.Count; i++)
                if (_toggles[i].IsOn) return _toggles[i];
            return null;
        }
    }

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOffOthers(Toggle on, bool notify)
    {
        // By index: a handler may move toggles in or out of the group meanwhile.
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != on && _toggles[i].IsOn) _toggles[i].TurnOff(notify);
    }

    protected internal override void OnDestroyed()
    {
        for (int i = _toggles.Count - 1; i >= 0; i--) _toggles[i].Group = null;
    }
}
