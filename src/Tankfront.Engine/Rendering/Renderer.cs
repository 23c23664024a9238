using Tankfront.Engine.Scene;
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. <see cref="material"/> gives this renderer its own copy of
/// the shared material on first use (so a hit flash tints one tank); <see cref="sharedMaterial"/> does not.
/// </summary>
public abstract class Renderer : Behaviour
{
    Material[] materialSlots = Array.Empty<Material>();
    bool staticFlag;
    [NonSerialized] bool ownsMaterials;
    [NonSerialized] internal bool registered;

    /// <summary>Draws a soft dark disc on the ground under this renderer.</summary>
    public bool blobShadow;

    /// <summary>Diameter of the blob shadow in world units; 0 takes it from the renderer's bounds.</summary>
    public float blobShadowSize;

    public bool receiveShadows = true;
    public int sortingOrder;

    public Material? sharedMaterial
    {
        get => materialSlots.Length > 0 ? materialSlots[0] : null;
        set
        {
            if (value is null) materialSlots = Array.Empty<Material>();
            else if (materialSlots.Length == 0) materialSlots = new[] { value };
            else materialSlots[0] = value;
            ownsMaterials = false;
            MaterialsChanged();
        }
    }

    public Material[] sharedMaterials
    {
        get => (Material[])materialSlots.Clone();
        set
        {
            materialSlots = (Material[])(value ?? Array.Empty<Material>()).Clone();
            ownsMaterials = false;
            MaterialsChanged();
        }
    }

    /// <summary>This renderer's own material, copied from the shared one the first time it is asked for.</summary>
    public Material material
    {
        get
        {
            if (materialSlots.Length == 0) materialSlots = new[] { new Material() };
            MakeOwnMaterials();
            return materialSlots[0];
        }
        set => sharedMaterial = value;
    }

    public Material[] materials
    {
        get
        {
            MakeOwnMaterials();
            return (Material[])materialSlots.Clone();
        }
        set => sharedMaterials = value;
    }

    void MakeOwnMaterials()
    {
        if (ownsMaterials) return;
        for (int i = 0; i < materialSlots.Length; i++)
        {
            var copy = new Material(materialSlots[i]);
            copy.name = materialSlots[i].name + " (Instance)";
            materialSlots[i] = copy;
        }
        ownsMaterials = true;
        MaterialsChanged();
    }

    // Merged static geometry is drawn with its renderers' materials: another material means another merge.
    void MaterialsChanged()
    {
        if (registered && staticFlag) RenderWorld.Current.staticVersion++;
    }

    internal Material? MaterialAt(int index) =>
        materialSlots.Length == 0 ? null : materialSlots[Math.Min(index, materialSlots.Length - 1)];

    internal int MaterialCount => materialSlots.Length;

    /// <summary>Static renderers never move; the window merges them into few meshes.</summary>
    public bool isStatic
    {
        get => staticFlag;
        set
        {
            if (staticFlag == value) return;
            if (!registered)
            {
                staticFlag = value;
                return;
            }
            var world = RenderWorld.Current;
            Unregister(world);
            staticFlag = value;
            Register(world);
            world.staticVersion++;
        }
    }

    /// <summary>World-space box around what this renderer draws.</summary>
    public abstract Bounds bounds { get; }

    public bool isVisible => isActiveAndEnabled;

    public override void OnEnable()
    {
        registered = true;
        Register(RenderWorld.Current);
        if (staticFlag) RenderWorld.Current.staticVersion++;
    }

    public override void OnDisable()
    {
        registered = false;
        Unregister(RenderWorld.Current);
        if (staticFlag) RenderWorld.Current.staticVersion++;
    }

    internal abstract void Register(RenderWorld world);
    internal abstract void Unregister(RenderWorld world);

    /// <summary>Box around a local box under a world matrix.</summary>
    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.center, m);
        var e = local.extents;
        var ax = new Vector3(MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13)) * e.X;
        var ay = new Vector3(MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23)) * e.Y;
        var az = new Vector3(MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33)) * e.Z;
        return new Bounds(c, (ax + ay + az) * 2f);
    }
}
