/*
 * Drives an EngineHost over a temporary folder and reads the preferences file from disk, to show
 * that PlayerPrefs writes reach it through elapsed time, a scene load and disposal of the host.
 */
using Tankfront.Engine.Storage;

namespace Tankfront.Engine.Tests.Storage;

public class StoreWiringTests
{
    [Fact]
    public void A_context_saves_writes_within_seconds_at_scene_load_and_at_shutdown()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tankfront-wiring-" + Guid.NewGuid().ToString("N"));
        try
        {
            var prefs = Path.Combine(dir, PreferencesStore.FileName);
            using (var host = EngineHost.Create(dir))
            {
                PlayerPrefs.SetInt("coins", 5);
                host.Step(60);
                Assert.False(File.Exists(prefs));
                // One second (60 frames) was too early for a save; 5.5 seconds in total must be
                // enough.
                host.StepSeconds(4.5f);
                Assert.Contains("coins", File.ReadAllText(prefs));

                host.Scenes.Register(0, "zero", () => { });
                PlayerPrefs.SetInt("gems", 2);
                host.Scenes.LoadNow(0);
                Assert.Contains("gems", File.ReadAllText(prefs));
                // No frame or scene load follows this write, so only disposing the host can bring
                // it to disk.
                PlayerPrefs.SetInt("energy", 9);
            }
            Assert.Contains("energy", File.ReadAllText(prefs));

            using var again = EngineHost.Create(dir);
            Assert.Equal(9, PlayerPrefs.GetInt("energy"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
