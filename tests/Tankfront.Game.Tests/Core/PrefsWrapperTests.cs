/*
 * Checks the preferences wrapper: plain values, records stored as JSON text, and records stored as
 * files. Each part is driven through a write and a read back, then through missing, damaged or
 * refused input, where the rule is to return the default and log instead of throwing. The fixture
 * supplies the host with its data folder and the Errors list that the tests count.
 */
using Tankfront.Core;
using Tankfront.Engine.Storage;

namespace Tankfront.Game.Tests.Core;

public class PrefsWrapperTests : CoreFixture
{
    /// <summary>
    /// Stored as its number, so Big appears as 1 in the JSON text; reordering the members would
    /// change the meaning of stored records.
    /// </summary>
    public enum Kind { None, Big }

    /// <summary>
    /// The fields are written in the order declared here, which the text check in the round trip
    /// test relies on. As a class its default is null, so a failed read can be told from a record
    /// full of zeros.
    /// </summary>
    public class Progress
    {
        public int level;
        public Kind kind;
        public List<int> stars = new();
        public SecuredDouble money;
        public string note = "";
    }

    [Fact]
    public void BooleansAreTheIntegersOneAndZero()
    {
        IPlayerPrefs.SetBool("b", true);
        Assert.Equal(1, IPlayerPrefs.GetInt("b", 0));
        IPlayerPrefs.SetBool("b", false);
        // The fallback of 9 differs from the stored 0, so a missing key could not pass for false.
        Assert.Equal(0, IPlayerPrefs.GetInt("b", 9));
        // Only 1 reads as true. The key exists, so its 2 gives false and the fallback of true is
        // not used.
        IPlayerPrefs.SetInt("b", 2);
        Assert.False(IPlayerPrefs.GetBool("b", true));
        Assert.True(IPlayerPrefs.GetBool("absent", true));
        Assert.False(IPlayerPrefs.GetBool("absent", false));
    }

    [Fact]
    public void RecordsRoundTripAndMissingOrEmptyTextGivesTheDefault()
    {
        var p = new Progress { level = 4, kind = Kind.Big, stars = { 1, 3 }, money = 12.5, note = "n" };
        IPlayerPrefs.Set("progress", p);
        // The comparison stops at the money key, so the value written there is left open; the
        // round trip below checks the amount itself.
        Assert.StartsWith("{\"level\":4,\"kind\":1,\"stars\":[1,3],\"money\":{\"key\":", IPlayerPrefs.GetString("progress", ""));

        var back = IPlayerPrefs.Get<Progress>("progress")!;
        Assert.Equal((4, Kind.Big, "n"), (back.level, back.kind, back.note));
        Assert.Equal([1, 3], back.stars);
        Assert.Equal(12.5, back.money.Value);

        IPlayerPrefs.DeleteKey("progress");
        Assert.Null(IPlayerPrefs.Get<Progress>("progress"));
        IPlayerPrefs.SetString("progress", "");
        Assert.Null(IPlayerPrefs.Get<Progress>("progress"));
        // For a value type the default is 0, not null.
        Assert.Equal(0, IPlayerPrefs.Get<int>("nothing"));
    }

    /// <summary>
    /// The cases are text cut short, text that is not JSON, a wrong field type, an array in place
    /// of an object, and a wrong type inside a nested value.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":")]
    [InlineData("not json")]
    [InlineData("{\"level\":\"four\"}")]
    [InlineData("[1,2]")]
    [InlineData("{\"money\":{\"key\":\"x\"}}")]
    public void MalformedRecordTextIsKeptAsideAndReadsAsTheDefault(string bad)
    {
        IPlayerPrefs.SetString("progress", bad);

        Assert.Null(IPlayerPrefs.Get<Progress>("progress"));
        // The second read finds the same bad text but must not report it again, hence the single
        // error below.
        Assert.Null(IPlayerPrefs.Get<Progress>("progress"));

        Assert.Contains("\"progress\"", Assert.Single(Errors));
        Assert.Equal(bad, IPlayerPrefs.GetString("progress" + IPlayerPrefs.BadRecordSuffix, ""));
        Assert.Equal(bad, IPlayerPrefs.GetString("progress", "")); // the entry itself is left as it was

        // A later good record is read normally.
        IPlayerPrefs.Set("progress", new Progress { level = 2 });
        Assert.Equal(2, IPlayerPrefs.Get<Progress>("progress")!.level);
    }

