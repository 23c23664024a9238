using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>A manager of the battle scene with no behaviour of its own.</summary>
public class PlayerManager : Manager
{
    static readonly ContextLocal<PlayerManager> instance = new();

    public static PlayerManager? Instance
    {
        get
        {
            var kept = instance.Value;
            if (!kept.IsAlive()) instance.Value = kept = GameManager.Instance.Alive()?.GetManager<PlayerManager>() as PlayerManager;
            return kept.IsAlive() ? kept : null;
        }
    }
}
