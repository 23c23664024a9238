using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// The pieces a battle zombie is dressed in: faces put on the head's "Face" pivot (in the head's
// own units, standing out of its front), the skins its body wears by level, and its debris.
public static partial class ModelKit
{
    /// <summary>Pairs of eyes: round and even, one bulging and one shrunk, or slanted and angry.</summary>
    public static GameObject ZombieEyes(int kind)
    {
        var root = new GameObject("Eyes" + kind);
        var mesh = Build("ZombieEyes" + kind, b =>
        {
            switch (kind)
            {
                case 1:
                    Eye(b, new Vector3(-0.22f, 0.12f, 0), 0.32f, 0.3f, Palette.ZombieEye);
                    Eye(b, new Vector3(0.24f, 0.06f, 0), 0.14f, 0.14f, Palette.ZombieEye);
                    break;
                case 2:
                    Eye(b, new Vector3(-0.22f, 0.08f, 0), 0.26f, 0.1f, Palette.ZombieEyeAngry);
                    Eye(b, new Vector3(0.22f, 0.08f, 0), 0.26f, 0.1f, Palette.ZombieEyeAngry);
                    b.color = Palette.ZombieSkinDark;
                    Primitives.AddBox(b, new Vector3(-0.22f, 0.2f, 0.02f), new Vector3(0.3f, 0.06f, 0.05f));
                    Primitives.AddBox(b, new Vector3(0.22f, 0.2f, 0.02f), new Vector3(0.3f, 0.06f, 0.05f));
                    break;
                default:
                    Eye(b, new Vector3(-0.22f, 0.1f, 0), 0.22f, 0.2f, Palette.ZombieEye);
                    Eye(b, new Vector3(0.22f, 0.1f, 0), 0.22f, 0.2f, Palette.ZombieEye);
                    break;
            }
        });
        FacePart(root, mesh);
        return root;
    }

    /// <summary>Mouths: a slit with two teeth, a gaping hole, or a stitched seam.</summary>
    public static GameObject ZombieMouth(int kind)
    {
        var root = new GameObject("Mouth" + kind);
        var mesh = Build("ZombieMouth" + kind, b =>
        {
            switch (kind)
            {
                case 1:
                    b.color = Palette.ZombieMouth;
                    Primitives.AddBox(b, new Vector3(0.02f, -0.24f, 0.02f), new Vector3(0.24f, 0.22f, 0.04f));
                    break;
                case 2:
                    b.color = Palette.Shadow;
                    Primitives.AddBox(b, new Vector3(0, -0.24f, 0.02f), new Vector3(0.5f, 0.05f, 0.04f));
                    for (int i = 0; i < 4; i++)
                        Primitives.AddBox(b, new Vector3(-0.18f + i * 0.12f, -0.24f, 0.03f), new Vector3(0.03f, 0.14f, 0.04f));
                    break;
                default:
                    b.color = Palette.Shadow;
                    Primitives.AddBox(b, new Vector3(0.04f, -0.25f, 0.02f), new Vector3(0.46f, 0.09f, 0.04f));
                    b.color = Palette.ZombieTooth;
                    Primitives.AddBox(b, new Vector3(-0.08f, -0.22f, 0.04f), new Vector3(0.07f, 0.06f, 0.03f));
                    Primitives.AddBox(b, new Vector3(0.12f, -0.22f, 0.04f), new Vector3(0.07f, 0.06f, 0.03f));
                    break;
            }
        });
        FacePart(root, mesh);
        return root;
    }

    static void Eye(FlatMeshBuilder b, Vector3 at, float w, float h, Color glow)
    {
        b.color = glow;
        Primitives.AddBox(b, at + new Vector3(0, 0, 0.02f), new Vector3(w, h, 0.04f));
        b.color = Palette.Shadow;
        Primitives.AddBox(b, at + new Vector3(0.02f, -0.01f, 0.045f), new Vector3(w * 0.35f, h * 0.45f, 0.02f));
    }

    static void FacePart(GameObject root, Mesh mesh)
    {
        root.AddComponent<MeshFilter>().sharedMesh = mesh;
        root.AddComponent<MeshRenderer>().sharedMaterial = MaterialOf(Color.white, ShaderKind.Unlit);
    }

    /// <summary>
    /// A skin of the level: a tint and a grime pattern over the body's own colours (white keeps
    /// them). Kind 0 is clean; 1 rotting spots; 2 a cold grey with dark streaks; 3 scorched patches.
    /// </summary>
    public static Texture2D ZombieSkinTexture(int kind)
    {
        const int n = 8;
        var t = new Texture2D(n, n) { name = "ZombieSkin " + kind, filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Repeat };
        var rng = new System.Random(40 + kind);
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                float grime = (float)rng.NextDouble();
                var c = kind switch
                {
                    1 => grime > 0.78f ? Palette.ZombieRot : Color.white,
                    2 => Color.Lerp(Palette.ZombieCold, Palette.Shade(Palette.ZombieCold, -0.25f), (x + y) % 4 == 0 ? 1f : 0f),
                    3 => grime > 0.7f ? Palette.ZombieScorch : Palette.ZombieSinge,
                    _ => Color.white,
                };
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>The debris pieces and where they sit before the fall (the zombie's pose at small size).</summary>
    public static readonly (string piece, Vector3 rest)[] ZombieDebrisRest =
    [
        (Head, new Vector3(0.03f, 1.12f, 0.1f)),
        (Torso, new Vector3(0, 0.68f, 0.03f)),
        (ArmLeft, new Vector3(-0.3f, 0.78f, 0.2f)),
        (ArmRight, new Vector3(0.3f, 0.78f, 0.2f)),
        (LegLeft, new Vector3(-0.13f, 0.22f, 0)),
        (LegRight, new Vector3(0.13f, 0.22f, 0)),
        ("Bit0", new Vector3(0.12f, 0.55f, 0.16f)),
        ("Bit1", new Vector3(-0.1f, 0.45f, -0.12f)),
    ];

    /// <summary>The size a debris piece falls at.</summary>
    public static Vector3 ZombieDebrisSize(string piece) => piece switch
    {
        Head => new Vector3(0.32f, 0.32f, 0.32f),
        Torso => new Vector3(0.5f, 0.44f, 0.3f),
        ArmLeft or ArmRight => new Vector3(0.12f, 0.42f, 0.12f),
        LegLeft or LegRight => new Vector3(0.15f, 0.4f, 0.16f),
        _ => new Vector3(0.12f, 0.1f, 0.1f),
    };

    static Color DebrisColour(string piece) => piece switch
    {
        Head or ArmLeft or ArmRight => Palette.ZombieSkin,
        LegLeft or LegRight => Palette.ZombieSkinDark,
        Torso => Palette.ZombieCloth,
        _ => Palette.ZombieRot,
    };

    /// <summary>The debris: one cube per piece at its rest, every piece in <see cref="ZombieBodyMaterial"/>; the first renderer is handed back.</summary>
    public static GameObject ZombieDebris(out MeshRenderer first)
    {
        var root = new GameObject("ZombieDebris");
        var cube = Primitives.Get(PrimitiveType.Cube);
        first = null!;
        foreach (var (piece, rest) in ZombieDebrisRest)
        {
            var r = Part(root.transform, piece, Tinted(cube, DebrisColour(piece)), Color.white, rest, ZombieDebrisSize(piece));
            r.sharedMaterial = ZombieBodyMaterial;
            first ??= r;
        }
        return root;
    }
}
