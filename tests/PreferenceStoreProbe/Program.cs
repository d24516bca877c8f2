using ScratchCards.Engine.Storage;

// Child process of the kill-while-writing test: keeps counting in a preference store until it is killed and
// prints "ack <n>" only after the store has acknowledged n.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ScratchCards.PreferenceStoreProbe <folder>");
    return 2;
}

// If the test that started us goes away, its end of stdin closes: stop rather than count for ever.
var watcher = new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
});
watcher.IsBackground = true;
watcher.Start();

PreferenceStore store = PreferenceStore.Open(args[0]);
// Continue from what an earlier, killed run left, so every run starts from a file written up to a kill.
int counter = store.GetInt("counter");
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    store.SetString("echo", "value " + counter);
    Console.Out.WriteLine("ack " + counter);
    Console.Out.Flush();
}
