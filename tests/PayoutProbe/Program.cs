using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Game.Tests.Payouts;

// Child process of the payout kill test: starts the game over <folder> (a fresh player, or what a killed run left),
// tells the balances the lobby opened with and any error logged on the way, then plays the scripted session over
// and over, telling before each save what the balances must come to at a start right after it, until it is killed.
if (args.Length != 4 || args[0] is not ("dollar" or "coin") || args[2] is not ("fresh" or "restart")
    || !int.TryParse(args[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
{
    Console.Error.WriteLine("usage: ScratchCards.PayoutProbe dollar|coin <folder> fresh|restart <seed>");
    return 2;
}

// If the test that started us goes away, its end of stdin closes: stop rather than play for ever.
var watcher = new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true };
watcher.Start();

using var play = new PayoutPlay(args[0] == "dollar", args[1], args[2] == "fresh", seed);
foreach (string error in play.Lobby.Start.Bed.LogsAt(LogLevel.Error)) Tell("error " + error.ReplaceLineEndings(" "));
Tell("start " + play.AtStart);
play.Committing += (save, owed) => Tell($"save {save} {owed}");
while (true) play.PlayAll();

static void Tell(string line)
{
    Console.Out.WriteLine(line);
    Console.Out.Flush();
}
