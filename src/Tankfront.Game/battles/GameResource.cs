using Tankfront.Engine.Resources;

namespace Tankfront.Battles;

/// <summary>The one global game asset (only what the player profile needs so far).</summary>
public class GameResource : ScriptableObject
{
    static GameResource? instance;

    /// <summary>Experience needed per player level.</summary>
    public int playerExpMax = 1000;

    /// <summary>The asset "GameResource", loaded on first use and again once the kept one is gone.</summary>
    public static GameResource Instance
    {
        get
        {
            if (!instance.IsAlive())
                instance = Resources.Load<GameResource>("GameResource") ?? CreateInstance<GameResource>();
            return instance!;
        }
    }
}
