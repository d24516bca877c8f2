using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>What a win panel's layout hands it: the content that pops, the fade, the two buttons and the input mask.</summary>
public sealed record WinPanelViews(View Content, FadeGroup Fade, Button Collect, Button CollectTwice, View Mask);
