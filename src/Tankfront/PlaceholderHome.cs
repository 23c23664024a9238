/*
 * Builds a small decorative scene entirely in code: camera, sun, fog, checkered floor, enlarged
 * tank and a two-layer title. Build starts with the camera because the fog reuses its background
 * colour and both title layers reuse its rotation. Nothing is returned; the created objects stay
 * in the scene, and TurretSwing then moves the tank's turret on every update.
 */
using System.Numerics;
using Tankfront.Engine;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;
using Tankfront.Core;

namespace Tankfront.App;

/// <summary>
/// Scene 0 until the home screen exists: a lit ground, a blue toy tank slowly turning its turret
/// and the game's name floating above it.
/// </summary>
public static class PlaceholderHome
{
    static readonly Color Ground = Color.Hex("#8FD16A");
    static readonly Color GroundDark = Color.Hex("#7BBE5A");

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
        // Fog fades to the background colour, so the floor melts into the sky. Its far edge, at z
        // = 24, lies about 35 units from the camera, well inside the 14 to 42 fog range.
        RenderSettings.fogColor = camera.backgroundColor;
        RenderSettings.fogStartDistance = 14f;
        RenderSettings.fogEndDistance = 42f;

        BuildGround();
        var tank = ModelKit.Tank(TankSide.Player);
        ModelKit.Scale(tank, 1.8f);
        tank.transform.rotation = Rotation.Euler(0, 150f, 0);
        tank.AddComponent<TurretSwing>().turret = tank.transform.Find(ModelKit.Turret);

        // The dark copy first: world text draws in order, without depth writes.
        var camRotation = cam.transform.rotation;
        var at = new Vector3(0, 3.4f, 1.5f);
        // The offset is turned by the camera's rotation, so the shadow sits right, down and
        // slightly behind as the viewer sees it, not along the world axes.
        Title("Title shadow", Color.Hex("#1F3B73"), at + Vector3.Transform(new Vector3(0.07f, -0.09f, 0.05f), camRotation), camRotation);
        Title("Title", Color.white, at, camRotation);
    }

    /// <summary>
    /// Both layers share text, size and anchor, so only colour and position may differ; otherwise
    /// the shadow would not line up.
    /// </summary>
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
        // Tile centres run from -15 to 15 in x and -15 to 23 in z, 320 tiles in all, reaching
        // further away from the camera than towards it.
        for (int z = -8; z < 12; z++)
        {
            for (int x = -8; x < 8; x++)
            {
                var tile = new GameObject("Tile");
                tile.AddComponent<MeshFilter>().sharedMesh = tileMesh;
                var r = tile.AddComponent<MeshRenderer>();
                // The lowest bit gives the parity for negative sums too: -15 & 1 is 1, while -15 %
                // 2 would be -1.
                r.sharedMaterial = ((x + z) & 1) == 0 ? light : dark;
                r.isStatic = true;
                tile.transform.position = new Vector3(x * 2f + 1f, -0.1f, z * 2f + 1f);
            }
        }
    }

    /// <summary>Sweeps the turret from side to side so the picture is alive.</summary>
    sealed class TurretSwing : Behaviour
    {
        public Transform? turret;

        public override void Update()
        {
            if (!turret.IsAlive()) return;
            // The angle is computed from the clock, not accumulated, so it cannot drift: 35
            // degrees either way, one full sweep in about 7.9 seconds. Being local, it adds to the
            // tank's own 150 degree turn.
            turret!.localRotation = Rotation.Euler(0, MathF.Sin(Time.time * 0.8f) * 35f, 0);
        }
    }
}
