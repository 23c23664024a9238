using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// The player's list of today's missions, stored as one JSON array under "MISSIONS_DATA_KEY": read
/// afresh on every access, written at once, and announced after each write.
/// </summary>
public static class MissionsData
{
    public const string MISSIONS_DATA_KEY = "MISSIONS_DATA_KEY";

    /// <summary>The stored list, or null when none is stored ("[]" is a stored, empty list).</summary>
    public static List<MissionData>? DailyMissionDatas
    {
        get
        {
            var list = IPlayerPrefs.Get<List<MissionData>>(MISSIONS_DATA_KEY);
            list?.RemoveAll(static m => m is null);
            return list;
        }
        set
        {
            if (value is null) return;
            IPlayerPrefs.Set(MISSIONS_DATA_KEY, value);
            EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA_CHANGED, value);
        }
    }

    /// <summary>A fresh list: one mission per catalogue entry, in catalogue order, each with a new id and no progress.</summary>
    public static void RenewMission()
    {
        var catalogue = MissionsResource.Instance.missionResources;
        var list = new List<MissionData>(catalogue.Count);
        for (int i = 0; i < catalogue.Count; i++)
            if (catalogue[i].IsAlive()) list.Add(new MissionData(catalogue[i].id, NewId()));
        DailyMissionDatas = list;
    }

    /// <summary>A fresh list when none is stored; a stored text that cannot be read counts as none (its copy is kept aside).</summary>
    public static void InitializeMission()
    {
        if (DailyMissionDatas is null) RenewMission();
    }

    public static void RemoveDailyMission(string id)
    {
        var list = DailyMissionDatas;
        if (list is null) return;
        int at = list.FindIndex(m => m.id == id);
        if (at >= 0) list.RemoveAt(at);
        DailyMissionDatas = list;
    }

    /// <summary>Every mission of the message's kind advances by its whole value; the list is written once when any did.</summary>
    public static void DailyMissionUpdateProcess(MissionDataBinding binding)
    {
        var list = DailyMissionDatas;
        if (list is null) return;
        bool changed = false;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].CanUpdateProcess(binding)) continue;
            list[i].OnUpdateProcess(binding);
            changed = true;
        }
        if (changed) DailyMissionDatas = list;
    }

    // Mission ids come from a source of their own, seeded from the game's random state without
    // drawing from it: a seeded run stores the same ids, and renewing missions changes no battle.
    static readonly ContextLocal<System.Random> ids = new();

    static System.Random Ids => ids.Value ??= new System.Random(SeedFromState());

    static int SeedFromState()
    {
        var (a, b) = Random.State;
        ulong mixed = a ^ (b * 0x9E3779B97F4A7C15UL);
        return (int)(mixed ^ (mixed >> 32));
    }

    /// <summary>A GUID in its 36-character form, from the ids' own seeded source.</summary>
    public static string NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        Ids.NextBytes(bytes);
        // Version 4, variant 1: a random GUID as any other tool would make it.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes).ToString("D");
    }
}
