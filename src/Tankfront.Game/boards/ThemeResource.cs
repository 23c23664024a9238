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
    public static ThemeResource Instance => ResourceCache.Get<ThemeResource>(ResourceName);

    /// <summary>Makes <paramref name="catalogue"/> the current engine context's catalogue, after checking it.</summary>
    public static void Use(ThemeResource catalogue) => ResourceCache.Use(catalogue);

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
}
