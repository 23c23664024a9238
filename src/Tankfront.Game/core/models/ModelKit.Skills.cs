using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// The looks of the skills round a tank: a saw blade, the ice field on the ground, the shield
// bubble and a guard plate. Sizes are for a tank of about one unit.
public static partial class ModelKit
{
    /// <summary>A toothed steel disc lying flat, with a brass hub.</summary>
    public static GameObject SawBlade()
    {
        var root = new GameObject("Saw");
        var disc = Part(root.transform, Body, Build("SawDisc", b =>
        {
            b.color = Palette.SkillBlade;
            AddFrustum(b, new Vector3(0, -0.03f, 0), Vector3.UnitY, 0.3f, 0.3f, 0.06f, 10);
            // Teeth: a wedge on every side of the disc, leaning the way it turns.
            for (int i = 0; i < 10; i++)
            {
                float a0 = MathF.Tau * i / 10, a1 = MathF.Tau * (i + 0.6f) / 10;
                var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * 0.29f;
                var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * 0.29f;
                var tip = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * 0.44f;
                b.Triangle(p0, tip, p1, Vector3.UnitY);
                b.Triangle(p1, tip, p0, -Vector3.UnitY);
            }
            b.color = Palette.SkillBrass;
            AddFrustum(b, new Vector3(0, -0.05f, 0), Vector3.UnitY, 0.1f, 0.1f, 0.1f, 6);
        }), Color.white, Vector3.Zero);
        Shadow(disc, 0.6f);
        return root;
    }

    /// <summary>A see-through disc of radius 1 just above the ground, with a brighter rim.</summary>
    public static GameObject IceField()
    {
        var root = new GameObject("IceField");
        var field = Part(root.transform, "Field", Build("IceFieldDisc", b => AddFrustum(b, Vector3.Zero, Vector3.UnitY, 1f, 1f, 0.02f, 24)),
            Color.white, new Vector3(0, 0.28f, 0));
        // A frost layer a little above the ground: lower, the battle's ground hides it.
        field.sharedMaterial = MaterialOf(Palette.SkillIceField, ShaderKind.Transparent, Palette.SkillIceGlow);
        var rim = Part(root.transform, "Rim", Build("IceFieldRim", b => AddRing(b, 0.94f, 1f, 24)), Color.white, new Vector3(0, 0.31f, 0));
        rim.sharedMaterial = MaterialOf(Palette.SkillIceRim, ShaderKind.Transparent, Palette.SkillIceGlow);
        return root;
    }

    public const string ShieldRimColor = "_RimColor";
    public const string ShieldRimPower = "_RimPower";

    /// <summary>A flat ring facing up, from <paramref name="inner"/> to <paramref name="outer"/>.</summary>
    static void AddRing(FlatMeshBuilder b, float inner, float outer, int sides)
    {
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            b.Quad(d0 * inner, d1 * inner, d1 * outer, d0 * outer, Vector3.UnitY);
        }
    }

    /// <summary>A faceted see-through bubble round a tank.</summary>
    public static GameObject ShieldBubble()
    {
        var root = new GameObject("ShieldBubble");
        var bubble = Part(root.transform, "Bubble", Ball(10), Color.white, new Vector3(0, 0.55f, 0), new Vector3(2.3f, 2f, 2.3f));
        // Its own material: the shield's edge glow pulses on it.
        var glass = new Material(ShaderKind.Transparent) { name = "Shield", color = Palette.SkillShield };
        glass.SetColor(ShieldRimColor, Palette.SkillShieldRim);
        glass.SetFloat(ShieldRimPower, 2.2f);
        bubble.sharedMaterial = glass;
        // A bright ring where the bubble meets the ground, so the shield reads from above.
        var rim = Part(root.transform, "Rim", Build("ShieldRim", b => AddRing(b, 0.88f, 1f, 20)), Color.white, new Vector3(0, 0.3f, 0), new Vector3(1.2f, 1f, 1.2f));
        rim.sharedMaterial = MaterialOf(Palette.SkillShieldRim, ShaderKind.Transparent);
        return root;
    }

    /// <summary>A small upright shield plate with a brass boss, facing +Z.</summary>
    public static GameObject GuardPlate()
    {
        var root = new GameObject("GuardPlate");
        var plate = Part(root.transform, Body, Build("GuardPlate", b =>
        {
            b.color = Palette.SkillGuard;
            Span<Vector2> profile = [new(-0.06f, 0f), new(0.06f, 0f), new(0.06f, 0.62f), new(-0.06f, 0.62f)];
            AddPrismX(b, Vector3.Zero, profile, 0.5f);
            b.color = Palette.SkillBrass;
            AddFrustum(b, new Vector3(0, 0.31f, 0.05f), Vector3.UnitZ, 0.1f, 0.05f, 0.07f, 6);
        }), Color.white, Vector3.Zero);
        Shadow(plate, 0.5f);
        return root;
    }
}
