/*
 * Checks that the preferences store keeps its values on disk through damage, failed writes and
 * restarts. The newest save is prefs.json, the one before it prefs.json.bak and the one before
 * that prefs.json.bak2, and writing goes through prefs.json.tmp. A store loads in its constructor,
 * so tests prepare the files first, then open a LogCapture, then construct the store. Opening a
 * second store on the same folder shows what really reached the disk.
 */
using System.Text;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Storage;

namespace Tankfront.Engine.Tests.Storage;

public class PreferencesStoreTests
{
    /// <summary>
    /// Values that are easily lost in text: the sign of zero, the smallest and largest floats, a
    /// fraction with no exact binary form, and the three kinds JSON has no number for.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 1.5f, -3.25f, float.Epsilon, float.MaxValue, float.MinValue, 0.1f, 1e-30f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsSurviveTheFileBitForBit(float value)
    {
        using var dir = new TempDir();
        var store = new PreferencesStore(dir.Path);
        store.SetFloat("f", value);
        store.Save();

        var reloaded = new PreferencesStore(dir.Path);
        // Bits are compared because 0f equals -0f and NaN differs from itself under ==. The
        // default of 42 is not among the values, so a missing entry cannot pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded.GetFloat("f", 42f)));
    }

    [Fact]
    public void EntriesSurviveTheFileAndKeepTheirKinds()
    {
        using var dir = new TempDir();
        var store = new PreferencesStore(dir.Path);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetString("name", "Ünïcode \"quoted\" \n line");
        store.SetString("empty", "");
        store.SetInt("changed", 1);
        // A key has one kind at a time: this string replaces the integer written above.
        store.SetString("changed", "now a string");
        store.SetInt("gone", 5);
        store.DeleteKey("gone");
        store.Save();

        var r = new PreferencesStore(dir.Path);
        // Five remain: min, max, name, empty and changed. The deleted key is not counted.
        Assert.Equal(5, r.Count);
        Assert.Equal(int.MinValue, r.GetInt("min"));
        Assert.Equal(int.MaxValue, r.GetInt("max"));
        Assert.Equal("Ünïcode \"quoted\" \n line", r.GetString("name"));
        Assert.True(r.HasKey("empty"));
        // A stored empty string is a value, so the default is not used.
        Assert.Equal("", r.GetString("empty", "default"));
        Assert.Equal("now a string", r.GetString("changed"));
        Assert.Equal(7, r.GetInt("changed", 7)); // a string entry is not an integer
        // Kinds are not converted on reading: an integer entry read as a float gives the default.
        Assert.Equal(2f, r.GetFloat("min", 2f));
        Assert.False(r.HasKey("gone"));

        r.DeleteAll();
        // The deletion has to be saved before a new store sees it.
        r.Save();
        Assert.Equal(0, new PreferencesStore(dir.Path).Count);
    }

