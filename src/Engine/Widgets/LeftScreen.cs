using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>What a screen left for good gives back before the next one loads.</summary>
public static class LeftScreen
{
    /// <summary>
    /// Releases the textures of the screen's pictures (uploaded again from their files should they be drawn again)
    /// and collects the managed garbage of its loading, so the next screen's pictures and objects take their place
    /// instead of adding to the process's peak.
    /// </summary>
    public static void GiveBackMemory(View screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        foreach (Image picture in screen.GetComponentsInChildren<Image>(includeInactive: true)) picture.Sprite?.Texture.Release();
        // The screen changes on this frame and the next one's pictures load on the next: a full collection hides in that.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
