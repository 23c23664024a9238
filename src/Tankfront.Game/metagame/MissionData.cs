using System.Globalization;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// One of today's missions in the player's list: which catalogue entry, and the progress so far,
/// never capped (a gold mission of 1,000 may stand at 1,200).
/// </summary>
[Serializable]
public class MissionData
{
    public string id = "";
    public string missionId = "";
    public int process;
    [NonSerialized] public MissionResource? missionResource;

    public MissionData() { }

    public MissionData(string missionId, string id)
    {
        this.missionId = missionId;
        this.id = id;
    }

    /// <summary>The catalogue entry, looked up on first need; null when the catalogue has none of that id.</summary>
    public MissionResource? GetMissionResource()
    {
        if (!missionResource.IsAlive()) missionResource = MissionsResource.Instance.GetMission(missionId);
        return missionResource;
    }

    int Needed => GetMissionResource()?.missionInfo?.needed ?? 0;

    /// <summary>Progress over need, in [0, 1].</summary>
    public float ProcessValue
    {
        get
        {
            int needed = Needed;
            // A need of 0 or less is refused by the catalogue's check; read it as done rather than divide by it.
            if (needed <= 0) return 1f;
            return Math.Clamp(process / (float)needed, 0f, 1f);
        }
    }

    /// <summary>"3/5"; not capped, so it may read "1200/1000".</summary>
    public string Description => process.ToString(CultureInfo.InvariantCulture) + "/" + Needed.ToString(CultureInfo.InvariantCulture);

    public bool CanCollect
    {
        get
        {
            var mission = GetMissionResource();
            return mission is not null && mission.missionInfo is not null && process >= mission.missionInfo.needed;
        }
    }

    public bool CanUpdateProcess(MissionDataBinding? binding)
    {
        if (binding is null || CanCollect) return false;
        var info = GetMissionResource()?.missionInfo;
        return info is not null && binding.missionType == info.missionType;
    }

    public void OnUpdateProcess(MissionDataBinding? binding)
    {
        if (CanUpdateProcess(binding)) UpdateProcess(binding!.value);
    }

    public void UpdateProcess(int value)
    {
        process = (int)Math.Clamp((long)process + value, int.MinValue, int.MaxValue);
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_PROCESS_CHANGED);
    }

    public void OnReset()
    {
        process = 0;
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_PROCESS_CHANGED);
    }

    /// <summary>
    /// Pays the reward once and takes the mission off the stored list. A copy of a mission already
    /// collected pays nothing: only a mission still on the list is paid. The list is read again after
    /// the reward is paid, so progress the reward itself brought to other missions is kept.
    /// </summary>
    public void OnCollect()
    {
        if (!CanCollect || !StillStored()) return;
        GetMissionResource()!.GetReward();
        MissionsData.RemoveDailyMission(id);
    }

    bool StillStored()
    {
        var list = MissionsData.DailyMissionDatas;
        if (list is null) return false;
        for (int i = 0; i < list.Count; i++)
            if (list[i].id == id) return true;
        return false;
    }
}
