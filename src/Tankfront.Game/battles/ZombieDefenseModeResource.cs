using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>
/// The tower-defense mode: laps of zombies down a path to the base, a boss after every lap, the
/// base's hit points, the in-battle prices of the slots, the zombie kinds and their weights, the
/// gate, the exit, what a lost battle pays, and the defense types the slots can hold.
/// </summary>
public class ZombieDefenseModeResource : BattleModeResource
{
    public List<DefenseLevelData> defenseResoures = new();
    public int lapCount = 5;
    /// <summary>Zombies of one lap before its boss.</summary>
    public int enemiesCount = 15;
    public float generatorTimeMin = 3;
    public float generatorTimeMax = 8;
    /// <summary>The base's hit points at the start of a battle.</summary>
    public int hpMax = 5;
    /// <summary>Seconds of countdown before each lap and each boss.</summary>
    public float fightTime = 5;
    public int defenseUnlockCost = 300;
    public int defenseResetCost = 300;
    /// <summary>In-battle money price of a slot's next upgrade, by the slot's level.</summary>
    public EquipmentUpgrader defefenseUpgrader = new();
    /// <summary>The exit at the end of the path.</summary>
    public GameObject? teleportPrefab;
    public GameObject? slotViewPrefab;
    public CharacterResource? bossEnemyResource;
    /// <summary>The zombies' gate at the start of the path.</summary>
    public CharacterResource? centerResource;
    /// <summary>Entry i: the rewards of a loss after i laps.</summary>
    public List<LoseRewardData> loseRewardDatas = new();
    public List<GenarateEnemyData> genarateEnemyDatas = new();

    public int DefenseCount => defenseResoures.Count;

    /// <summary>The defense type at the index clamped into the list; none when the mode has no type.</summary>
    public DefenseLevelData? GetDefenseLevelData(int index) =>
        defenseResoures.Count == 0 ? null : defenseResoures[Math.Clamp(index, 0, defenseResoures.Count - 1)];

    public CharacterResource? GetDefenseResource(int defenseIndex, int typeIndex) => GetDefenseLevelData(defenseIndex)?.GetDefenseResource(typeIndex);

    public CharacterResource? GetCurrentDefenseResource(int defenseIndex) => GetDefenseLevelData(defenseIndex)?.CurrentDefenseResource;

    /// <summary>The rewards of a loss after <paramref name="index"/> laps, the index clamped into the list.</summary>
    public List<RewardResource> GetCurrentLoseReward(int index)
    {
        if (loseRewardDatas.Count == 0) return new List<RewardResource>();
        return loseRewardDatas[Math.Clamp(index, 0, loseRewardDatas.Count - 1)].loseRewardResources;
    }

    /// <summary>A zombie kind drawn by weight; a kind of weight 0 never comes. None when no weight is positive.</summary>
    public CharacterResource? GetRandomEnemy()
    {
        int sum = 0;
        for (int i = 0; i < genarateEnemyDatas.Count; i++) sum += genarateEnemyDatas[i].ratio;
        return sum <= 0 ? null : EnemyAt(Random.Range(0, sum));
    }

    /// <summary>The kind the draw <paramref name="r"/> (0 .. sum of weights − 1) falls on: the first whose running weight passes it.</summary>
    public CharacterResource? EnemyAt(int r)
    {
        int running = 0;
        for (int i = 0; i < genarateEnemyDatas.Count; i++)
        {
            running += genarateEnemyDatas[i].ratio;
            if (r < running) return genarateEnemyDatas[i].characterResource;
        }
        return null;
    }

    /// <summary>
    /// The player's tank grows with the player's level in this mode: 1 % more damage and 0.5 % more
    /// HP, armor and armor piercing per level, each a multiplier of its own.
    /// </summary>
    public void BuffWithLevel(CharacterData characterData)
    {
        float a = Settings.PlayerLevel * 0.01f;
        float h = a * 0.5f;
        characterData.BuffHpMax(new StatModifier(h, StatModType.PercentMult));
        characterData.BuffDamage(new StatModifier(a, StatModType.PercentMult));
        characterData.BuffArmor(new StatModifier(h, StatModType.PercentMult));
        characterData.BuffArmorPiercing(new StatModifier(h, StatModType.PercentMult));
    }

    /// <summary>The current mode's level buff, where the player's tank data is built: only in the tower-defense mode.</summary>
    public static void BuffCurrent(CharacterData characterData)
    {
        if (GameResource.Instance.currentBattleModeResource is ZombieDefenseModeResource mode) mode.BuffWithLevel(characterData);
    }
}
