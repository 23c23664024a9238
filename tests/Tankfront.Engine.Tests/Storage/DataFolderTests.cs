/*
 * Checks where the data folder is placed and how its files are laid out. Resolve receives the
 * arguments and a lookup function, so the tests need not change the real process environment.
 */
using Tankfront.Engine.Storage;

namespace Tankfront.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// For a name not in the list, FirstOrDefault yields a default tuple whose value is null, which
    /// reads as an unset variable.
    /// </summary>
    static Func<string, string?> Env(params (string name, string value)[] vars) =>
        name => vars.FirstOrDefault(v => v.name == name).value;

    [Fact]
    public void TheOptionBeatsTheVariableWhichBeatsThePlatformFolder()
    {
        // All three variables are set, so each result shows which source wins rather than which
        // one exists.
        var env = Env(("TANKFRONT_DATA_DIR", "/tmp/from-env"), ("XDG_DATA_HOME", "/tmp/xdg"), ("HOME", "/home/p"));
        Assert.Equal("/tmp/from-args", DataFolder.Resolve(["--frames", "3", "--data-dir", "/tmp/from-args"], env).Root);
        Assert.Equal("/tmp/from-args", DataFolder.Resolve(["--data-dir=/tmp/from-args"], env).Root);
        Assert.Equal("/tmp/from-env", DataFolder.Resolve(["--frames", "3"], env).Root);
        Assert.Equal("/tmp/from-env", DataFolder.Resolve(["--data-dir"], env).Root); // option without a value
    }

    [Fact]
    public void OnLinuxTheRootFollowsXdg()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // XDG_DATA_HOME is used directly, while HOME gets .local/share appended. Null arguments
        // count as no option.
        Assert.Equal("/tmp/xdg/Tankfront", DataFolder.Resolve(null, Env(("XDG_DATA_HOME", "/tmp/xdg"), ("HOME", "/home/p"))).Root);
        Assert.Equal("/home/p/.local/share/Tankfront", DataFolder.Resolve(null, Env(("HOME", "/home/p"))).Root);
        // A relative XDG_DATA_HOME is invalid and ignored.
        Assert.Equal("/home/p/.local/share/Tankfront", DataFolder.Resolve(null, Env(("XDG_DATA_HOME", "rel"), ("HOME", "/home/p"))).Root);
    }

    [Fact]
    public void ThePreferencesAreNeverInsideTheFilesFolder()
    {
        using var dir = new TempDir();
        var folder = new DataFolder(dir.Path).EnsureCreated();
        Assert.True(Directory.Exists(folder.FilesPath));
        Assert.Equal(dir.File("prefs.json"), folder.PrefsPath);
        // The separator is added so that a sibling whose name merely begins with the folder's name
        // does not count as inside it.
        Assert.False(folder.PrefsPath.StartsWith(folder.FilesPath + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        Assert.Equal(dir.Path, Path.GetDirectoryName(folder.SettingsPath));
        Assert.Equal(dir.Path, Path.GetDirectoryName(folder.AnalyticsPath));
        Assert.Equal(dir.Path, Path.GetDirectoryName(folder.LogPath));
    }
}
