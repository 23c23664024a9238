/*
 * Capture walks the live scene once and fills a BareScene with engine-space values; mirroring is
 * left to BareLoop. Camera and sun are copied only if alive, otherwise the field defaults stand.
 * Each visible renderer then adds an item per sub-mesh and perhaps a shadow, and renderers with
 * the same mesh share Geometry objects, which lets BareLoop upload them once.
 */
using System.Numerics;
using Tankfront.Engine;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using EngineColor = Tankfront.Engine.Color;
using EngineMesh = Tankfront.Engine.Rendering.Mesh;
using Object = Tankfront.Engine.Scene.Object;

namespace Tankfront.Bench;

/// <summary>
/// What the game's world draws in one frame, copied out of the engine for the bare Raylib loop:
/// every shown mesh renderer's geometry, colour and world matrix, one item per sub-mesh, the blob
/// shadows, one line per trail, and the camera, the sun and the fog. The copy is plain data, so
/// the bare loop needs nothing of the engine or its backend to draw it.
/// </summary>
public sealed class BareScene
{
    /// <summary>
    /// One sub-mesh: its own triangles, indexing into the vertex arrays of the whole mesh. Normals
    /// or colours count only when there is one per vertex; BareLoop compares the lengths.
    /// </summary>
    public sealed class Geometry
    {
        public Vector3[] vertices = [];
        public Vector3[] normals = [];
        public EngineColor[] colors = [];
        public int[] triangles = [];
    }

    public readonly record struct Item(Geometry geometry, EngineColor color, Matrix4x4 model, bool transparent);

    public readonly List<Item> items = new();
    public readonly List<Matrix4x4> shadows = new();
    public readonly List<Vector3> trails = new();
    public Vector3 eye, forward, up;
    public float fieldOfView = 60f;
    /// <summary>
    /// Points the way the light travels and need not be unit length, as BareLoop normalizes it.
    /// </summary>
    public Vector3 lightDirection = new(0.4f, -0.8f, 0.45f);
    public Vector3 lightColor = Vector3.One;
    public Vector3 ambient = new(0.5f);
    public EngineColor background = EngineColor.white;
    public Vector3 fogColor = Vector3.One;
    public float fogStart = 18f, fogEnd = 60f;

    /// <summary>
    /// Mesh draws per frame; trails are lines and are not counted.
    /// </summary>
    public int Draws => items.Count + shadows.Count;

    /// <summary>Copies what the main camera of the running context shows now.</summary>
    public static BareScene Capture()
    {
        var scene = new BareScene();
        var cam = Camera.main;
        if (cam.IsAlive()) scene.TakeCamera(cam!);
        var sun = RenderSettings.sun;
        if (sun.IsAlive())
        {
            scene.lightDirection = sun!.direction;
            // Intensity is folded into the colour, so components may exceed 1.
            scene.lightColor = new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity;
        }
        var a = RenderSettings.ambientLight;
        scene.ambient = new Vector3(a.r, a.g, a.b) * RenderSettings.ambientIntensity;
        var fog = RenderSettings.fogColor;
        scene.fogColor = new Vector3(fog.r, fog.g, fog.b);
        scene.fogStart = RenderSettings.fogStartDistance;
        scene.fogEnd = RenderSettings.fogEndDistance;
        // Keyed by mesh identity, so each mesh is split once however many renderers show it.
        var shared = new Dictionary<EngineMesh, Geometry[]>(ReferenceEqualityComparer.Instance);
        foreach (var r in Object.FindObjectsOfType<MeshRenderer>())
        {
            if (!r.isVisible || !r.gameObject.activeInHierarchy) continue;
            var mesh = r.GetComponent<MeshFilter>()?.sharedMesh;
            if (mesh is null || mesh.vertexCount == 0) continue;
            if (!shared.TryGetValue(mesh, out var parts)) shared[mesh] = parts = Split(mesh);
            var model = r.transform.localToWorldMatrix;
            var materials = r.sharedMaterials;
            for (int s = 0; s < parts.Length; s++)
            {
                // Sub-meshes beyond the last material reuse it: with three sub-meshes and two
                // materials the picks are 0, 1, 1. With no material the item is white and opaque.
                var m = materials.Length == 0 ? null : materials[Math.Min(s, materials.Length - 1)];
                scene.items.Add(new Item(parts[s], m?.color ?? EngineColor.white, model, m is not null && m.isTransparent));
            }
            // Added per renderer, outside the sub-mesh loop, so a mesh of several parts still
            // casts one blob.
            if (r.blobShadow) scene.shadows.Add(ShadowUnder(r.bounds));
        }
        foreach (var t in Object.FindObjectsOfType<TrailRenderer>())
            if (t.isVisible) scene.trails.Add(t.transform.position);
        return scene;
    }

    void TakeCamera(Camera cam)
    {
        var t = cam.transform;
        eye = t.position;
        forward = t.forward;
        up = t.up;
        fieldOfView = cam.fieldOfView;
        background = cam.backgroundColor;
    }

    static Matrix4x4 ShadowUnder(Bounds b)
    {
        // A round blob slightly wider than the longer ground side: bounds of 2 by 3 give 3 * 1.15
        // = 3.45.
        float size = MathF.Max(b.size.X, b.size.Z) * 1.15f;
        // Scaling comes first so that it does not stretch the offset. The blob lies at height 0.03
        // whatever the object's own height.
        return Matrix4x4.CreateScale(size, 1, size) * Matrix4x4.CreateTranslation(b.center.X, 0.03f, b.center.Z);
    }

    static Geometry[] Split(EngineMesh mesh)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var colors = mesh.colors;
        var parts = new Geometry[mesh.subMeshCount];
        // The vertex arrays are shared between the parts; only the triangles differ.
        for (int s = 0; s < parts.Length; s++)
            parts[s] = new Geometry { vertices = vertices, normals = normals, colors = colors, triangles = mesh.GetTriangles(s) };
        return parts;
    }
}
