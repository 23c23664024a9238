using Tankfront.Core;
using Tankfront.Metagame;

namespace Tankfront.Battles;

/// <summary>The tank catalogue: the tanks in catalogue order (the index is the tank id) and the colour skins.</summary>
public class TanksResource : ScriptableObject
{
    public int randomTankCost = 2500;
    public List<TankColorData> tankColorDatas = new();
    public List<CharacterResource> characterResources = new();

    /// <summary>The asset "TanksResource", loaded and checked once per engine context.</summary>
    public static TanksResource Instance => ResourceCache.Get<TanksResource>(nameof(TanksResource));

    public int CharacterCount => characterResources.Count;

    /// <summary>The tank the player drives: the first one marked used, else the first of the catalogue.</summary>
    public CharacterResource CurrentPlayer
    {
        get
        {
            foreach (var c in characterResources)
                if (c.Used) return c;
            return characterResources[0];
        }
    }

    /// <summary>Never fails for an id out of range: it is clamped.</summary>
    public CharacterResource GetCharacter(int id) => characterResources[Math.Clamp(id, 0, characterResources.Count - 1)];

    public CharacterResource GetCharacterRandom => characterResources[Random.Range(0, characterResources.Count)];

    public CharacterResource GetCharacterUnlockedRandom
    {
        get
        {
            var unlocked = new List<CharacterResource>();
            foreach (var c in characterResources)
                if (c.Unlocked) unlocked.Add(c);
            return unlocked.Count == 0 ? characterResources[0] : unlocked[Random.Range(0, unlocked.Count)];
        }
    }

    /// <summary>Makes a random other tank the used one; with a single tank there is no other and nothing happens.</summary>
    public void UseRandomTank()
    {
        if (characterResources.Count < 2) return;
        var current = CurrentPlayer;
        CharacterResource drawn;
        do drawn = GetCharacterRandom;
        while (ReferenceEquals(drawn, current));
        drawn.Unlock();
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.RandomTank, 1));
    }

    /// <summary>Colours drawn without repeats; once all are used, every further one is the first colour.</summary>
    public List<TankColorData> GetTextures(int count)
    {
        var pool = new List<TankColorData>(tankColorDatas);
        var result = new List<TankColorData>(count);
        for (int i = 0; i < count; i++)
        {
            if (pool.Count == 0)
            {
                if (tankColorDatas.Count > 0) result.Add(tankColorDatas[0]);
                continue;
            }
            int at = Random.Range(0, pool.Count);
            result.Add(pool[at]);
            pool.RemoveAt(at);
        }
        return result;
    }

    /// <summary>The first colour whose id matches, or null.</summary>
    public TankColorData? GetTankColorData(string id)
    {
        foreach (var c in tankColorDatas)
            if (c.id == id) return c;
        return null;
    }

    /// <summary>Designer command: stronger damage and armor for every tank.</summary>
    public void RefineStat()
    {
        foreach (var c in characterResources)
        {
            if (c.characterData is null) continue;
            c.characterData.damage.BaseValue += 30;
            c.characterData.armor.BaseValue += 30;
        }
    }
}
