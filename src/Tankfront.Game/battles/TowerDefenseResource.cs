using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>The tower catalogue: the index of a tower is its id on the boards.</summary>
public class TowerDefenseResource : ScriptableObject
{
    public List<CharacterResource> towerResources = new();

    /// <summary>The asset "TowerDefenseResource", loaded once per engine context.</summary>
    public static TowerDefenseResource Instance => ResourceCache.Get<TowerDefenseResource>(nameof(TowerDefenseResource));

    public int TowerCount => towerResources.Count;

    public CharacterResource GetTower(int id) => towerResources[Math.Clamp(id, 0, towerResources.Count - 1)];

    public CharacterResource GetTowerRandom => towerResources[Random.Range(0, towerResources.Count)];

    /// <summary>Designer command: stronger damage and armor for every tower.</summary>
    public void RefineStat()
    {
        foreach (var c in towerResources)
        {
            if (c.characterData is null) continue;
            c.characterData.damage.BaseValue += 30;
            c.characterData.armor.BaseValue += 30;
        }
    }
}
