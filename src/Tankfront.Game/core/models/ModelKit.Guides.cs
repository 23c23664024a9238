using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// The tutorial's guides: the pointer that hangs over the current goal and the ring on the ground
// that the player drives onto. Both glow, so they read on every theme's ground.
public static partial class ModelKit
{
    /// <summary>The pointer's bobbing part; the root stays where it is put.</summary>
    public const string Bob = "Bob";

    /// <summary>A fat arrow pointing down, its tip a little above the root.</summary>
    public static GameObject GuideArrow()
    {
        var root = new GameObject("GuideArrow");
        var bob = Pivot(root.transform, Bob, new Vector3(0, 2.2f, 0));
        var head = Part(bob, "Head", Build("GuideHead", b => AddFrustum(b, Vector3.Zero, -Vector3.UnitY, 0.6f, 0.02f, 0.8f, 8)), Palette.Guide, Vector3.Zero);
        head.sharedMaterial = MaterialOf(Palette.Guide, ShaderKind.Lit, Palette.Shade(Palette.Guide, -0.55f));
        var shaft = Part(bob, "Shaft", Post(8), Palette.GuideDark, Vector3.Zero, new Vector3(0.42f, 0.9f, 0.42f));
        shaft.sharedMaterial = MaterialOf(Palette.Guide, ShaderKind.Lit, Palette.Shade(Palette.Guide, -0.7f));
        return root;
    }

    /// <summary>A ring of glowing studs flat on the ground, about two cells across.</summary>
    public static GameObject GoalRing()
    {
        var root = new GameObject("GoalRing");
        GlowPart(root.transform, "Ring", Build("GoalRing", b =>
        {
            for (int i = 0; i < 14; i++)
            {
                float a = MathF.Tau * i / 14;
                Primitives.AddBox(b, new Vector3(MathF.Cos(a) * 0.95f, 0.04f, MathF.Sin(a) * 0.95f), new Vector3(0.26f, 0.08f, 0.26f));
            }
        }), Palette.Guide, Vector3.Zero);
        return root;
    }
}
