namespace Tankfront.Metagame;

/// <summary>One slice of the wheel: its weight in the draw and its reward.</summary>
[Serializable]
public class SpinBonus
{
    public int points;
    public RewardResource? rewardResource;

    public void Get()
    {
        if (rewardResource.IsAlive()) rewardResource!.Get();
    }
}
