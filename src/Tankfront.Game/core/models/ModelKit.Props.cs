/*
 * Builds the object trees of the wooden crate and of the pick-ups. The crate is one mesh resting
 * on the ground, with its colours set while the mesh is built. A pick-up gets a root named after
 * its kind and a raised pivot, then a switch on the kind hangs the matching shape on that pivot.
 * Each case must leave its main renderer in a shared local, because the shadow is added from it
 * once the switch is done.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// Crates and pick-ups. A pick-up's look sits under its "Spin" child, which the pick-up turns and
// bobs while the root stays put for its trigger.
public static partial class ModelKit
{
    public const float PickupHeight = 0.45f;

    public static GameObject Crate()
    {
        var root = new GameObject("Crate");
        var box = Part(root.transform, Body, Build("Crate", b =>
        {
            b.color = Palette.Wood;
            Primitives.AddBox(b, new Vector3(0, 0.4f, 0), new Vector3(0.78f, 0.78f, 0.78f));
            // Frame planks on every edge and a brace across each side.
            b.color = Palette.WoodDark;
            // s is the crate's outer size, t a plank's thickness and e the distance from the
            // middle to a plank's centre line: 0.4 - 0.05 = 0.35. The planks reach 0.4 while the
            // inner box stops at 0.39, so they stand 0.01 proud and their faces do not coincide
            // with the box's.
            const float s = 0.8f, t = 0.1f, y = 0.4f, e = s * 0.5f - t * 0.5f;
            for (int i = 0; i < 4; i++)
            {
                float x = i % 2 == 0 ? -e : e, z = i < 2 ? -e : e;
                Primitives.AddBox(b, new Vector3(x, y, z), new Vector3(t, s, t));
                Primitives.AddBox(b, new Vector3(x, y - e, 0), new Vector3(t, t, s));
                Primitives.AddBox(b, new Vector3(x, y + e, 0), new Vector3(t, t, s));
                Primitives.AddBox(b, new Vector3(0, y - e, z), new Vector3(s, t, t));
                Primitives.AddBox(b, new Vector3(0, y + e, z), new Vector3(s, t, t));
            }
        }), Color.white, Vector3.Zero);
        Shadow(box, 1.1f);
        return root;
    }

    /// <summary>
    /// The colour matters only to kinds that fall through to the orb; coin, gem and energy ignore
    /// it.
    /// </summary>
    public static GameObject Pickup(PickupKind kind) => Pickup(kind, Palette.Energy);

    /// <summary>A pick-up; <paramref name="skillColor"/> colours the orb of a skill item.</summary>
    public static GameObject Pickup(PickupKind kind, Color skillColor)
    {
        var root = new GameObject(kind.ToString());
        var spin = Pivot(root.transform, Spin, new Vector3(0, PickupHeight, 0));
        MeshRenderer look;
        switch (kind)
        {
            case PickupKind.Coin:
                look = Part(spin, "Coin", Build("Coin", b =>
                {
                    b.color = Palette.Coin;
                    AddFrustum(b, new Vector3(0, 0, -0.04f), Vector3.UnitZ, 0.28f, 0.28f, 0.08f, 10, 0.5f);
                    b.color = Palette.CoinDark;
                    // Longer than the outer disc by 0.01 at each end, so the darker middle shows
                    // on both faces.
                    AddFrustum(b, new Vector3(0, 0, -0.05f), Vector3.UnitZ, 0.17f, 0.17f, 0.1f, 10, 0.5f);
                }), Color.white, Vector3.Zero);
                break;
            case PickupKind.Gem:
                look = Part(spin, "Gem", Build("Gem", b =>
                {
                    b.color = Palette.GemLight;
                    // The gem is made in two calls to give it two colours: a light crown 0.14 high
                    // and a darker point 0.32 deep. The side given as 0 collapses to a flat cap
                    // where the halves meet, so both need the same radius and number of sides.
                    AddGem(b, Vector3.Zero, 0.24f, 0.14f, 0f, 6);
                    b.color = Palette.Gem;
                    AddGem(b, Vector3.Zero, 0.24f, 0f, 0.32f, 6);
                }), Color.white, Vector3.Zero);
                break;
            case PickupKind.Energy:
                // AddPrismX takes only convex outlines and a bolt is not one, hence three convex
                // pieces. Their heights overlap a little, 0.04 to 0.06 and -0.04 to -0.02, which
                // leaves no gap at the joints. The prisms are pushed out along X, so the quarter
                // turn about Y makes the broad face look along Z, as the coin's does.
                look = Part(spin, "Energy", Build("Bolt", b =>
                {
                    // A lightning bolt: two slanted bars joined by a short jog.
                    Span<Vector2> upper = [new(-0.1f, 0.04f), new(0.04f, 0.04f), new(0.2f, 0.4f), new(0.06f, 0.4f)];
                    Span<Vector2> jog = [new(-0.1f, 0.06f), new(0.12f, 0.06f), new(0.12f, -0.04f), new(-0.1f, -0.04f)];
                    Span<Vector2> lower = [new(-0.02f, -0.02f), new(0.12f, -0.02f), new(-0.06f, -0.4f), new(-0.2f, -0.4f)];
                    AddPrismX(b, Vector3.Zero, upper, 0.1f);
                    AddPrismX(b, Vector3.Zero, jog, 0.1f);
                    AddPrismX(b, Vector3.Zero, lower, 0.1f);
                }), Palette.Energy, Vector3.Zero, null, Rotation.Euler(0, 90f, 0));
                break;
            default:
                // The orb's radius is 0.17 and the ring's studs begin about 0.25 out, which keeps
                // the tilted ring clear of it.
                look = GlowPart(spin, "Orb", Ball(10), skillColor, Vector3.Zero, new Vector3(0.34f, 0.34f, 0.34f));
                Part(spin, "Ring", Build("Ring", b =>
                {
                    for (int i = 0; i < 10; i++)
                    {
                        float a = MathF.Tau * i / 10;
                        Primitives.AddBox(b, new Vector3(MathF.Cos(a) * 0.3f, 0, MathF.Sin(a) * 0.3f), new Vector3(0.1f, 0.05f, 0.1f));
                    }
                }), Palette.Coin, Vector3.Zero, null, Rotation.Euler(70f, 0, 0));
                break;
        }
        Shadow(look, 0.6f);
        return root;
    }
}
