using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// Zombies: a hunched torso under "Body" with a "Head", arms reaching forward from the shoulders
// ("ArmL", "ArmR") and legs from the hips ("LegL", "LegR"); each limb turns about its joint.
public static partial class ModelKit
{
    /// <summary>A limb of length 1 hanging down from its joint at the origin.</summary>
    static Mesh Limb() => Build("Limb", b => Primitives.AddBox(b, new Vector3(0, -0.5f, 0), Vector3.One));

    public static GameObject Zombie(ZombieSize size = ZombieSize.Small)
    {
        var (k, skin, bulk) = size switch
        {
            ZombieSize.Big => (1.4f, Palette.ZombieBig, 1.25f),
            ZombieSize.Boss => (2.1f, Palette.ZombieBoss, 1.4f),
            _ => (1f, Palette.ZombieSkin, 1f),
        };
        var root = new GameObject("Zombie " + size);
        float hip = 0.42f * k;
        var body = Pivot(root.transform, Body, new Vector3(0, hip, 0));
        body.localRotation = Rotation.Euler(12f, 0, 0); // hunched forward

        var cube = Primitives.Get(PrimitiveType.Cube);
        var torso = Part(body, "Torso", cube, Palette.ZombieCloth, new Vector3(0, 0.24f * k, 0), new Vector3(0.5f * k * bulk, 0.48f * k, 0.3f * k * bulk));
        Shadow(torso, 0.9f * k * bulk);
        // Rotting skin showing at the collar.
        Part(body, "Collar", cube, Palette.ZombieSkinDark, new Vector3(0, 0.5f * k, 0), new Vector3(0.34f * k * bulk, 0.06f * k, 0.22f * k * bulk));

        float hs = 0.32f * k;
        var head = Part(body, Head, cube, skin, new Vector3(0.03f * k, 0.7f * k, 0.04f * k), new Vector3(hs, hs, hs));
        head.transform.localRotation = Rotation.Euler(-8f, 0, 9f);
        GlowPart(head.transform, "Eyes", cube, Palette.ZombieEye, new Vector3(0, 0.08f, 0.5f), new Vector3(0.7f, 0.14f, 0.04f));
        Part(head.transform, "Mouth", cube, Palette.Shadow, new Vector3(0.05f, -0.25f, 0.5f), new Vector3(0.45f, 0.08f, 0.04f));

        var limb = Limb();
        float shoulder = 0.44f * k, sx = 0.29f * k * bulk;
        Arm(body, ArmLeft, limb, skin, new Vector3(-sx, shoulder, 0), k, bulk, -78f);
        Arm(body, ArmRight, limb, skin, new Vector3(sx, shoulder, 0), k, bulk, -66f);
        Leg(root.transform, LegLeft, limb, Palette.ZombieSkinDark, new Vector3(-0.13f * k * bulk, hip, 0), k, bulk);
        Leg(root.transform, LegRight, limb, Palette.ZombieSkinDark, new Vector3(0.13f * k * bulk, hip, 0), k, bulk);

        if (size == ZombieSize.Boss)
        {
            // Bone spikes on the back and shoulders mark the boss from afar.
            var spike = Build("Spike", b => AddFrustum(b, Vector3.Zero, Vector3.UnitY, 0.5f, 0f, 1f, 5));
            Part(body, "Spike", spike, Palette.Shore, new Vector3(-sx, 0.5f * k, -0.05f * k), new Vector3(0.1f * k, 0.22f * k, 0.1f * k), Rotation.Euler(0, 0, 25f));
            Part(body, "Spike", spike, Palette.Shore, new Vector3(sx, 0.5f * k, -0.05f * k), new Vector3(0.1f * k, 0.22f * k, 0.1f * k), Rotation.Euler(0, 0, -25f));
            Part(body, "Spike", spike, Palette.Shore, new Vector3(0, 0.36f * k, -0.16f * k), new Vector3(0.1f * k, 0.2f * k, 0.1f * k), Rotation.Euler(-50f, 0, 0));
        }
        return root;
    }

    static void Arm(Transform body, string name, Mesh limb, Color skin, Vector3 at, float k, float bulk, float reach) =>
        Part(body, name, limb, skin, at, new Vector3(0.12f * k * bulk, 0.46f * k, 0.12f * k * bulk), Rotation.Euler(reach, 0, 0));

    static void Leg(Transform root, string name, Mesh limb, Color color, Vector3 at, float k, float bulk) =>
        Part(root, name, limb, color, at, new Vector3(0.15f * k * bulk, 0.42f * k, 0.16f * k * bulk));
}
