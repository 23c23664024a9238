using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// The tower-defense board's own pieces: the player's defenses (a turret on a plinth, named as on a
// tank so the same aiming works), the slot pad with its lock, the zombies' gate and the exit.
public static partial class ModelKit
{
    /// <summary>
    /// A defense of a kind and tier (0 .. 2): a plinth in the player's colours growing with the tier,
    /// and a turret whose gun says the kind: rotating barrels, a heavy cannon or a long rifle.
    /// </summary>
    public static GameObject Defense(DefenseKind kind, int tier)
    {
        tier = Math.Clamp(tier, 0, 2);
        var root = new GameObject("Defense " + kind + " " + tier);
        var body = Pivot(root.transform, Body, Vector3.Zero);
        float plinth = 0.36f + 0.08f * tier;
        var stand = Part(body, "Plinth", Build("DefensePlinth" + tier, b =>
        {
            AddFrustum(b, Vector3.Zero, Vector3.UnitY, 0.6f, 0.52f, 0.16f, 6, 0.5f);
            b.color = Palette.PlayerHull;
            AddFrustum(b, new Vector3(0, 0.16f, 0), Vector3.UnitY, 0.42f, 0.36f, plinth - 0.16f, 6, 0.5f);
            b.color = Palette.PlayerAccent;
            for (int i = 0; i < tier; i++)
                AddFrustum(b, new Vector3(0, 0.22f + i * 0.08f, 0), Vector3.UnitY, 0.43f, 0.43f, 0.03f, 6, 0.5f);
        }), Palette.Metal, Vector3.Zero);
        Shadow(stand, 1.3f);

        var turret = Pivot(root.transform, Turret, new Vector3(0, plinth, 0));
        var barrel = Pivot(turret, Barrel, new Vector3(0, 0.16f, 0.12f));
        float muzzle = DefenseGun(barrel, kind, tier);
        Pivot(barrel, Muzzle, new Vector3(0, 0, muzzle));
        turret.gameObject.AddComponent<MeshFilter>().sharedMesh = Build("DefenseHead" + kind, b =>
        {
            AddDome(b, Vector3.Zero, kind == DefenseKind.Cannon ? 0.36f : 0.3f, 8, 3, 0.8f);
            b.color = Palette.PlayerAccent;
            Primitives.AddBox(b, new Vector3(0, 0.2f, -0.18f), new Vector3(0.12f, 0.08f, 0.12f));
        });
        turret.gameObject.AddComponent<MeshRenderer>().sharedMaterial = MaterialOf(Palette.PlayerTurret);
        if (tier == 2) GlowPart(turret, Lamp, Post(6), Palette.PlayerAccent, new Vector3(0, 0.26f, -0.18f), new Vector3(0.06f, 0.05f, 0.06f));
        return root;
    }

    /// <summary>The gun of a defense kind; returns where along it the shots leave.</summary>
    static float DefenseGun(Transform barrel, DefenseKind kind, int tier)
    {
        var tube = Tube(8);
        var color = Palette.PlayerBarrel;
        switch (kind)
        {
            case DefenseKind.Cannon:
            {
                float r = 0.2f + 0.03f * tier;
                Part(barrel, "BarrelTube", tube, color, Vector3.Zero, new Vector3(r, r, 0.55f));
                Part(barrel, Tip, tube, Palette.Shade(color, 0.2f), new Vector3(0, 0, 0.5f), new Vector3(r * 1.35f, r * 1.35f, 0.14f));
                return 0.66f;
            }
            case DefenseKind.Rifle:
            {
                float length = 0.8f + 0.1f * tier;
                Part(barrel, "BarrelTube", tube, color, Vector3.Zero, new Vector3(0.08f, 0.08f, length));
                Part(barrel, "Scope", tube, Palette.PlayerAccent, new Vector3(0, 0.1f, 0.05f), new Vector3(0.07f, 0.07f, 0.24f));
                Part(barrel, Tip, tube, Palette.Shade(color, 0.2f), new Vector3(0, 0, length - 0.05f), new Vector3(0.12f, 0.12f, 0.1f));
                return length + 0.06f;
            }
            default:
            {
                // One barrel more per tier, round the axis.
                int barrels = tier + 1;
                for (int i = 0; i < barrels; i++)
                {
                    float a = barrels == 1 ? 0 : MathF.Tau * i / barrels;
                    var at = barrels == 1 ? Vector3.Zero : new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.07f;
                    Part(barrel, "BarrelTube", tube, color, at, new Vector3(0.07f, 0.07f, 0.5f));
                }
                Part(barrel, Tip, tube, Palette.Shade(color, 0.25f), new Vector3(0, 0, 0.36f), new Vector3(0.22f, 0.22f, 0.06f));
                return 0.56f;
            }
        }
    }

