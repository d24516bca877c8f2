namespace ScratchCards.Engine.Input;

/// <summary>One thing typed in a frame: a character, or an editing key when <see cref="IsKey"/>.</summary>
public readonly record struct KeyStroke(char Character, Key Key, bool IsKey)
{
    public static KeyStroke Of(char character) => new(character, default, false);

    public static KeyStroke Of(Key key) => new('\0', key, true);
}