    [Fact]
    public void SaveReplacesTheFileAndKeepsThePreviousCopy()
    {
        using var dir = new TempDir();
        var store = SavedCoins(dir, 2);

        Assert.Equal(2, new PreferencesStore(dir.Path).GetInt("coin"));
        // The first save wrote 1 and the second wrote 2, so the backup holds the 1. The text match
        // also depends on the space after the colon.
        Assert.Contains("\"coin\": 1", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.False(File.Exists(dir.File("prefs.json.tmp")));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void AFileCutShortIsSetAsideAndTheLastGoodCopyRestored()
    {
        using var dir = new TempDir();
        // After the two saves prefs.json holds 250 and "second", and the backup holds 100 and
        // "first". Both values must come from the backup, not a mixture.
        var store = new PreferencesStore(dir.Path);
        store.SetInt("coin", 100);
        store.SetString("name", "first");
        store.Save();
        store.SetInt("coin", 250);
        store.SetString("name", "second");
        store.Save();

        // A crash half-way through some other writer: the file ends mid-way.
        string prefs = dir.File("prefs.json");
        byte[] whole = File.ReadAllBytes(prefs);
        byte[] half = whole[..(whole.Length / 2)];
        File.WriteAllBytes(prefs, half);

        // Opened after the saves and the damage, so the single line it holds comes from the
        // recovery.
        using var log = new LogCapture(dir.Path);
        var recovered = new PreferencesStore(dir.Path);

        Assert.Equal(100, recovered.GetInt("coin"));
        Assert.Equal("first", recovered.GetString("name"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Contains("damaged", line.text);
        Assert.Contains("restored the last good copy", line.text);

        // The damaged file is renamed, not deleted, so its bytes can still be examined.
        string aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.corrupt-*"));
        Assert.Equal(half, File.ReadAllBytes(aside));

        // The next flush puts a whole prefs.json back.
        Assert.True(recovered.IsDirty);
        // The store is dirty although nobody has set a value, because prefs.json was moved aside
        // and only memory and the backup hold the data.
        Assert.True(recovered.Flush());
        Assert.Equal(100, new PreferencesStore(dir.Path).GetInt("coin"));
        // Still one: neither the flush nor the reload found anything more to set aside.
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.corrupt-*"));
    }

    /// <summary>
    /// Some rows do not parse; others are valid JSON with the wrong root, format number or value
    /// type. A single entry of the wrong type condemns the whole file, and a file of zero length
    /// counts as damaged, not as a first run.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":1,\"int\":{\"coin\":")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"format\":99,\"int\":{}}")]
    [InlineData("{\"format\":1,\"int\":{\"coin\":\"ten\"}}")]
    [InlineData("{\"format\":1,\"int\":{\"coin\":1.5}}")]
    [InlineData("{\"format\":1,\"float\":{\"f\":true}}")]
    [InlineData("")]
    public void ADamagedFileWithoutBackupStartsEmptyWithOneError(string content)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("prefs.json"), content);

        using var log = new LogCapture(dir.Path);
        var store = new PreferencesStore(dir.Path);

        Assert.Equal(0, store.Count);
        // Exactly one line, so reading, setting aside and starting empty are reported together.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Contains("starting with empty preferences", line.text);
        string aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooBothAreSetAsideAndTheStoreStartsEmpty()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("prefs.json"), "{\"format\":1,\"int\":{\"co");
        File.WriteAllText(dir.File("prefs.json.bak"), "{\"format\":1,\"str");

        using var log = new LogCapture(dir.Path);
        var store = new PreferencesStore(dir.Path);

        Assert.Equal(0, store.Count);
        // Recovery lets a caller tell this empty store from a first run, where it is None.
        Assert.Equal(PreferencesRecovery.StartedEmpty, store.Recovery);
        // One log line covers both files, though each is set aside under its own name.
        Assert.Contains("backup is damaged too", Assert.Single(log.Lines).text);
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.corrupt-*"));
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.bak.corrupt-*"));
    }

    // Each shape a damaged newest file has been seen in; the writes before it left two good copies.
    public static TheoryData<string, Func<byte[], byte[]?>> DamagedNewest => new()
    {
        { "cut in half", whole => whole[..(whole.Length / 2)] },
        { "random bytes", whole => RandomBytes(whole.Length, seed: 7) },
        { "a JSON array", _ => Encoding.UTF8.GetBytes("[{\"format\":1}]") },
        { "a section of the wrong shape", _ => Encoding.UTF8.GetBytes("{\"format\":1,\"int\":[1,2]}") },
        { "an integer too big", _ => Encoding.UTF8.GetBytes("{\"format\":1,\"int\":{\"coin\":99999999999}}") },
        { "empty", _ => Array.Empty<byte>() },
        { "deleted", _ => null },
    };

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated. The length
    /// is at least 16 even for a tiny file.
    /// </summary>
    static byte[] RandomBytes(int length, int seed)
    {
        var bytes = new byte[Math.Max(16, length)];
        new System.Random(seed).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(DamagedNewest))]
    public void ADamagedNewestFileCostsOnlyTheLastSave(string shape, Func<byte[], byte[]?> damage)
    {
        using var dir = new TempDir();
        // Three saves leave 3 in prefs.json, 2 in the first backup and 1 in the second, so the
        // expected 2 proves that the nearest good copy was taken.
        var store = SavedCoins(dir, 3);
        string prefs = dir.File("prefs.json");
        // Each damage function gets the real file's bytes and returns the replacement; null stands
        // for a deleted file.
        byte[]? damaged = damage(File.ReadAllBytes(prefs));
        if (damaged is null) File.Delete(prefs);
        else File.WriteAllBytes(prefs, damaged);

        using var log = new LogCapture(dir.Path);
        var recovered = new PreferencesStore(dir.Path);

        // The shape's name is the failure message, telling which row went wrong.
        Assert.True(2 == recovered.GetInt("coin"), shape);
        Assert.Equal(PreferencesRecovery.RestoredCopy, recovered.Recovery);
        var line = Assert.Single(log.Lines);
        Assert.Contains("restored the last good copy", line.text);
        // A missing file is only a warning, as no data was found damaged; unreadable contents are
        // an error.
        Assert.Equal(damaged is null ? LogLevel.Warning : LogLevel.Error, line.level);
    }

