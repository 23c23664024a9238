/*
 * Checks the sound set and the theme catalogue after loading, mending them in place and reporting
 * what was wrong. Themes goes through the catalogue once, with Tiles cleaning each theme's tile
 * lists and HasColour looking for the colours the planet needs. A theme with faults stays in the
 * catalogue; only entries that are not alive are taken out.
 */
using Tankfront.Boards;
using Tankfront.Core;

namespace Tankfront.Battles;

public static partial class AssetCheck
{
    public static void Sounds(SoundManager sounds, string file) =>
        sounds.FillMissingClips(field => Report(file, field, "names no sound; using the game's own"));

    /// <summary>Takes out empty entries and makes a ground for every theme; says what would show wrong.</summary>
    public static void Themes(ThemeResource catalogue, string file)
    {
        // The fallback comes from a fresh ThemeResource, so the default is written in one place
        // only.
        catalogue.lapCounts = AboveZero(file, "lapCounts", catalogue.lapCounts, new ThemeResource().lapCounts);
        // Removal comes first, so the indexes in later reports count the list as it is afterwards:
        // with a dead entry 0, the old entry 1 is reported as themes[0].
        catalogue.themes.RemoveAll(static t => !t.IsAlive());
        if (catalogue.themes.Count == 0) Report(file, "themes", "lists no theme; boards show no tiles");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < catalogue.themes.Count; i++)
        {
            var t = catalogue.themes[i];
            string at = $"themes[{i}]";
            // A missing or repeated id is only reported; both themes stay.
            if (string.IsNullOrEmpty(t.id)) Report(file, at + ".id", "is empty, so its unlock flag is shared");
            else if (!ids.Add(t.id)) Report(file, at + ".id", $"\"{t.id}\" is used twice");
            // The result has to be assigned back, because a missing list comes back as a new one.
            t.boders = Tiles(file, at + ".boders", t.boders);
            t.obs = Tiles(file, at + ".obs", t.obs);
            t.trees = Tiles(file, at + ".trees", t.trees);
            t.booms = Tiles(file, at + ".booms", t.booms);
            t.bricks = Tiles(file, at + ".bricks", t.bricks);
            t.items = Tiles(file, at + ".items", t.items);
            // Must come before the colour checks, which would fail on a missing list.
            t.colorSettings ??= new List<ColorSetting>();
            t.colorSettings.RemoveAll(static c => c is null);
            if (!t.groundMaterial.IsAlive()) t.groundMaterial = t.BuildGroundMaterial();
            foreach (var name in ThemeResource.PlanetColorNames)
                if (!HasColour(t, name)) Report(file, at + ".colorSettings", $"has no colour \"{name}\"; the planet shows magenta there");
        }
    }

    /// <summary>
    /// Compares names exactly, so a difference in case counts as missing.
    /// </summary>
    static bool HasColour(Theme t, string name)
    {
        foreach (var c in t.colorSettings)
            if (c.name == name) return true;
        return false;
    }

    /// <summary>The list with empty entries taken out (a missing list becomes empty) and negative weights made 0.</summary>
    static List<PlaneType> Tiles(string file, string field, List<PlaneType>? list)
    {
        if (list is null) return new List<PlaneType>();
        if (list.RemoveAll(static p => p is null) > 0) Report(file, field, "had empty entries; they are left out");
        int sum = 0;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].ratio = NotNegative(file, $"{field}[{i}].ratio", list[i].ratio, 0);
            sum += list[i].ratio;
        }
        // Weights 3, -1, 0 become 3, 0, 0 and pass with a sum of 3; a list of zeros is reported.
        // An empty list is not.
        if (list.Count > 0 && sum <= 0) Report(file, field, $"weights add up to {sum}; no tile is drawn");
        return list;
    }
}
