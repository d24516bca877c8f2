namespace ScratchCards.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash or a kill at any moment leaves either the old or the new content, never a torn
/// file: the new bytes go to "name.tmp", reach the disk, and only then are renamed over the old file.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; with a backup path, the old file is kept there first, just as atomically.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        string temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (backupPath is not null && File.Exists(path))
        {
            Keep(path, backupPath);
        }
        File.Move(temporary, path, overwrite: true);
    }

    // The backup is the last good copy when the main file is damaged: it must never be torn either.
    private static void Keep(string path, string backupPath)
    {
        string temporary = backupPath + TemporarySuffix;
        using (var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        using (var copy = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            source.CopyTo(copy);
            copy.Flush(flushToDisk: true);
        }
        File.Move(temporary, backupPath, overwrite: true);
    }
}