    [Fact]
    public void WhenTheNewestAndThePreviousCopyAreDamagedTheOneBeforeIsRestored()
    {
        using var dir = new TempDir();
        var store = SavedCoins(dir, 3);
        // Confirms the starting point, 3, 2 and 1 from newest to oldest, before the two newer
        // files are ruined. The backups are read directly, since a store would load prefs.json.
        Assert.Equal((3, 2, 1), (new PreferencesStore(dir.Path).GetInt("coin"), CoinIn(dir.File("prefs.json.bak")), CoinIn(dir.File("prefs.json.bak2"))));
        File.WriteAllText(dir.File("prefs.json"), "{\"format\":1,\"in");
        File.WriteAllText(dir.File("prefs.json.bak"), "garbage");

        using var log = new LogCapture(dir.Path);
        var recovered = new PreferencesStore(dir.Path);

        // Two damaged copies cost two saves: of 3, 2 and 1 only the 1 is left.
        Assert.Equal(1, recovered.GetInt("coin"));
        Assert.Equal(PreferencesRecovery.RestoredCopy, recovered.Recovery);
        var line = Assert.Single(log.Lines).text;
        Assert.Contains("backup is damaged too", line);
        Assert.Contains("restored the older copy", line);
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.corrupt-*"));
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.bak.corrupt-*"));
    }

    // A store that has saved "coin" = 1, 2, ... up to the given number, one write each.
    static PreferencesStore SavedCoins(TempDir dir, int saves)
    {
        var store = new PreferencesStore(dir.Path);
        // Each pass saves once, so the copies differ by one: after two saves the newest is 2 and
        // the backup 1.
        for (int coin = 1; coin <= saves; coin++)
        {
            store.SetInt("coin", coin);
            store.Save();
        }
        return store;
    }

