using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Resources;

namespace Tankfront.Boards;

/// <summary>
/// The tile templates the themes name ("Prefabs/Tiles/…"): walls, rocks, trees, crates, barrels
/// and ground decorations, each the model kit's tile of one cell with its collider. Registered
/// with the game's content, before the theme catalogue loads, since the catalogue names them.
/// </summary>
public static class TileTemplates
{
    public const string Prefix = "Prefabs/Tiles/";
    public const string WallTag = "TileCollision";
    public const string BoxTag = "Box";
    public const string ExplosionTag = "Explosion";
    /// <summary>The physics layer of the board's tiles.</summary>
    public const int BoardLayer = 8;
    /// <summary>The character asset of the crates: shooting one open may leave a skill pick-up.</summary>
    public const string CrateAsset = "Tiles/Crate";

    // Name, shape, main colour, second colour.
    static readonly (string name, TileShape shape, Color main, Color second)[] Kit =
    [
        ("HedgeWall", TileShape.Wall, Palette.HedgeTop, Palette.HedgeSide),
        ("SandstoneWall", TileShape.Wall, Palette.SandstoneTop, Palette.SandstoneSide),
        ("IceWall", TileShape.Wall, Palette.IceTop, Palette.IceSide),
        ("Rock", TileShape.Rock, Palette.Rock, Palette.RockDark),
        ("RedRock", TileShape.Rock, Palette.RedRock, Palette.RedRockDark),
        ("SnowRock", TileShape.Rock, Palette.SnowRock, Palette.SnowCap),
        ("Oak", TileShape.Round, Palette.OakLeaves, Palette.OakTrunk),
        ("Birch", TileShape.Round, Palette.BirchLeaves, Palette.BirchTrunk),
        ("Palm", TileShape.Palm, Palette.PalmLeaves, Palette.PalmTrunk),
        ("Cactus", TileShape.Cactus, Palette.Cactus, Palette.CactusArm),
        ("Pine", TileShape.Cone, Palette.Pine, Palette.PineTrunk),
        ("SnowPine", TileShape.Cone, Palette.SnowPine, Palette.PineTrunk),
        ("Crate", TileShape.Crate, Palette.CrateWood, Palette.CrateBand),
        ("Barrel", TileShape.Barrel, Palette.BarrelRed, Palette.BarrelBand),
        ("Flowers", TileShape.Flowers, Palette.Flower, Palette.FlowerHeart),
        ("Tuft", TileShape.Tuft, Palette.Tuft, Palette.TuftDark),
        ("Pebbles", TileShape.Pebbles, Palette.Pebble, Palette.PebbleDark),
    ];

    // The collider box and tag of each shape, indexed by TileShape; ground decorations have none.
    static readonly (Vector3 center, Vector3 size, string tag)?[] Colliders =
    [
        (new(0, 0.625f, 0), new(1f, 1.25f, 1f), WallTag),
        (new(0, 0.4f, 0), new(0.9f, 0.8f, 0.9f), WallTag),
        (new(0, 0.75f, 0), new(0.7f, 1.5f, 0.7f), WallTag),
        (new(0, 0.65f, 0), new(0.5f, 1.3f, 0.5f), WallTag),
        (new(0, 0.5f, 0), new(0.6f, 1f, 0.6f), WallTag),
        (new(0, 0.75f, 0), new(0.7f, 1.5f, 0.7f), WallTag),
        (new(0, 0.4f, 0), new(0.85f, 0.8f, 0.85f), BoxTag),
        (new(0, 0.35f, 0), new(0.65f, 0.7f, 0.65f), ExplosionTag),
        null,
        null,
        null,
    ];

    public static IEnumerable<string> Names
    {
        get { foreach (var k in Kit) yield return k.name; }
    }

    public static void Register()
    {
        foreach (var k in Kit)
        {
            var entry = k;
            Resources.RegisterTemplate(Prefix + entry.name, () => Build(entry.name, entry.shape, entry.main, entry.second));
        }
    }

    static GameObject Build(string name, TileShape shape, Color main, Color second)
    {
        var go = ModelKit.Tile(name, shape, main, second);
        if (Colliders[(int)shape] is not { } c) return go;
        var box = go.AddComponent<BoxCollider>();
        box.center = c.center;
        box.size = c.size;
        go.tag = c.tag;
        go.layer = BoardLayer;
        if (shape == TileShape.Crate) Breakable(go, c.center, c.size);
        return go;
    }

    /// <summary>
    /// A crate is a small fighter of no side that takes hits and breaks. It blocks the way by
    /// carving, not by being baked into the ground, so its cell opens again once it is gone.
    /// </summary>
    static void Breakable(GameObject go, Vector3 center, Vector3 size)
    {
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.center = center;
        obstacle.size = size;
        obstacle.carving = true;
        var character = go.AddComponent<Character>();
        character.characterResource = Resources.Load<CharacterResource>(CrateAsset);
        go.AddComponent<TakeHit>();
        // Damage numbers, no HP bar: a board holds hundreds of crates.
        go.AddComponent<TakeHitDamageText>();
        BattleTemplates.SkillDrop(go);
        go.AddComponent<ExplosionWhenDie>().effects.Add(EffectTemplates.Load(EffectTemplates.CrateBreak));
    }
}
