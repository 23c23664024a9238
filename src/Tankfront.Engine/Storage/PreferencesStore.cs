using System.Buffers;
using System.Text.Json;
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Storage;

/// <summary>
/// The key-value preferences of one engine context: integer, float and string entries kept in
/// memory and written to prefs.json in the data folder. Writes are atomic and the two files before
/// the current one are kept (prefs.json.bak, prefs.json.bak2), so a crash or a damaged file costs
/// at most the last few seconds of play, never the player's progress.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    /// <summary>Suffix of the key under which the text of an entry that cannot be read is kept.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>Unsaved writes reach the disk at the first frame this long after them.</summary>
    public const float AutoFlushSeconds = 4f;

    const int FormatVersion = 1;

    enum Kind : byte { Int, Float, String }

    readonly struct Entry
    {
        public readonly Kind kind;
        public readonly int intValue;
        public readonly float floatValue;
        public readonly string? stringValue;

        public Entry(int v) { kind = Kind.Int; intValue = v; floatValue = 0; stringValue = null; }
        public Entry(float v) { kind = Kind.Float; intValue = 0; floatValue = v; stringValue = null; }
        public Entry(string v) { kind = Kind.String; intValue = 0; floatValue = 0; stringValue = v; }
    }

    static PreferencesStore? current;
    static bool warnedNoCurrent;

    readonly object gate = new();
    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    bool dirty;
    float dirtySince;
    float lastTick;
    // False while prefs.json on disk is one we could not read and could not move away:
    // such a file must not become the backup of the good copy.
    bool fileOnDiskIsGood = true;
    // Keys read as another kind than they hold; each is reported once.
    readonly HashSet<string> reportedWrongKinds = new(StringComparer.Ordinal);

    /// <summary>A store kept in <paramref name="directory"/>/prefs.json, loaded at once.</summary>
    public PreferencesStore(string directory)
    {
        Directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(Directory, FileName);
        Load();
    }

    PreferencesStore()
    {
        Directory = null;
        FilePath = null;
    }

    /// <summary>A store that never touches the disk.</summary>
    public static PreferencesStore InMemory() => new();

    /// <summary>
    /// The store of the running engine context. Set by the context; read before that it falls
    /// back to an in-memory store (and says so once) rather than failing.
    /// </summary>
    public static PreferencesStore Current
    {
        get
        {
            var c = current;
            if (c is not null) return c;
            if (!warnedNoCurrent)
            {
                warnedNoCurrent = true;
                Debug.LogWarning("Preferences used before the engine set a store; keeping them in memory only.");
            }
            return current = new PreferencesStore();
        }
        set => current = value;
    }

    /// <summary>Forgets the current store (an engine context that ends calls this).</summary>
    public static void ClearCurrent() => current = null;

    /// <summary>Whether a store has been set (the in-memory fallback counts once it is made).</summary>
    public static bool HasCurrent => current is not null;

    public string? Directory { get; }
    public string? FilePath { get; }
    public string? BackupPath => FilePath is null ? null : AtomicFile.BackupPathOf(FilePath);

    /// <summary>True while some write has not reached the disk.</summary>
    public bool IsDirty { get { lock (gate) return dirty; } }

    public int Count { get { lock (gate) return entries.Count; } }

    /// <summary>What loading found wrong with the saved file, for the player to be told.</summary>
    public PreferencesRecovery Recovery { get; private set; }

    /// <summary>How many writes to disk have failed since the store was made (read each frame, so without the lock).</summary>
    public int FailedSaves => Volatile.Read(ref failedSaves);

    /// <summary>Why the latest write failed, in a few words for the player; null once a write succeeds.</summary>
    public string? SaveError { get { lock (gate) return saveError; } }

    int failedSaves;
    string? saveError;

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var e)) return defaultValue;
            if (e.kind == Kind.Int) return e.intValue;
            KeepWrongKind(key, e, "an integer");
            return defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var e)) return defaultValue;
            if (e.kind == Kind.Float) return e.floatValue;
            KeepWrongKind(key, e, "a number");
            return defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var e)) return defaultValue;
            if (e.kind == Kind.String) return e.stringValue!;
            KeepWrongKind(key, e, "a text");
            return defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, new Entry(value));

    public void SetFloat(string key, float value) => Set(key, new Entry(value));

    public void SetString(string key, string value) => Set(key, new Entry(value ?? ""));

    public bool HasKey(string key)
    {
        lock (gate) return entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate)
            if (entries.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (entries.Count == 0) return;
            entries.Clear();
            MarkDirty();
        }
    }

    /// <summary>Writes the store to disk now when it has unsaved changes.</summary>
    public void Save() => Flush();

    /// <summary>Writes unsaved changes to disk; returns false when the write failed (it is logged and retried later).</summary>
    public bool Flush()
    {
        lock (gate)
        {
            if (!dirty || FilePath is null)
            {
                dirty = false;
                return true;
            }
            try
            {
                AtomicFile.Write(FilePath, Serialize(), keepBackup: fileOnDiskIsGood);
                fileOnDiskIsGood = true;
                dirty = false;
                saveError = null;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Could not save preferences to {FilePath}: {e.Message}");
                Interlocked.Increment(ref failedSaves);
                saveError = ShortReason(e);
                // Try again after another full delay rather than every frame.
                dirtySince = lastTick;
                return false;
            }
        }
    }

    /// <summary>Called once per frame with the real time; flushes writes older than <see cref="AutoFlushSeconds"/>.</summary>
    public void Tick(float unscaledTime)
    {
        lock (gate)
        {
            lastTick = unscaledTime;
            if (!dirty) return;
            if (unscaledTime < dirtySince) dirtySince = unscaledTime;
            if (unscaledTime - dirtySince >= AutoFlushSeconds) Flush();
        }
    }

    void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            entries[key] = entry;
            MarkDirty();
        }
    }

    void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        dirtySince = lastTick;
    }

    // ---- the file ----

    // The saved file and its earlier copies, newest first; the first one that reads is used and
    // every damaged one before it is set aside.
    void Load()
    {
        string path = FilePath!;
        var what = new System.Text.StringBuilder();
        bool damaged = false;
        int restored = -1;
        for (int g = 0; g <= AtomicFile.BackupGenerations; g++)
        {
            string copy = g == 0 ? path : AtomicFile.BackupPathOf(path, g);
            if (!File.Exists(copy))
            {
                if (g == 0) what.Append($"Preferences file {path} is missing");
                continue;
            }
            if (TryRead(copy, out string? error))
            {
                restored = g;
                break;
            }
            damaged = true;
            string? aside = AtomicFile.SetAside(copy);
            if (g == 0 && aside is null) fileOnDiskIsGood = false;
            what.Append(g == 0
                ? $"Preferences file {path} is damaged ({error}); {(aside is not null ? "moved it to " + aside : "could not move it aside")}"
                : $"; its backup is damaged too ({copy}: {error}; moved to {aside ?? "nowhere"})");
        }
        if (restored == 0) return;
        if (restored < 0) entries.Clear();
        if (restored < 0 && !damaged) return; // a first run: nothing on disk

        if (restored > 0)
        {
            Recovery = PreferencesRecovery.RestoredCopy;
            string copy = AtomicFile.BackupPathOf(path, restored);
            what.Append(restored == 1 ? $"; restored the last good copy {copy}." : $"; restored the older copy {copy}.");
        }
        else
        {
            Recovery = PreferencesRecovery.StartedEmpty;
            what.Append("; no good backup; starting with empty preferences.");
        }
        if (damaged) Debug.LogError(what.ToString());
        else Debug.LogWarning(what.ToString());

        // Put a good prefs.json back on disk at the next flush.
        dirty = true;
        dirtySince = lastTick;
    }

    bool TryRead(string path, out string? error)
    {
        error = null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        entries.Clear();
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int version))
                throw new FormatException("no format number");
            if (version != FormatVersion) throw new FormatException($"unknown format {version}");
            foreach (var p in Section(root, "int"))
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                    throw new FormatException($"integer entry \"{p.Name}\" is not an integer");
                entries[p.Name] = new Entry(v);
            }
            foreach (var p in Section(root, "float"))
                entries[p.Name] = new Entry(ReadFloat(p));
            foreach (var p in Section(root, "string"))
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                    throw new FormatException($"string entry \"{p.Name}\" is not a string");
                entries[p.Name] = new Entry(p.Value.GetString()!);
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            entries.Clear();
            error = e.Message;
            return false;
        }
    }

    // An entry of another kind than the one asked for reads as the default; its text is kept
    // under key.unreadable before a later write of the right kind replaces it, and said once.
    // It writes, so it takes the gate whoever reads.
    void KeepWrongKind(string key, Entry e, string wanted)
    {
        lock (gate)
        {
            if (!reportedWrongKinds.Add(key)) return;
            string text = e.kind switch
            {
                Kind.Int => e.intValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Kind.Float => e.floatValue.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
                _ => e.stringValue!,
            };
            string held = e.kind switch { Kind.Int => "an integer", Kind.Float => "a number", _ => "a text" };
            string copyKey = key + UnreadableSuffix;
            if (!key.EndsWith(UnreadableSuffix, StringComparison.Ordinal) && !entries.ContainsKey(copyKey))
            {
                entries[copyKey] = new Entry(text);
                MarkDirty();
            }
            Debug.LogError($"Saved entry \"{key}\" is {held} ({text}), not {wanted}; kept a copy under \"{copyKey}\" and using the default.");
        }
    }

    static string ShortReason(Exception e)
    {
        if (e is UnauthorizedAccessException) return "the data folder cannot be written to";
        int code = e.HResult & 0xFFFF;
        // ERROR_DISK_FULL, ERROR_HANDLE_DISK_FULL; ENOSPC, EDQUOT, EROFS
        if (OperatingSystem.IsWindows()) return code is 112 or 39 ? "the disk is full" : e.Message;
        return code switch
        {
            28 or 122 => "the disk is full",
            30 => "the data folder is read-only",
            _ => e.Message,
        };
    }

    static JsonElement.ObjectEnumerator Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section)) return default;
        if (section.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{name}\" is not an object");
        return section.EnumerateObject();
    }

    static float ReadFloat(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f)) return f;
        if (p.Value.ValueKind == JsonValueKind.String)
        {
            switch (p.Value.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        }
        throw new FormatException($"float entry \"{p.Name}\" is not a number");
    }

    byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>(256 + entries.Count * 32);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject("int");
            foreach (var (k, e) in entries)
                if (e.kind == Kind.Int) w.WriteNumber(k, e.intValue);
            w.WriteEndObject();
            w.WriteStartObject("float");
            foreach (var (k, e) in entries)
            {
                if (e.kind != Kind.Float) continue;
                float f = e.floatValue;
                // JSON numbers cannot hold these; the reader knows the three names.
                if (float.IsNaN(f)) w.WriteString(k, "NaN");
                else if (float.IsPositiveInfinity(f)) w.WriteString(k, "Infinity");
                else if (float.IsNegativeInfinity(f)) w.WriteString(k, "-Infinity");
                else w.WriteNumber(k, f);
            }
            w.WriteEndObject();
            w.WriteStartObject("string");
            foreach (var (k, e) in entries)
                if (e.kind == Kind.String) w.WriteString(k, e.stringValue);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
