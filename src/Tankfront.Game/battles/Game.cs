namespace Tankfront.Battles;

/// <summary>The battle scene's manager (only how the boards reach the running battle, so far).</summary>
public class Game : Behaviour
{
    static Game? instance;

    /// <summary>The running battle mode; none before the first level is loaded.</summary>
    public SubGame? subGame;

    public SubGame? SubGame => subGame;

    /// <summary>The scene's battle manager, found once and again after it is gone; none outside a battle.</summary>
    public static Game? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = FindObjectOfType<Game>();
            return instance.IsAlive() ? instance : null;
        }
    }
}
