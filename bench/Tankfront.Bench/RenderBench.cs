/*
 * Builds a fixed battle scene and has its window frame time measured. Run parses the options and
 * gives PairedWindowBench the scene builder, which creates the camera, light, tiles, tanks and
 * bullets in one go. After that only the bullets move: each Mover sets its position from its index
 * and the clock. Layout comes from pure functions of index and time, with no randomness, so every
 * run shows the same picture at the same time.
 */
using System.Numerics;
using Tankfront.Engine;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;
using EngineColor = Tankfront.Engine.Color;
using EngineMaterial = Tankfront.Engine.Rendering.Material;
using EngineMesh = Tankfront.Engine.Rendering.Mesh;

namespace Tankfront.Bench;

/// <summary>
/// Window frame time of a busy battle picture (600 tiles, 60 tanks, 300 bullets with trails) drawn
/// by the game's backend, paired with a bare Raylib loop drawing the same geometry.
/// Run: dotnet run -c Release --project bench/Tankfront.Bench -- render [pairs] [frames] [msaa] [shipped|default|game] [warmup=N] [shots=DIR]
/// </summary>
public static class RenderBench
{
    const int Width = 540, Height = 960;
    const int TilesX = 20, TilesZ = 30, Tanks = 60, Bullets = 300;
    /// <summary>
    /// The scene is registered and then run under this one index, so both uses must agree.
    /// </summary>
    const int Scene = 0;

    public static int Run(string[] args)
    {
        var options = PairedWindowBench.Options.Parse(args);
        Console.WriteLine($"render bench, {Width}x{Height}, {TilesX * TilesZ} tiles, {Tanks} tanks, {Bullets} bullets, MSAA {(options.msaa ? "4x" : "off")}");
        PairedWindowBench.Run("render scene", options, Width, Height, scenes => scenes.Register(Scene, "Render bench", BuildScene), Scene);
        return 0;
    }

    // Shared by both runs so they draw exactly the same things.
    static Vector3 TilePosition(int x, int z) => new(x * 1.0f - TilesX * 0.5f + 0.5f, -0.1f, z * 1.0f - 6f);
    /// <summary>
    /// Ten tanks to a row, centred on x = 0: tank 0 stands at (-8.1, 0, -2) and tank 59 at (8.1, 0,
    /// 14).
    /// </summary>
    static Vector3 TankPosition(int i) => new((i % 10) * 1.8f - 8.1f, 0, (i / 10) * 3.2f - 2f);

    /// <summary>
    /// Thirty lanes with ten bullets each, 2.3 apart, flying at 6 units a second. The remainder
    /// keeps z from -4 up to 20, so a bullet starts over every 4 seconds and the number in flight
    /// stays constant. For example, i = 299 at t = 1 gives 20.7 + 6 = 26.7, which wraps to 2.7 and
    /// lands at z = -1.3.
    /// </summary>
    static Vector3 BulletPosition(int i, float t)
    {
        float lane = (i % 30) * 0.65f - 9.5f;
        float z = ((i / 30) * 2.3f + t * 6f) % 24f - 4f;
        return new Vector3(lane, 0.6f, z);
    }

    sealed class Mover : Behaviour
    {
        public int index;

        /// <summary>
        /// Taken from the absolute time instead of added up per frame, so a slow or fast frame rate
        /// does not change the path.
        /// </summary>
        public override void Update() => transform.position = BulletPosition(index, Time.time);
    }

