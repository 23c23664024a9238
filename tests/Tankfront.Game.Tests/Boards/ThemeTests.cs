/*
 * Checks the themes that dress a board: which theme a level gets, how a tile is drawn by weight,
 * which themes start unlocked, and how a faulty catalogue is reported. Catalogue builds small
 * in-memory sets of empty themes, while one test loads the shipped set. Each test creates its own
 * engine host and disposes it at the end. The log checks add a sink that collects messages above
 * plain information.
 */
using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Engine.Logging;
using static Tankfront.Boards.Square.Type;

namespace Tankfront.Game.Tests.Boards;

public class ThemeTests
{
    static ThemeResource Catalogue(int lapCounts, params string[] ids)
    {
        var c = ScriptableObject.CreateInstance<ThemeResource>();
        c.lapCounts = lapCounts;
        foreach (var id in ids)
        {
            var t = ScriptableObject.CreateInstance<Theme>();
            t.id = id;
            c.themes.Add(t);
        }
        return c;
    }

    /// <summary>
    /// The theme is level / lapCounts, wrapped by the number of themes: with 10 and 3, level 29
    /// gives 2, and level 30 gives 3, which wraps to 0. A negative level or a lap length of 0 falls
    /// back to the first theme.
    /// </summary>
    [Theory]
    [InlineData(10, 3, -3, 0)]
    [InlineData(10, 3, 9, 0)]
    [InlineData(10, 3, 10, 1)]
    [InlineData(10, 3, 29, 2)]
    [InlineData(10, 3, 30, 0)]
    [InlineData(10, 2, 15, 1)]
    [InlineData(10, 2, 20, 0)]
    [InlineData(0, 3, 25, 0)]
    public void Level_picks_one_theme_per_lap_and_wraps(int lapCounts, int themes, int level, int expected)
    {
        using var host = EngineHost.Create();
        var c = Catalogue(lapCounts, "a", "b", "c");
        // Three themes are built each time and the surplus is cut off the end.
        c.themes.RemoveRange(themes, 3 - themes);
        Assert.Same(c.themes[expected], c.GetCurrentTheme(level));
    }

    [Fact]
    public void Weighted_draw_resolves_shared_templates_to_the_first_entry()
    {
        using var host = EngineHost.Create();
        GameObject a = new("A"), b = new("B");
        var distinct = new List<PlaneType> { new() { prefab = a, ratio = 1 }, new() { prefab = b, ratio = 3 } };
        Assert.Same(distinct[0], Theme.PlaneAt(distinct, 0));
        for (int r = 1; r <= 3; r++) Assert.Same(distinct[1], Theme.PlaneAt(distinct, r));

        // The draw ends in a template, and the entry is then looked up by it. So 2 and 3, which
        // fall in the second entry's interval, still return the first, and the second's
        // randomRotation has no effect.
        var shared = new List<PlaneType> { new() { prefab = a, ratio = 2 }, new() { prefab = a, ratio = 2, randomRotation = true } };
        for (int r = 0; r < 4; r++) Assert.Same(shared[0], Theme.PlaneAt(shared, r));
    }

    [Fact]
    public void Kinds_without_a_list_and_weightless_lists_give_no_tile()
    {
        using var host = EngineHost.Create();
        var theme = ScriptableObject.CreateInstance<Theme>();
        // No ratio is given, so this also relies on the default weight being above 0.
        var wall = new PlaneType { prefab = new GameObject("Wall") };
        theme.boders.Add(wall);
        theme.obs.Add(new PlaneType { prefab = new GameObject("Rock"), ratio = 0 });

        Assert.Same(wall, theme.GetSquare(None));
        Assert.Same(wall, theme.GetSquare(Boder));
        // Barrier has a list whose weights sum to 0 and Tree an empty one; both give null like the
        // kinds without a list.
        foreach (var kind in new[] { Normal, LineMove, Empty, Center, Player, Enemy, Square.Type.Barrier, Tree })
            Assert.Null(theme.GetSquare(kind));
    }

    [Fact]
    public void Initialize_unlocks_only_the_first_theme()
    {
        using var host = EngineHost.Create();
        var c = Catalogue(10, "meadow", "desert");
        c.Initialize();
        Assert.True(IPlayerPrefs.GetBool("meadowunlock", false));
        // A locked theme has no stored key at all, rather than a stored false.
        Assert.False(IPlayerPrefs.HasKey("desertunlock"));
        Assert.Equal(1, c.themes[1].Index);
        c.themes[1].Unlock();
        Assert.True(c["desert"]!.unlock);
        // Lookup by id is case-sensitive, and an unknown id gives null.
        Assert.Null(c["Desert"]);
    }

    [Fact]
    public void Shipped_catalogue_loads_whole_with_every_tile_and_colour()
    {
        using var host = EngineHost.Create();
        var logs = new List<string>();
        using var sink = Debug.AddSink((level, text) => { if (level != LogLevel.Info) logs.Add(text); });
        var c = ThemeResource.Instance;
        Assert.Empty(logs);
        Assert.Equal(10, c.lapCounts);
        Assert.True(c.ThemeCount >= 2);
        foreach (var t in c.themes)
        {
            Assert.NotNull(t.RandomBoder?.prefab);
            Assert.NotNull(t.RandomOb?.prefab);
            Assert.NotNull(t.RandomTree?.prefab);
            Assert.NotNull(t.Brick?.prefab);
            Assert.NotNull(t.RandomBoom?.prefab);
            Assert.NotNull(t.RandomItem?.prefab);
        }
    }

    [Fact]
    public void Broken_catalogue_is_reported_and_draws_nothing()
    {
        using var host = EngineHost.Create();
        var logs = new List<string>();
        using var sink = Debug.AddSink((level, text) => { if (level != LogLevel.Info) logs.Add(text); });
        var c = Catalogue(10, "x", "x");
        // Holds a null entry beside a weightless one, so the check has to step over the null to
        // find that the sum is 0.
        c.themes[0].obs = [null!, new PlaneType { ratio = 0 }];
        c.themes[1].boders = null!;
        // Use checks the catalogue and reports what it finds without throwing, so the draws below
        // still run and return null.
        ThemeResource.Use(c);
        Assert.Contains(logs, l => l.Contains("used twice"));
        Assert.Contains(logs, l => l.Contains("add up to 0"));
        Assert.Contains(logs, l => l.Contains("GrassColor"));
        Assert.Null(c.themes[0].RandomOb);
        Assert.Null(c.themes[1].RandomBoder);
        Assert.Null(Catalogue(10).GetCurrentTheme(4));
    }
}
