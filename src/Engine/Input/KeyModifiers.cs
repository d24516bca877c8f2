namespace ScratchCards.Engine.Input;

/// <summary>The modifier keys held while a key was pressed (Shift+Tab goes back, Alt+Enter is the window's).</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Alt = 2, Control = 4 }
