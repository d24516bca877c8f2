using System.Collections;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;

namespace ScratchCards.Platform;

/// <summary>
/// Runs the stand-in SDKs' delayed deliveries as waiting tasks of one component in the running scene, so that every
/// SDK callback reaches the game on the main thread, between frames, as the real SDKs dispatch theirs.
/// </summary>
public sealed class SdkDriver : Component
{
    public const string RootName = "SdkDriver";

    /// <summary>The driver of the running scene, made on first use.</summary>
    public static SdkDriver Current
    {
        get
        {
            Scene scene = Scene.Current
                ?? throw new InvalidOperationException("The SDK stand-ins need a running scene (Scene.Current is not set).");
            View root = scene.Find(RootName) ?? scene.CreateRoot(RootName);
            return root.GetComponent<SdkDriver>() ?? root.AddComponent<SdkDriver>();
        }
    }

    /// <summary>Calls <paramref name="delivery"/> after <paramref name="seconds"/> of game time (0 or less: next frame).</summary>
    public void After(float seconds, Action delivery)
    {
        ArgumentNullException.ThrowIfNull(delivery);
        StartTask(Deliver(seconds, delivery));
    }

    private static IEnumerator Deliver(float seconds, Action delivery)
    {
        // Never at once: a real SDK never answers inside the call that asked.
        yield return seconds > 0f ? Wait.Seconds(seconds) : null;
        delivery();
    }
}
