using System.Collections;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Tasks;

namespace ScratchCards.Scripts.LoadingPanel;

/// <summary>
/// One configuration text on its way in. Its gate decodes and checks a text off the frame thread (a large text must
/// not stall the frames) and hands back the step that applies the verdict, which runs on the frame thread, so the
/// game state changes in one step or not at all.
/// </summary>
public sealed class ConfigText(string file, Func<string, Func<bool>> gate)
{
    public string File { get; } = file;

    /// <summary>The text that was last checked.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Whether the last text checked passed and was applied.</summary>
    public bool Applied { get; private set; }

    /// <summary>A waiting task: checks <paramref name="text"/> on the thread pool, then applies it on the frame thread.</summary>
    public IEnumerator CheckAndApply(string text)
    {
        Text = text;
        Task<Func<bool>> checking = Task.Run(() => gate(text));
        yield return Wait.For(checking);
        if (checking.IsCompletedSuccessfully)
        {
            Applied = checking.Result();
            yield break;
        }
        // The gates never throw; should one, the text counts as refused rather than leaving the start-up stuck.
        Log.Error($"The check of {File} failed: {OutsideText.ForLog(checking.Exception?.GetBaseException().Message)}");
        Applied = false;
    }
}
