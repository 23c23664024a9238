using Tankfront.Engine.Resources;

namespace Tankfront.Battles;

/// <summary>The tank catalogue asset (only its colour skins so far).</summary>
public class TanksResource : ScriptableObject
{
    static TanksResource? instance;

    public List<TankColorData> tankColorDatas = new();

    /// <summary>The asset "TanksResource", loaded on first use and again once the kept one is gone.</summary>
    public static TanksResource Instance
    {
        get
        {
            if (!instance.IsAlive())
                instance = Resources.Load<TanksResource>("TanksResource") ?? CreateInstance<TanksResource>();
            return instance!;
        }
    }

    /// <summary>The first colour whose id matches, or null.</summary>
    public TankColorData? GetTankColorData(string id)
    {
        foreach (var c in tankColorDatas)
            if (c.id == id) return c;
        return null;
    }
}
