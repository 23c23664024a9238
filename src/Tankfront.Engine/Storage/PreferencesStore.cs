using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json;
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Storage;

/// <summary>
/// The key-value preferences of one engine context: integer, float and string entries kept in
/// memory and written to prefs.json in the data folder. Writes are atomic and the previous good
/// file is kept as prefs.json.bak, so a crash or a damaged file never costs the player's progress.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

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

    // Writes and the file go through the gate; reads take no lock (the game reads settings every
    // frame), which the concurrent dictionary makes safe against a write from another thread.
    readonly object gate = new();
    readonly ConcurrentDictionary<string, Entry> entries = new(StringComparer.Ordinal);
    volatile bool dirty;
    volatile int version;
    float dirtySince;
    float lastTick;
    // False while prefs.json on disk is one we could not read and could not move away:
    // such a file must not become the backup of the good copy.
    bool fileOnDiskIsGood = true;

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
    public bool IsDirty => dirty;

    public int Count { get { lock (gate) return entries.Count; } }

    /// <summary>Changes at every write, so a value read from the store can be kept until then.</summary>
    public int Version => version;

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.kind == Kind.Int ? e.intValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.kind == Kind.Float ? e.floatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.kind == Kind.String ? e.stringValue! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(value));

    public void SetFloat(string key, float value) => Set(key, new Entry(value));

    public void SetString(string key, string value) => Set(key, new Entry(value ?? ""));

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        lock (gate)
            if (entries.TryRemove(key, out _)) MarkDirty();
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (entries.IsEmpty) return;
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
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Could not save preferences to {FilePath}: {e.Message}");
                // Try again after another full delay rather than every frame.
                dirtySince = lastTick;
                return false;
            }
        }
    }

    /// <summary>Called once per frame with the real time; flushes writes older than <see cref="AutoFlushSeconds"/>.</summary>
    public void Tick(float unscaledTime)
    {
        lastTick = unscaledTime;
        // Most frames have nothing to save, and pass without the lock.
        if (!dirty) return;
        lock (gate)
        {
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
        version++;
        if (dirty) return;
        dirty = true;
        dirtySince = lastTick;
    }

    // ---- the file ----

    void Load()
    {
        string path = FilePath!;
        string backup = BackupPath!;
        string? mainError = null;
        if (File.Exists(path))
        {
            if (TryRead(path, out mainError)) return;
            entries.Clear();
        }

        string? backupError = null;
        bool restored = File.Exists(backup) && TryRead(backup, out backupError);
        if (!restored) entries.Clear();

        if (mainError is null && !restored && backupError is null) return; // a first run: nothing on disk

        string? asideMain = null;
        if (mainError is not null)
        {
            asideMain = AtomicFile.SetAside(path);
            if (asideMain is null) fileOnDiskIsGood = false;
        }
        string? asideBackup = backupError is not null ? AtomicFile.SetAside(backup) : null;

        string what = mainError is not null
            ? $"Preferences file {path} is damaged ({mainError}); {(asideMain is not null ? "moved it to " + asideMain : "could not move it aside")}"
            : $"Preferences file {path} is missing";
        string then = restored
            ? $"restored the last good copy {backup}."
            : backupError is not null
                ? $"its backup is damaged too ({backupError}, moved to {asideBackup ?? "nowhere"}); starting with empty preferences."
                : "no backup; starting with empty preferences.";
        if (mainError is null && restored) Debug.LogWarning($"{what}; {then}");
        else Debug.LogError($"{what}; {then}");

        // Put a good prefs.json back on disk at the next flush.
        if (restored || mainError is not null) { dirty = true; dirtySince = lastTick; }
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
