/*
 * Assembles two scene objects from generated meshes and returns their roots. Fixed pieces hang
 * under a Body pivot, while the tower's turret is a separate branch with the barrel and muzzle
 * nested inside it, so turning it carries the gun along and leaves the base still. The side only
 * selects palette colours passed as materials; shapes and sizes are the same for both buildings'
 * owners.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

// Fixed pieces of a side: a gun tower (turret and barrel named as on a tank, so the same aiming
// works) and the headquarters with its flag.
public static partial class ModelKit
{
    public static GameObject Tower(TankSide side)
    {
        var root = new GameObject("Tower");
        var body = Pivot(root.transform, Body, Vector3.Zero);
        var stone = Part(body, "Base", Build("TowerBase", b =>
        {
            // The three stages stack without gaps: the foot reaches 0.3, the column 0.3 + 0.7 =
            // 1.0 and the ledge 1.0 + 0.12 = 1.12, where the turret pivot sits.
            AddFrustum(b, Vector3.Zero, Vector3.UnitY, 0.62f, 0.5f, 0.3f, 8, 0.5f);
            // The builder's colour applies to the shapes added after it, so the order of these
            // lines matters.
            b.color = Palette.TowerStone;
            AddFrustum(b, new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.42f, 0.38f, 0.7f, 8, 0.5f);
            b.color = Color.white;
            AddFrustum(b, new Vector3(0, 1.0f, 0), Vector3.UnitY, 0.5f, 0.5f, 0.12f, 8, 0.5f);
            // Battlements round the top.
            for (int i = 0; i < 8; i++)
            {
                // The half step puts the blocks at 22.5, 67.5 degrees and so on, 45 degrees apart.
                float a = MathF.Tau * (i + 0.5f) / 8;
                var at = new Vector3(MathF.Cos(a) * 0.44f, 1.18f, MathF.Sin(a) * 0.44f);
                Primitives.AddBox(b, at, new Vector3(0.14f, 0.12f, 0.14f));
            }
        }), Palette.Metal, Vector3.Zero);
        Shadow(stone, 1.5f);
        Part(body, "Band", Post(8), Palette.HullOf(side), new Vector3(0, 0.62f, 0), new Vector3(0.87f, 0.1f, 0.87f));

        var turret = Pivot(root.transform, Turret, new Vector3(0, 1.12f, 0));
        var barrel = Pivot(turret, Barrel, new Vector3(0, 0.16f, 0.2f));
        Part(barrel, "BarrelTube", Tube(8), Palette.BarrelOf(side), Vector3.Zero, new Vector3(0.13f, 0.13f, 0.5f));
        Part(barrel, Tip, Tube(8), Palette.Shade(Palette.BarrelOf(side), 0.15f), new Vector3(0, 0, 0.42f), new Vector3(0.19f, 0.19f, 0.12f));
        // At rest this point lies 1.12 + 0.16 = 1.28 above the ground and 0.2 + 0.58 = 0.78 in
        // front of the tower's axis.
        Pivot(barrel, Muzzle, new Vector3(0, 0, 0.58f));
        // The dome's mesh goes on the pivot itself rather than on a child, so it turns with the
        // pivot.
        turret.gameObject.AddComponent<MeshFilter>().sharedMesh = Build("TowerTurret", b => AddDome(b, Vector3.Zero, 0.3f, 8, 3, 0.85f));
        turret.gameObject.AddComponent<MeshRenderer>().sharedMaterial = MaterialOf(Palette.TurretOf(side));
        return root;
    }

    public static GameObject Headquarters(TankSide side)
    {
        var root = new GameObject("Headquarters");
        var body = Pivot(root.transform, Body, Vector3.Zero);
        var walls = Part(body, "Walls", Build("HqWalls", b =>
        {
            Primitives.AddBox(b, new Vector3(0, 0.45f, 0), new Vector3(1.6f, 0.9f, 1.3f));
            // Door and a row of windows, darker on the front.
            b.color = Palette.HqDoor;
            // The wall's front face is at 1.3 / 2 = 0.65 and the door reaches 0.68, so it stands
            // out instead of sharing the wall's plane. The windows use the same depth.
            Primitives.AddBox(b, new Vector3(0, 0.25f, 0.66f), new Vector3(0.34f, 0.5f, 0.04f));
            b.color = Palette.HqWindow;
            for (int i = 0; i < 2; i++)
            {
                float x = i == 0 ? -0.5f : 0.5f;
                Primitives.AddBox(b, new Vector3(x, 0.58f, 0.66f), new Vector3(0.28f, 0.2f, 0.04f));
            }
            b.color = Palette.HqFooting;
            Primitives.AddBox(b, new Vector3(0, 0.05f, 0), new Vector3(1.76f, 0.1f, 1.46f));
        }), Palette.CityTile, Vector3.Zero);
        Shadow(walls, 2.4f);
        Part(body, "Roof", Build("HqRoof", b =>
        {
            // The gable is 1.5 wide over walls 1.3 deep, and the prism is 1.78 long over 1.6,
            // which leaves eaves.
            Span<Vector2> gable = [new(-0.75f, 0), new(0.75f, 0), new(0, 0.45f)];
            AddPrismX(b, Vector3.Zero, gable, 1.78f);
        }), Palette.HullOf(side), new Vector3(0, 0.9f, 0));
        Part(body, "Pole", Post(6), Palette.Metal, new Vector3(0.6f, 0.9f, -0.4f), new Vector3(0.05f, 1.0f, 0.05f));
        // The cloth is 0.4 wide and centred at x 0.82, so its inner edge is at 0.62, against the
        // pole at 0.6.
        var flag = Part(body, Flag, Box("FlagCloth", new Vector3(0.4f, 0.26f, 0.02f)), Palette.TurretOf(side), new Vector3(0.82f, 1.74f, -0.4f));
        flag.transform.localRotation = Rotation.Euler(0, 8f, 0);
        return root;
    }
}
