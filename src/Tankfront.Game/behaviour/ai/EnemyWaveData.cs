namespace Tankfront.Ai;

/// <summary>One wave of the stand-alone spawner: how often it spawns, how many at a time, and when the next wave takes over.</summary>
[Serializable]
public class EnemyWaveData
{
    /// <summary>Seconds between two spawns of the wave.</summary>
    public float timeStep;
    /// <summary>Seconds until the next wave starts.</summary>
    public float timeNext;
    /// <summary>Zombies per spawn.</summary>
    public int enemyCount;
}
