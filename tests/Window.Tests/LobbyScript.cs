using ScratchCards.Engine.Hosting;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Window.Tests;

/// <summary>A played window test's script: one step a frame from the lobby's first frame, each step free to wait by yielding.</summary>
internal static class LobbyScript
{
    private const long MostFrames = 20_000;

    /// <summary>Runs the game until the script ends (or the window closes); <paramref name="eachFrame"/> runs on every frame, lobby or not.</summary>
    public static void Play(GameHost host, Func<LobbyPanel, IEnumerable<bool>> script, Action? eachFrame = null)
    {
        LobbyPanel? lobby = null;
        IEnumerator<bool>? steps = null;
        host.FrameUpdated += h =>
        {
            eachFrame?.Invoke();
            lobby ??= MonoSingleton<UIManager>.GetInstance()?.UIPanels is [.., LobbyPanel last] ? last : null;
            if (lobby is null) return;
            steps ??= script(lobby).GetEnumerator();
            if (!steps.MoveNext()) h.MaxFrames = h.Frames + 1;
        };
        host.MaxFrames = MostFrames;
        host.Run();
        steps?.Dispose();
    }
}

/// <summary>What a script saw happen, in order: a wait names what it waits for, and notes it once it has come.</summary>
internal sealed class ScriptLog(int patience)
{
    public List<string> Seen { get; } = [];

    /// <summary>Waits up to the patience's frames for <paramref name="condition"/>; notes <paramref name="what"/> when it holds.</summary>
    public IEnumerable<bool> Until(Func<bool> condition, string what)
    {
        for (int wait = 0; wait < patience && !condition(); wait++) yield return true;
        if (condition()) Seen.Add(what);
    }
}
