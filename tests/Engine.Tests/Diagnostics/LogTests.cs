/*
 * Checks the log from end to end: lines written at three levels must lie in the log file as exact
 * UTF-8 bytes, prefix and line ending included, and reach a listener in the order they were
 * written.
 */
using System.Text;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Tests.Storage;

namespace ScratchCards.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    [Fact]
    public void LinesReachTheFileByteForByteAndTheListeners()
    {
        using var folder = new TempFolder();
        string marker = Guid.NewGuid().ToString("N");
        // Chinese, a mis-encoded sequence, quotes and a tab: none of it may be altered.
        string[] texts =
        [
            "资源路径不存在：Prefabs/Prefab/Tips " + marker,
            "èµ„æºè·¯å¾„ \"quoted\"\t" + marker,
            "plain " + marker,
        ];
        using var capture = new LogCapture(marker);
        try
        {
            Log.Configure(folder.Path);
            Log.Info(texts[0]);
            Log.Warning(texts[1]);
            Log.Error(texts[2]);
        }
        finally
        {
            // Log is static and outlives the test, so the file is closed even when a write throws,
            // and before it is read and its folder disposed.
            Log.CloseFile();
        }

        byte[] file = File.ReadAllBytes(folder.File(Log.FileName));
        string[] prefixes = ["[Info] ", "[Warning] ", "[Error] "];
        for (int i = 0; i < texts.Length; i++)
        {
            byte[] expected = Encoding.UTF8.GetBytes(prefixes[i] + texts[i] + Environment.NewLine);
            // Searched for rather than compared whole, since other tests log at the same time and
            // their lines may stand between these.
            Assert.True(file.AsSpan().IndexOf(expected) >= 0, $"line {i} is missing or altered in the log file");
        }
        Assert.Equal(
            [(LogLevel.Info, texts[0]), (LogLevel.Warning, texts[1]), (LogLevel.Error, texts[2])],
            capture.Lines);
    }
}
