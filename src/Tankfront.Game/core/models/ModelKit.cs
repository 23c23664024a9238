using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

/// <summary>
/// The game's models, built from low-poly pieces in code. Each builder returns a fresh object tree
/// at unit scale whose parts carry fixed names (<see cref="Turret"/>, <see cref="Barrel"/>,
/// <see cref="Muzzle"/>...) so animations, aiming and effects find them. Meshes and materials are
/// shared between models of the same look, which keeps the window's batches few; a renderer that
/// needs its own colour (a hit flash, a skin) asks for <c>renderer.material</c>.
/// </summary>
public static partial class ModelKit
{
    // Part names the game looks up.
    public const string Body = "Body";
    public const string Hull = "Hull";
    public const string Turret = "Turret";
    public const string Barrel = "Barrel";
    public const string Muzzle = "Muzzle";
    public const string Tip = "Tip";
    public const string TrackLeft = "TrackL";
    public const string TrackRight = "TrackR";
    public const string Head = "Head";
    public const string ArmLeft = "ArmL";
    public const string ArmRight = "ArmR";
    public const string LegLeft = "LegL";
    public const string LegRight = "LegR";
    public const string Rotor = "Rotor";
    public const string Lamp = "Lamp";
    public const string Flag = "Flag";
    public const string Spin = "Spin";
    public const string Flame = "Flame";

    // The shared meshes and materials belong to the engine context that made them.
    static readonly ContextLocal<Dictionary<string, Mesh>> meshes = new();
    static readonly ContextLocal<Dictionary<(Color color, Color emission, ShaderKind kind), Material>> materials = new();

    /// <summary>The shared material of a colour (lit unless told otherwise; emission makes it glow).</summary>
    public static Material MaterialOf(Color color, ShaderKind kind = ShaderKind.Lit, Color emission = default)
    {
        var kept = materials.Value ??= new();
        var key = (color, emission, kind);
        if (kept.TryGetValue(key, out var m) && m.IsAlive()) return m;
        m = new Material(kind) { name = "Kit " + color.ToHtmlRGB(), color = color, emissionColor = emission };
        kept[key] = m;
        return m;
    }

    /// <summary>A mesh built once per name and shared by every model that uses it.</summary>
    static Mesh SharedMesh(string name, Func<Mesh> build)
    {
        var kept = meshes.Value ??= new();
        if (kept.TryGetValue(name, out var m) && m.IsAlive()) return m;
        m = build();
        m.name = name;
        kept[name] = m;
        return m;
    }

    /// <summary>An empty pivot under <paramref name="parent"/>.</summary>
    static Transform Pivot(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.transform;
    }

    /// <summary>A drawn part: a shared mesh with a shared material, placed under <paramref name="parent"/>.</summary>
    static MeshRenderer Part(Transform parent, string name, Mesh mesh, Color color, Vector3 at, Vector3? scale = null, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        if (scale is { } s) go.transform.localScale = s;
        if (rotation is { } r) go.transform.localRotation = r;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = MaterialOf(color);
        return renderer;
    }

    /// <summary>A part that glows in its own colour and takes no light (lamps, eyes, flames).</summary>
    static MeshRenderer GlowPart(Transform parent, string name, Mesh mesh, Color color, Vector3 at, Vector3? scale = null)
    {
        var r = Part(parent, name, mesh, color, at, scale);
        r.sharedMaterial = MaterialOf(color, ShaderKind.Unlit);
        return r;
    }

    static void Shadow(MeshRenderer r, float size)
    {
        r.blobShadow = true;
        r.blobShadowSize = size;
    }

    static MeshRenderer Unit(Transform parent, string name, PrimitiveType type, Color color, Vector3 at, Vector3 scale, Quaternion? rotation = null) =>
        Part(parent, name, Primitives.Get(type), color, at, scale, rotation);

    /// <summary>Sets the colour of every part with this name below <paramref name="root"/> (shared material per colour).</summary>
    /// <summary>A plain box part with its own material, for quick models built outside the kit.</summary>
    public static GameObject Block(Transform parent, string name, Vector3 size, Vector3 at, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube(size);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = name, color = color };
        return go;
    }

    public static void Tint(GameObject root, string partName, Color color)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true);
        foreach (var r in renderers)
            if (r.gameObject.name == partName) r.sharedMaterial = MaterialOf(color, r.sharedMaterial is { } m ? m.kind : ShaderKind.Lit);
    }

    /// <summary>Scales a whole model, its blob shadows with it (their sizes are in world units).</summary>
    public static void Scale(GameObject model, float factor)
    {
        model.transform.localScale *= factor;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
            if (r.blobShadow && r.blobShadowSize > 0) r.blobShadowSize *= factor;
    }

    /// <summary>The first transform named <paramref name="name"/> anywhere below <paramref name="root"/>, or null.</summary>
    public static Transform? FindPart(Transform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            var c = root.GetChild(i);
            if (c.name == name) return c;
            var deeper = FindPart(c, name);
            if (deeper.IsAlive()) return deeper;
        }
        return null;
    }
}
