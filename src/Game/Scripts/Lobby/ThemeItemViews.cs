using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// What a theme entry's template hands its entry: the icon and button, its texts, and the lock (with the button that
/// takes its taps), mask and tip.
/// </summary>
public sealed record ThemeItemViews(Image Icon, Button Btn, Text TopPrize, Text Unlock, Text RefreshTime, View Lock, View Mask, View Tips, Button LockBtn);
