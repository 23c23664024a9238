/*
 * Exercises loading by name: JSON assets read from a folder, templates built by registered code,
 * the cache in front of both, and the errors reported for bad input. Each test gets its own engine
 * host and temporary root folder, writes the JSON it needs with Write, loads it through Res and
 * then inspects the object and the collected error lines. Res.Root and Res.Check are static, so
 * whatever a test changes there has to be put back afterwards.
 */
using Tankfront.Engine.Logging;
using Res = Tankfront.Engine.Resources.Resources;

namespace Tankfront.Engine.Tests.Resources;

public class ResourcesTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root from before the
    /// constructor replaces it.
    /// </summary>
    readonly string oldRoot = Res.Root;
    readonly string root = Path.Combine(Path.GetTempPath(), "tankfront-res-" + Guid.NewGuid().ToString("N"));
    readonly List<string> errors = new();
    readonly IDisposable sink;

    public ResourcesTests()
    {
        // Write does not create folders, so the one used by the "Modes/..." names has to exist
        // first.
        Directory.CreateDirectory(Path.Combine(root, "Modes"));
        Res.Root = root;
        // Errors alone are kept, so warnings or plain messages cannot upset the tests that count
        // lines.
        sink = Debug.AddSink((level, text) => { if (level == LogLevel.Error) errors.Add(text); });
    }

    public void Dispose()
    {
        // The sink goes first, so that nothing logged during teardown reaches the list. The root
        // is restored before the folder it pointed to is deleted, and a file still held open does
        // not fail the test.
        sink.Dispose();
        Res.Root = oldRoot;
        host.Dispose();
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    public sealed class ModeAsset : ScriptableObject
    {
        public int rounds;
        public Vector3 spawn;
        public ModeAsset? next;
    }

    public sealed class PlainRecord
    {
        public int rounds;
    }

    void Write(string name, string json) => File.WriteAllText(Path.Combine(root, name + ".json"), json);

    [Fact]
    public void Loads_once_and_caches_by_name()
    {
        Write("Modes/Duel", """{ "rounds": 3, "spawn": { "x": 1, "y": 2, "z": 3 } }""");
        var a = Res.Load<ModeAsset>("Modes/Duel")!;
        Assert.Equal(3, a.rounds);
        Assert.Equal(new Vector3(1, 2, 3), a.spawn);
        Assert.Equal("Duel", a.name);
        // Assert.Same compares references, so a second read of the file into an equal object would
        // fail here.
        Assert.Same(a, Res.Load<ModeAsset>("Modes/Duel"));
        Assert.Equal("Modes/Duel", Res.NameOf(a));
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("Modes/Missing", null)]
    [InlineData("Modes/Broken", """{ "rounds": 3, """)]
    [InlineData("Modes/Array", """[1, 2]""")]
    [InlineData("Modes/Null", """null""")]
    [InlineData("../outside", null)]
    [InlineData("Modes/../../outside", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("Modes/\0bad", null)]
    public void Bad_assets_and_names_give_null_and_one_clear_error(string name, string? json)
    {
        // A null json means that no file is written. The names that climb out of the root, the
        // absolute path and the name with a NUL character use this, so the test itself writes
        // nothing outside its folder.
        if (json is not null) Write(name, json);
        Assert.Null(Res.Load<ModeAsset>(name));
        // Exactly one line is expected, so a failure reported at two levels of the loader would
        // fail here.
        var line = Assert.Single(errors);
        Assert.Contains("resource", line);
    }

    // A field that does not read as its type costs that field only, by name, with its value.
    [Theory]
    [InlineData("""{ "rounds": "many", "spawn": { "x": 1 } }""", "field rounds is \"many\"", 0, 1f)]
    [InlineData("""{ "rounds": 4, "spawn": { "x": "abc" } }""", "field spawn is {\"x\":\"abc\"}", 4, 0f)]
    [InlineData("""{ "rounds": [1], "spawn": 7, }""", "field spawn is 7", 0, 0f)]
    public void A_field_of_the_wrong_type_takes_its_default_and_the_rest_is_kept(string json, string named, int rounds, float x)
    {
        Write("Modes/WrongType", json);

        var asset = Res.Load<ModeAsset>("Modes/WrongType");

        Assert.NotNull(asset);
        Assert.Equal((rounds, x), (asset!.rounds, asset.spawn.X));
        // Contains is used rather than Single because the third case has two bad fields, rounds
        // and spawn, and names just the second. Its trailing comma must also be accepted, or the
        // whole asset would be lost instead of two fields.
        Assert.Contains(errors, e => e.StartsWith("Modes/WrongType.json: " + named, StringComparison.Ordinal) && e.EndsWith("using its default", StringComparison.Ordinal));
    }

    [Fact]
    public void An_asset_its_check_refuses_loads_as_empty_once_and_a_reference_to_it_too()
    {
        Write("Modes/Bad", """{ "rounds": -1 }""");
        Write("Modes/Good", """{ "rounds": 2, "next": "Modes/Bad" }""");
        var previous = Res.Check;
        var checkedNames = new List<string>();
        // Records the order of the checks and refuses a ModeAsset with negative rounds.
        Res.Check = (asset, name) =>
        {
            checkedNames.Add(name);
            return asset is not ModeAsset { rounds: < 0 };
        };
        try
        {
            var good = Res.Load<ModeAsset>("Modes/Good");
            Assert.NotNull(good);
            Assert.Null(good!.next);
            Assert.Null(Res.Load<ModeAsset>("Modes/Bad"));
            // Loading Good pulls in Bad through next, so Bad is checked first. The direct load of
            // Bad afterwards adds no third entry, which shows that the refusal is remembered.
            Assert.Equal(["Modes/Bad", "Modes/Good"], checkedNames);
        }
        finally
        {
            // Check is static, so it is restored even when an assert throws.
            Res.Check = previous;
        }
    }

    [Fact]
    public void A_type_that_is_not_an_engine_object_is_refused()
    {
        Write("Modes/Plain", """{ "rounds": 3 }""");
        Assert.Null(Res.Load("Modes/Plain", typeof(PlainRecord)));
        Assert.Single(errors);
    }

    [Fact]
    public void Assets_that_refer_to_each_other_in_a_loop_load_without_recursing_forever()
    {
        Write("Modes/A", """{ "rounds": 1, "next": "Modes/B" }""");
        Write("Modes/B", """{ "rounds": 2, "next": "Modes/A" }""");
        var a = Res.Load<ModeAsset>("Modes/A");
        Assert.NotNull(a);
        // A loads B while A itself is still loading. B must arrive with its own data, and the
        // reference back to A is where the loop is cut and an error logged.
        Assert.Equal(2, a!.next!.rounds);
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void A_destroyed_cached_asset_or_template_is_loaded_again()
    {
        Write("Modes/Duel", """{ "rounds": 3 }""");
        var a = Res.Load<ModeAsset>("Modes/Duel")!;
        // The cache still knows this name, so the next load has to notice that the object is dead
        // and read the file again.
        Object.DestroyImmediate(a);
        var again = Res.Load<ModeAsset>("Modes/Duel");
        Assert.NotNull(again);
        Assert.NotSame(a, again);

        int builds = 0;
        Res.RegisterTemplate("Prefabs/Test/Rebuilt", () => { builds++; return new GameObject(); });
        var t = Res.Load<GameObject>("Prefabs/Test/Rebuilt")!;
        Object.DestroyImmediate(t);
        var t2 = Res.Load<GameObject>("Prefabs/Test/Rebuilt");
        Assert.True(t2.IsAlive());
        // One build for the first load and one after the template was destroyed.
        Assert.Equal(2, builds);
        Assert.NotNull(Object.Instantiate(t2!));
        Assert.Empty(errors);
    }
}
