using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Skills;
using Tankfront.Engine.Storage;

namespace Tankfront.Battles;

/// <summary>The one global game asset: prices, experience, the battle templates and every battle mode.</summary>
public class GameResource : ScriptableObject
{
    public int gemReward = 50;
    public int randomSkillUnlockCost = 250;
    public int coinReward = 300;
    public int mergeCost = 500;
    /// <summary>Experience needed per player level.</summary>
    public int playerExpMax = 1000;
    public int playerExpBonus = 100;
    public int energyRewardBonus = 10;
    public int energyMax = 50;
    public GameObject? damageTextPrefab;
    public GameObject? infoTextPrefab;
    public GameObject? squareViewPrefab;
    public GameObject? characterRenderTexturePrefab;
    public GameObject? CenterPrefab;
    public GameObject? characterNameText;
    /// <summary>Resource name of the JSON text of the bot names (a <see cref="NameData"/>).</summary>
    public string namesAsset = "";
    public List<CharacterResource> centerResources = new();
    /// <summary>The mode chosen for the next or running battle; set by the home screen.</summary>
    [NonSerialized] public BattleModeResource? currentBattleModeResource;
    public List<BattleModeResource> battleModeResources = new();
    /// <summary>Every skill of the game: what pick-ups and offers draw from, and what the skill screens list.</summary>
    public List<SkillResource> skillResources = new();

    /// <summary>The asset "GameResource", loaded and checked once per engine context.</summary>
    public static GameResource Instance => ResourceCache.Get<GameResource>(nameof(GameResource));

    public GameObject? Player => currentBattleModeResource.Alive()?.playerPrefab;
    public GameObject? Ai => currentBattleModeResource.Alive()?.aiPrefab;
    public GameObject? DefensePrefab => currentBattleModeResource.Alive()?.defensePrefab;

    /// <summary>A new list of the skills the player has unlocked, in catalogue order.</summary>
    public List<SkillResource> SkillResources
    {
        get
        {
            var list = new List<SkillResource>(skillResources.Count);
            for (int i = 0; i < skillResources.Count; i++)
                if (skillResources[i].IsAlive() && skillResources[i].Unlocked) list.Add(skillResources[i]);
            return list;
        }
    }

    /// <summary>A new list of the skills that have a price, in catalogue order.</summary>
    public List<SkillResource> SkillUpgradeResources
    {
        get
        {
            var list = new List<SkillResource>();
            for (int i = 0; i < skillResources.Count; i++)
                if (skillResources[i].IsAlive() && skillResources[i].cost.Value > 0) list.Add(skillResources[i]);
            return list;
        }
    }

    public CharacterResource GetCenterRandom => centerResources[Random.Range(0, centerResources.Count)];

    public void SetBattleModeResource(BattleModeResource? mode) => currentBattleModeResource = mode;

    /// <summary>
    /// <paramref name="count"/> names, none repeated within the call while the pool lasts; asked for
    /// more than the pool holds, the further names repeat from the full list.
    /// </summary>
    public List<string> GetNames(int count)
    {
        var result = new List<string>(Math.Max(0, count));
        var all = ReadNames()?.NameAll ?? new List<string>();
        var pool = new List<string>(all);
        for (int i = 0; i < count; i++)
        {
            if (pool.Count == 0)
            {
                if (all.Count == 0) { result.Add("Tank " + (i + 1)); continue; }
                pool.AddRange(all);
            }
            int at = Random.Range(0, pool.Count);
            result.Add(pool[at]);
            pool.RemoveAt(at);
        }
        return result;
    }

    internal NameData? ReadNames()
    {
        if (string.IsNullOrEmpty(namesAsset)) return null;
        if (namesAsset.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(namesAsset) || namesAsset.Contains('\\'))
        {
            Debug.LogError($"GameResource.json: field namesAsset \"{namesAsset}\" is not a resource name");
            return null;
        }
        string path = Path.Combine(Resources.Root, namesAsset + ".json");
        try
        {
            return JsonRecords.FromJson<NameData>(File.ReadAllText(path));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or NotSupportedException)
        {
            Debug.LogError($"{namesAsset}.json: not a name list ({e.Message})");
            return null;
        }
    }
}
