namespace Tankfront.Battles;

/// <summary>The tank catalogue asset (only its colour skins so far).</summary>
public class TanksResource
{
    static TanksResource? instance;

    public List<TankColorData> tankColorDatas = new();

    public static TanksResource Instance => instance ??= new TanksResource();

    /// <summary>The first colour whose id matches, or null.</summary>
    public TankColorData? GetTankColorData(string id)
    {
        foreach (var c in tankColorDatas)
            if (c.id == id) return c;
        return null;
    }
}
