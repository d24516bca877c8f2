using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Panels;

namespace ScratchCards.Scripts.Common;

/// <summary>The start scene's root: brings the framework up when created and opens the loading panel when started.</summary>
public sealed class GameRoot : Component
{
    protected override void OnCreated() => Boot.InitFramework(true);

    protected override void OnStarted() => UIMgr.OpenUI(UIPanel.LoadingPanel);
}
