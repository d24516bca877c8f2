using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace ScratchCards.Game.Tests.Payouts;

/// <summary>
/// The scripted play in a child process, killed at random instants and started again over what it left, again and
/// again: each start must show the balances the child's own record says were won up to its kill. A kill can land
/// between a save's announcement and its rename, so a start may show the state of the last save told or the one
/// before it, nothing else. Set SCRATCHCARDS_PAYOUT_KILLS for a longer run (the figures go to the test output).
/// </summary>
public sealed class PayoutRandomKillTests(ITestOutputHelper output)
{
    private const string KillsVariable = "SCRATCHCARDS_PAYOUT_KILLS";
    private const int DefaultKills = 100;
    // Plays side by side, each in its own folder: four for the default run, up to eight for a long one.
    private static int ChainsFor(int kills) => Math.Clamp(kills / 25, 1, 8);
    // From the child's first save on: long enough to land anywhere in the session, from a card to the bubble.
    private const int LongestLifeMilliseconds = 2500;

    [Fact]
    public async Task KillsAtRandomInstantsLoseNoWinAndPayNoneTwice()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int asked)
            ? asked
            : DefaultKills;
        string probe = ProbePath();
        Assert.True(File.Exists(probe), $"the probe is not next to the tests: {probe}");

        int count = ChainsFor(kills);
        KillFigures[] chains = await Task.WhenAll(Enumerable.Range(0, count)
            .Select(chain => Task.Run(() => RunChain(probe, chain, kills / count + (chain < kills % count ? 1 : 0)))));
        var total = chains.Aggregate(new KillFigures(), (sum, next) => sum.Add(next));

        output.WriteLine($"kills {total.Kills}, payouts {total.Payouts}, lost {total.Lost}, doubled {total.Doubled}");
        foreach (string problem in total.Problems.Take(20)) output.WriteLine(problem);
        Assert.True(total.Kills == kills && total.Lost == 0 && total.Doubled == 0 && total.Problems.Count == 0,
            $"kills {total.Kills}, lost {total.Lost}, doubled {total.Doubled}:\n{string.Join("\n", total.Problems.Take(20))}");
    }

    // The probe's own output folder, beside this one: tests/<project>/bin/<configuration>/<framework>/.
    private static string ProbePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, "PayoutProbe", "bin", configuration, framework, "ScratchCards.PayoutProbe.dll");
    }

    // One folder, one play: dollar mode on even chains, coin mode on odd ones.
    private static async Task<KillFigures> RunChain(string probe, int chain, int kills)
    {
        string mode = chain % 2 == 0 ? "dollar" : "coin";
        string folder = Path.Combine(Path.GetTempPath(), "scratchcards-tests", $"random-kills-{chain}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var random = new Random(chain);
        var figures = new KillFigures();
        // What a start must show: the last save told before the kill, or the one before it.
        Balances? told = null;
        Balances? before = null;
        try
        {
            for (int kill = 0; kill <= kills; kill++)
            {
                bool last = kill == kills;
                Life life = await Live(probe, mode, folder, fresh: kill == 0, seed: chain * 10_000 + kill,
                    lifeMilliseconds: last ? 0 : random.Next(LongestLifeMilliseconds));
                figures.Problems.AddRange(life.Problems.Select(p => $"{mode} chain {chain}, start {kill}: {p}"));
                if (life.Start is not { } start) break;
                if (told is { } expected && start != expected && start != before)
                {
                    bool lost = start.Coins < expected.Coins || start.Scissors < expected.Scissors || start.Dollars < expected.Dollars;
                    if (lost) figures.Lost++;
                    else figures.Doubled++;
                    figures.Problems.Add($"{mode} chain {chain}, start {kill}: holds {start}, won {expected} (or {before})");
                }
                if (last) break;
                figures.Kills++;
                figures.Payouts += life.Changes;
                told = life.Saves.Count > 0 ? life.Saves[^1] : start;
                before = life.Saves.Count > 1 ? life.Saves[^2] : start;
            }
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A killed child may still hold a file for a moment; the system cleans its temp folder later.
            }
        }
        return figures;
    }

    // Starts the child, waits for its start and its first save, lets it play a while and kills it.
    private static async Task<Life> Live(string probe, string mode, string folder, bool fresh, int seed, int lifeMilliseconds)
    {
        var startInfo = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        foreach (string argument in new[] { probe, mode, folder, fresh ? "fresh" : "restart", seed.ToString(CultureInfo.InvariantCulture) })
            startInfo.ArgumentList.Add(argument);
        var life = new Life();
        using Process process = Process.Start(startInfo)!;
        var firstSave = new TaskCompletionSource();
        Task reading = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line) life.Read(line, firstSave);
            firstSave.TrySetResult();
        });
        try
        {
            if (await Task.WhenAny(firstSave.Task, Task.Delay(TimeSpan.FromMinutes(2))) != firstSave.Task)
                life.Problems.Add("the child never saved");
            if (lifeMilliseconds > 0) await Task.Delay(lifeMilliseconds);
            if (process.HasExited) life.Problems.Add($"the child ended by itself ({process.ExitCode})");
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            await reading;
        }
        return life;
    }

    // What one child told: its start, any error logged, what each save leaves owed.
    private sealed class Life
    {
        public Balances? Start { get; private set; }

        public List<Balances> Saves { get; } = [];

        public List<string> Problems { get; } = [];

        // Saves that changed what the player is owed: a win, a spend.
        public int Changes { get; private set; }

        public void Read(string line, TaskCompletionSource firstSave)
        {
            string[] parts = line.Split(' ');
            switch (parts[0])
            {
                case "start":
                    Start = Balances.Parse(parts.AsSpan(1));
                    break;
                case "save":
                    Balances owed = Balances.Parse(parts.AsSpan(2));
                    if (owed != (Saves.Count > 0 ? Saves[^1] : Start)) Changes++;
                    Saves.Add(owed);
                    firstSave.TrySetResult();
                    break;
                case "error":
                    Problems.Add(line);
                    break;
                case "Unhandled":
                    Problems.Add(line);
                    firstSave.TrySetResult();
                    break;
            }
        }
    }

    private sealed class KillFigures
    {
        public int Kills { get; set; }

        public int Payouts { get; set; }

        public int Lost { get; set; }

        public int Doubled { get; set; }

        public List<string> Problems { get; } = [];

        public KillFigures Add(KillFigures other)
        {
            Kills += other.Kills;
            Payouts += other.Payouts;
            Lost += other.Lost;
            Doubled += other.Doubled;
            Problems.AddRange(other.Problems);
            return this;
        }
    }
}
