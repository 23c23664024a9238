using Tankfront.Core;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>
/// One defense type of the tower-defense mode: its defense character per tier, and the player's
/// permanent level and rank with it, kept in the preferences store.
/// </summary>
[Serializable]
public class DefenseLevelData
{
    public string key = "";
    public string name = "";
    public int rankMax = 15;
    /// <summary>Steps of one tier minus one: a tier spans this many ranks plus one.</summary>
    public int stepRankCount = 5;
    /// <summary>Coin price of the next level.</summary>
    public EquipmentUpgrader levelUpgrader = new();
    /// <summary>Gem price of the next rank.</summary>
    public EquipmentUpgrader rankUpgrader = new();
    /// <summary>The defense character of each tier, tier 0 first.</summary>
    public List<CharacterResource> defenseLevels = new();

    public string LEVEL_KEY => "DEFENSE_LEVEL_DATA_" + key;
    public string RANK_KEY => "DEFENSE_RANK_DATA_" + key;

    public int Level
    {
        get => IPlayerPrefs.GetInt(LEVEL_KEY, 0);
        set
        {
            IPlayerPrefs.SetInt(LEVEL_KEY, value);
            EventDispatcher.Instance.Dispatch(EventKey.LEVEL_DEFENSE_CHANGED, value);
        }
    }

    public int Rank
    {
        get => IPlayerPrefs.GetInt(RANK_KEY, 0);
        set
        {
            IPlayerPrefs.SetInt(RANK_KEY, value);
            EventDispatcher.Instance.Dispatch(EventKey.RANK_DEFENSE_CHANGED, value);
        }
    }

    public int LevelCount => defenseLevels.Count;

    public SecuredDouble CurrentCostLevelUpgrade => levelUpgrader.GetCost(Level);

    public SecuredDouble CurrentCostRankUpgrade => rankUpgrader.GetCost(Rank);

    /// <summary>The tier: every <see cref="stepRankCount"/> + 1 ranks make one.</summary>
    public int CurrentRank => Rank / (stepRankCount + 1);

    /// <summary>The step within the tier.</summary>
    public int CurrentStep => Rank % (stepRankCount + 1);

    public bool IsMaxRank => Rank > rankMax + 1;

    /// <summary>The tier's defense, the index clamped into the list; none when the type lists no defense.</summary>
    public CharacterResource? GetDefenseResource(int index) =>
        defenseLevels.Count == 0 ? null : defenseLevels[Math.Clamp(index, 0, defenseLevels.Count - 1)];

    public CharacterResource? CurrentDefenseResource => GetDefenseResource(CurrentRank);

    /// <summary>One level more, without bound; the caller has paid for it.</summary>
    public void UpgradeLevel()
    {
        Level = StoredInt.Add(LEVEL_KEY, Level, 1);
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.DefenseLevelUpgrader, 1));
    }

    /// <summary>One rank more up to the top of the ladder; at the top nothing is stored or sent.</summary>
    public void UpgradeRank()
    {
        int rank = Rank;
        if (rank > rankMax + 1) return;
        Rank = rank + 1;
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.DefenseRankUpgrader, 1));
    }
}
