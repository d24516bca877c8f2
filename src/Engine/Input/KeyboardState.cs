using System.Text;

namespace ScratchCards.Engine.Input;

/// <summary>Keyboard input of the current frame: typed characters and editing keys.</summary>
public sealed class KeyboardState
{
    private readonly StringBuilder _typed = new();
    private readonly HashSet<Key> _pressed = [];

    public string TypedText => _typed.ToString();
    public bool HasTypedText => _typed.Length > 0;

    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>The modifier keys held now; a held state, sampled with the keys rather than cleared each frame.</summary>
    public KeyModifiers Modifiers { get; private set; }

    public void HoldModifiers(KeyModifiers modifiers) => Modifiers = modifiers;

    public void AddTyped(char c)
    {
        if (!char.IsControl(c)) _typed.Append(c);
    }

    public void AddTyped(string text)
    {
        foreach (char c in text) AddTyped(c);
    }

    public void Press(Key key) => _pressed.Add(key);

    internal void EndFrame()
    {
        _typed.Clear();
        _pressed.Clear();
    }
}
