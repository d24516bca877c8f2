namespace ScratchCards.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash or a kill at any moment leaves either the old or the new content, never a torn
/// file: the new bytes go to a temporary file of a fresh name beside it, reach the disk, and only then are renamed
/// over the old file.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";
    private const int NameAttempts = 4;

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>; with a backup path, the old file is kept there first,
    /// just as atomically. Throws when the file cannot be written; returns why the backup could not be kept, or null.
    /// </summary>
    /// <param name="committing">Runs when the new bytes are on disk under the temporary name, just before they replace the file.</param>
    public static string? Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null, Action? committing = null)
    {
        string temporary = WriteTemporary(path, bytes, source: null);
        try
        {
            string? backupProblem = null;
            if (backupPath is not null && File.Exists(path))
            {
                backupProblem = Keep(path, backupPath);
            }
            committing?.Invoke();
            File.Move(temporary, path, overwrite: true);
            return backupProblem;
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Deletes the temporary files a killed writer left beside <paramref name="path"/> (folders are left alone).</summary>
    public static void RemoveLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return;
        foreach (string leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + "*" + TemporarySuffix))
        {
            TryDelete(leftover);
        }
    }

    // The backup is the last good copy when the main file is damaged: it must never be torn either. Whatever stands
    // at the backup path is replaced when it can be; otherwise the main file is still saved, without a backup.
    private static string? Keep(string path, string backupPath)
    {
        string temporary;
        try
        {
            temporary = WriteTemporary(backupPath, default, source: path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        try
        {
            if (Directory.Exists(backupPath))
            {
                // Only an empty folder: a folder with something in it is not ours to throw away.
                Directory.Delete(backupPath, recursive: false);
            }
            File.Move(temporary, backupPath, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return e.Message;
        }
    }

    // A fresh name for every write, so that nothing left at one name (a folder, a locked file) blocks the save.
    private static string WriteTemporary(string path, ReadOnlySpan<byte> bytes, string? source)
    {
        for (int attempt = 1; ; attempt++)
        {
            string temporary = $"{path}.{Path.GetRandomFileName()}{TemporarySuffix}";
            FileStream stream;
            try
            {
                stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < NameAttempts)
            {
                continue;
            }
            try
            {
                using (stream)
                {
                    if (source is null)
                    {
                        stream.Write(bytes);
                    }
                    else
                    {
                        using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
                        input.CopyTo(stream);
                    }
                    stream.Flush(flushToDisk: true);
                }
                return temporary;
            }
            catch
            {
                TryDelete(temporary);
                throw;
            }
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next start removes it.
        }
    }
}
