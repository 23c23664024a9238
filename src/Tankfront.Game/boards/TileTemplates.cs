using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;

namespace Tankfront.Boards;

/// <summary>
/// The tile templates the themes name ("Prefabs/Tiles/…"): walls, rocks, trees, crates, barrels
/// and ground decorations, each one flat-shaded mesh of one cell with its collider. Registered
/// with the game's content, before the theme catalogue loads, since the catalogue names them.
/// </summary>
public static class TileTemplates
{
    public const string Prefix = "Prefabs/Tiles/";
    public const string WallTag = "TileCollision";
    public const string BoxTag = "Box";
    public const string ExplosionTag = "Explosion";

    enum Shape { Wall, Rock, Round, Palm, Cactus, Cone, Crate, Barrel, Flowers, Tuft, Pebbles }

    // Name, shape, main colour, second colour. The tile colours live here until the game has its one palette.
    static readonly (string name, Shape shape, string main, string second)[] Kit =
    [
        ("HedgeWall", Shape.Wall, "#4E8F3A", "#3C7A2E"),
        ("SandstoneWall", Shape.Wall, "#D9A05B", "#C08446"),
        ("IceWall", Shape.Wall, "#BFE3F2", "#9ACBE3"),
        ("Rock", Shape.Rock, "#8E969C", "#767E85"),
        ("RedRock", Shape.Rock, "#C26A3D", "#A65530"),
        ("SnowRock", Shape.Rock, "#A7B4BE", "#F4F8FA"),
        ("Oak", Shape.Round, "#4FA83D", "#7A5232"),
        ("Birch", Shape.Round, "#8CCB52", "#E8E2D0"),
        ("Palm", Shape.Palm, "#5DB547", "#A97A4A"),
        ("Cactus", Shape.Cactus, "#5E9E48", "#4C873A"),
        ("Pine", Shape.Cone, "#2F7D4A", "#6B4A2E"),
        ("SnowPine", Shape.Cone, "#E9F2F6", "#6B4A2E"),
        ("Crate", Shape.Crate, "#B9824A", "#8C5A2E"),
        ("Barrel", Shape.Barrel, "#D8453A", "#F2C14E"),
        ("Flowers", Shape.Flowers, "#F26D8F", "#FFD25A"),
        ("Tuft", Shape.Tuft, "#6DBE4B", "#5AA83D"),
        ("Pebbles", Shape.Pebbles, "#A9A29A", "#8F887F"),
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
            Resources.RegisterTemplate(Prefix + entry.name, () => Build(entry.name, entry.shape, Color.Hex(entry.main), Color.Hex(entry.second)));
        }
    }

    static GameObject Build(string name, Shape shape, Color main, Color second)
    {
        var go = new GameObject(name);
        var b = new FlatMeshBuilder();
        switch (shape)
        {
            case Shape.Wall:
                b.color = second;
                Primitives.AddBox(b, new Vector3(0, 0.55f, 0), new Vector3(1f, 1.1f, 1f));
                b.color = main;
                Primitives.AddBox(b, new Vector3(0, 1.175f, 0), new Vector3(0.92f, 0.15f, 0.92f));
                AddBox(go, new Vector3(0, 0.625f, 0), new Vector3(1f, 1.25f, 1f), WallTag);
                break;
            case Shape.Rock:
                b.color = main;
                Primitives.AddBox(b, new Vector3(-0.08f, 0.3f, 0.05f), new Vector3(0.8f, 0.6f, 0.7f));
                b.color = second;
                Primitives.AddBox(b, new Vector3(0.18f, 0.55f, -0.1f), new Vector3(0.45f, 0.4f, 0.45f));
                AddBox(go, new Vector3(0, 0.4f, 0), new Vector3(0.9f, 0.8f, 0.9f), WallTag);
                break;
            case Shape.Round:
                b.color = second;
                Primitives.AddCylinder(b, new Vector3(0, 0.35f, 0), 0.12f, 0.7f, 6);
                b.color = main;
                Primitives.AddCylinder(b, new Vector3(0, 0.95f, 0), 0.42f, 0.6f, 7);
                Primitives.AddCylinder(b, new Vector3(0, 1.35f, 0), 0.28f, 0.3f, 7);
                AddBox(go, new Vector3(0, 0.75f, 0), new Vector3(0.7f, 1.5f, 0.7f), WallTag);
                break;
            case Shape.Palm:
                b.color = second;
                Primitives.AddCylinder(b, new Vector3(0, 0.6f, 0), 0.1f, 1.2f, 6);
                b.color = main;
                Primitives.AddBox(b, new Vector3(0, 1.25f, 0), new Vector3(0.9f, 0.08f, 0.22f));
                Primitives.AddBox(b, new Vector3(0, 1.25f, 0), new Vector3(0.22f, 0.08f, 0.9f));
                AddBox(go, new Vector3(0, 0.65f, 0), new Vector3(0.5f, 1.3f, 0.5f), WallTag);
                break;
            case Shape.Cactus:
                b.color = main;
                Primitives.AddBox(b, new Vector3(0, 0.5f, 0), new Vector3(0.28f, 1f, 0.28f));
                b.color = second;
                Primitives.AddBox(b, new Vector3(0.25f, 0.6f, 0), new Vector3(0.22f, 0.14f, 0.14f));
                Primitives.AddBox(b, new Vector3(0.3f, 0.75f, 0), new Vector3(0.14f, 0.35f, 0.14f));
                AddBox(go, new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1f, 0.6f), WallTag);
                break;
            case Shape.Cone:
                b.color = second;
                Primitives.AddCylinder(b, new Vector3(0, 0.2f, 0), 0.1f, 0.4f, 6);
                b.color = main;
                AddCone(b, 0.4f, 0.45f, 0.75f);
                AddCone(b, 0.85f, 0.33f, 0.65f);
                AddBox(go, new Vector3(0, 0.75f, 0), new Vector3(0.7f, 1.5f, 0.7f), WallTag);
                break;
            case Shape.Crate:
                b.color = main;
                Primitives.AddBox(b, new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f));
                b.color = second;
                Primitives.AddBox(b, new Vector3(0, 0.4f, 0), new Vector3(0.84f, 0.12f, 0.84f));
                AddBox(go, new Vector3(0, 0.4f, 0), new Vector3(0.85f, 0.8f, 0.85f), BoxTag);
                break;
            case Shape.Barrel:
                b.color = main;
                Primitives.AddCylinder(b, new Vector3(0, 0.35f, 0), 0.3f, 0.7f, 10);
                b.color = second;
                Primitives.AddCylinder(b, new Vector3(0, 0.35f, 0), 0.31f, 0.12f, 10);
                AddBox(go, new Vector3(0, 0.35f, 0), new Vector3(0.65f, 0.7f, 0.65f), ExplosionTag);
                break;
            case Shape.Flowers:
                for (int i = 0; i < 4; i++)
                {
                    float a = i * MathF.Tau / 4 + 0.4f;
                    var p = new Vector3(MathF.Cos(a) * 0.25f, 0.06f, MathF.Sin(a) * 0.25f);
                    b.color = i % 2 == 0 ? main : second;
                    Primitives.AddBox(b, p, new Vector3(0.12f, 0.12f, 0.12f));
                }
                break;
            case Shape.Tuft:
                b.color = main;
                Primitives.AddBox(b, new Vector3(-0.12f, 0.1f, 0.05f), new Vector3(0.06f, 0.2f, 0.06f));
                b.color = second;
                Primitives.AddBox(b, new Vector3(0.1f, 0.08f, -0.08f), new Vector3(0.06f, 0.16f, 0.06f));
                Primitives.AddBox(b, new Vector3(0.02f, 0.12f, 0.12f), new Vector3(0.06f, 0.24f, 0.06f));
                break;
            case Shape.Pebbles:
                b.color = main;
                Primitives.AddBox(b, new Vector3(-0.15f, 0.05f, 0.1f), new Vector3(0.18f, 0.1f, 0.14f));
                b.color = second;
                Primitives.AddBox(b, new Vector3(0.17f, 0.04f, -0.12f), new Vector3(0.12f, 0.08f, 0.12f));
                break;
        }
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = Primitives.DefaultMaterial;
        // Decorations and trees look placed by hand when turned off the grid.
        if (shape is Shape.Rock or Shape.Round or Shape.Palm or Shape.Cactus or Shape.Cone or Shape.Flowers or Shape.Tuft or Shape.Pebbles)
            go.transform.localRotation = Rotation.Euler(0, 35, 0);
        return go;
    }

    static void AddBox(GameObject go, Vector3 center, Vector3 size, string tag)
    {
        var box = go.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        go.tag = tag;
    }

    static void AddCone(FlatMeshBuilder b, float baseY, float radius, float height)
    {
        const int sides = 7;
        var apex = new Vector3(0, baseY + height, 0);
        var centre = new Vector3(0, baseY, 0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var p0 = centre + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var p1 = centre + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            b.TriangleOut(apex, p0, p1, new Vector3(0, baseY + height * 0.3f, 0));
            b.Triangle(centre, p1, p0, new Vector3(0, -1, 0));
        }
    }
}
