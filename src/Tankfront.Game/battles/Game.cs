using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>The battle scene's manager; holds the running battle mode.</summary>
public class Game : Manager
{
    static Game? instance;

    /// <summary>The running battle mode; none before the first level is loaded.</summary>
    public SubGame? subGame;

    public SubGame? SubGame => subGame;

    /// <summary>The battle manager of the scene's game manager; none without a game manager.</summary>
    public static Game? Instance
    {
        get
        {
            var manager = GameManager.Instance;
            if (!manager.IsAlive()) return null;
            if (!instance.IsAlive()) instance = manager!.GetManager<Game>() as Game;
            return instance.IsAlive() ? instance : null;
        }
    }
}
