namespace Tankfront.Battles;

/// <summary>The one global game asset (only what the player profile needs so far).</summary>
public class GameResource
{
    static GameResource? instance;

    /// <summary>Experience needed per player level.</summary>
    public int playerExpMax = 1000;

    public static GameResource Instance => instance ??= new GameResource();
}
