using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.OutLine;

/// <summary>
/// Base of the shadow-like effects on the view's text: an effect colour and distance that a subclass turns into the
/// text's offset copies. The text draws the copies behind itself, following its glyphs' alpha; a disabled effect
/// takes them away.
/// </summary>
public abstract class ModifiedShadow : Component
{
    private Color _effectColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 _effectDistance = new(1f, -1f);

    public Color EffectColor
    {
        get => _effectColor;
        set
        {
            _effectColor = value;
            Refresh();
        }
    }

    /// <summary>How far the outermost copies lie from the text, per axis, in canvas units.</summary>
    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set
        {
            _effectDistance = value;
            Refresh();
        }
    }

    protected override void OnEnabled() => Refresh();

    // The layouts add the text after its effects; look again once everything is on the view.
    protected override void OnStarted() => Refresh();

    protected override void OnDisabled()
    {
        if (View.GetComponent<Text>() is { } text) text.OutlineColor = null;
    }

    /// <summary>Sets the copies up on <paramref name="text"/>.</summary>
    protected abstract void ModifyText(Text text);

    /// <summary>Applies the effect again after a setting changed (the text is redrawn every frame).</summary>
    protected void Refresh()
    {
        if (!IsActiveAndEnabled) return;
        if (View.GetComponent<Text>() is { } text) ModifyText(text);
    }
}
