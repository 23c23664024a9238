using Tankfront.Core;
using Tankfront.Battles;

namespace Tankfront.Boards;

/// <summary>The theme catalogue: themes in lap order and the number of levels per lap.</summary>
public class ThemeResource : ScriptableObject
{
    public const string ResourceName = "ThemeResource";

    /// <summary>Colour names the planet looks up in every theme.</summary>
    public static readonly string[] PlanetColorNames = ["GrassColor", "DirtColor", "OceanColor", "ShoreColor", "HillColor"];

    public List<Theme> themes = new();
    public int lapCounts = 10;

    /// <summary>The catalogue "ThemeResource", loaded and checked once per engine context.</summary>
    public static ThemeResource Instance => ResourceCache.Get<ThemeResource>(ResourceName, Check);

    /// <summary>Makes <paramref name="catalogue"/> the current engine context's catalogue, after checking it.</summary>
    public static void Use(ThemeResource catalogue) => ResourceCache.Use(catalogue, Check);

    static void Check(ThemeResource catalogue) => catalogue.Validate();

    public List<Theme> Themes => themes;
    public int ThemeCount => themes.Count;

    public int GetIndex(Theme theme) => themes.IndexOf(theme);

    /// <summary>The theme at <paramref name="index"/> clamped into the list; none for an empty catalogue.</summary>
    public Theme? this[int index] => themes.Count == 0 ? null : themes[Math.Clamp(index, 0, themes.Count - 1)];

    public Theme? this[string id]
    {
        get
        {
            foreach (var t in themes)
                if (t.id == id) return t;
            return null;
        }
    }

    /// <summary>Unlocks the first theme when it is not yet, then numbers every theme.</summary>
    public void Initialize()
    {
        if (themes.Count > 0 && !themes[0].unlock) themes[0].Unlock();
        for (int i = 0; i < themes.Count; i++)
        {
            themes[i].Index = i;
            themes[i].Initialize();
        }
    }

    /// <summary>The theme of the current battle mode's level.</summary>
    public Theme? CurrentTheme => GetCurrentTheme(DataCenter.CurrentLevel);

    /// <summary>The theme of a level: one theme per lap, starting again after the last.</summary>
    public Theme? GetCurrentTheme(int currentLevel)
    {
        int n = ThemeCount;
        if (n == 0) return null;
        int c = lapCounts * n;
        if (c != 0 && currentLevel >= c) currentLevel %= c;
        int i = lapCounts == 0 ? 0 : currentLevel / lapCounts;
        return themes[Math.Clamp(i, 0, n - 1)];
    }

    /// <summary>Logs what would make the catalogue misbehave; the game goes on with what is there.</summary>
    public bool Validate()
    {
        bool ok = true;
        void Problem(string text)
        {
            Debug.LogWarning($"{ResourceName}: {text}");
            ok = false;
        }

        if (lapCounts <= 0) Problem($"lapCounts is {lapCounts}; every level shows the first theme");
        if (themes.Count == 0) Problem("no themes; boards show no tiles");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < themes.Count; i++)
        {
            var t = themes[i];
            if (!t.IsAlive()) { Problem($"theme {i} is empty"); continue; }
            if (string.IsNullOrEmpty(t.id)) Problem($"theme {i} has no id, so its unlock flag is shared");
            else if (!ids.Add(t.id)) Problem($"theme id \"{t.id}\" is used twice");
            t.boders = CheckList(t, "boders", t.boders, Problem);
            t.obs = CheckList(t, "obs", t.obs, Problem);
            t.trees = CheckList(t, "trees", t.trees, Problem);
            t.booms = CheckList(t, "booms", t.booms, Problem);
            t.bricks = CheckList(t, "bricks", t.bricks, Problem);
            t.items = CheckList(t, "items", t.items, Problem);
            t.colorSettings ??= new List<ColorSetting>();
            t.colorSettings.RemoveAll(c => c is null);
            if (!t.groundMaterial.IsAlive()) t.groundMaterial = t.BuildGroundMaterial();
            foreach (var name in PlanetColorNames)
            {
                bool found = false;
                foreach (var c in t.colorSettings) found |= c.name == name;
                if (!found) Problem($"theme \"{t.id}\" has no colour \"{name}\"; the planet shows magenta there");
            }
        }
        return ok;
    }

    /// <summary>The list with empty entries taken out (a missing list becomes empty).</summary>
    static List<PlaneType> CheckList(Theme theme, string listName, List<PlaneType>? list, Action<string> problem)
    {
        if (list is null) return new List<PlaneType>();
        if (list.RemoveAll(p => p is null) > 0) problem($"theme \"{theme.id}\" {listName} had empty entries; they are left out");
        int sum = 0;
        foreach (var p in list)
        {
            if (p.ratio < 0) problem($"theme \"{theme.id}\" {listName} has a negative weight");
            sum += p.ratio;
        }
        if (list.Count > 0 && sum <= 0) problem($"theme \"{theme.id}\" {listName} weights add up to {sum}; no tile is drawn");
        return list;
    }
}
