/*
 * Pins down how PreferenceStore keeps typed values in a JSON file with a backup beside it:
 * defaults, write-through, batches, damaged files, blocked paths and leftovers. Most tests work in
 * a temporary folder, change the store or its files, then open the folder again, because a second
 * instance shows what reached the disk rather than what the first holds in memory. LogCapture
 * counts the log lines, since how often a problem is told is part of the contract. The backup runs
 * one save behind the file, which explains the repeated writes in several tests.
 */
using System.Globalization;
using System.Text;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Tests.Diagnostics;

namespace ScratchCards.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void AnEmptyStoreAnswersWithTheDefaultsAndCreatesItsFile()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);

        Assert.Equal(folder.File(PreferenceStore.FileName), store.FilePath);
        // Nothing has been set yet, so opening alone must have written the file.
        Assert.True(File.Exists(store.FilePath));
        Assert.Equal(0, store.GetInt("x"));
        Assert.Equal(7, store.GetInt("x", 7));
        Assert.Equal(0f, store.GetFloat("x"));
        Assert.Equal(2.5f, store.GetFloat("x", 2.5f));
        Assert.Equal("", store.GetString("x"));
        Assert.Equal("d", store.GetString("x", "d"));
        // The six reads above must not have stored their defaults under the key.
        Assert.False(store.HasKey("x"));
    }

    [Fact]
    public void AStoreInMemoryKeepsItsValuesAndWritesNoFile()
    {
        PreferenceStore store = PreferenceStore.InMemory();
        store.SetInt("ThemeItemKey_1", 3);
        store.SetString("NowDate24TimeKey", "1767225600");
        // Deleting an absent key is allowed and must not throw.
        store.DeleteKey("missing");

        Assert.Equal("", store.FilePath);
        Assert.Equal(3, store.GetInt("ThemeItemKey_1"));
        Assert.Equal("1767225600", store.GetString("NowDate24TimeKey"));
        // The bare name resolves against the current directory, where a store without a path of
        // its own could have dropped a file.
        Assert.False(File.Exists(PreferenceStore.FileName));
    }

    [Fact]
    public void ValuesSurviveReopeningAndDeletesAreWrittenThrough()
    {
        using var folder = new TempFolder();
        // Keys and texts that need escaping, or that a naive format would mangle.
        string oddKey = "ThemeItemKey_\"1\"\n\\ 中文";
        string oddText = "{\"not\": \"json\"}\r\n\t\u0000 ✓ 𝄞";
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("CurrentCoinKey", 120);
        // Overwrites the 120, so the reopened store must show the later value; int.MinValue is the
        // lowest an int can hold.
        store.SetInt("CurrentCoinKey", int.MinValue);
        store.SetFloat("DollarKey", 98765.4f);
        store.SetString(oddKey, oddText);
        // The empty string is a key like any other: it is read back below and goes with DeleteAll.
        store.SetString("", "empty key");

        // There is no flush or close before this: each set has to be on disk when it returns.
        PreferenceStore reopened = PreferenceStore.Open(folder.Path);
        Assert.Equal(int.MinValue, reopened.GetInt("CurrentCoinKey", 5));
        Assert.Equal(98765.4f, reopened.GetFloat("DollarKey"));
        Assert.Equal(oddText, reopened.GetString(oddKey));
        Assert.Equal("empty key", reopened.GetString(""));

        reopened.DeleteKey(oddKey);
        // Deleting a key that isn't there must leave the other values as they are.
        reopened.DeleteKey("never there");
        reopened = PreferenceStore.Open(folder.Path);
        Assert.False(reopened.HasKey(oddKey));
        Assert.Equal("gone", reopened.GetString(oddKey, "gone"));
        Assert.True(reopened.HasKey("CurrentCoinKey"));

        reopened.DeleteAll();
        reopened = PreferenceStore.Open(folder.Path);
        Assert.False(reopened.HasKey("CurrentCoinKey"));
        Assert.False(reopened.HasKey("DollarKey"));
        Assert.False(reopened.HasKey(""));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777215f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsRoundTripExactlyWhateverTheCulture(float value)
    {
        using var folder = new TempFolder();
        CultureInfo culture = CultureInfo.CurrentCulture;
        try
        {
            // A comma as decimal separator must not leak into the file.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            PreferenceStore.Open(folder.Path).SetFloat("f", value);
        }
        finally
        {
            // Restored even when the write throws, so that the German culture doesn't leak into
            // what runs next.
            CultureInfo.CurrentCulture = culture;
        }

        // The value is read under the restored culture, so writer and reader may differ. 42 is not
        // among the test values, so a lost entry can't pass for a correct one.
        float read = PreferenceStore.Open(folder.Path).GetFloat("f", 42f);
        // Bits are compared because == takes -0f and 0f as equal; their bit patterns are
        // int.MinValue and 0.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void AValueOfAnotherTypeCountsAsAbsentWithOneWarning()
    {
        using var folder = new TempFolder();
        using var capture = new LogCapture(folder.Path);
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetString("coins", "12");

        Assert.Equal(-1, store.GetInt("coins", -1));
        Assert.Equal(-1f, store.GetFloat("coins", -1f));
        Assert.Equal(-1, store.GetInt("coins", -1));
        // HasKey ignores the type: the mismatch hides the value from GetInt and GetFloat, but the
        // entry stays and GetString still returns it.
        Assert.True(store.HasKey("coins"));
        Assert.Equal("12", store.GetString("coins"));
        // Three mismatched reads, two as int and one as float, give one warning for the key.
        Assert.Equal(1, capture.Count(LogLevel.Warning));

        // Replacing the value with the right type ends the mismatch.
        store.SetInt("coins", 12);
        Assert.Equal(12, store.GetInt("coins", -1));
    }

    [Fact]
    public void HandEditedValuesThatDoNotParseCountAsAbsent()
    {
        using var folder = new TempFolder();
        // Six entries are bad, each in its own way, and the last two are good. "big" is a
        // well-formed number, but 3000000000 exceeds int.MaxValue, 2147483647; "bare" lacks the
        // object with type and value.
        File.WriteAllText(folder.File(PreferenceStore.FileName), """
            {
              "coins": { "type": "int", "value": "lots" },
              "big": { "type": "int", "value": 3000000000 },
              "rate": { "type": "float", "value": "fast" },
              "name": { "type": "string", "value": 5 },
              "odd": { "type": "bool", "value": true },
              "bare": 7,
              "level": { "type": "int", "value": 3 },
              "volume": { "type": "float", "value": 0.5 }
            }
            """);
        // Set up before the store is opened, so that warnings given while the file is read are
        // counted too.
        using var capture = new LogCapture(folder.Path);

        PreferenceStore store = PreferenceStore.Open(folder.Path);

        foreach (string key in new[] { "coins", "big", "rate", "name", "odd", "bare" })
        {
            // Unlike a good value read as the wrong type, an entry that can't be parsed is not
            // there at all, even for HasKey.
            Assert.False(store.HasKey(key), key);
        }
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        // One warning for each bad entry and no error: single bad entries don't make the file
        // count as damaged, so the good ones beside them survive.
        Assert.Equal(6, capture.Count(LogLevel.Warning));
        Assert.Equal(0, capture.Count(LogLevel.Error));
    }

    /// <summary>
    /// Ways to ruin a store file, by name; each takes the file's path and changes it in place. The
    /// garbled case sets the bytes at 0, 7, 14 and so on to 0xFF, which never occurs in UTF-8, so
    /// even the opening brace is lost.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Spoilers = new()
    {
        { "truncated", path => Rewrite(path, bytes => bytes[..(bytes.Length / 2)]) },
        { "empty", path => Rewrite(path, _ => []) },
        { "garbled", path => Rewrite(path, bytes => bytes.Select((b, i) => i % 7 == 0 ? (byte)0xFF : b).ToArray()) },
        { "not an object", path => Rewrite(path, _ => Encoding.UTF8.GetBytes("[1, 2, 3]")) },
        // Still valid JSON, but larger than the store reads.
        { "padded past the size limit", path => File.AppendAllText(path, new string(' ', PreferenceStore.MaxFileBytes)) },
        { "a text too long to write back", WriteHugeText },
    };

    /// <summary>
    /// Hands the theory the names alone, which read well in the test results; the test looks the
    /// action up again. A new entry in Spoilers becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Damages => [.. Spoilers.Keys];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsReportedAndTheBackupIsUsed(string damage)
    {
        Action<string> spoil = Spoilers[damage];
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("a", 1);
        // The second save pushes the state before it into the backup: the file now holds a and b,
        // the backup just a. With a single save the backup would not have a yet.
        store.SetInt("b", 2);
        spoil(store.FilePath);
        using var capture = new LogCapture(folder.Path);

        PreferenceStore reopened = PreferenceStore.Open(folder.Path);

        Assert.Equal(1, reopened.GetInt("a"));
        Assert.False(reopened.HasKey("b"), "the backup is one write behind the file");
        // One error, and it has to name the damaged file so that a reader of the log can find it.
        var error = Assert.Single(capture.Lines, line => line.Level == LogLevel.Error);
        Assert.Contains(store.FilePath, error.Text);

        // The damaged file must not become the backup: after another damage the same good copy is still there.
        reopened.SetInt("c", 3);
        // The save after the recovery must leave a file that reads well again, so the next damage
        // hits a good one.
        Assert.Equal(3, PreferenceStore.Open(folder.Path).GetInt("c"));
        spoil(store.FilePath);
        // Had the save of c copied the damaged file over the backup, both copies would be bad now
        // and a would come back as 0.
        PreferenceStore again = PreferenceStore.Open(folder.Path);
        Assert.True(again.GetInt("a") == 1, damage);
    }

    [Fact]
    public void WithFileAndBackupBothDamagedTheStoreStartsEmpty()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("a", 1);
        // Two saves, so that both the file and the backup hold a value for the key before they are
        // spoiled.
        store.SetInt("a", 2);
        File.WriteAllText(store.FilePath, "{\"a\": {\"type\": \"int\", \"val");
        File.WriteAllText(store.FilePath + ".bak", "");
        using var capture = new LogCapture(folder.Path);

        PreferenceStore reopened = PreferenceStore.Open(folder.Path);

        Assert.False(reopened.HasKey("a"));
        // Two errors, for two unreadable copies; the store still opens instead of throwing.
        Assert.Equal(2, capture.Count(LogLevel.Error));
        // A store that started empty must still be able to save over the damaged files.
        reopened.SetInt("a", 3);
        Assert.Equal(3, PreferenceStore.Open(folder.Path).GetInt("a"));
    }

    [Fact]
    public void TextTheStoreCannotHoldIsRefusedBeforeAnythingChanges()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetString("k", "kept");
        // One character over the limit; cutting one off below gives the longest text that is still
        // accepted.
        string tooLong = new('x', PreferenceStore.MaxTextLength + 1);

        // A high surrogate without its partner, and a low one in the key below, are not valid
        // Unicode text and have no UTF-8 form.
        Assert.Throws<ArgumentException>(() => store.SetString("k", "broken \uD800"));
        Assert.Throws<ArgumentException>(() => store.SetInt("\uDC00", 1));
        Assert.Throws<ArgumentException>(() => store.SetString("k", tooLong));
        Assert.Throws<ArgumentException>(() => store.SetInt(tooLong, 1));
        // Exactly MaxTextLength characters, so the limit itself is allowed.
        store.SetString("longest", tooLong[1..]);

        PreferenceStore reopened = PreferenceStore.Open(folder.Path);
        // Two refused writes went to this key; the old value must have outlived both.
        Assert.Equal("kept", reopened.GetString("k"));
        Assert.Equal(PreferenceStore.MaxTextLength, reopened.GetString("longest").Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOversizedKeyOrTextInTheFileCountsAsAbsentWithOneWarning(bool oversizedKey)
    {
        using var folder = new TempFolder();
        string big = new('x', PreferenceStore.MaxTextLength + 1);
        // Puts the extra character either in the key or in the text, inside an otherwise valid
        // entry. Doubled braces stand for single ones in an interpolated string.
        string entry = oversizedKey
            ? $"\"{big}\": {{ \"type\": \"int\", \"value\": 1 }}"
            : $"\"big\": {{ \"type\": \"string\", \"value\": \"{big}\" }}";
        File.WriteAllText(folder.File(PreferenceStore.FileName), $"{{ \"level\": {{ \"type\": \"int\", \"value\": 3 }}, {entry} }}");
        using var capture = new LogCapture(folder.Path);

        PreferenceStore store = PreferenceStore.Open(folder.Path);
        // Forces a save, which writes out what was loaded plus this value; the length check below
        // relies on it.
        store.SetInt("coins", 5);

        Assert.False(store.HasKey(oversizedKey ? big : "big"));
        Assert.Equal(3, store.GetInt("level"));
        // Single without a filter: any other line, even at Info level, would fail the test.
        var warning = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.True(warning.Text.Length < 1000, "the log line carries the whole oversized key");
        // The next save leaves the oversized entry behind.
        Assert.True(new FileInfo(store.FilePath).Length < 1000);
        Assert.Equal(5, PreferenceStore.Open(folder.Path).GetInt("coins"));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTheNextSaveCatchesUp()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        using var capture = new LogCapture(folder.Path);
        // A folder where the file itself goes makes every write fail until it is gone.
        File.Delete(store.FilePath);
        string blocker = Directory.CreateDirectory(store.FilePath).FullName;

        store.SetInt("a", 1);
        Assert.Equal(1, capture.Count(LogLevel.Error));
        // A single set that can't be saved stays in memory, unlike a batch, which is undone.
        Assert.Equal(1, store.GetInt("a"));
        Directory.Delete(blocker);
        // A save writes all values, not just the changed one, so a reaches the disk together with
        // b.
        store.SetInt("b", 2);

        PreferenceStore reopened = PreferenceStore.Open(folder.Path);
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.Equal(2, reopened.GetInt("b"));
        // Still the one error from the first attempt: the second save went through.
        Assert.Equal(1, capture.Count(LogLevel.Error));
    }

    [Fact]
    public void ABatchIsSavedOnceWithAllItsChangesAndItsReadsSeeThem()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("coins", 10);
        store.SetInt("gone", 1);
        // Setting up has saved already, so the batch is measured from this count and not from
        // zero.
        int saves = store.SaveCount;

        using (store.Batch())
        {
            // Reads inside a batch see its own changes: 10 + 5 gives 15 here, while the file keeps
            // 10 until the end.
            store.SetInt("coins", store.GetInt("coins") + 5);
            // Ending an inner batch must not save; the unchanged SaveCount below shows that the
            // outer one decides.
            using (store.Batch())
            {
                store.SetString("record", "paid");
            }
            store.DeleteKey("gone");
            Assert.Equal(15, store.GetInt("coins"));
            Assert.False(store.HasKey("gone"));
            Assert.Equal(saves, store.SaveCount);
            // A second instance reads the disk and still finds the value from before the batch.
            Assert.Equal(10, PreferenceStore.Open(folder.Path).GetInt("coins"));
        }

        // Two sets and a delete, across two nested batches, add up to one save.
        Assert.Equal(saves + 1, store.SaveCount);
        PreferenceStore reopened = PreferenceStore.Open(folder.Path);
        Assert.Equal(15, reopened.GetInt("coins"));
        Assert.Equal("paid", reopened.GetString("record"));
        Assert.False(reopened.HasKey("gone"));
        // The backup is the file as it was before the batch, whole.
        using var backup = new TempFolder();
        // Renamed to the main file in an empty folder, so that the backup is opened as a store of
        // its own.
        File.Copy(store.FilePath + ".bak", backup.File(PreferenceStore.FileName));
        PreferenceStore before = PreferenceStore.Open(backup.Path);
        Assert.Equal(10, before.GetInt("coins"));
        Assert.True(before.HasKey("gone"));
    }

    [Fact]
    public void ABatchWhoseSaveFailsIsUndoneInMemoryAndOnDisk()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("coins", 10);
        // Twice, so that the backup, which is one save behind, holds it too.
        store.SetInt("coins", 10);
        using var capture = new LogCapture(folder.Path);
        File.Delete(store.FilePath);
        Directory.CreateDirectory(store.FilePath);

        // The save runs when this block ends, and its failure is logged, not thrown, so the checks
        // after it are reached.
        using (store.Batch())
        {
            store.SetInt("coins", 25);
            store.SetString("record", "paid");
        }

        // Memory goes back to the values before the batch, so no half of it is left: neither the
        // new coins nor the record.
        Assert.Equal(10, store.GetInt("coins"));
        Assert.False(store.HasKey("record"));
        string error = Assert.Single(capture.Lines, line => line.Level == LogLevel.Error).Text;
        Assert.Contains("batch of 2 changes is undone", error);
        Directory.Delete(store.FilePath);
        // File and folder are both gone from the main path, so the 10 has to come from the backup.
        Assert.Equal(10, PreferenceStore.Open(folder.Path).GetInt("coins"));
    }

    /// <summary>
    /// What the test appends to the store's file path to put a folder in the way of a backup or
    /// temporary file.
    /// </summary>
    public static TheoryData<string> BlockedSidePaths => [".tmp", ".bak", ".bak.tmp"];

    [Theory]
    [MemberData(nameof(BlockedSidePaths))]
    public void AFolderAtTheBackupOrTemporaryPathDoesNotStopTheSaves(string suffix)
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("a", 1);
        // A folder with something in it: not the store's to delete.
        File.Delete(store.FilePath + suffix);
        string blocker = Directory.CreateDirectory(store.FilePath + suffix).FullName;
        File.WriteAllText(Path.Combine(blocker, "keep.txt"), "mine");
        using var capture = new LogCapture(folder.Path);

        store.SetInt("a", 2);
        // A second save gives a repeated warning the chance to show; at most one is accepted
        // below.
        store.SetInt("a", 3);

        Assert.Equal(3, PreferenceStore.Open(folder.Path).GetInt("a"));
        Assert.Equal(0, capture.Count(LogLevel.Error));
        Assert.True(capture.Count(LogLevel.Warning) <= 1, "a blocked backup is told once, not at every save");
        Assert.True(File.Exists(Path.Combine(blocker, "keep.txt")));
        // GetFiles lists files and not folders, so the blocker ending in ".tmp" doesn't count, but
        // a temporary file left by a save would.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void AnEmptyFolderAtTheBackupPathIsReplacedByTheBackup()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("a", 1);
        File.Delete(store.FilePath + ".bak");
        Directory.CreateDirectory(store.FilePath + ".bak");
        using var capture = new LogCapture(folder.Path);

        store.SetInt("a", 2);

        Assert.True(File.Exists(store.FilePath + ".bak"));
        // An empty folder holds nothing to lose, so it gives way without a log line; the test
        // above keeps one with a file in it.
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void AFolderAtTheFileIsToldAsSuchAndTheBackupIsUsed()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("a", 1);
        // The second save puts the 1 into the backup, the value expected after the file is lost.
        store.SetInt("a", 2);
        File.Delete(store.FilePath);
        Directory.CreateDirectory(store.FilePath);
        using var capture = new LogCapture(folder.Path);

        PreferenceStore reopened = PreferenceStore.Open(folder.Path);

        Assert.Equal(1, reopened.GetInt("a"));
        // The whole recovery gives one line, and it must tell a folder in the way from a file that
        // isn't there.
        string error = Assert.Single(capture.Lines).Text;
        Assert.Contains("is a folder, not a file", error);
        Assert.DoesNotContain("missing", error);
    }

    [Fact]
    public void AFileThatStartsWithAByteOrderMarkIsRead()
    {
        using var folder = new TempFolder();
        // This encoding puts the bytes EF BB BF before the brace, as some text editors do; they
        // are not part of the JSON.
        File.WriteAllText(folder.File(PreferenceStore.FileName), "{ \"coins\": { \"type\": \"int\", \"value\": 42 } }", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        using var capture = new LogCapture(folder.Path);

        Assert.Equal(42, PreferenceStore.Open(folder.Path).GetInt("coins"));
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void ADuplicateKeyIsLoggedAndTheLastOneCounts()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(PreferenceStore.FileName),
            "{ \"coins\": { \"type\": \"int\", \"value\": 1 }, \"coins\": { \"type\": \"int\", \"value\": 2 } }");
        using var capture = new LogCapture(folder.Path);

        // The later entry wins, 2 over 1, and the file still counts as readable.
        Assert.Equal(2, PreferenceStore.Open(folder.Path).GetInt("coins"));
        string warning = Assert.Single(capture.Lines, line => line.Level == LogLevel.Warning).Text;
        Assert.Contains("\"coins\" appears more than once", warning);
    }

    [Fact]
    public void TemporaryFilesAKilledWriterLeftAreRemovedAtOpen()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(PreferenceStore.FileName + ".x1y2.tmp"), "{");
        // Leftovers carry a part between the file name and ".tmp", and can come from writing the
        // file or its backup; both forms must be found.
        File.WriteAllText(folder.File(PreferenceStore.FileName + ".bak.x1y2.tmp"), "{");

        // The returned store isn't needed: the clean-up is part of opening.
        PreferenceStore.Open(folder.Path);

        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void WritesFromTwoThreadsAreAllKept()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);

        Parallel.For(0, 2, thread =>
        {
            for (int i = 0; i < 40; i++)
            {
                // The loop number is in the key, so the two loops write 80 separate keys. A save
                // that missed the other loop's change would leave one of them out.
                store.SetInt($"t{thread}_{i}", i);
            }
        });

        PreferenceStore reopened = PreferenceStore.Open(folder.Path);
        for (int i = 0; i < 40; i++)
        {
            // The default is -1 because 0 is a real value here, for i = 0.
            Assert.Equal(i, reopened.GetInt($"t0_{i}", -1));
            Assert.Equal(i, reopened.GetInt($"t1_{i}", -1));
        }
    }

    /// <summary>
    /// Replaces the file with what the function makes of its bytes; it reads the whole file first,
    /// so it suits small ones.
    /// </summary>
    private static void Rewrite(string path, Func<byte[], byte[]> spoil) =>
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

    // 170 million characters: readable as JSON, but more than a JSON writer will write back. Streamed, not built.
    private static void WriteHugeText(string path)
    {
        // FileMode.Create empties the existing file first, so nothing of the store's own content
        // remains.
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write("{ \"a\": { \"type\": \"int\", \"value\": 1 }, \"huge\": { \"type\": \"string\", \"value\": \""u8);
        byte[] chunk = new byte[1_000_000];
        chunk.AsSpan().Fill((byte)'x');
        // 170 chunks of 1,000,000 bytes, one byte for each character.
        for (int i = 0; i < 170; i++) file.Write(chunk);
        // Closes the text and both objects; without this the file would be merely truncated, which
        // is a case of its own.
        file.Write("\" } }"u8);
    }
}
