using Tankfront.Core;

namespace Tankfront.Boards;

/// <summary>The look of a stretch of levels: tile choices per cell kind, the ground and the planet's colours.</summary>
public class Theme : ScriptableObject
{
    public string id = "";
    public List<PlaneType> boders = new();
    public List<PlaneType> obs = new();
    public List<PlaneType> trees = new();
    public List<PlaneType> booms = new();
    public List<PlaneType> bricks = new();
    public List<PlaneType> items = new();
    public List<ColorSetting> colorSettings = new();

    /// <summary>Position in the catalogue, set when the catalogue initialises.</summary>
    [NonSerialized] public int Index;

    string UnlockKey => id + "unlock";

    public bool unlock
    {
        get => IPlayerPrefs.GetBool(UnlockKey, false);
        set => IPlayerPrefs.SetBool(UnlockKey, value);
    }

    public void Unlock() => unlock = true;

    public void Initialize() { }

    /// <summary>A tile choice for a cell kind; none for kinds that show no tile.</summary>
    public PlaneType? GetSquare(Square.Type type) => type switch
    {
        Square.Type.Boder or Square.Type.None => GetPlane(boders),
        Square.Type.Barrier => GetPlane(obs),
        Square.Type.Item => GetPlane(items),
        Square.Type.Tree => GetPlane(trees),
        Square.Type.Brick => GetPlane(bricks),
        Square.Type.Boom => GetPlane(booms),
        _ => null,
    };

    /// <summary>
    /// A weighted draw. Entries sharing a template resolve to the first of them. An empty list, or
    /// one whose weights leave nothing to draw, gives no tile.
    /// </summary>
    public static PlaneType? GetPlane(List<PlaneType> planeTypes)
    {
        int sum = 0;
        foreach (var p in planeTypes) sum += p.ratio;
        if (sum <= 0) return null;
        return PlaneAt(planeTypes, Random.Range(0, sum));
    }

    /// <summary>The entry the weight <paramref name="r"/> falls on, or none when no interval holds it.</summary>
    public static PlaneType? PlaneAt(List<PlaneType> planeTypes, int r)
    {
        int start = 0;
        foreach (var p in planeTypes)
        {
            if (r >= start && r < start + p.ratio) return FirstWithPrefab(planeTypes, p.prefab);
            start += p.ratio;
        }
        return null;
    }

    static PlaneType? FirstWithPrefab(List<PlaneType> planeTypes, GameObject? prefab)
    {
        foreach (var p in planeTypes)
            if (ReferenceEquals(p.prefab, prefab)) return p;
        return null;
    }

    public PlaneType? RandomOb => GetPlane(obs);
    public PlaneType? RandomBoder => GetPlane(boders);
    public PlaneType? RandomTree => GetPlane(trees);
    public PlaneType? RandomItem => GetPlane(items);
    public PlaneType? Brick => GetPlane(bricks);
    public PlaneType? RandomBoom => GetPlane(booms);
}