    /// <summary>The slot's stone pad beside the path, a hexagon with a blue rim.</summary>
    public static GameObject SlotPad()
    {
        var root = new GameObject("SlotPad");
        var pad = Part(root.transform, "Pad", Build("SlotPad", b =>
        {
            b.color = Palette.SlotRim;
            AddFrustum(b, Vector3.Zero, Vector3.UnitY, 0.78f, 0.74f, 0.06f, 6, 0.5f);
            b.color = Color.white;
            AddFrustum(b, new Vector3(0, 0.06f, 0), Vector3.UnitY, 0.66f, 0.62f, 0.03f, 6, 0.5f);
        }), Palette.SlotStone, Vector3.Zero);
        return root;
    }

    /// <summary>A padlock over the pad, and a dim cover: what a locked slot shows.</summary>
    public static GameObject SlotLock()
    {
        var root = new GameObject("Locked");
        Part(root.transform, "Cover", Build("SlotCover", b =>
            AddFrustum(b, Vector3.Zero, Vector3.UnitY, 0.6f, 0.6f, 0.02f, 6, 0.5f)), Palette.SlotLocked, new Vector3(0, 0.09f, 0));
        // Its face toward the battle camera, which looks up the board (+Z).
        var lockPivot = Pivot(root.transform, Spin, new Vector3(0, 0.75f, 0));
        lockPivot.localRotation = Rotation.Euler(-20f, 180f, 0);
        lockPivot.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        Part(lockPivot, "Body", Box("LockBody", new Vector3(0.4f, 0.32f, 0.14f)), Palette.Coin, Vector3.Zero);
        Part(lockPivot, "Keyhole", Box("LockKeyhole", new Vector3(0.08f, 0.12f, 0.02f)), Palette.CoinDark, new Vector3(0, -0.02f, 0.075f));
        var shackle = Build("LockShackle", b =>
        {
            Primitives.AddBox(b, new Vector3(-0.13f, 0.1f, 0), new Vector3(0.06f, 0.2f, 0.06f));
            Primitives.AddBox(b, new Vector3(0.13f, 0.1f, 0), new Vector3(0.06f, 0.2f, 0.06f));
            Primitives.AddBox(b, new Vector3(0, 0.2f, 0), new Vector3(0.32f, 0.06f, 0.06f));
        });
        Part(lockPivot, "Shackle", shackle, Palette.Metal, new Vector3(0, 0.16f, 0));
        return root;
    }

