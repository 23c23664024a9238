/*
 * Checks single pieces of the defense mode on a bare engine host: a zombie's skin, material, hit
 * flash and debris, the HUD's dot rows, and the spawner's choice of points. Zombie() supplies an
 * initialized small zombie from the shipped template, while the dot row and the spawner are
 * assembled by hand. Where a result depends on an animation, a flash or a delayed removal, the
 * test steps the host before looking. The constructor and Dispose set and clear the shared
 * preferences store around each case.
 */
using Tankfront.Ai;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Storage;
using Resources = Tankfront.Engine.Resources.Resources;

namespace Tankfront.Game.Tests.Defense;

/// <summary>The zombie's look outside a battle, the dot rows of the defense HUD, and the stand-alone spawner's ring.</summary>
public class ZombiePartsTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public ZombiePartsTests() => PreferencesStore.Current = new PreferencesStore(host.DataRoot);

    public void Dispose()
    {
        PreferencesStore.ClearCurrent();
        host.Dispose();
    }

    static Character Zombie()
    {
        var go = Object.Instantiate(Resources.Load<GameObject>(ZombieTemplates.Zombie)!);
        go.SetActive(true);
        var zombie = go.GetComponent<Character>()!;
        // Initialize comes after activation and gets no owner.
        zombie.Initialize(null, Resources.Load<CharacterResource>("Zombies/Small"));
        return zombie;
    }

    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(0, 3, 0)]
    [InlineData(3, 3, 0)]
    public void The_levels_go_round_the_skins(int level, int skins, int shown)
    {
        var list = new List<Texture2D>();
        for (int i = 0; i < skins; i++) list.Add(new Texture2D(1, 1) { name = "Skin" + i });
        // The skin is level % skins: 7 % 3 = 1, and 3 % 3 starts again at 0. An empty list has to
        // be caught first, since a remainder by 0 would throw.
        Assert.Equal("Skin" + shown, ZombieSkin.SkinOf(level, list)!.name);
        Assert.Null(ZombieSkin.SkinOf(level, new List<Texture2D>()));
    }

    [Fact]
    public void A_zombie_wears_one_body_material_of_its_own_with_a_skin_a_face_and_a_walk_tied_to_its_speed()
    {
        var a = Zombie();
        // The second zombie shows that the material is made per zombie; with a shared one, a flash
        // or skin on one would appear on the other.
        var b = Zombie();
        var animation = (ZombieAnimation)a.CharacterAnimation!;
        var body = animation.BodyMaterial!;
        Assert.NotSame(ModelKit.ZombieBodyMaterial, body);
        Assert.NotSame(body, ((ZombieAnimation)b.CharacterAnimation!).BodyMaterial);
        // Every part but the face parts, which glow in their own material.
        foreach (var r in a.mainModel!.GetComponentsInChildren<MeshRenderer>())
            if (r.transform.parent!.name != ModelKit.Face) Assert.Same(body, r.sharedMaterial);
        Assert.NotNull(body.mainTexture);
        var face = a.mainModel.GetComponent<ZombieFace>()!;
        Assert.NotNull(face.eyeObject);
        Assert.NotNull(face.mouthObject);

        // A flat modifier of 0 leaves the speed as it was, so the 0.5 below belongs to the small
        // zombie's own speed.
        a.characterInfo.CharacterData!.BuffMoveSpeed(new Brenn.CharacterStats.StatModifier(0, Brenn.CharacterStats.StatModType.Flat));
        Assert.Equal(0.5f, animation.animator!.GetFloat(ZombieAnimation.MoveSpeedParameter), 5);
    }

    [Fact]
    public void Two_hits_in_one_flash_give_one_flash_and_the_second_hit_is_not_recorded()
    {
        var zombie = Zombie();
        var takeHit = zombie.characterInfo.takeHit!;
        var flash = zombie.GetComponent<ZombieTakeHitEffect>()!;
        var body = ((ZombieAnimation)zombie.CharacterAnimation!).BodyMaterial!;
        var max = takeHit.HPMax;
        // Sets full health as the starting point that the flash compares later values with.
        takeHit.CurrentHp = max;
        Assert.Equal(max.Value, flash.currentHp.Value);

        takeHit.CurrentHp = max - 10;
        // The first hit closes the trigger until its flash is over. The second hit arrives while
        // it is closed, so the effect keeps max - 10 although the zombie's health is max - 20.
        Assert.False(flash.canTrigger);
        takeHit.CurrentHp = max - 20;
        Assert.Equal((max - 10).Value, flash.currentHp.Value);
        host.Step(2);
        Assert.True(body.GetFloat(TakeHitEffect.FlashAmount) > 0);
        // Eight frames after the hits the flash has run out, the material is back at 0 and the
        // trigger is open again.
        host.Step(6);
        Assert.True(flash.canTrigger);
        Assert.Equal(0, body.GetFloat(TakeHitEffect.FlashAmount));
        // Healing never flashes.
        takeHit.CurrentHp = max;
        Assert.True(flash.canTrigger);
    }

    [Fact]
    public void Pooled_debris_wears_the_dead_zombies_skin_and_replays_a_random_fall_each_time()
    {
        var zombie = Zombie();
        var template = Resources.Load<GameObject>(ZombieTemplates.Debris)!;
        new GameObject("Pool").AddComponent<PoolManager>();
        // The pool starts empty, so the first Spawn has to create the debris. The PoolManager
        // component is added to the scene beforehand.
        PoolManager.CreatePool(template, 0);
        var names = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            var debris = PoolManager.Spawn(template).GetComponent<ZombieBroken>()!;
            debris.Intitialize(zombie);
            Assert.Same(((ZombieAnimation)zombie.CharacterAnimation!).BodyMaterial!.mainTexture, debris.skinnedMeshRenderer!.sharedMaterial!.mainTexture);
            // The animator needs a frame to enter the chosen fall before its state can be read.
            host.Step();
            var info = debris.animator!.GetCurrentAnimatorStateInfo(0);
            // First throws when the state is none of the listed falls, so this also checks that a
            // known one is playing.
            names.Add(debris.brokenAnis.First(info.IsName));
            PoolManager.Recycle(debris.gameObject);
            host.Step();
        }
        Assert.True(names.Count > 2, "the debris always fell the same way: " + string.Join(", ", names));
    }

    // lit of (current, max): from the left, or from the right
    [Theory]
    [InlineData(2, 5, true, "11000")]
    [InlineData(2, 5, false, "00011")]
    [InlineData(0, 4, true, "0000")]
    [InlineData(6, 5, false, "11111")]
    [InlineData(-1, 3, true, "000")]
    public void A_dot_row_lights_its_first_or_last_dots(int current, int max, bool left, string lit)
    {
        var row = new GameObject("Row").AddComponent<DotProcessView>();
        var dot = new GameObject("Dot");
        // The template is inactive, so it does not act as a dot itself.
        dot.SetActive(false);
        var item = dot.AddComponent<DotLevelView>();
        var main = new GameObject("Main");
        main.transform.SetParent(dot.transform, false);
        item.main = main.AddComponent<Tankfront.Engine.UI.Image>();
        item.lap = new GameObject("Lap").AddComponent<Tankfront.Engine.UI.Text>();
        item.lap.transform.SetParent(dot.transform, false);
        row.itemPrefab = dot;
        row.left = left;
        row.Set(current, max);
        // The repeated call must not leave extra dots behind. The child count is checked after a
        // step, when objects destroyed by the second call are gone.
        row.Set(current, max);
        // Values outside the range are clamped: 6 of 5 lights the whole row and -1 lights none.
        Assert.Equal(lit, string.Concat(row.Items.Select(d => d.main!.gameObject.activeSelf ? '1' : '0')));
        Assert.Equal(Enumerable.Range(1, max).Select(i => i.ToString()), row.Items.Select(d => ((DotLevelView)d).lap!.text));
        host.Step();
        Assert.Equal(max, row.transform.childCount);
    }

    [Fact]
    public void The_spawner_ring_holds_the_grid_points_between_its_radii_away_from_zombies_out()
    {
        var points = EnemyGenerator.GetPointsInRadius(Vector3.Zero, 4, 6, 2, new List<Character>());
        // Both radii count. On a grid of 2, four points lie at distance 4, eight at about 4.47,
        // four at about 5.66 and four at 6, making 20. The point (2, 2) at about 2.83 is too near
        // and (6, 2) at about 6.32 too far.
        Assert.Equal(20, points.Count);
        foreach (var p in new[] { new Vector3(4, 0, 0), new Vector3(4, 0, 2), new Vector3(6, 0, 0), new Vector3(4, 0, 4) })
            Assert.Contains(p, points);
        Assert.DoesNotContain(new Vector3(2, 0, 2), points);
        Assert.DoesNotContain(new Vector3(6, 0, 2), points);

        var near = new GameObject("Near").AddComponent<Character>();
        // Half a unit from the grid point (4, 0), close enough to rule that point out.
        near.transform.position = new Vector3(4.5f, 0, 0);
        Assert.DoesNotContain(new Vector3(4, 0, 0), EnemyGenerator.GetPointsInRadius(Vector3.Zero, 4, 6, 2, new List<Character> { near }));
    }

    [Fact]
    public void A_spawn_widens_the_ring_until_there_are_more_points_than_zombies_and_the_cap_is_tested_before_a_spawn()
    {
        var go = new GameObject("Generator");
        // Kept inactive while its fields are set, so the generator does not start with half of its
        // settings.
        go.SetActive(false);
        var g = go.AddComponent<EnemyGenerator>();
        g.minRadius = 1;
        g.maxRadius = 1.5f;
        g.spacing = 1;
        g.maxZombie = 12;
        g.enemyPrefab = Resources.Load<GameObject>(ZombieTemplates.Zombie);
        g.characterResource = Resources.Load<CharacterResource>("Zombies/Small");
        // 8 points on the first ring: 10 zombies need a wider one.
        Assert.Equal(8, EnemyGenerator.GetPointsInRadius(Vector3.Zero, 1, 1.5f, 1, g.enemies).Count);
        g.Spawn(new EnemyWaveData { enemyCount = 10 });
        Assert.Equal(10, g.enemies.Count);
        // No two zombies share a point, which is why the ring must offer enough of them.
        Assert.Equal(10, g.enemies.Select(e => e.transform.position).Distinct().Count());

        // With 10 zombies the cap of 12 is not yet reached, so the whole wave of 5 spawns and the
        // total passes the cap at 15. The next attempt a second later finds 15 and adds none.
        g.enemyWaveDatas.Add(new EnemyWaveData { timeStep = 1, timeNext = 1, enemyCount = 5 });
        go.SetActive(true);
        host.Step(2);
        Assert.Equal(15, g.enemies.Count);
        host.StepSeconds(1.1f);
        Assert.Equal(15, g.enemies.Count);
    }
}
