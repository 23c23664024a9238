using System.Globalization;

namespace Tankfront.Metagame;

/// <summary>A mission's rule: which kind of progress counts, how much completes it, and what it pays.</summary>
[Serializable]
public class MissionInfo
{
    public MissionType missionType;
    /// <summary>A format text whose {0} receives <see cref="needed"/>.</summary>
    public string description = "";
    public int needed = 1;
    public RewardResource? rewardResource;

    public string Description
    {
        get
        {
            try
            {
                return string.Format(CultureInfo.InvariantCulture, description, needed);
            }
            catch (FormatException)
            {
                return description;
            }
        }
    }

    public void GetReward()
    {
        if (rewardResource.IsAlive()) rewardResource!.Get();
    }
}