    /// <summary>
    /// Reads a file without going through a store, so nothing is repaired or renamed by looking. A
    /// missing section or key throws and fails the test.
    /// </summary>
    static int CoinIn(string file)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
        return doc.RootElement.GetProperty("int").GetProperty("coin").GetInt32();
    }

    [Fact]
    public void AWriteThatFailsOnAFullDiskLeavesNoTemporaryFileAndTheSavesIntact()
    {
        using var dir = new TempDir();
        var store = SavedCoins(dir, 2);
        // Both copies are remembered byte for byte, because a failed write must not touch either,
        // not even by moving the newest into the backup's place.
        byte[] newest = File.ReadAllBytes(dir.File("prefs.json"));
        byte[] previous = File.ReadAllBytes(dir.File("prefs.json.bak"));
        // /dev/full takes the file's first bytes and then refuses the rest, as a full disk does.
        File.CreateSymbolicLink(dir.File("prefs.json.tmp"), "/dev/full");

        // Changes the store so there is something to write, and makes that write large. The
        // capture opens only now, leaving out the earlier saves.
        store.SetString("big", new string('x', 500_000));
        using var log = new LogCapture(dir.Path);
        // A failed write is reported by the return value and the log, not by an exception.
        Assert.False(store.Flush());

        Assert.False(File.Exists(dir.File("prefs.json.tmp")), "the temporary file was left behind");
        Assert.Equal(newest, File.ReadAllBytes(dir.File("prefs.json")));
        Assert.Equal(previous, File.ReadAllBytes(dir.File("prefs.json.bak")));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Lines).level);
        Assert.Equal(1, store.FailedSaves);
        // "the disk is full", or, while another process writes to /dev/full, that it is in use.
        Assert.NotNull(store.SaveError);
        // The change is still unsaved, so a later flush must try again.
        Assert.True(store.IsDirty);

        // Room again: the next write goes through and the failure is over.
        Assert.True(store.Flush());
        Assert.Null(store.SaveError);
        // The failed attempt removed the link to the full device, so the retry could write an
        // ordinary file. The full length shows the text arrived whole.
        Assert.Equal(500_000, new PreferencesStore(dir.Path).GetString("big").Length);
    }

    // An entry in another section than the one the game reads it from.
    [Theory]
    [InlineData("{\"format\":1,\"string\":{\"coin\":\"2500\"}}", "is a text (2500), not an integer", "2500")]
    [InlineData("{\"format\":1,\"float\":{\"coin\":2500.5}}", "is a number (2500.5), not an integer", "2500.5")]
    public void AnEntryOfTheWrongKindIsSaidOnceAndItsTextKept(string file, string said, string kept)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("prefs.json"), file);
        // Filters on the quoted key instead of the folder, because the message looked for here is
        // about the entry.
        using var log = new LogCapture("\"coin\"");
        var store = new PreferencesStore(dir.Path);

        Assert.Equal(0, store.GetInt("coin"));
        // The second read gives the same default but adds no line, so a game that reads the key
        // every frame does not flood the log.
        Assert.Equal(0, store.GetInt("coin"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Contains(said, line.text);
        Assert.Contains("coin.unreadable", line.text);

        // The game writes the value anew; the unreadable text survives it on disk.
        store.SetInt("coin", 400);
        store.Save();
        var reloaded = new PreferencesStore(dir.Path);
        Assert.Equal(400, reloaded.GetInt("coin"));
        Assert.Equal(kept, reloaded.GetString("coin" + PreferencesStore.UnreadableSuffix));
    }

    [Fact]
    public void AMissingFileIsRestoredFromTheBackup()
    {
        using var dir = new TempDir();
        var store = new PreferencesStore(dir.Path);
        store.SetInt("gem", 9);
        store.Save();
        // Leaves a good backup and no prefs.json at all.
        File.Move(dir.File("prefs.json"), dir.File("prefs.json.bak"));

        using var log = new LogCapture(dir.Path);
        var restored = new PreferencesStore(dir.Path);

        Assert.Equal(9, restored.GetInt("gem"));
        // A warning rather than an error, since nothing was damaged and nothing was lost.
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).level);
    }

    [Fact]
    public void AFirstRunLogsNothing()
    {
        // The folder is empty. With neither file nor backup there is nothing to recover, which
        // must not be mistaken for a lost file.
        using var dir = new TempDir();
        using var log = new LogCapture(dir.Path);
        var store = new PreferencesStore(dir.Path);
        Assert.Equal(0, store.Count);
        Assert.Equal(PreferencesRecovery.None, store.Recovery);
        Assert.False(store.IsDirty);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void UnsavedWritesReachTheDiskWithinFiveSeconds()
    {
        using var dir = new TempDir();
        var store = new PreferencesStore(dir.Path);
        string prefs = dir.File("prefs.json");
        const float dt = 1f / 60f;
        // The clock starts at 10, so the limit has to count from the change and not from time
        // zero.
        float t = 10f;
        store.Tick(t);

        store.SetInt("coin", 5);
        // The time of the first change. The burst below keeps changing the value for a second, and
        // those later changes must not push the deadline back.
        float writtenAt = t;
        // Writes are grouped: a burst of changes does not hit the disk every frame.
        while (t < writtenAt + 1f) { t += dt; store.Tick(t); store.SetInt("coin", store.GetInt("coin") + 1); }
        Assert.False(File.Exists(prefs));

        // The 10 s bound ends the loop if no write ever comes, so the test fails on the assertion
        // instead of hanging.
        while (!File.Exists(prefs) && t < writtenAt + 10f) { t += dt; store.Tick(t); }
        Assert.True(File.Exists(prefs));
        Assert.True(t - writtenAt <= 5f, $"flushed after {t - writtenAt} s");
        // The file must hold the last value of the burst, not the one that started the wait.
        Assert.Equal(store.GetInt("coin"), new PreferencesStore(dir.Path).GetInt("coin"));

        // Nothing unsaved: ticking does not rewrite the file.
        var stamp = File.GetLastWriteTimeUtc(prefs);
        // Moved back by an hour so that any rewrite would show, whatever the resolution of the
        // file system's timestamps.
        File.SetLastWriteTimeUtc(prefs, stamp.AddHours(-1));
        // 600 ticks of 1/60 s are 10 s, twice the longest wait allowed for unsaved changes.
        for (int i = 0; i < 600; i++) { t += dt; store.Tick(t); }
        Assert.Equal(stamp.AddHours(-1), File.GetLastWriteTimeUtc(prefs));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndStaysUnsaved()
    {
        using var dir = new TempDir();
        var store = new PreferencesStore(dir.Path);
        store.SetInt("coin", 3);
        // A directory in the temporary file's place makes the save fail before prefs.json is
        // touched.
        Directory.CreateDirectory(dir.File("prefs.json.tmp")); // the temporary file cannot be created

        using var log = new LogCapture(dir.Path);
        Assert.False(store.Flush());
        Assert.True(store.IsDirty);
        Assert.Equal(LogLevel.Error, Assert.Single(log.Lines).level);

        // With the obstacle gone the same store can save. Nothing is set again, so the 3 comes
        // from the change it kept as unsaved.
        Directory.Delete(dir.File("prefs.json.tmp"));
        Assert.True(store.Flush());
        Assert.Equal(3, new PreferencesStore(dir.Path).GetInt("coin"));
    }

    [Fact]
    public void PlayerPrefsUsesTheCurrentStore()
    {
        // The current store is static and shared with other code in the process, so it is
        // remembered here and put back in the finally block even when an assertion fails.
        var previous = PreferencesStore.HasCurrent ? PreferencesStore.Current : null;
        try
        {
            using var dir = new TempDir();
            PreferencesStore.Current = new PreferencesStore(dir.Path);
            PlayerPrefs.SetInt("a", 1);
            PlayerPrefs.SetFloat("b", 2.5f);
            PlayerPrefs.SetString("c", "x");
            PlayerPrefs.Save();

            // A new store on the same folder knows only what Save wrote, so the reads below prove
            // the values went through the file.
            PreferencesStore.Current = new PreferencesStore(dir.Path);
            Assert.Equal(1, PlayerPrefs.GetInt("a"));
            Assert.Equal(2.5f, PlayerPrefs.GetFloat("b"));
            Assert.Equal("x", PlayerPrefs.GetString("c"));
            // Deletions show at once through PlayerPrefs, with no save in between.
            PlayerPrefs.DeleteKey("a");
            Assert.False(PlayerPrefs.HasKey("a"));
            PlayerPrefs.DeleteAll();
            Assert.False(PlayerPrefs.HasKey("c"));
        }
        finally
        {
            // Null here means there was no current store before, and that state is restored by
            // clearing it.
            if (previous is not null) PreferencesStore.Current = previous;
            else PreferencesStore.ClearCurrent();
        }
    }
}
