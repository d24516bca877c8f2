using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Engine.Storage;

/// <summary>
/// Typed key-value preferences (int, float, text) kept in one JSON file. Every change is written through at once
/// and atomically, so a value whose setter returned survives a crash or a kill; a <see cref="Batch"/> writes several
/// changes as one save, all or none. A damaged or oversized file is reported and the backup of the last good file
/// is used instead; a failed save is logged, never thrown.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>A larger file is not read at all: it counts as damaged.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Longest key or text value kept; a longer one read from the file counts as absent, a longer one set is refused.</summary>
    public const int MaxTextLength = 1024 * 1024;

    // Keys are shown in log lines only up to this length.
    private const int LoggedKeyLength = 64;

    private const string TypeProperty = "type";
    private const string ValueProperty = "value";
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";
    private const string KeptInMemory = "the change is kept in memory only for now";

    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        // The file is ours and may be read by a person: keep non-ASCII text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object _gate = new();
    private readonly Dictionary<string, Preference> _entries;
    private readonly HashSet<string> _warnedKeys = new(StringComparer.Ordinal);
    private readonly string _backupPath;
    // False while the main file is damaged: then it must not be copied over the good backup.
    private bool _mainFileGood;
    // Logged once until a backup is kept again: a blocked backup path must not fill the log with a line per save.
    private bool _backupProblemLogged;
    private int _batchDepth;
    private int _batchChanges;
    // The entries as they were when the outermost batch opened: what a failed save of the batch goes back to.
    private Dictionary<string, Preference>? _beforeBatch;

    private PreferenceStore(string filePath, Dictionary<string, Preference> entries, bool mainFileGood)
    {
        FilePath = filePath;
        _backupPath = filePath + ".bak";
        _entries = entries;
        _mainFileGood = mainFileGood;
    }

    private enum PreferenceKind
    {
        Int,
        Float,
        String,
    }

    /// <summary>The file the store writes through to; "" for a store kept in memory only.</summary>
    public string FilePath { get; }

    /// <summary>Raised after each save has reached the disk (a test seam: a watcher may stop the process right there).</summary>
    public event Action? Saved;

    /// <summary>
    /// Raised, under the store's lock, when a save's bytes are on disk under a temporary name and are about to replace
    /// the file (a test seam: what a watcher records here is on disk either now or at the next instant).
    /// </summary>
    public event Action? Committing;

    /// <summary>Raised after a batch whose save failed was undone: holders of copies of stored values read them again.</summary>
    public event Action? BatchUndone;

    /// <summary>Saves made since the store was opened.</summary>
    public int SaveCount { get; private set; }

    /// <summary>
    /// A store that keeps its preferences in memory only, for tools that play the game's rules with no player to keep
    /// (the card simulator): a write-through to disk would cost each card several flushes.
    /// </summary>
    public static PreferenceStore InMemory() => new("", new Dictionary<string, Preference>(StringComparer.Ordinal), mainFileGood: true);

    /// <summary>Opens the store in <paramref name="folder"/> ("" = the user's data folder), creating it if missing.</summary>
    public static PreferenceStore Open(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string target = folder.Length == 0 ? AppFolders.UserData : folder;
        Directory.CreateDirectory(target);
        string path = Path.Combine(target, FileName);
        string backupPath = path + ".bak";
        AtomicFile.RemoveLeftovers(path);

        var main = ReadFile(path);
        Dictionary<string, Preference>? entries = main.Entries;
        if (main.Problem is not null)
        {
            string what = Directory.Exists(path) ? "is a folder, not a file" : $"is damaged ({main.Problem})";
            Log.Error($"Preference file \"{path}\" {what}; using the backup \"{backupPath}\".");
        }
        if (entries is null)
        {
            var backup = ReadFile(backupPath);
            entries = backup.Entries;
            if (entries is not null && main.Problem is null)
            {
                Log.Warning($"Preference file \"{path}\" is missing; restored it from the backup \"{backupPath}\".");
            }
            else if (entries is null && main.Problem is not null)
            {
                string reason = backup.Problem ?? "missing";
                Log.Error($"Preference backup \"{backupPath}\" is unusable too ({reason}); starting with no preferences.");
            }
        }

        var store = new PreferenceStore(path, entries ?? new Dictionary<string, Preference>(StringComparer.Ordinal), main.Entries is not null);
        if (main.Entries is null && main.Problem is null)
        {
            // Missing: create it now rather than at the first change.
            store.WriteAndLog();
        }
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out Preference entry) ? entry.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out Preference entry) ? entry.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out Preference entry) ? entry.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Preference(PreferenceKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Preference(PreferenceKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        CheckStorable(value, nameof(value));
        Set(key, new Preference(PreferenceKind.String, 0, 0f, value));
    }

    /// <summary>
    /// Opens a batch: the sets and deletes made until it is disposed are applied to memory at once (reads see them)
    /// and written as one save when the outermost batch ends. Should that save fail, memory goes back to what it held
    /// before the batch, so memory and file agree, and the failure is logged. Batches nest; changes from any thread
    /// join the open batch.
    /// </summary>
    public PreferenceBatch Batch()
    {
        lock (_gate)
        {
            if (_batchDepth++ == 0)
            {
                _beforeBatch = new Dictionary<string, Preference>(_entries, StringComparer.Ordinal);
                _batchChanges = 0;
            }
        }
        return new PreferenceBatch(this);
    }

    internal void EndBatch()
    {
        string? failure = null;
        bool saved = false;
        bool undone = false;
        lock (_gate)
        {
            if (--_batchDepth > 0) return;
            Dictionary<string, Preference> before = _beforeBatch!;
            _beforeBatch = null;
            if (_batchChanges == 0) return;
            failure = Write(out saved, $"the batch of {_batchChanges} changes is undone");
            if (!saved && FilePath.Length > 0)
            {
                _entries.Clear();
                foreach (var (key, entry) in before) _entries[key] = entry;
                undone = true;
            }
        }
        Finish(failure, saved);
        if (undone) BatchUndone?.Invoke();
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _entries.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        string? failure = null;
        bool saved = false;
        lock (_gate)
        {
            _warnedKeys.Remove(key);
            if (_entries.Remove(key))
            {
                failure = Changed(out saved);
            }
        }
        Finish(failure, saved);
    }

    public void DeleteAll()
    {
        string? failure;
        bool saved;
        lock (_gate)
        {
            _entries.Clear();
            _warnedKeys.Clear();
            failure = Changed(out saved);
        }
        Finish(failure, saved);
    }

    private bool TryGet(string key, PreferenceKind kind, out Preference entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool warn;
        lock (_gate)
        {
            if (!_entries.TryGetValue(key, out entry))
            {
                return false;
            }
            if (entry.Kind == kind)
            {
                return true;
            }
            warn = _warnedKeys.Add(key);
        }
        if (warn)
        {
            Log.Warning($"Preference \"{key}\" in \"{FilePath}\" is stored as {TypeName(entry.Kind)}, read as {TypeName(kind)}; it counts as absent.");
        }
        return false;
    }

    private void Set(string key, Preference entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        CheckStorable(key, nameof(key));
        string? failure;
        bool saved;
        lock (_gate)
        {
            _entries[key] = entry;
            _warnedKeys.Remove(key);
            failure = Changed(out saved);
        }
        Finish(failure, saved);
    }

    private void WriteAndLog()
    {
        string? failure;
        bool saved;
        lock (_gate)
        {
            failure = Write(out saved, KeptInMemory);
        }
        Finish(failure, saved);
    }

    // Inside a batch a change only counts; the batch's end writes them all.
    private string? Changed(out bool saved)
    {
        if (_batchDepth > 0)
        {
            _batchChanges++;
            saved = false;
            return null;
        }
        return Write(out saved, KeptInMemory);
    }

    // Returns the text to log instead of logging it, so that no listener of the log runs under the lock.
    private string? Write(out bool saved, string whenFailed)
    {
        saved = false;
        if (FilePath.Length == 0) return null;
        string? backupProblem;
        try
        {
            backupProblem = AtomicFile.Write(FilePath, Serialize(), _mainFileGood ? _backupPath : null, Committing);
        }
        catch (Exception e)
        {
            // A save must never fail into game code; every write holds the whole store, so the next one catches up.
            return $"Preference file \"{FilePath}\" could not be written ({e.Message}); {whenFailed}.";
        }
        _mainFileGood = true;
        saved = true;
        SaveCount++;
        if (backupProblem is null)
        {
            _backupProblemLogged = false;
            return null;
        }
        if (_backupProblemLogged) return null;
        _backupProblemLogged = true;
        return $"Preference backup \"{_backupPath}\" could not be replaced ({backupProblem}); the preferences are saved without a backup for now.";
    }

    private void Finish(string? problem, bool saved)
    {
        if (problem is not null)
        {
            // A save without its backup still saved everything: a warning; anything else lost the save: an error.
            if (saved) Log.Warning(problem);
            else Log.Error(problem);
        }
        if (saved) Saved?.Invoke();
    }

    private byte[] Serialize()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            // Sorted, so that the file of the same preferences is always the same text.
            foreach (var (key, entry) in _entries.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                writer.WriteString(TypeProperty, TypeName(entry.Kind));
                switch (entry.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber(ValueProperty, entry.Int);
                        break;
                    case PreferenceKind.Float:
                        // Text, not a JSON number: exact round trip, and NaN and the infinities fit too.
                        writer.WriteString(ValueProperty, entry.Float.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString(ValueProperty, entry.Text);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static FileContent ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                return new FileContent(null, "it is a folder, not a file");
            }
            if (!File.Exists(path))
            {
                return new FileContent(null, null);
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
            {
                return new FileContent(null, $"it is {stream.Length} bytes, more than the {MaxFileBytes} a preference file may hold");
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileContent(null, e.Message);
        }

        try
        {
            // A byte-order mark is how some editors start a UTF-8 file: readable, not damage.
            ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith(Utf8ByteOrderMark) ? bytes.AsMemory(Utf8ByteOrderMark.Length) : bytes;
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return new FileContent(null, "the top level is not a JSON object");
            }
            var entries = new Dictionary<string, Preference>(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                string name = property.Name;
                if (!seen.Add(name))
                {
                    Log.Warning($"Preference \"{Shorten(name)}\" appears more than once in \"{path}\"; the last one counts.");
                    entries.Remove(name);
                }
                if (!TryReadEntry(property.Value, out Preference entry))
                {
                    Log.Warning($"Preference \"{Shorten(name)}\" in \"{path}\" does not hold a valid typed value; it counts as absent.");
                }
                else if (name.Length > MaxTextLength || entry.Text?.Length > MaxTextLength)
                {
                    // Bounded, so that one oversized value can neither swell every later save nor make it fail.
                    Log.Warning($"Preference \"{Shorten(name)}\" in \"{path}\" is longer than {MaxTextLength} characters; it counts as absent.");
                }
                else
                {
                    entries[name] = entry;
                }
            }
            return new FileContent(entries, null);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return new FileContent(null, e.Message);
        }
    }

    private static bool TryReadEntry(JsonElement element, out Preference entry)
    {
        entry = default;
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty(TypeProperty, out JsonElement type)
            || type.ValueKind != JsonValueKind.String
            || !element.TryGetProperty(ValueProperty, out JsonElement value))
        {
            return false;
        }
        switch (type.GetString())
        {
            case IntType when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number):
                entry = new Preference(PreferenceKind.Int, number, 0f, null);
                return true;
            case FloatType when value.ValueKind is JsonValueKind.String or JsonValueKind.Number
                && float.TryParse(value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText(),
                    NumberStyles.Float, CultureInfo.InvariantCulture, out float real):
                entry = new Preference(PreferenceKind.Float, 0, real, null);
                return true;
            case StringType when value.ValueKind == JsonValueKind.String:
                entry = new Preference(PreferenceKind.String, 0, 0f, value.GetString());
                return true;
            default:
                return false;
        }
    }

    private static void CheckStorable(string text, string paramName)
    {
        if (text.Length > MaxTextLength)
        {
            // It could not be read back, so it must not be acknowledged either.
            throw new ArgumentException($"The text is longer than the {MaxTextLength} characters a preference may hold.", paramName);
        }
        // A lone surrogate has no UTF-8 form: it would silently become U+FFFD in the file, so it is refused up front.
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                throw new ArgumentException("The text holds an unpaired surrogate, which cannot be stored.", paramName);
            }
        }
    }

    private static string Shorten(string key) =>
        key.Length <= LoggedKeyLength ? key : string.Concat(key.AsSpan(0, LoggedKeyLength), "…");

    private static string TypeName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => IntType,
        PreferenceKind.Float => FloatType,
        _ => StringType,
    };

    private readonly record struct Preference(PreferenceKind Kind, int Int, float Float, string? Text);

    private readonly record struct FileContent(Dictionary<string, Preference>? Entries, string? Problem);
}
