/*
 * Builds the object trees of bullets, rockets and mines, each under a bare root that the caller
 * places. A bullet is glow parts only, while a rocket and a mine join a solid body with one
 * glowing part. The side shows in the glow colour of a bullet, but in the hull colour on a
 * rocket's body and a mine's band.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// Things that fly or lie in wait. All point along +Z; shots glow in their side's colour so they
// read against any ground.
public static partial class ModelKit
{
    /// <summary>
    /// Allies share the player's colour; any other side gets the enemy's.
    /// </summary>
    public static GameObject Bullet(TankSide side) => Bullet(side is TankSide.Player or TankSide.Ally ? Palette.PlayerBullet : Palette.EnemyBullet);

    public static GameObject Bullet(Color color)
    {
        var root = new GameObject("Bullet");
        var core = GlowPart(root.transform, Body, Ball(8), color, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.3f));
        // Hangs under the outer ball and so takes its scale too: 0.6 * 0.16 = 0.096 wide, 0.6 *
        // 0.3 = 0.18 long and 0.08 * 0.3 = 0.024 forward.
        GlowPart(core.transform, "Core", Ball(6), Color.white, new Vector3(0, 0, 0.08f), new Vector3(0.6f, 0.6f, 0.6f));
        return root;
    }

    public static GameObject Rocket(TankSide side)
    {
        var root = new GameObject("Rocket");
        Part(root.transform, Body, Build("RocketBody", b =>
        {
            AddFrustum(b, new Vector3(0, 0, -0.25f), Vector3.UnitZ, 0.07f, 0.07f, 0.38f, 6, 0.5f);
            b.color = Palette.RocketTip;
            // A top radius of 0 makes AddFrustum close the nose to a point, from z 0.13 to 0.27.
            AddFrustum(b, new Vector3(0, 0, 0.13f), Vector3.UnitZ, 0.07f, 0f, 0.14f, 6, 0.5f);
            b.color = Palette.RocketFin;
            for (int i = 0; i < 4; i++)
            {
                float a = MathF.Tau * i / 4;
                var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                var fin = dir * 0.1f + new Vector3(0, 0, -0.2f);
                // The box is sized, not turned, to lie along its direction: for i = 0 it is 0.115
                // by 0.015. This works only because the four directions fall on the X and Y axes.
                Primitives.AddBox(b, fin, new Vector3(MathF.Abs(dir.X) * 0.1f + 0.015f, MathF.Abs(dir.Y) * 0.1f + 0.015f, 0.1f));
            }
        }), Palette.HullOf(side), Vector3.Zero);
        GlowPart(root.transform, Flame, Build("Flame", b => AddFrustum(b, Vector3.Zero, -Vector3.UnitZ, 0.06f, 0f, 0.22f, 6)), Palette.MuzzleFlash, new Vector3(0, 0, -0.26f));
        return root;
    }

    public static GameObject Mine(TankSide side)
    {
        var root = new GameObject("Mine");
        var plate = Part(root.transform, Body, Build("MinePlate", b =>
        {
            AddFrustum(b, Vector3.Zero, Vector3.UnitY, 0.26f, 0.2f, 0.08f, 8, 0.5f);
            b.color = Palette.MineCap;
            AddFrustum(b, new Vector3(0, 0.08f, 0), Vector3.UnitY, 0.1f, 0.08f, 0.03f, 8, 0.5f);
        }), Palette.MetalDark, Vector3.Zero);
        Shadow(plate, 0.55f);
        // The post's radius of 0.5 shrinks to 0.245, just enough for the band's corners to stand
        // out from the sloping plate.
        Part(root.transform, "Band", Post(8), Palette.HullOf(side), new Vector3(0, 0.035f, 0), new Vector3(0.49f, 0.02f, 0.49f));
        GlowPart(root.transform, Lamp, Ball(6), Palette.HpLow, new Vector3(0, 0.12f, 0), new Vector3(0.07f, 0.07f, 0.07f));
        return root;
    }
}
