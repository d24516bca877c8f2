namespace ScratchCards.Engine.Input;

/// <summary>
/// Keyboard input of the current frame: the typed characters and editing keys in the order they came, each press
/// counted (two Backspaces between two frames are two).
/// </summary>
public sealed class KeyboardState
{
    private readonly List<KeyStroke> _strokes = [];

    /// <summary>This frame's characters and keys, oldest first.</summary>
    public IReadOnlyList<KeyStroke> Strokes => _strokes;

    public bool WasPressed(Key key)
    {
        foreach (KeyStroke stroke in _strokes)
            if (stroke.IsKey && stroke.Key == key) return true;
        return false;
    }

    /// <summary>Takes the first press of the key out of this frame, so that nothing else acts on it; false when there was none.</summary>
    public bool TryConsume(Key key)
    {
        for (int i = 0; i < _strokes.Count; i++)
        {
            if (!_strokes[i].IsKey || _strokes[i].Key != key) continue;
            _strokes.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>The modifier keys held now; a held state, sampled with the keys rather than cleared each frame.</summary>
    public KeyModifiers Modifiers { get; private set; }

    public void HoldModifiers(KeyModifiers modifiers) => Modifiers = modifiers;

    public void AddTyped(char c)
    {
        if (!char.IsControl(c)) _strokes.Add(KeyStroke.Of(c));
    }

    public void AddTyped(string text)
    {
        foreach (char c in text) AddTyped(c);
    }

    public void Press(Key key) => _strokes.Add(KeyStroke.Of(key));

    internal void EndFrame()
    {
        _strokes.Clear();
    }
}
