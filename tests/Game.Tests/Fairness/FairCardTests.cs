using ScratchCards.ConfigTool;
using ScratchCards.Engine.Tests.Storage;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.Data;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Game.Tests.Themes;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes.Fairness;
using UIEvent;

namespace ScratchCards.Game.Tests.Fairness;

/// <summary>
/// Cards as a doubting player checks them: what the table shows before the first stroke is the commitment of the
/// card that settles, every card in the history deals again the same from its seed, a changed export fails the
/// check, and a dealt card stays the same card until it is played.
/// </summary>
public sealed class FairCardTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    // Long frames: hundreds of deals of a second each, nothing drawn.
    private const float FrameTime = 0.25f;

    [Fact]
    public void Replaying_the_history_deals_every_card_as_it_was_played_in_every_theme_and_both_modes()
    {
        using var folder = new TempFolder();
        var exports = new List<string>();
        // Two runs of 56 cards a theme: 1,008 cards for nine themes.
        foreach (int theme in ThemeCatalogue.Numbers)
        {
            foreach (bool dollar in new[] { false, true })
            {
                using var table = new CardTableBed(theme, dollar);
                table.Bed.Host.FrameTime = FrameTime;
                Ledger.NewSeed = new SeededDeals(theme * 2 + (dollar ? 1 : 0)).NextSeed;
                // As the effects overlay does: each payment's flight draws its own timing from the shared generator.
                EventCenter.AddEvent<RewardsType, int, CallBack<RewardsType, int>>(EventType.PlayIssueBonusAnimation, (_, _, _) => 0.2f.ToRandom(0.8f));
                table.Table.ShowOrHide(true, theme - 1);
                for (int card = 0; card < 56; card++)
                {
                    if (card > 0) table.Table.Rest();
                    Assert.True(table.Bed.StepUntil(() => table.Table.IsDealt, 10f));
                    table.Table.ScratchCardFinish();
                }
                IReadOnlyList<CardRecord> history = Ledger.History;
                Assert.Equal(56, history.Count);
                Assert.All(history, r => Assert.Equal(dollar ? CardRecord.DollarMode : CardRecord.CoinMode, r.Mode));
                Assert.Contains(history, r => r.Cells.Contains('*', StringComparison.Ordinal));
                exports.Add(Ledger.Export(Path.Combine(folder.Path, $"{theme}-{dollar}")));
            }
        }

        foreach (string export in exports)
        {
            (int code, string output, string error) = Verify(export);
            Assert.True(code == ExitCode.Ok, $"{export}: {output}{error}");
            Assert.Equal(FairnessCommandsOk, output.Trim());
        }
    }

    public static TheoryData<string, string> Edits => new()
    {
        // what is changed in the export, a word of the line that names it
        { "seed", "commitment" },
        { "cell", "cells" },
        { "payout", "paid" },
        { "configuration", "configuration" },
        { "mode", "mode" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edited_export_fails_the_check_with_a_line_per_difference_and_an_untouched_one_passes(string edit, string named)
    {
        using var folder = new TempFolder();
        string export;
        using (var table = new CardTableBed(7, dollar: true))
        {
            table.Bed.Host.FrameTime = FrameTime;
            Ledger.NewSeed = new SeededDeals(7).NextSeed;
            table.Table.ShowOrHide(true, 6);
            for (int card = 0; card < 12; card++)
            {
                if (card > 0) table.Table.Rest();
                Assert.True(table.Bed.StepUntil(() => table.Table.IsDealt, 10f));
                table.Table.ScratchCardFinish();
            }
            export = Ledger.Export(folder.Path);
        }
        Assert.Equal(ExitCode.Ok, Verify(export).Code);

        Assert.True(CardHistoryJson.TryRead(File.ReadAllText(export), out IReadOnlyList<CardRecord> records, out _));
        // A winning card, so that the edited cell can lose its win.
        int index = records.ToList().FindIndex(r => r.Cells.Contains('*', StringComparison.Ordinal));
        Assert.True(index >= 0, "No winning card among twelve.");
        CardRecord played = records[index];
        string? config = null;
        CardRecord edited = played;
        switch (edit)
        {
            case "seed":
                edited = played with { Seed = new SeededDeals(5).NextSeed() };
                break;
            case "cell":
                edited = played with { Cells = played.Cells.Replace("*", "", StringComparison.Ordinal) };
                break;
            case "payout":
                edited = played with { Coins = played.Coins + 100 };
                break;
            case "mode":
                edited = played with { Mode = "cash" };
                break;
            case "configuration":
                config = Path.Combine(folder.Path, "other.json");
                File.WriteAllText(config, ConfigTexts.Edited(("theme7Config.topList", "[4999]")));
                break;
        }
        string changed = Path.Combine(folder.Path, "changed.json");
        File.WriteAllText(changed, CardHistoryJson.Write(records.Select((r, i) => i == index ? edited : r)));

        (int code, string output, _) = Verify(changed, config);

        Assert.Equal(ExitCode.Rejected, code);
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.DoesNotContain(FairnessCommandsOk, lines);
        Assert.Contains(lines, l => l.StartsWith($"card {played.Serial} ", StringComparison.Ordinal) && l.Contains(named, StringComparison.Ordinal));
        // Only the edited card differs, unless the whole configuration did.
        if (config is null) Assert.All(lines, l => Assert.StartsWith($"card {played.Serial} ", l));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(9, true)]
    public void The_fingerprint_shown_before_the_first_stroke_is_the_commitment_recomputed_from_the_revealed_seed(int theme, bool dollar)
    {
        using var table = new CardTableBed(theme, dollar);
        table.Table.ShowOrHide(true, theme - 1);
        // From the first frame of the deal, before the card can be touched.
        string shown = table.Table._fingerprint!.Value;
        table.Bed.StepSeconds(1f);
        Assert.Equal(shown, table.Table._fingerprint.Value);
        table.PlayCard();

        CardRecord record = Ledger.History[0];
        string recomputed = CardCommitment.Compute(record.Seed, theme, record.Serial, CardCommitment.ConfigHash(ConfigTexts.BundledJson));
        Assert.Equal(recomputed, record.Commitment);
        Assert.Equal($"Card {record.Serial} · {recomputed[..10]}", shown);
        Assert.Equal(table.Item.ShortForm(), record.Cells);
    }

    [Fact]
    public void A_dealt_card_stays_the_card_played_when_the_theme_is_left_and_after_a_restart_without_a_shutdown()
    {
        using var storage = new TempFolder();
        var settings = new Dictionary<string, string?> { ["Storage:Folder"] = storage.Path };
        string fingerprint, cells;
        using (var table = new CardTableBed(3, dollar: false, settings: settings))
        {
            table.Open();
            fingerprint = table.Table._fingerprint!.Value;
            cells = table.Item.ShortForm();
            table.ScratchOff(table.Table._scratchs[0], coverage: 0.3f);
            table.Bed.Host.PointerUp();

            // Leaving the theme and opening it again deals the same card, covered again.
            table.Table.ShowOrHide(false, 2);
            table.Open();
            Assert.Equal(fingerprint, table.Table._fingerprint.Value);
            Assert.Equal(cells, table.Item.ShortForm());
            Assert.All(table.Table._scratchs, s => Assert.Equal(0f, s.Progress));
            // The bed goes without settling anything, as a game that is killed does.
        }

        using (var table = new CardTableBed(3, dollar: false, settings: settings))
        {
            table.Open();
            Assert.Equal(fingerprint, table.Table._fingerprint!.Value);
            Assert.Equal(cells, table.Item.ShortForm());
            table.PlayCard();
            Assert.Equal(cells, Assert.Single(Ledger.History).Cells);
            // Once played, the next deal is a new card.
            table.Table.Rest();
            Assert.True(table.Bed.StepUntil(() => table.Table.IsDealt, 2f));
            Assert.NotEqual(fingerprint, table.Table._fingerprint.Value);
        }
    }

    [Fact]
    public void The_history_keeps_the_last_200_cards_newest_first_across_a_restart()
    {
        using var storage = new TempFolder();
        var settings = new Dictionary<string, string?> { ["Storage:Folder"] = storage.Path };
        CardRecord[] kept;
        using (var bed = new GameTestBed(settings))
        {
            for (int serial = 1; serial <= 205; serial++) Ledger.Settle(Card(1 + serial % ThemeCatalogue.Count, serial), "cells", serial % 2 == 0, serial, 0, 0);
            kept = [.. Ledger.History];
        }
        Assert.Equal(CardLedger.HistoryCapacity, kept.Length);
        Assert.Equal(Enumerable.Range(6, 200).Reverse().Select(s => (long)s), kept.Select(r => r.Serial));

        using (var bed = new GameTestBed(settings))
        {
            Assert.Equal(kept, Ledger.History);
            // A stop between writing the history and forgetting the dealt card leaves a card already played: it is not dealt again.
            Ledger.Keep(Card(kept[0].Theme, kept[0].Serial));
            Assert.NotEqual(kept[0].Serial, Ledger.Take(kept[0].Theme).Serial);
        }
    }

    [Fact]
    public void A_kept_card_dealt_under_another_configuration_keeps_its_seed_and_commits_to_the_configuration_in_use()
    {
        using var table = new CardTableBed(5, dollar: false);
        DealtCard earlier = Card(5, 9);
        Ledger.Keep(earlier);

        DealtCard taken = Ledger.Take(5);

        string inUse = CardCommitment.ConfigHash(ConfigTexts.BundledJson);
        Assert.Equal((earlier.Serial, earlier.Seed, inUse), (taken.Serial, taken.Seed, taken.ConfigHash));
        Assert.Equal(CardCommitment.Compute(earlier.Seed, 5, 9, inUse), taken.Commitment);
        Assert.Equal(taken, Ledger.Kept(5));
        Assert.Contains(table.Bed.Logs, l => l.Text.Contains("dealt under another configuration", StringComparison.Ordinal));
    }

    private const string FairnessCommandsOk = ScratchCards.ConfigTool.Fairness.FairnessCommands.Ok;

    private static CardLedger Ledger => Singleton<CardLedger>.Instance;

    private static DealtCard Card(int theme, long serial) => new(theme, serial, new SeededDeals((int)serial).NextSeed(), CardCommitment.ConfigHash(""), 0);

    private static (int Code, string Output, string Error) Verify(string history, string? config = null)
    {
        // Each bed resets the framework that the command brings up, so no state is left for other tests.
        using var bed = new GameTestBed();
        var output = new StringWriter();
        var error = new StringWriter();
        string[] args = ["verify", history, config ?? Path.Combine(Assets, "lottery.json"), "--settings", Path.Combine(Assets, "settings.json"), "--assets", Assets];
        int code = ConfigToolApp.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
