using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The catalogue of daily missions, in the order a renewed list takes them.</summary>
public class MissionsResource : ScriptableObject
{
    public List<MissionResource> missionResources = new();

    public static MissionsResource Instance => ResourceCache.Get<MissionsResource>(nameof(MissionsResource));

    /// <summary>The first entry with exactly this id, or null.</summary>
    public MissionResource? GetMission(string id)
    {
        for (int i = 0; i < missionResources.Count; i++)
            if (missionResources[i].IsAlive() && missionResources[i].id == id) return missionResources[i];
        return null;
    }
}
