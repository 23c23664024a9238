using Tankfront.Engine.Rendering;

namespace Tankfront.Metagame;

/// <summary>One daily mission of the catalogue; <see cref="id"/> is what the player's list stores.</summary>
public class MissionResource : ScriptableObject
{
    public string id = "";
    public new string name = "";
    public Sprite? icon;
    public MissionInfo? missionInfo;

    public void GetReward() => missionInfo?.GetReward();
}
