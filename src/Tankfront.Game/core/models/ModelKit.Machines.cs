/*
 * Builds the object trees of a hovering drone and a rolling mine bot. For each, the overload that
 * takes a side looks up palette colours and passes them to the overload that takes colours, which
 * does the building. The builder makes a root at ground level, hangs a raised body pivot under it
 * and puts the parts on that pivot, so their offsets count from the body and not from the ground.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// Small helpers that fight beside a tank: a hovering drone with four rotors and a gun, and a mine
// bot that rolls about with a blinking lamp.
public static partial class ModelKit
{
    public const float DroneHoverHeight = 1.0f;

    public static GameObject Drone(TankSide side) => Drone(Palette.HullOf(side), Palette.TurretOf(side), Palette.BarrelOf(side));

    /// <summary>A drone in given colours (near-white ones take a colour skin's texture).</summary>
    public static GameObject Drone(Color hull, Color lamp, Color barrelColor)
    {
        var root = new GameObject("Drone");
        var body = Pivot(root.transform, Body, new Vector3(0, DroneHoverHeight, 0));
        var shell = Part(body, Hull, Build("DroneShell", b =>
        {
            AddDome(b, Vector3.Zero, 0.26f, 8, 2, 0.7f);
            b.color = Palette.DroneRim;
            AddFrustum(b, new Vector3(0, -0.06f, 0), Vector3.UnitY, 0.2f, 0.27f, 0.06f, 8);
        }), hull, Vector3.Zero);
        Shadow(shell, 0.8f);
        var arms = Box("DroneArm", new Vector3(0.9f, 0.04f, 0.06f));
        Part(body, "Arm", arms, Palette.MetalDark, Vector3.Zero, null, Rotation.Euler(0, 45f, 0));
        Part(body, "Arm", arms, Palette.MetalDark, Vector3.Zero, null, Rotation.Euler(0, -45f, 0));
        var blade = Box("RotorBlade", new Vector3(0.36f, 0.015f, 0.05f));
        for (int i = 0; i < 4; i++)
        {
            // The half step turns the rotors to 45, 135, 225 and 315 degrees, over the crossed
            // arms. Neighbours stand 0.318 * 1.414 = 0.45 apart, so blades 0.36 long turn without
            // touching.
            float a = MathF.Tau * (i + 0.5f) / 4;
            var at = new Vector3(MathF.Cos(a) * 0.318f, 0.05f, MathF.Sin(a) * 0.318f);
            Part(body, Rotor + i, blade, Palette.PlayerAccent, at, null, Rotation.Euler(0, i * 50f, 0));
        }
        GlowPart(body, Lamp, Ball(6), lamp, new Vector3(0, 0.18f, 0), new Vector3(0.07f, 0.07f, 0.07f));

        var turret = Pivot(body, Turret, new Vector3(0, -0.1f, 0.05f));
        var barrel = Pivot(turret, Barrel, new Vector3(0, 0, 0.1f));
        Part(barrel, "BarrelTube", Tube(6), barrelColor, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.22f));
        // The tube ends at 0.22, so shots leave 0.03 ahead of it. Summed through the pivots, that
        // is 1.0 - 0.1 = 0.9 up and 0.05 + 0.1 + 0.25 = 0.4 forward of the root.
        Pivot(barrel, Muzzle, new Vector3(0, 0, 0.25f));
        return root;
    }

    public static GameObject MineBot(TankSide side) => MineBot(Palette.HullOf(side));

    /// <summary>A mine bot with a hull of the given colour (a near-white one takes a colour skin's texture).</summary>
    public static GameObject MineBot(Color hull)
    {
        var root = new GameObject("MineBot");
        var body = Pivot(root.transform, Body, new Vector3(0, 0.1f, 0));
        var shell = Part(body, Hull, Build("MineBotShell", b =>
        {
            AddDome(b, new Vector3(0, 0.06f, 0), 0.3f, 8, 3, 0.75f);
            b.color = Palette.BotRim;
            AddFrustum(b, Vector3.Zero, Vector3.UnitY, 0.32f, 0.32f, 0.06f, 8, 0.5f);
        }), hull, Vector3.Zero);
        Shadow(shell, 0.8f);
        // Starts at -0.04 and is 0.08 long, so it is centred on X and one mesh serves both sides.
        var wheel = Build("BotWheel", b => AddFrustum(b, new Vector3(-0.04f, 0, 0), Vector3.UnitX, 0.08f, 0.08f, 0.08f, 6));
        for (int i = 0; i < 4; i++)
        {
            // The wheel centres end up 0.1 - 0.02 = 0.08 above the root, which is the wheel's
            // radius; change one and the other must follow.
            float x = i % 2 == 0 ? -0.3f : 0.3f, z = i < 2 ? -0.16f : 0.16f;
            Part(body, "Wheel", wheel, Palette.Track, new Vector3(x, -0.02f, z));
        }
        Part(body, "Eye", Box("BotVisor", new Vector3(0.26f, 0.07f, 0.06f)), Palette.Shadow, new Vector3(0, 0.18f, 0.24f));
        GlowPart(body, Lamp, Ball(6), Palette.HpLow, new Vector3(0, 0.3f, 0), new Vector3(0.1f, 0.1f, 0.1f));
        return root;
    }
}
