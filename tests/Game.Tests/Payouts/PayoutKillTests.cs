using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Storage;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Payouts;

/// <summary>
/// A game stopped right after any one of its saves pays every win at the next start exactly once: the scripted play
/// runs once, the store's files are kept as they stood after each save (what a kill right then leaves on disk), and
/// a start over each of those copies must show the balances the play's own record says were won by then.
/// </summary>
public sealed class PayoutKillTests
{
    // Deals, among its first cards, a dollar win to collect and one to double.
    private const int Seed = 8;

    public enum Window
    {
        CardAndDoubledPanel,
        Gifts,
        Exchange,
        Bubble,
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStopRightAfterAnySaveOfAShortSessionLosesNoWinAndPaysNoneTwice(bool dollar)
    {
        string played = StopAfterEverySave(dollar, play => play.PlayShort(), out List<string> wrong, out int saves);

        Assert.True(saves > 10 && (!dollar || played.Contains(" 1 panels collected, 1 doubled", StringComparison.Ordinal)), played);
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {saves} stops went wrong:\n{string.Join("\n", wrong)}\n{played}");
    }

    [Theory]
    [InlineData(Window.CardAndDoubledPanel)]
    [InlineData(Window.Gifts)]
    [InlineData(Window.Exchange)]
    [InlineData(Window.Bubble)]
    public void AStopInsideAPayoutLeavesItOwedOrPaidAndMarked(Window window)
    {
        Action<PayoutPlay> act = window switch
        {
            // Cards until the first dollar win, whose panel is doubled by a watched ad.
            Window.CardAndDoubledPanel => play =>
            {
                for (int theme = 0; theme < 9 && play.Doubled == 0; theme++) play.PlayTheme(theme, () => play.Doubled == 0);
                Assert.Equal(1, play.Doubled);
            },
            Window.Gifts => play => play.OpenGifts(),
            Window.Exchange => play => play.Exchange(),
            _ => play => play.CollectBubble(),
        };

        string played = StopAfterEverySave(dollar: true, act, out List<string> wrong, out int saves);

        Assert.True(saves > 0, played);
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {saves} stops went wrong:\n{string.Join("\n", wrong)}\n{played}");
    }

    [Fact]
    public void AStopWhileAStoredFullSetIsPaidAtTheStartPaysItOnce()
    {
        using var folders = new KillFolders();
        int saves = 0;
        // A set of eight opened gifts stored without its payout, as an older build could leave it.
        using (new LobbyBed(dollar: true, prepare: () =>
        {
            PreferenceStore store = AppServices.Preferences;
            store.SetInt(GameData.OpenedBonusGiftsCount, 8);
            store.SetInt(GameData.OpenedBonusAllGiftsValue, 1500);
            store.SetFloat(GameData.CurrentDollarKey, 200f);
            store.Saved += () => folders.KeepAfter(++saves);
        }, settings: new() { ["Storage:Folder"] = folders.Play }))
        {
        }

        Assert.True(saves > 0);
        for (int save = 1; save <= saves; save++)
        {
            // A returning player's start would wait for an opening interstitial; the first-start path goes straight in.
            using var restart = new LobbyBed(dollar: true, prepare: () => AppServices.Preferences.SetInt(GameData.IsGuideKey, 0),
                settings: new() { ["Storage:Folder"] = folders.After(save) });
            Assert.True(restart.Data.CurrentDollar == 1700f, $"after save {save}: {restart.Data.CurrentDollar} cents");
            Assert.Equal(0, restart.Data.CurrentOpenedBonusGiftsCount);
        }
    }

    // Runs the act once, keeping the files after each of its saves, then starts over each copy and compares.
    private static string StopAfterEverySave(bool dollar, Action<PayoutPlay> act, out List<string> wrong, out int saves)
    {
        using var folders = new KillFolders();
        var owed = new List<Balances>();
        string played;
        using (var play = new PayoutPlay(dollar, folders.Play, fresh: true, Seed))
        {
            play.Saved += (save, balances) =>
            {
                folders.KeepAfter(save);
                owed.Add(balances);
            };
            act(play);
            played = play.Describe();
        }

        wrong = [];
        saves = owed.Count;
        for (int save = 1; save <= owed.Count; save++)
        {
            using var restart = new PayoutPlay(dollar, folders.After(save), fresh: false);
            Balances held = restart.AtStart;
            if (held != owed[save - 1]) wrong.Add($"after save {save}: holds {held}, won {owed[save - 1]}");
            string[] errors = [.. restart.Lobby.Start.Bed.LogsAt(LogLevel.Error)];
            if (errors.Length > 0) wrong.Add($"after save {save}: {errors[0]}");
        }
        return played;
    }
}

/// <summary>The play's storage folder and a copy of its files after each save.</summary>
internal sealed class KillFolders : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "scratchcards-tests", "kills-" + Guid.NewGuid().ToString("N"));

    public KillFolders() => Directory.CreateDirectory(Play);

    public string Play => Path.Combine(_root, "play");

    public string After(int save) => Path.Combine(_root, save.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Copies the store's file and backup as they are now.</summary>
    public void KeepAfter(int save)
    {
        string target = Directory.CreateDirectory(After(save)).FullName;
        foreach (string name in new[] { PreferenceStore.FileName, PreferenceStore.FileName + ".bak" })
        {
            string file = Path.Combine(Play, name);
            if (File.Exists(file)) File.Copy(file, Path.Combine(target, name));
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A file may still be open for a moment; the system cleans its temp folder later.
        }
    }
}
