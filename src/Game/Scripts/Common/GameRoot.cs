using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Panels;
using ScratchCards.Scripts.SidePanels;

namespace ScratchCards.Scripts.Common;

/// <summary>
/// The start scene's root: brings the framework up and applies the player's display options when created, and opens
/// the loading panel when started.
/// </summary>
public sealed class GameRoot : Component
{
    protected override void OnCreated()
    {
        Boot.InitFramework(true);
        if (Scene is { } scene) DisplayOptions.Apply(scene);
    }

    protected override void OnStarted() => UIMgr.OpenUI(UIPanel.LoadingPanel);
}
