/*
 * Builds models with ModelKit and checks the structure that other code relies on: named parts,
 * parent and child order, shared materials and blob shadows. Each test makes its models inside a
 * fresh engine host, finds parts by the name constants of ModelKit, and then reads transforms and
 * renderers, in some tests after turning, tinting or scaling the model. The part names and the
 * child order are a contract, so a change to the model layout shows up here first.
 */
using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Game.Tests.Core;

/// <summary>The parts that animation, aiming and recoil look up by name are where they expect them.</summary>
public sealed class ModelKitTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the host exists before the first
    /// model is built and Dispose ends it afterwards.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    public static TheoryData<TankShape> Shapes => new(Enum.GetValues<TankShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_tank_has_a_body_a_turning_turret_and_a_recoiling_barrel_with_a_muzzle_in_front(TankShape shape)
    {
        var tank = ModelKit.Tank(TankSide.Enemy, shape);
        var body = tank.transform.Find(ModelKit.Body);
        var turret = tank.transform.Find(ModelKit.Turret);
        Assert.NotNull(body);
        Assert.NotNull(turret);
        // The turret turns on its own, so it must not hang under the hull.
        Assert.False(turret!.IsChildOf(body!));
        // The recoil moves the turret's first child.
        Assert.Equal(ModelKit.Barrel, turret.GetChild(0).name);
        var muzzle = turret.GetChild(0).Find(ModelKit.Muzzle);
        Assert.NotNull(muzzle);
        // The tank is built facing +Z, so a larger world Z means further forward.
        Assert.True(muzzle!.position.Z > turret.position.Z, "the muzzle sits in front of the turret");
        Assert.NotNull(body!.Find(ModelKit.TrackLeft));
        Assert.NotNull(body.Find(ModelKit.TrackRight));
        // The root stays at scale one, so a factor given to ModelKit.Scale is also the final
        // scale.
        Assert.Equal(Vector3.One, tank.transform.localScale);

        var hull = body.Find(ModelKit.Hull)!.GetComponent<MeshRenderer>()!;
        Assert.True(hull.blobShadow);
        Assert.Equal(Palette.EnemyHull, hull.sharedMaterial!.color);
    }

    [Fact]
    public void Turning_the_turret_swings_the_muzzle_and_leaves_the_hull()
    {
        var tank = ModelKit.Tank(TankSide.Player);
        var turret = tank.transform.Find(ModelKit.Turret)!;
        var muzzle = ModelKit.FindPart(tank.transform, ModelKit.Muzzle)!;
        var hull = ModelKit.FindPart(tank.transform, ModelKit.Hull)!;
        // Read before the turn, to have something to compare with afterwards.
        var hullRotation = hull.rotation;

        // A quarter turn about Y carries the forward offset from +Z to +X, so the muzzle ends up
        // well to the right of the centre.
        turret.rotation = Rotation.Euler(0, 90f, 0);

        Assert.True(muzzle.position.X > 0.4f, $"muzzle at {muzzle.position} after turning right");
        Assert.Equal(hullRotation, hull.rotation);
    }

    [Fact]
    public void Tanks_of_one_look_share_meshes_and_materials_but_an_own_material_tints_one()
    {
        var a = ModelKit.Tank(TankSide.Player);
        var b = ModelKit.Tank(TankSide.Player);
        var hullA = ModelKit.FindPart(a.transform, ModelKit.Hull)!.GetComponent<MeshRenderer>()!;
        var hullB = ModelKit.FindPart(b.transform, ModelKit.Hull)!.GetComponent<MeshRenderer>()!;
        // Sharing has to be checked before the tint below, because using material gives that
        // renderer a material of its own.
        Assert.Same(hullA.sharedMaterial, hullB.sharedMaterial);
        Assert.Same(hullA.GetComponent<MeshFilter>()!.sharedMesh, hullB.GetComponent<MeshFilter>()!.sharedMesh);

        hullA.material.color = Color.white;

        // The second tank keeps the palette colour, which shows that the tint did not reach the
        // shared material.
        Assert.Equal(Palette.PlayerHull, hullB.sharedMaterial!.color);
    }

    [Fact]
    public void Characters_and_pickups_cast_blob_shadows_and_zombies_have_their_limbs()
    {
        var models = new List<GameObject>
        {
            ModelKit.Zombie(ZombieSize.Small), ModelKit.Zombie(ZombieSize.Big), ModelKit.Zombie(ZombieSize.Boss),
            ModelKit.Tower(TankSide.Enemy), ModelKit.Headquarters(TankSide.Player), ModelKit.Drone(TankSide.Player),
            ModelKit.MineBot(TankSide.Player), ModelKit.Crate(), ModelKit.Mine(TankSide.Enemy),
        };
        foreach (var kind in Enum.GetValues<PickupKind>()) models.Add(ModelKit.Pickup(kind));
        // One shadow-casting renderer per model is enough; the others may go without.
        foreach (var m in models)
            Assert.True(m.GetComponentsInChildren<MeshRenderer>().Any(r => r.blobShadow), $"{m.name} casts no blob shadow");

        foreach (var size in Enum.GetValues<ZombieSize>())
        {
            var z = ModelKit.Zombie(size);
            foreach (var part in new[] { ModelKit.Head, ModelKit.ArmLeft, ModelKit.ArmRight, ModelKit.LegLeft, ModelKit.LegRight })
                Assert.True(ModelKit.FindPart(z.transform, part) is not null, $"{z.name} has no {part}");
        }
        // Index 0 is the first renderer found in the hierarchy, so the comparison assumes that
        // both sizes are built in the same order.
        Assert.True(ModelKit.Zombie(ZombieSize.Boss).GetComponentsInChildren<MeshRenderer>()[0].bounds.size.Y >
                    ModelKit.Zombie(ZombieSize.Small).GetComponentsInChildren<MeshRenderer>()[0].bounds.size.Y);
    }

    [Fact]
    public void Scaling_a_model_scales_its_blob_shadow()
    {
        var tank = ModelKit.Tank(TankSide.Player);
        var hull = ModelKit.FindPart(tank.transform, ModelKit.Hull)!.GetComponent<MeshRenderer>()!;
        // Taken before Scale, which changes the renderer's shadow size together with the
        // transform: a factor of 2 must double both.
        float before = hull.blobShadowSize;

        ModelKit.Scale(tank, 2f);

        Assert.Equal(before * 2f, hull.blobShadowSize, 4);
        Assert.Equal(new Vector3(2f), tank.transform.localScale);
    }
}
