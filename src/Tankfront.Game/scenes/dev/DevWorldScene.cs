using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;

namespace Tankfront.Dev;

/// <summary>
/// Developer scene that exercises the whole engine world at once: a lit meadow board with walls and
/// obstacles baked into the navigation surface, tanks of both sides patrolling and trading shots
/// (trails, muzzle flashes, sparks, dust, floating damage numbers, synthesised sounds), zombies
/// shambling, a drone escort, spinning pick-ups, a route line and floating titles. It drives
/// itself, so a fixed number of frames always shows all of it.
/// </summary>
public static partial class DevWorldScene
{
    // The board: tiles one unit square, x from -HalfWidth to HalfWidth, z from Near to Far.
    const int HalfWidth = 5;
    const int Near = -5;
    const int Far = 13;

    public static void Build()
    {
        var camera = BuildCamera();
        BuildLight();
        var arenaObject = new GameObject("Arena");
        var arena = arenaObject.AddComponent<Arena>();
        arena.cameraRotation = camera.transform.rotation;
        BuildBoard(arenaObject);
        BuildEffects(arena);
        BuildShots(arena);
        BuildTanks(arena);
        BuildCast(arena);
        BuildLabels(arena, camera.transform.rotation);
        BuildSound(arenaObject);
    }

    static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 48f;
        camera.backgroundColor = Palette.Sky;
        go.transform.position = new Vector3(0, 20.5f, -8.4f);
        go.transform.rotation = Rotation.Euler(62f, 0, 0);
        go.AddComponent<AudioListener>();

        RenderSettings.ambientLight = Palette.AmbientSky * 0.62f;
        RenderSettings.ambientGroundColor = Palette.AmbientGround * 0.55f;
        RenderSettings.fog = true;
        RenderSettings.fogColor = Palette.Sky;
        RenderSettings.fogStartDistance = 22f;
        RenderSettings.fogEndDistance = 48f;
        return camera;
    }

    static void BuildLight()
    {
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = Palette.Sunlight;
        light.intensity = 1.05f;
        sun.transform.rotation = Rotation.Euler(50f, -32f, 0);
    }

    static void BuildBoard(GameObject arena)
    {
        var board = new GameObject("Board");
        // One solid slab under the tiles is the walkable ground the surface is baked from.
        var slab = board.AddComponent<BoxCollider>();
        slab.size = new Vector3(HalfWidth * 2 + 2, 0.2f, Far - Near + 2);
        slab.center = new Vector3(0, -0.1f, (Near + Far) * 0.5f);

        var tile = ModelKit.MaterialOf(Palette.GrassGround);
        var tileAlt = ModelKit.MaterialOf(Palette.GrassGroundAlt);
        var tileMesh = Primitives.Cube(new Vector3(1f, 0.2f, 1f));
        for (int z = Near - 3; z <= Far; z++)
        {
            for (int x = -HalfWidth - 1; x <= HalfWidth; x++)
            {
                var t = new GameObject("Tile");
                t.transform.SetParent(board.transform, false);
                t.transform.localPosition = new Vector3(x + 0.5f, -0.1f, z + 0.5f);
                t.AddComponent<MeshFilter>().sharedMesh = tileMesh;
                var r = t.AddComponent<MeshRenderer>();
                r.sharedMaterial = ((x + z) & 1) == 0 ? tile : tileAlt;
                r.isStatic = true;
            }
        }

        // Rough grass beyond the hedges, so no sky shows past the board's edge.
        var field = new GameObject("Field");
        field.transform.SetParent(board.transform, false);
        field.transform.localPosition = new Vector3(0, -0.2f, 4f);
        field.transform.localScale = new Vector3(6f, 1f, 6f);
        field.AddComponent<MeshFilter>().sharedMesh = Primitives.Get(PrimitiveType.Plane);
        var fieldRenderer = field.AddComponent<MeshRenderer>();
        fieldRenderer.sharedMaterial = ModelKit.MaterialOf(Palette.GrassTile);
        fieldRenderer.isStatic = true;

        // Hedges round the edge; the near side stays open so the camera sees in.
        for (int z = Near; z <= Far; z++)
        {
            Block(board, "Hedge", new Vector3(-HalfWidth - 0.5f, 0, z + 0.5f), new Vector3(1, 0.7f, 1), Palette.GrassWall);
            Block(board, "Hedge", new Vector3(HalfWidth + 0.5f, 0, z + 0.5f), new Vector3(1, 0.7f, 1), Palette.GrassWall);
        }
        for (int x = -HalfWidth; x < HalfWidth; x++)
            Block(board, "Hedge", new Vector3(x + 0.5f, 0, Far + 0.5f), new Vector3(1, 0.7f, 1), Palette.GrassWall);

        // Rocks and crates the patrols must drive round.
        Block(board, "Rock", new Vector3(-2.5f, 0, 2.5f), new Vector3(2, 0.8f, 1), Palette.GrassObstacle);
        Block(board, "Rock", new Vector3(2.5f, 0, 6.5f), new Vector3(2, 0.8f, 1), Palette.GrassObstacle);
        Block(board, "Rock", new Vector3(0.5f, 0, 9.5f), new Vector3(1, 0.6f, 1), Palette.GrassObstacle);
        Crate(board, new Vector3(2.5f, 0, 0.5f));
        Crate(board, new Vector3(-3.5f, 0, 7.5f));
        Crate(board, new Vector3(-2.5f, 0, 7.5f));

        var surface = arena.AddComponent<NavMeshSurface>();
        surface.cellSize = 0.25f;
        surface.agentRadius = 0.55f;
        surface.center = new Vector3(0, 0, (Near + Far) * 0.5f);
        surface.size = new Vector3(HalfWidth * 2, 3f, Far - Near);
    }

    static void Block(GameObject board, string name, Vector3 foot, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(board.transform, false);
        go.transform.localPosition = foot + new Vector3(0, size.Y * 0.5f, 0);
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Get(PrimitiveType.Cube);
        go.transform.localScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = ModelKit.MaterialOf(color);
        r.isStatic = true;
        go.AddComponent<BoxCollider>();
    }

    static void Crate(GameObject board, Vector3 foot)
    {
        var crate = ModelKit.Crate();
        crate.transform.SetParent(board.transform, false);
        crate.transform.localPosition = foot;
        var box = crate.AddComponent<BoxCollider>();
        box.center = new Vector3(0, 0.4f, 0);
        box.size = new Vector3(0.8f, 0.8f, 0.8f);
    }

    static void BuildSound(GameObject arena)
    {
        var music = arena.AddComponent<AudioSource>();
        music.clip = SoundSynth.Get(SynthSound.Music);
        music.loop = true;
        music.volume = 0.25f;
        music.Play();
        var sfx = arena.AddComponent<AudioSource>();
        sfx.playOnAwake = false;
        arena.GetComponent<Arena>()!.sfx = sfx;
    }
}