    static void BuildScene()
    {
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 55f;
        cam.transform.position = new Vector3(0, 14f, -10f);
        cam.transform.rotation = Rotation.Euler(50f, 0, 0);
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = Rotation.Euler(50f, -30f, 0);

        // One mesh and two materials serve all 600 tiles; only the renderers and transforms are
        // separate.
        var tileMesh = Primitives.Cube(new Vector3(0.96f, 0.2f, 0.96f));
        var a = new EngineMaterial { color = EngineColor.Hex("#8FD16A") };
        var b = new EngineMaterial { color = EngineColor.Hex("#7BBE5A") };
        for (int z = 0; z < TilesZ; z++)
            for (int x = 0; x < TilesX; x++)
            {
                var tile = new GameObject("Tile");
                tile.AddComponent<MeshFilter>().sharedMesh = tileMesh;
                var r = tile.AddComponent<MeshRenderer>();
                // An odd or even x + z picks the material, so tiles sharing an edge always differ,
                // as on a chessboard.
                r.sharedMaterial = ((x + z) & 1) == 0 ? a : b;
                r.isStatic = true;
                tile.transform.position = TilePosition(x, z);
            }

        var hull = new EngineMaterial { color = EngineColor.Hex("#3C7BE0") };
        var dark = new EngineMaterial { color = EngineColor.Hex("#2E3A4F") };
        var enemy = new EngineMaterial { color = EngineColor.Hex("#E0543C") };
        for (int i = 0; i < Tanks; i++)
        {
            var root = new GameObject("Tank");
            root.transform.position = TankPosition(i);
            // 37 shares no factor with 360, so all 60 tanks face different ways; tank 10, at 370
            // degrees, faces 10.
            root.transform.rotation = Rotation.Euler(0, i * 37f, 0);
            foreach (var (mesh, at, scale) in TankParts())
            {
                var part = new GameObject("Part");
                // The part's position and scale are set after parenting and are local, so the
                // parts turn and move with their tank's root.
                part.transform.SetParent(root.transform, false);
                part.transform.localPosition = at;
                part.transform.localScale = scale;
                part.AddComponent<MeshFilter>().sharedMesh = mesh;
                var r = part.AddComponent<MeshRenderer>();
                // The cylinder is recognised by comparing meshes, which relies on Primitives.Get
                // giving an equal mesh on each call. Cubes take their colour from the tank's
                // index, even or odd.
                r.sharedMaterial = mesh == Primitives.Get(PrimitiveType.Cylinder) ? dark : (i & 1) == 0 ? hull : enemy;
                // Only the two upper cubes, at heights 0.55 and 0.9, get a blob shadow: the side
                // cubes at 0.3 are too low and the cylinder fails the mesh test. That makes 120
                // shadows for 60 tanks.
                r.blobShadow = at.Y > 0.5f && mesh == Primitives.Get(PrimitiveType.Cube);
            }
        }

        var bullet = new EngineMaterial(ShaderKind.Unlit) { color = EngineColor.Hex("#FFD23C") };
        for (int i = 0; i < Bullets; i++)
        {
            var go = new GameObject("Bullet");
            go.transform.localScale = new Vector3(0.18f);
            go.AddComponent<MeshFilter>().sharedMesh = Primitives.Get(PrimitiveType.Sphere);
            go.AddComponent<MeshRenderer>().sharedMaterial = bullet;
            go.AddComponent<Mover>().index = i;
            // Puts the bullet at its starting point before the trail is added and before its first
            // Update.
            go.transform.position = BulletPosition(i, 0);
            var trail = go.AddComponent<TrailRenderer>();
            // At 6 units a second, 0.15 s of trail is about 0.9 units long.
            trail.time = 0.15f;
            trail.startWidth = 0.12f;
            trail.startColor = new EngineColor(1f, 0.85f, 0.3f, 0.8f);
        }
    }

    /// <summary>
    /// Five parts per tank, so 60 tanks make 300 part renderers; positions are relative to the
    /// tank's root.
    /// </summary>
    static IEnumerable<(EngineMesh mesh, Vector3 at, Vector3 scale)> TankParts()
    {
        var cube = Primitives.Get(PrimitiveType.Cube);
        var cyl = Primitives.Get(PrimitiveType.Cylinder);
        yield return (cube, new Vector3(0, 0.55f, 0), new Vector3(1.1f, 0.4f, 1.5f));
        yield return (cube, new Vector3(-0.62f, 0.3f, 0), new Vector3(0.32f, 0.4f, 1.7f));
        yield return (cube, new Vector3(0.62f, 0.3f, 0), new Vector3(0.32f, 0.4f, 1.7f));
        yield return (cube, new Vector3(0, 0.9f, -0.1f), new Vector3(0.7f, 0.3f, 0.7f));
        yield return (cyl, new Vector3(0, 0.9f, 0.6f), new Vector3(0.14f, 0.4f, 0.14f));
    }
}
