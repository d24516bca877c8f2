namespace ScratchCards.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash or a kill at any moment leaves either the old or the new content, never a torn
/// file: the new bytes go to "name.tmp", reach the disk, and only then are renamed over the old file.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (backupPath is not null && File.Exists(path))
        {
            // A kill during the copy can only tear the backup; the main file is still whole.
            File.Copy(path, backupPath, overwrite: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
