using System.Numerics;
using Tankfront.Engine;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.App;

/// <summary>
/// Scene 0 until the home screen exists: a lit ground, a blue toy tank slowly turning its turret
/// and the game's name floating above it.
/// </summary>
public static class PlaceholderHome
{
    static readonly Color Ground = Color.Hex("#8FD16A");
    static readonly Color GroundDark = Color.Hex("#7BBE5A");
    static readonly Color Hull = Color.Hex("#3C7BE0");
    static readonly Color Turret = Color.Hex("#5A97F0");
    static readonly Color Track = Color.Hex("#2E3A4F");
    static readonly Color Barrel = Color.Hex("#243B6B");

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = Color.Hex("#CFE6F5");
        cam.transform.position = new Vector3(0, 9f, -9.5f);
        cam.transform.rotation = Rotation.Euler(42f, 0, 0);

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = Color.Hex("#FFF1D6");
        light.intensity = 1.0f;
        sun.transform.rotation = Rotation.Euler(52f, -35f, 0);

        RenderSettings.ambientLight = Color.Hex("#B8C8E0") * 0.62f;
        RenderSettings.ambientGroundColor = Color.Hex("#8A7A66") * 0.55f;
        RenderSettings.fogColor = camera.backgroundColor;
        RenderSettings.fogStartDistance = 14f;
        RenderSettings.fogEndDistance = 42f;

        BuildGround();
        var tank = BuildTank();
        tank.transform.rotation = Rotation.Euler(0, 150f, 0);
        tank.AddComponent<TurretSwing>().turret = tank.transform.Find("Turret");

        // The dark copy first: world text draws in order, without depth writes.
        var camRotation = cam.transform.rotation;
        var at = new Vector3(0, 3.4f, 1.5f);
        Title("Title shadow", Color.Hex("#1F3B73"), at + Vector3.Transform(new Vector3(0.07f, -0.09f, 0.05f), camRotation), camRotation);
        Title("Title", Color.white, at, camRotation);
    }

    static void Title(string name, Color color, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        var text = go.AddComponent<TextMesh>();
        text.text = "Tankfront";
        text.fontSize = 48;
        text.characterSize = 0.25f;
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.color = color;
        go.transform.position = position;
        go.transform.rotation = rotation;
    }

    static void BuildGround()
    {
        // A checker of flat tiles, merged by the window into one mesh per colour.
        var light = new Material { name = "Ground", color = Ground };
        var dark = new Material { name = "Ground dark", color = GroundDark };
        var tileMesh = Primitives.Cube(new Vector3(2f, 0.2f, 2f));
        for (int z = -8; z < 12; z++)
        {
            for (int x = -8; x < 8; x++)
            {
                var tile = new GameObject("Tile");
                tile.AddComponent<MeshFilter>().sharedMesh = tileMesh;
                var r = tile.AddComponent<MeshRenderer>();
                r.sharedMaterial = ((x + z) & 1) == 0 ? light : dark;
                r.isStatic = true;
                tile.transform.position = new Vector3(x * 2f + 1f, -0.1f, z * 2f + 1f);
            }
        }
    }

    /// <summary>Hull, two tracks, a turret and its barrel, in the player's blue.</summary>
    public static GameObject BuildTank()
    {
        var root = new GameObject("Tank");
        Part(root.transform, "Hull", PrimitiveType.Cube, new Vector3(0, 0.55f, 0), new Vector3(1.5f, 0.5f, 2f), Hull, blob: true);
        Part(root.transform, "Track L", PrimitiveType.Cube, new Vector3(-0.85f, 0.3f, 0), new Vector3(0.45f, 0.5f, 2.3f), Track);
        Part(root.transform, "Track R", PrimitiveType.Cube, new Vector3(0.85f, 0.3f, 0), new Vector3(0.45f, 0.5f, 2.3f), Track);
        var turret = Part(root.transform, "Turret", PrimitiveType.Cylinder, new Vector3(0, 1.0f, -0.1f), new Vector3(1.0f, 0.2f, 1.0f), Turret);
        var barrel = Part(turret.transform, "Barrel", PrimitiveType.Cylinder, new Vector3(0, 0.2f, 0.95f), new Vector3(0.22f, 0.45f, 0.22f), Barrel);
        barrel.transform.localRotation = Rotation.Euler(90f, 0, 0);
        barrel.transform.localScale = new Vector3(0.22f, 0.5f, 1.1f);
        return root;
    }

    static GameObject Part(Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 scale, Color color, bool blob = false)
    {
        var go = Primitives.CreatePrimitive(type);
        go.name = name;
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localScale = scale;
        var r = go.GetComponent<MeshRenderer>()!;
        r.material.color = color;
        if (blob)
        {
            r.blobShadow = true;
            r.blobShadowSize = 3.2f;
        }
        return go;
    }

    /// <summary>Sweeps the turret from side to side so the picture is alive.</summary>
    sealed class TurretSwing : Behaviour
    {
        public Transform? turret;

        public override void Update()
        {
            if (!turret.IsAlive()) return;
            turret!.localRotation = Rotation.Euler(0, MathF.Sin(Time.time * 0.8f) * 35f, 0);
        }
    }
}
