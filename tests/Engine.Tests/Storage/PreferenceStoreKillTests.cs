/*
 * Starts a separate probe process that keeps raising a counter in a preference store, kills it
 * mid-work, and checks what is left on disk. Each round runs the probe on the same folder, takes
 * the last value it acknowledged on standard output, then tests the backup and the stored values
 * against that number. The folder is kept between rounds, so each probe has to go on from what the
 * one before it left.
 */
using System.Globalization;
using System.Diagnostics;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Tests.Diagnostics;

namespace ScratchCards.Engine.Tests.Storage;

public sealed class PreferenceStoreKillTests
{
    // Enough kills that one landing while the backup is replaced is all but certain.
    private const int Rounds = 24;
    /// <summary>
    /// Counted per round, so the store has been rewritten many times before the kill lands.
    /// </summary>
    private const int AcknowledgementsBeforeKill = 200;

    [Fact]
    public async Task AKillWhileWritingNeverLosesAnAcknowledgedValueNorTearsTheBackup()
    {
        using var folder = new TempFolder();
        using var capture = new LogCapture(folder.Path);
        string probe = Path.Combine(AppContext.BaseDirectory, "ScratchCards.PreferenceStoreProbe.dll");
        Assert.True(File.Exists(probe), $"the probe is not next to the tests: {probe}");

        int previous = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int lastAcknowledged = await RunProbeUntilKilled(probe, folder.Path);
            // Starts from 0 and later holds the stored counter of the round before, so a probe
            // that began again from an empty store would fail here.
            Assert.True(lastAcknowledged > previous, $"round {round}: the probe did not continue from the stored value");
            // Comes before the store is opened below, so the backup is examined as the kill left
            // it.
            AssertBackupIsWhole(folder.File(PreferenceStore.FileName + ".bak"), lastAcknowledged, round);

            PreferenceStore store = PreferenceStore.Open(folder.Path);
            int stored = store.GetInt("counter", -1);
            // Stored may be higher than acknowledged: the probe can save again before the kill
            // takes effect. Lower would mean a lost value.
            Assert.True(stored >= lastAcknowledged, $"round {round}: stored {stored}, acknowledged {lastAcknowledged}");
            // The probe sets the echo right after the counter, so a kill between the two leaves it one behind.
            string echo = store.GetString("echo");
            Assert.True(echo == $"value {stored}" || echo == $"value {stored - 1}", $"round {round}: echo \"{echo}\" with counter {stored}");
            previous = stored;
        }
        // The capture spans all rounds, so even a recovery from the backup, which logs an error,
        // fails the test.
        Assert.DoesNotContain(capture.Lines, line => line.Level != LogLevel.Info);
    }

    // The backup is one write behind the file, so it holds at least the value acknowledged before the last one.
    private static void AssertBackupIsWhole(string backup, int lastAcknowledged, int round)
    {
        using var copy = new TempFolder();
        // The copy takes the main file's name in a folder of its own, so Open parses it directly
        // and has no second copy to fall back on.
        File.Copy(backup, copy.File(PreferenceStore.FileName));
        using var capture = new LogCapture(copy.Path);

        int stored = PreferenceStore.Open(copy.Path).GetInt("counter", -1);

        Assert.True(capture.Count(LogLevel.Error) == 0, $"round {round}: the backup is torn ({new FileInfo(backup).Length} bytes)");
        Assert.True(stored >= lastAcknowledged - 1, $"round {round}: the backup holds {stored}, acknowledged {lastAcknowledged}");
    }

    private static async Task<int> RunProbeUntilKilled(string probe, string folder)
    {
        var startInfo = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        startInfo.ArgumentList.Add(probe);
        startInfo.ArgumentList.Add(folder);
        using Process process = Process.Start(startInfo)!;
        // One limit for all the reads of a round. When it runs out, the pending read throws and
        // the finally block still kills the probe.
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        int acknowledged = 0;
        int last = 0;
        try
        {
            while (acknowledged < AcknowledgementsBeforeKill)
            {
                string? line = await process.StandardOutput.ReadLineAsync(timeout.Token);
                Assert.True(line is not null, "the probe ended before it was killed");
                // Other output is skipped. From "ack 57" the slice at index 4 gives 57.
                if (line.StartsWith("ack ", StringComparison.Ordinal))
                {
                    last = int.Parse(line.AsSpan(4), CultureInfo.InvariantCulture);
                    acknowledged++;
                }
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            // Waits for the exit so that the caller doesn't read files a dying process still
            // holds. The token is None because the time-out may already have expired.
            await process.WaitForExitAsync(CancellationToken.None);
        }
        // Anything printed after the last line read was acknowledged too, but "last" is a safe lower bound.
        return last;
    }
}
