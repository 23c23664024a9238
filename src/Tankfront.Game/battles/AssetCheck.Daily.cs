/*
 * Checks missions, wheel layouts and the daily calendar, and reports each fault found. Mission
 * judges one mission by itself, while Missions compares ids across the catalogue. Wheel goes
 * through the layouts and lets Slices clean each one and say whether anything in it can be drawn.
 * Lists are edited in place while they are walked, so every removal steps the index back.
 */
using System.Globalization;
using Tankfront.Metagame;

namespace Tankfront.Battles;

// The daily loop's assets: the mission catalogue and its missions, the wheel, the calendars.
public static partial class AssetCheck
{
    /// <summary>Ids must tell the missions apart: the player's list stores them.</summary>
    public static void Missions(MissionsResource catalogue, string file)
    {
        // Dead entries go first, because the loop reads the id of each one left.
        catalogue.missionResources.RemoveAll(static m => !m.IsAlive());
        if (catalogue.missionResources.Count == 0) Report(file, "missionResources", "lists no mission; the mission screen stays empty");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < catalogue.missionResources.Count; i++)
        {
            var m = catalogue.missionResources[i];
            // The first mission with an id keeps it; the comparison is exact, so "A" and "a" are
            // two ids.
            if (ids.Add(m.id)) continue;
            Report(file, $"missionResources[{i}]", $"uses the id \"{m.id}\" of an earlier mission; it is left out");
            // Stepping back keeps the next entry from being skipped: with ids a, a, b the second a
            // goes at index 1, b moves into its place, and the loop looks at index 1 again.
            catalogue.missionResources.RemoveAt(i--);
        }
    }

    /// <summary>False when the mission could never be done or would pay nothing: it is left out of the catalogue.</summary>
    public static bool Mission(MissionResource m, string file)
    {
        m.name ??= "";
        // The checks that leave a mission out return at once, so such a mission gets one report,
        // for the first rule it breaks.
        if (string.IsNullOrEmpty(m.id)) return LeftOut(file, "id", "is empty, so the player's list cannot name it", "mission");
        var info = m.missionInfo;
        if (info is null) return LeftOut(file, "missionInfo", "is missing", "mission");
        info.description ??= "";
        // An enum field can hold a number without a named member; such a mission is refused here.
        if (!Enum.IsDefined(info.missionType)) return LeftOut(file, "missionInfo.missionType", $"is {(int)info.missionType}, which names no kind", "mission");
        if (info.needed < 1) return LeftOut(file, "missionInfo.needed", $"is {info.needed}; it must be 1 or more", "mission");
        if (!info.rewardResource.IsAlive()) return LeftOut(file, "missionInfo.rewardResource", "names no reward", "mission");
        // A bad description does not cost the mission its place; it is reported and the result
        // stays true.
        if (!Formats(info.description)) Report(file, "missionInfo.description", $"\"{info.description}\" is not a format text with {{0}}; shown as it stands");
        return true;
    }

    /// <summary>
    /// Tries the text with one argument. "Win {0}" and plain "Win" pass; "Win {1}" or a lone brace
    /// throws and gives false. The text must not be null, which Mission sees to beforehand.
    /// </summary>
    static bool Formats(string text)
    {
        try
        {
            string.Format(CultureInfo.InvariantCulture, text, 1);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>A layout needs a slice that can be drawn; slices without a reward are left out, negative weights count 0.</summary>
    public static void Wheel(SpinResource wheel, string file)
    {
        var groups = wheel.spinerBonusGroups;
        for (int g = 0; g < groups.Count; g++)
        {
            string at = $"spinerBonusGroups[{g}]";
            var group = groups[g];
            // The null test comes first, so Slices gets only real groups.
            if (group is null || !Slices(group, file, at))
            {
                Report(file, at, "has no slice that can be drawn; the layout is left out");
                groups.RemoveAt(g--);
            }
        }
        // Asked after the loop, so it covers both a list that came empty and one whose layouts
        // were all removed.
        if (groups.Count == 0) Report(file, "spinerBonusGroups", "lists no layout; the wheel cannot turn");
    }

    /// <summary>
    /// True when the weights left add up to more than 0. Weights -5, 0, 3 become 0, 0, 3 and pass;
    /// a group with only zeros, or with no slices left, fails and Wheel removes it.
    /// </summary>
    static bool Slices(SpinBonusGroup group, string file, string at)
    {
        int total = 0;
        for (int i = 0; i < group.spinBonus.Count; i++)
        {
            var slice = group.spinBonus[i];
            if (slice is null || !slice.rewardResource.IsAlive())
            {
                Report(file, $"{at}.spinBonus[{i}]", "names no reward; the slice is left out");
                group.spinBonus.RemoveAt(i--);
                // A removed slice must not reach the weight sum, or a layout could pass on a
                // reward it no longer has.
                continue;
            }
            slice.points = NotNegative(file, $"{at}.spinBonus[{i}].points", slice.points, 0);
            total += slice.points;
        }
        return total > 0;
    }

    /// <summary>
    /// Reports only; the calendar is left as it is.
    /// </summary>
    public static void Days(DailyRewardsResource days, string file)
    {
        if (days.dailyRewards.Count == 0) Report(file, "dailyRewards", "lists no day reward; the calendar has no day");
    }
}
