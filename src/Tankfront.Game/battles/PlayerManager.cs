using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>A manager of the battle scene with no behaviour of its own.</summary>
public class PlayerManager : Manager
{
    static PlayerManager? instance;

    public static PlayerManager? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = GameManager.Instance.Alive()?.GetManager<PlayerManager>() as PlayerManager;
            return instance.IsAlive() ? instance : null;
        }
    }
}
