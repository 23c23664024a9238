using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// Zombies: a hunched torso under "Body" with a "Head", arms reaching forward from the shoulders
// ("ArmL", "ArmR") and legs from the hips ("LegL", "LegR"); each limb turns about its joint.
public static partial class ModelKit
{
    public const string Face = "Face";
    public const string Torso = "Torso";

    static readonly ContextLocal<Material> zombieBody = new();

    /// <summary>
    /// The material every part of a battle zombie's body is made with: white, the parts' colours in
    /// their vertices, so one material per zombie carries its skin texture and its hit flash.
    /// </summary>
    public static Material ZombieBodyMaterial
    {
        get
        {
            var m = zombieBody.Value;
            if (m.IsAlive()) return m!;
            return zombieBody.Value = new Material(ShaderKind.Lit) { name = "Zombie body", color = Color.white };
        }
    }

    /// <summary>A limb of length 1 hanging down from its joint at the origin.</summary>
    static Mesh Limb() => Build("Limb", b => Primitives.AddBox(b, new Vector3(0, -0.5f, 0), Vector3.One));

    /// <summary>The zombie of the developer world: every part in a shared material of its colour, eyes and mouth drawn on.</summary>
    public static GameObject Zombie(ZombieSize size = ZombieSize.Small) => Zombie(size, ownBody: false);

    /// <summary>
    /// A battle zombie: its body parts in <see cref="ZombieBodyMaterial"/> with vertex colours, and an
    /// empty "Face" pivot on the front of the head where the face parts go.
    /// </summary>
    public static GameObject BattleZombie(ZombieSize size) => Zombie(size, ownBody: true);

    static GameObject Zombie(ZombieSize size, bool ownBody)
    {
        var (grow, skin, bulk) = size switch
        {
            ZombieSize.Big => (1.4f, Palette.ZombieBig, 1.25f),
            ZombieSize.Boss => (2.1f, Palette.ZombieBoss, 1.4f),
            _ => (1f, Palette.ZombieSkin, 1f),
        };
        // A battle zombie is built at the small size and scaled as a whole, so every size shares
        // one set of clips and its debris can take the model's scale.
        float k = ownBody ? 1f : grow;
        var root = new GameObject("Zombie " + size);
        float hip = 0.42f * k;
        var body = Pivot(root.transform, Body, new Vector3(0, hip, 0));
        body.localRotation = Rotation.Euler(12f, 0, 0); // hunched forward

        var cube = Primitives.Get(PrimitiveType.Cube);
        MeshRenderer Piece(Transform parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 scale, Quaternion? rotation = null)
        {
            if (!ownBody) return Part(parent, name, mesh, color, at, scale, rotation);
            var r = Part(parent, name, Tinted(mesh, color), Color.white, at, scale, rotation);
            r.sharedMaterial = ZombieBodyMaterial;
            return r;
        }

        var torso = Piece(body, Torso, cube, Palette.ZombieCloth, new Vector3(0, 0.24f * k, 0), new Vector3(0.5f * k * bulk, 0.48f * k, 0.3f * k * bulk));
        Shadow(torso, 0.9f * k * bulk);
        // Rotting skin showing at the collar.
        Piece(body, "Collar", cube, Palette.ZombieSkinDark, new Vector3(0, 0.5f * k, 0), new Vector3(0.34f * k * bulk, 0.06f * k, 0.22f * k * bulk));

        float hs = 0.32f * k;
        var head = Piece(body, Head, cube, skin, new Vector3(0.03f * k, 0.7f * k, 0.04f * k), new Vector3(hs, hs, hs));
        head.transform.localRotation = Rotation.Euler(-8f, 0, 9f);
        if (ownBody) Pivot(head.transform, Face, new Vector3(0, 0, 0.5f));
        else
        {
            GlowPart(head.transform, "Eyes", cube, Palette.ZombieEye, new Vector3(0, 0.08f, 0.5f), new Vector3(0.7f, 0.14f, 0.04f));
            Part(head.transform, "Mouth", cube, Palette.Shadow, new Vector3(0.05f, -0.25f, 0.5f), new Vector3(0.45f, 0.08f, 0.04f));
        }

        var limb = Limb();
        float shoulder = 0.44f * k, sx = 0.29f * k * bulk;
        var arm = new Vector3(0.12f * k * bulk, 0.46f * k, 0.12f * k * bulk);
        Piece(body, ArmLeft, limb, skin, new Vector3(-sx, shoulder, 0), arm, Rotation.Euler(-78f, 0, 0));
        Piece(body, ArmRight, limb, skin, new Vector3(sx, shoulder, 0), arm, Rotation.Euler(-66f, 0, 0));
        var leg = new Vector3(0.15f * k * bulk, 0.42f * k, 0.16f * k * bulk);
        Piece(root.transform, LegLeft, limb, Palette.ZombieSkinDark, new Vector3(-0.13f * k * bulk, hip, 0), leg);
        Piece(root.transform, LegRight, limb, Palette.ZombieSkinDark, new Vector3(0.13f * k * bulk, hip, 0), leg);

        if (size == ZombieSize.Boss)
        {
            // Bone spikes on the back and shoulders mark the boss from afar.
            var spike = Build("Spike", b => AddFrustum(b, Vector3.Zero, Vector3.UnitY, 0.5f, 0f, 1f, 5));
            var spikeSize = new Vector3(0.1f * k, 0.22f * k, 0.1f * k);
            Piece(body, "Spike", spike, Palette.Shore, new Vector3(-sx, 0.5f * k, -0.05f * k), spikeSize, Rotation.Euler(0, 0, 25f));
            Piece(body, "Spike", spike, Palette.Shore, new Vector3(sx, 0.5f * k, -0.05f * k), spikeSize, Rotation.Euler(0, 0, -25f));
            Piece(body, "Spike", spike, Palette.Shore, new Vector3(0, 0.36f * k, -0.16f * k), new Vector3(0.1f * k, 0.2f * k, 0.1f * k), Rotation.Euler(-50f, 0, 0));
        }
        if (ownBody) Scale(root, grow);
        return root;
    }

    /// <summary>A copy of a shared mesh with every vertex in one colour, kept per mesh and colour.</summary>
    static Mesh Tinted(Mesh mesh, Color color) => SharedMesh(mesh.name + "@" + color.ToHtmlRGB(), () =>
    {
        var colors = new Color[mesh.vertexCount];
        Array.Fill(colors, color);
        return new Mesh { vertices = mesh.vertices, normals = mesh.normals, uv = mesh.uv, triangles = mesh.triangles, colors = colors };
    });

    /// <summary>
    /// Gives every renderer under <paramref name="root"/> drawn with <paramref name="shared"/> one new
    /// material of its own (a copy), and returns the first such renderer; none when there is none.
    /// </summary>
    public static MeshRenderer? ShareOwnMaterial(GameObject root, Material shared)
    {
        MeshRenderer? first = null;
        Material? own = null;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!ReferenceEquals(r.sharedMaterial, shared)) continue;
            own ??= new Material(shared) { name = shared.name + " (own)" };
            r.sharedMaterial = own;
            first ??= r;
        }
        return first;
    }
}
