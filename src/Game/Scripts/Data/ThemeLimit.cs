namespace ScratchCards.Scripts.Data;

/// <summary>A single-value list of a theme (element 0 is read) and the range its card rules can play.</summary>
internal sealed record ThemeLimit(string List, List<int> Values, int Min = int.MinValue, int Max = int.MaxValue);