    /// <summary>
    /// The zombies' gate: a crypt of cracked stone, two pillars under a gabled lintel, a glowing
    /// green doorway between them, headstones leaning about. Its front (+Z) faces away from the
    /// path; the doorway opens to the back, onto the path.
    /// </summary>
    public static GameObject ZombieGate()
    {
        var root = new GameObject("ZombieGate");
        var body = Pivot(root.transform, Body, Vector3.Zero);
        var crypt = Part(body, "Crypt", Build("GateCrypt", b =>
        {
            b.color = Palette.GateStoneDark;
            Primitives.AddBox(b, new Vector3(0, 0.05f, 0), new Vector3(1.8f, 0.1f, 1.2f));
            Primitives.AddBox(b, new Vector3(0, 0.6f, 0.22f), new Vector3(1.1f, 1.1f, 0.3f));
            b.color = Color.white;
            Primitives.AddBox(b, new Vector3(-0.68f, 0.62f, 0), new Vector3(0.34f, 1.14f, 0.44f));
            Primitives.AddBox(b, new Vector3(0.68f, 0.62f, 0), new Vector3(0.34f, 1.14f, 0.44f));
            Primitives.AddBox(b, new Vector3(0, 1.28f, 0), new Vector3(1.76f, 0.24f, 0.5f));
            Span<Vector2> gable = [new(-0.8f, 0), new(0.8f, 0), new(0, 0.34f)];
            AddPrismX(b, new Vector3(0, 1.4f, 0), gable, 0.46f);
        }), Palette.GateStone, Vector3.Zero);
        Shadow(crypt, 2.2f);
        GlowPart(body, "Doorway", Primitives.Get(PrimitiveType.Cube), Palette.GateGlow, new Vector3(0, 0.6f, 0.06f), new Vector3(1.0f, 1.06f, 0.02f));
        var stone = Build("Headstone", b =>
        {
            Primitives.AddBox(b, new Vector3(0, 0.25f, 0), new Vector3(0.34f, 0.5f, 0.1f));
            AddFrustum(b, new Vector3(0, 0.5f, -0.05f), Vector3.UnitZ, 0.17f, 0.17f, 0.1f, 8);
        });
        Part(body, "Headstone", stone, Palette.GateStone, new Vector3(-1.25f, 0, 0.45f), null, Rotation.Euler(-8f, 20f, 6f));
        Part(body, "Headstone", stone, Palette.GateStone, new Vector3(1.2f, 0, 0.6f), new Vector3(0.8f, 0.8f, 0.8f), Rotation.Euler(10f, -15f, -5f));
        Part(body, "Headstone", stone, Palette.GateStoneDark, new Vector3(1.1f, 0, -0.5f), new Vector3(0.7f, 0.7f, 0.7f), Rotation.Euler(0, 35f, 14f));
        return root;
    }

    /// <summary>
    /// The exit: the base's teleport pad the zombies are after, a blue ring on a plate with four
    /// lamp posts. It lies flat, so the player's tank can stand on it.
    /// </summary>
    public static GameObject DefenseExit()
    {
        var root = new GameObject("DefenseExit");
        var body = Pivot(root.transform, Body, Vector3.Zero);
        var plate = Part(body, "Plate", Build("ExitPlate", b =>
        {
            AddFrustum(b, Vector3.Zero, Vector3.UnitY, 1.2f, 1.12f, 0.08f, 8, 0.5f);
            b.color = Palette.PlayerBarrel;
            AddFrustum(b, new Vector3(0, 0.08f, 0), Vector3.UnitY, 0.92f, 0.92f, 0.02f, 16);
        }), Palette.Metal, Vector3.Zero);
        Shadow(plate, 2.4f);
        GlowPart(body, "Ring", Build("ExitRing", b =>
        {
            for (int i = 0; i < 16; i++)
            {
                float a = MathF.Tau * i / 16;
                var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.8f;
                Primitives.AddBox(b, at, new Vector3(0.18f, 0.03f, 0.18f));
            }
        }), Palette.PlayerAccent, new Vector3(0, 0.1f, 0));
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / 4;
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 1.05f;
            Part(body, "Post", Post(6), Palette.PlayerHull, at, new Vector3(0.14f, 0.6f, 0.14f));
            GlowPart(body, Lamp, Post(6), Palette.PlayerAccent, at + new Vector3(0, 0.6f, 0), new Vector3(0.18f, 0.12f, 0.18f));
        }
        return root;
    }
}
