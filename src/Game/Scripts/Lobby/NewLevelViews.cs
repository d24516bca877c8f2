using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>What the level-up panel's template hands it: its two states, buttons, icon, texts, fade, body and mask.</summary>
public sealed record NewLevelViews(View Level, View Complete, Button Btn, Button CloseBtn, Image Icon, Text LevelText, Text TimeText,
    Text Desc, FadeGroup Fade, View Content, View Mask);
