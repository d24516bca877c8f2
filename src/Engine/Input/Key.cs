namespace ScratchCards.Engine.Input;

/// <summary>The keys that the keyboard state reports: editing keys, the keys that move and press the focus, and the window's own.</summary>
public enum Key { Backspace, Delete, Enter, Escape, Left, Right, Home, End, Tab, Up, Down, Space, F11 }
