using System.Diagnostics;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Tests.Diagnostics;

namespace ScratchCards.Engine.Tests.Storage;

public sealed class PreferenceStoreKillTests
{
    private const int Rounds = 4;
    private const int AcknowledgementsBeforeKill = 200;

    [Fact]
    public async Task AKillWhileWritingNeverLosesAnAcknowledgedValue()
    {
        using var folder = new TempFolder();
        using var capture = new LogCapture(folder.Path);
        string probe = Path.Combine(AppContext.BaseDirectory, "ScratchCards.PreferenceStoreProbe.dll");
        Assert.True(File.Exists(probe), $"the probe is not next to the tests: {probe}");

        int previous = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int lastAcknowledged = await RunProbeUntilKilled(probe, folder.Path);
            Assert.True(lastAcknowledged > previous, $"round {round}: the probe did not continue from the stored value");

            PreferenceStore store = PreferenceStore.Open(folder.Path);
            int stored = store.GetInt("counter", -1);
            Assert.True(stored >= lastAcknowledged, $"round {round}: stored {stored}, acknowledged {lastAcknowledged}");
            // The probe sets the echo right after the counter, so a kill between the two leaves it one behind.
            string echo = store.GetString("echo");
            Assert.True(echo == $"value {stored}" || echo == $"value {stored - 1}", $"round {round}: echo \"{echo}\" with counter {stored}");
            previous = stored;
        }
        Assert.DoesNotContain(capture.Lines, line => line.Level != LogLevel.Info);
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
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        int acknowledged = 0;
        int last = 0;
        try
        {
            while (acknowledged < AcknowledgementsBeforeKill)
            {
                string? line = await process.StandardOutput.ReadLineAsync(timeout.Token);
                Assert.True(line is not null, "the probe ended before it was killed");
                if (line.StartsWith("ack ", StringComparison.Ordinal))
                {
                    last = int.Parse(line.AsSpan(4));
                    acknowledged++;
                }
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(CancellationToken.None);
        }
        // Anything printed after the last line read was acknowledged too, but "last" is a safe lower bound.
        return last;
    }
}
