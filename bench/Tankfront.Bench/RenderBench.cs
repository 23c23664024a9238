using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tankfront.Engine;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.RaylibBackend;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;
using EngineColor = Tankfront.Engine.Color;
using EngineMaterial = Tankfront.Engine.Rendering.Material;
using EngineMesh = Tankfront.Engine.Rendering.Mesh;

namespace Tankfront.Bench;

/// <summary>
/// Window frame rate of a busy battle picture (600 tiles, 60 tanks, 300 bullets with trails) drawn
/// by the game's backend, then the same geometry drawn by a bare Raylib loop, in one run.
/// Run: dotnet run -c Release --project bench/Tankfront.Bench -- render [frames]
/// </summary>
public static class RenderBench
{
    const int Width = 540, Height = 960;
    const int TilesX = 20, TilesZ = 30, Tanks = 60, Bullets = 300;
    const int Warmup = 60;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int f) && f > Warmup ? f : 600;
        string? shot = args.Length > 1 ? args[1] : null;
        double game = GameRun(frames, shot);
        double bare = BareRun(frames);
        Console.WriteLine($"render bench, {Width}x{Height}, {TilesX * TilesZ} tiles, {Tanks} tanks, {Bullets} bullets, {frames - Warmup} frames measured");
        Console.WriteLine($"  game backend: {game:F3} ms/frame ({1000 / game:F0} fps)");
        Console.WriteLine($"  bare Raylib:  {bare:F3} ms/frame ({1000 / bare:F0} fps)");
        Console.WriteLine($"  ratio game/bare: {game / bare:F2}");
        return 0;
    }

    static double GameRun(int frames, string? shot)
    {
        string data = Path.Combine(Path.GetTempPath(), "tankfront-bench-" + Guid.NewGuid().ToString("N"));
        using var host = EngineHost.Create(data);
        host.Scenes.Register(0, "Render bench", BuildScene);
        var clock = new FrameClock();
        BackendPasses.AfterFrame.Add(clock.Tick);
        try
        {
            Application.targetFrameRate = 0;
            RaylibWindow.Run(host.Context, new WindowSettings { width = Width, height = Height, frames = frames, screenshotPath = shot, title = "Render bench" });
        }
        finally
        {
            BackendPasses.AfterFrame.Remove(clock.Tick);
            Application.targetFrameRate = 60;
        }
        return clock.MeanMs;
    }

    sealed class FrameClock
    {
        readonly Stopwatch watch = new();
        int ticks;
        public double MeanMs => ticks > Warmup ? watch.Elapsed.TotalMilliseconds / (ticks - Warmup) : double.NaN;

        public void Tick()
        {
            ticks++;
            if (ticks == Warmup) watch.Start();
        }
    }

    // Shared by both runs so they draw exactly the same things.
    static Vector3 TilePosition(int x, int z) => new(x * 1.0f - TilesX * 0.5f + 0.5f, -0.1f, z * 1.0f - 6f);
    static Vector3 TankPosition(int i) => new((i % 10) * 1.8f - 8.1f, 0, (i / 10) * 3.2f - 2f);

    static Vector3 BulletPosition(int i, float t)
    {
        float lane = (i % 30) * 0.65f - 9.5f;
        float z = ((i / 30) * 2.3f + t * 6f) % 24f - 4f;
        return new Vector3(lane, 0.6f, z);
    }

    sealed class Mover : Behaviour
    {
        public int index;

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

        var tileMesh = Primitives.Cube(new Vector3(0.96f, 0.2f, 0.96f));
        var a = new EngineMaterial { color = EngineColor.Hex("#8FD16A") };
        var b = new EngineMaterial { color = EngineColor.Hex("#7BBE5A") };
        for (int z = 0; z < TilesZ; z++)
            for (int x = 0; x < TilesX; x++)
            {
                var tile = new GameObject("Tile");
                tile.AddComponent<MeshFilter>().sharedMesh = tileMesh;
                var r = tile.AddComponent<MeshRenderer>();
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
            root.transform.rotation = Rotation.Euler(0, i * 37f, 0);
            foreach (var (mesh, at, scale) in TankParts())
            {
                var part = new GameObject("Part");
                part.transform.SetParent(root.transform, false);
                part.transform.localPosition = at;
                part.transform.localScale = scale;
                part.AddComponent<MeshFilter>().sharedMesh = mesh;
                var r = part.AddComponent<MeshRenderer>();
                r.sharedMaterial = mesh == Primitives.Get(PrimitiveType.Cylinder) ? dark : (i & 1) == 0 ? hull : enemy;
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
            go.transform.position = BulletPosition(i, 0);
            var trail = go.AddComponent<TrailRenderer>();
            trail.time = 0.15f;
            trail.startWidth = 0.12f;
            trail.startColor = new EngineColor(1f, 0.85f, 0.3f, 0.8f);
        }
    }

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

    /// <summary>The same tiles, tank parts and bullets with Raylib's own meshes, material and camera.</summary>
    static double BareRun(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Bare Raylib");
        Raylib.SetTargetFPS(0);
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var tile = Raylib.GenMeshCube(0.96f, 0.2f, 0.96f);
        var cyl = Raylib.GenMeshCylinder(0.5f, 2f, 14);
        var sphere = Raylib.GenMeshSphere(0.5f, 8, 12);
        var material = Raylib.LoadMaterialDefault();
        // Raylib is right-handed: mirror z so the picture matches the game's.
        var camera = new Camera3D(new Vector3(0, 14f, 10f), new Vector3(0, 14f - MathF.Sin(50f * MathX.Deg2Rad), 10f - MathF.Cos(50f * MathX.Deg2Rad)), Vector3.UnitY, 55f, CameraProjection.Perspective);
        var parts = new List<(Raylib_cs.Mesh mesh, Vector3 at, Vector3 scale)>
        {
            (cube, new Vector3(0, 0.55f, 0), new Vector3(1.1f, 0.4f, 1.5f)),
            (cube, new Vector3(-0.62f, 0.3f, 0), new Vector3(0.32f, 0.4f, 1.7f)),
            (cube, new Vector3(0.62f, 0.3f, 0), new Vector3(0.32f, 0.4f, 1.7f)),
            (cube, new Vector3(0, 0.9f, -0.1f), new Vector3(0.7f, 0.3f, 0.7f)),
            (cyl, new Vector3(0, 0.9f, 0.6f), new Vector3(0.14f, 0.2f, 0.14f)),
        };
        var watch = new Stopwatch();
        double t = 0;
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            if (frame == Warmup) watch.Start();
            t += Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(207, 230, 245, 255));
            Raylib.BeginMode3D(camera);
            for (int z = 0; z < TilesZ; z++)
                for (int x = 0; x < TilesX; x++)
                {
                    var p = TilePosition(x, z);
                    unsafe { material.Maps[0].Color = ((x + z) & 1) == 0 ? new Raylib_cs.Color(143, 209, 106, 255) : new Raylib_cs.Color(123, 190, 90, 255); }
                    Raylib.DrawMesh(tile, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(p.X, p.Y, -p.Z)));
                }
            unsafe { material.Maps[0].Color = new Raylib_cs.Color(60, 123, 224, 255); }
            for (int i = 0; i < Tanks; i++)
            {
                var p = TankPosition(i);
                var root = Matrix4x4.CreateRotationY(-i * 37f * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(p.X, p.Y, -p.Z);
                foreach (var (mesh, at, scale) in parts)
                    Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at.X, at.Y, -at.Z) * root));
            }
            unsafe { material.Maps[0].Color = new Raylib_cs.Color(255, 210, 60, 255); }
            for (int i = 0; i < Bullets; i++)
            {
                var p = BulletPosition(i, (float)t);
                Raylib.DrawMesh(sphere, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(0.18f) * Matrix4x4.CreateTranslation(p.X, p.Y, -p.Z)));
                Raylib.DrawLine3D(new Vector3(p.X, p.Y, -p.Z), new Vector3(p.X, p.Y, -p.Z + 0.9f), new Raylib_cs.Color(255, 215, 80, 200));
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        watch.Stop();
        Raylib.UnloadMesh(cube);
        Raylib.UnloadMesh(tile);
        Raylib.UnloadMesh(cyl);
        Raylib.UnloadMesh(sphere);
        Raylib.CloseWindow();
        return watch.Elapsed.TotalMilliseconds / Math.Max(1, frames - Warmup);
    }
}
