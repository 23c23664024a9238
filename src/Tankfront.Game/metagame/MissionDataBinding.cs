namespace Tankfront.Metagame;

/// <summary>The payload of MISSION_DATA: which kind of mission progressed, and by how much.</summary>
public sealed class MissionDataBinding
{
    public MissionType missionType;
    public int value;

    public MissionDataBinding(MissionType missionType, int value)
    {
        this.missionType = missionType;
        this.value = value;
    }
}
