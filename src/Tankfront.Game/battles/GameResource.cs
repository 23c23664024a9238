using Tankfront.Engine.Resources;

namespace Tankfront.Battles;

/// <summary>The one global game asset (what the profile and the boards need so far).</summary>
public class GameResource : ScriptableObject
{
    static GameResource? instance;

    /// <summary>Experience needed per player level.</summary>
    public int playerExpMax = 1000;

    /// <summary>Every battle mode's asset.</summary>
    public List<BattleModeResource> battleModeResources = new();

    /// <summary>The mode chosen for the next or running battle; may be empty.</summary>
    public BattleModeResource? currentBattleModeResource;

    /// <summary>The default damage-number template (its root carries a DamageText).</summary>
    public GameObject? damageTextPrefab;

    /// <summary>The floating-text template (its root carries an InfoText).</summary>
    public GameObject? infoTextPrefab;

    /// <summary>The floating name label template (its root carries a 3D text).</summary>
    public GameObject? characterNameText;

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
