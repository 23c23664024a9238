using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

/// <summary>The look of a stretch of levels: tile choices per cell kind, the ground and the planet's colours.</summary>
public class Theme : ScriptableObject
{
    public string id = "";
    /// <summary>The ground plane's material; made from the theme's ground colours when the asset names none.</summary>
    public Material? groundMaterial;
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

    public Color FindColor(string name, Color fallback)
    {
        foreach (var c in colorSettings)
            if (c.name == name) return c.color;
        return fallback;
    }

    /// <summary>A checker of the two ground colours, one square per board cell at the ground's texture scale.</summary>
    public Material BuildGroundMaterial()
    {
        Color a = FindColor("GroundColor", Palette.GroundFallback), b = FindColor("GroundLineColor", a);
        var texture = new Texture2D(2, 2) { name = id + "Ground", filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Repeat };
        texture.SetPixels([a, b, b, a]);
        texture.Apply();
        return new Material(ShaderKind.Lit) { name = id + "Ground", mainTexture = texture };
    }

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
