using Tankfront.Engine.Resources;

namespace Tankfront.Boards;

/// <summary>
/// The tile templates the themes name ("Prefabs/Tiles/…"): walls, rocks, trees, crates, barrels
/// and ground decorations, built in code. Registered before the theme catalogue loads, since the
/// catalogue refers to them by name.
/// </summary>
public static class TileTemplates
{
    public const string Prefix = "Prefabs/Tiles/";

    /// <summary>Every tile name the kit builds.</summary>
    public static readonly string[] Names =
    [
        "HedgeWall", "SandstoneWall", "IceWall",
        "Rock", "RedRock", "SnowRock",
        "Oak", "Birch", "Palm", "Cactus", "Pine", "SnowPine",
        "Crate", "Barrel",
        "Flowers", "Tuft", "Pebbles",
    ];

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        foreach (var name in Names)
        {
            string tile = name;
            Resources.RegisterTemplate(Prefix + tile, () => Build(tile));
        }
    }

    static GameObject Build(string name)
    {
        var go = new GameObject(name);
        return go;
    }
}