    [Fact]
    public void WritesGoToTheCurrentStore()
    {
        IPlayerPrefs.SetFloat("f", 0.5f);
        IPlayerPrefs.SetString("s", "x");
        Assert.Equal(0.5f, PreferencesStore.Current.GetFloat("f"));
        Assert.True(IPlayerPrefs.HasKey("s"));
        IPlayerPrefs.DeleteAll();
        Assert.False(IPlayerPrefs.HasKey("s"));
        Assert.Equal(7f, IPlayerPrefs.GetFloat("f", 7f));
    }

    [Fact]
    public void FileRecordsRoundTripInsideTheDataDirectory()
    {
        var p = new Progress { level = 9, stars = { 2 }, money = 3.5 };
        IPlayerPrefs.FileData.SaveFile(p, "a.bin");
        IPlayerPrefs.FileData.SaveFile(new Progress(), "b.bin");

        Assert.True(IPlayerPrefs.FileData.Exists("a.bin"));
        Assert.Equal(Application.persistentDataPath + "/", IPlayerPrefs.FileData.DeviceDataPath);
        // Record files go into a "files" folder under the data root, while prefs.json lies in the
        // root itself. That is why clearing the files can leave the preferences alone.
        Assert.True(File.Exists(Path.Combine(Host.DataRoot, "files", "a.bin")));
        var back = IPlayerPrefs.FileData.LoadFile<Progress>("a.bin")!;
        Assert.Equal((9, 3.5), (back.level, back.money.Value));
        // Sorted first, because a directory listing promises no order.
        Assert.Equal(["a.bin", "b.bin"], IPlayerPrefs.FileData.GetNamesFile().Order());
        // A missing file is an ordinary case: null, with no error logged.
        Assert.Null(IPlayerPrefs.FileData.LoadFile<Progress>("missing.bin"));
        Assert.Empty(Errors);

        IPlayerPrefs.FileData.DeleteFile("a.bin");
        Assert.False(IPlayerPrefs.FileData.Exists("a.bin"));
        IPlayerPrefs.SetInt("x", 1);
        // Puts prefs.json on disk, so the last check has a file that clearing could have removed.
        IPlayerPrefs.Save();
        IPlayerPrefs.FileData.ClearSaveFile();
        Assert.Empty(IPlayerPrefs.FileData.GetNamesFile());
        Assert.True(File.Exists(Path.Combine(Host.DataRoot, "prefs.json"))); // clearing the files never touches the preferences
    }

    [Fact]
    public void ADamagedOrForeignFileIsRefusedAndSetAside()
    {
        IPlayerPrefs.FileData.SaveFile(new Progress { level = 1 }, "p.bin");
        IPlayerPrefs.FileData.SaveFile(new List<int> { 1 }, "list.bin");
        string path = Path.Combine(Application.persistentDataPath, "p.bin");
        byte[] bytes = File.ReadAllBytes(path);
        // Drops the last four bytes, so the file is incomplete while its beginning is unchanged.
        File.WriteAllBytes(path, bytes[..(bytes.Length - 4)]);

        Assert.Null(IPlayerPrefs.FileData.LoadFile<Progress>("p.bin"));
        Assert.Null(IPlayerPrefs.FileData.LoadFile<Progress>("list.bin")); // written for another record type
        Assert.Equal(2, Errors.Count);
        // Both refused files are kept under a name containing ".corrupt-", so the data is not
        // lost.
        Assert.Equal(2, Directory.GetFiles(Application.persistentDataPath, "*.corrupt-*").Length);
    }

    [Theory]
    [InlineData("../prefs.json")]
    [InlineData("sub/x.bin")]
    [InlineData("..")]
    [InlineData("")]
    public void FileNamesCannotLeaveTheDataDirectory(string name)
    {
        IPlayerPrefs.FileData.SaveFile(new Progress(), name);
        // Exists answers false for a refused name without logging, so the one error comes from
        // SaveFile.
        Assert.False(IPlayerPrefs.FileData.Exists(name));
        // Searches the whole data root, since "../prefs.json" would land above the files folder.
        // Only log files may be there.
        Assert.DoesNotContain(Directory.GetFiles(Host.DataRoot, "*", SearchOption.AllDirectories), f => !f.EndsWith(".log"));
        Assert.Single(Errors);
    }
}
