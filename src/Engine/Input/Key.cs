namespace ScratchCards.Engine.Input;

/// <summary>The editing and command keys that the keyboard state reports.</summary>
public enum Key { Backspace, Delete, Enter, Escape, Left, Right, Home, End, Tab, Space }
