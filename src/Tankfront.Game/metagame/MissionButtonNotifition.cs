using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The missions button's badge: on while a stored mission can be collected.</summary>
public class MissionButtonNotifition : ButtonNotification
{
    public override bool IsActive
    {
        get
        {
            var list = MissionsData.DailyMissionDatas;
            if (list is null) return false;
            for (int i = 0; i < list.Count; i++)
                if (list[i].CanCollect) return true;
            return false;
        }
    }

    // The list is written after its progress events, so the refresh on MISSION_DATA_CHANGED sees the new progress.
    public override void OnEnable()
    {
        eventKeys = new List<EventKey> { EventKey.MISSION_DATA_CHANGED, EventKey.MISSION_PROCESS_CHANGED };
        base.OnEnable();
    }
}
