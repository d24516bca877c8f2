using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// An on/off switch flipped by a click. In a <see cref="ToggleGroup"/> at most one member is on: turning one on turns
/// the one that was on off first, so the handlers hear the old one's off before the new one's on.
/// </summary>
public sealed class Toggle : Component, IHitTarget, IPointerClickHandler, IFocusable, ITappable
{
    private bool _isOn;
    private ToggleGroup? _group;
    private View? _checkmark;

    public event Action<bool>? ValueChanged;

    public bool Interactable { get; set; } = true;

    public bool IsInteractable => Interactable && FadeGroup.AllowsInteraction(View);

    public bool CanFocus => IsInteractable;

    public bool IsHitTarget => true;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while the toggle is on.</summary>
    public View? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            _checkmark?.SetActive(_isOn);
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            if (value is null) return;
            value.Add(this);
            if (_isOn) value.TurnOffOthers(this, notify: true);
        }
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/> (here or on the members it turns off).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent e) => Tap();

    public void Tap()
    {
        if (!IsInteractable) return;
        // In a group that must keep one toggle on, clicking the one that is on changes nothing.
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    protected internal override void OnDestroyed() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        _checkmark?.SetActive(value);
        if (value) _group?.TurnOffOthers(this, notify);
        if (notify) Notify(value);
    }

    internal void TurnOff(bool notify) => Set(false, notify);

    private void Notify(bool value)
    {
        // A failing handler must not keep the rest of a group switch (the other toggle's report) from happening.
        try { ValueChanged?.Invoke(value); }
        catch (Exception ex) when (Scene is { } scene) { scene.Fault(ex, $"{nameof(Toggle)}.{nameof(ValueChanged)} on '{View.Path}'"); }
    }
}
