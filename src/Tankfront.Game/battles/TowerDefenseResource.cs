using Tankfront.Engine.Resources;

namespace Tankfront.Battles;

/// <summary>The tower catalogue: the index of a tower is its id on the boards.</summary>
public class TowerDefenseResource : ScriptableObject
{
    static TowerDefenseResource? instance;
    // A new engine context (a restart) loads the asset afresh, with no run-time state of the last one.
    static EngineContext? loadedIn;

    public List<CharacterResource> towerResources = new();

    public static TowerDefenseResource Instance
    {
        get
        {
            if (!instance.IsAlive() || !ReferenceEquals(loadedIn, EngineContext.Current))
            {
                loadedIn = EngineContext.Current;
                instance = Resources.Load<TowerDefenseResource>("TowerDefenseResource").Alive() ?? CreateInstance<TowerDefenseResource>();
            }
            return instance!;
        }
    }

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
