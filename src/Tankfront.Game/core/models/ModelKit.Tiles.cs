using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// Board tiles: walls, rocks, trees, crates, barrels and ground decorations. Each shape is a table
// of parts, drawn in order into one flat-shaded mesh; the tile templates add colliders and tags.
public static partial class ModelKit
{
    enum TilePartKind { Box, Cylinder, Cone }

    /// <summary>
    /// One part of a tile in its main or second colour: a box (centre, size), a cylinder (centre,
    /// radius, height, sides) or a cone (base height, radius, height).
    /// </summary>
    readonly record struct TilePart(TilePartKind kind, bool second, Vector3 at, Vector3 size, int sides = 0)
    {
        public static TilePart Box(bool second, Vector3 at, Vector3 size) => new(TilePartKind.Box, second, at, size);
        public static TilePart Cylinder(bool second, Vector3 at, float radius, float height, int sides) =>
            new(TilePartKind.Cylinder, second, at, new Vector3(radius, height, 0), sides);
        public static TilePart Cone(bool second, float baseY, float radius, float height) =>
            new(TilePartKind.Cone, second, new Vector3(0, baseY, 0), new Vector3(radius, height, 0));
    }

    const bool Main = false, Second = true;

    // The parts of each shape, indexed by TileShape.
    static readonly TilePart[][] TileParts =
    [
        // Wall: a block in the second colour under a lighter cap.
        [TilePart.Box(Second, new(0, 0.55f, 0), new(1f, 1.1f, 1f)), TilePart.Box(Main, new(0, 1.175f, 0), new(0.92f, 0.15f, 0.92f))],
        // Rock: a boulder with a smaller one on its shoulder.
        [TilePart.Box(Main, new(-0.08f, 0.3f, 0.05f), new(0.8f, 0.6f, 0.7f)), TilePart.Box(Second, new(0.18f, 0.55f, -0.1f), new(0.45f, 0.4f, 0.45f))],
        // Round: a trunk under two tiers of leaves.
        [
            TilePart.Cylinder(Second, new(0, 0.35f, 0), 0.12f, 0.7f, 6),
            TilePart.Cylinder(Main, new(0, 0.95f, 0), 0.42f, 0.6f, 7),
            TilePart.Cylinder(Main, new(0, 1.35f, 0), 0.28f, 0.3f, 7),
        ],
        // Palm: a tall trunk under crossed fronds.
        [
            TilePart.Cylinder(Second, new(0, 0.6f, 0), 0.1f, 1.2f, 6),
            TilePart.Box(Main, new(0, 1.25f, 0), new(0.9f, 0.08f, 0.22f)),
            TilePart.Box(Main, new(0, 1.25f, 0), new(0.22f, 0.08f, 0.9f)),
        ],
        // Cactus: a stem with one bent arm.
        [
            TilePart.Box(Main, new(0, 0.5f, 0), new(0.28f, 1f, 0.28f)),
            TilePart.Box(Second, new(0.25f, 0.6f, 0), new(0.22f, 0.14f, 0.14f)),
            TilePart.Box(Second, new(0.3f, 0.75f, 0), new(0.14f, 0.35f, 0.14f)),
        ],
        // Cone: a short trunk under two stacked cones.
        [TilePart.Cylinder(Second, new(0, 0.2f, 0), 0.1f, 0.4f, 6), TilePart.Cone(Main, 0.4f, 0.45f, 0.75f), TilePart.Cone(Main, 0.85f, 0.33f, 0.65f)],
        // Crate: a box with a band round its middle.
        [TilePart.Box(Main, new(0, 0.4f, 0), new(0.8f, 0.8f, 0.8f)), TilePart.Box(Second, new(0, 0.4f, 0), new(0.84f, 0.12f, 0.84f))],
        // Barrel: a drum with a band round its middle.
        [TilePart.Cylinder(Main, new(0, 0.35f, 0), 0.3f, 0.7f, 10), TilePart.Cylinder(Second, new(0, 0.35f, 0), 0.31f, 0.12f, 10)],
        // Flowers: four blooms round the cell's centre, the colours taking turns.
        [Flower(0), Flower(1), Flower(2), Flower(3)],
        // Tuft: three blades of grass.
        [
            TilePart.Box(Main, new(-0.12f, 0.1f, 0.05f), new(0.06f, 0.2f, 0.06f)),
            TilePart.Box(Second, new(0.1f, 0.08f, -0.08f), new(0.06f, 0.16f, 0.06f)),
            TilePart.Box(Second, new(0.02f, 0.12f, 0.12f), new(0.06f, 0.24f, 0.06f)),
        ],
        // Pebbles: two stones.
        [TilePart.Box(Main, new(-0.15f, 0.05f, 0.1f), new(0.18f, 0.1f, 0.14f)), TilePart.Box(Second, new(0.17f, 0.04f, -0.12f), new(0.12f, 0.08f, 0.12f))],
    ];

    static TilePart Flower(int i)
    {
        float a = i * MathF.Tau / 4 + 0.4f;
        return TilePart.Box(i % 2 == 0 ? Main : Second, new(MathF.Cos(a) * 0.25f, 0.06f, MathF.Sin(a) * 0.25f), new(0.12f, 0.12f, 0.12f));
    }

    /// <summary>
    /// A tile of one cell: its shape's parts in <paramref name="main"/> and <paramref name="second"/>
    /// colour, one mesh with the vertex-colour material. Trees and decorations stand turned off the
    /// grid, so they look placed by hand.
    /// </summary>
    public static GameObject Tile(string name, TileShape shape, Color main, Color second)
    {
        var go = new GameObject(name);
        var b = new FlatMeshBuilder();
        foreach (var part in TileParts[(int)shape])
        {
            b.color = part.second ? second : main;
            AddTilePart(b, part);
        }
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = Primitives.DefaultMaterial;
        if (shape is not (TileShape.Wall or TileShape.Crate or TileShape.Barrel)) go.transform.localRotation = Rotation.Euler(0, 35, 0);
        return go;
    }

    static void AddTilePart(FlatMeshBuilder b, in TilePart part)
    {
        switch (part.kind)
        {
            case TilePartKind.Box: Primitives.AddBox(b, part.at, part.size); break;
            case TilePartKind.Cylinder: Primitives.AddCylinder(b, part.at, part.size.X, part.size.Y, part.sides); break;
            case TilePartKind.Cone: AddCone(b, part.at.Y, part.size.X, part.size.Y); break;
        }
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
