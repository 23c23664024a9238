/*
 * Checks what a death leaves behind: blasts that hurt those nearby, random drops, placed items and
 * new characters. Blast tests copy an inactive template, switch it on, hand it the dying character
 * and step the engine, since its hits are spread over frames. Spawner tests call Spawner directly
 * or kill the character, then count copies in PoolManager. Battle.Start is used where the camera's
 * distance or the battle's character list matters. CountingSpawner and Marker replace visible
 * results with values a test can read.
 */
using Tankfront.Engine.Rendering;
using Brenn.CharacterStats;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Game.Tests.Characters;

public class DeathTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 21);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The template is inactive so that it does not go off itself. Copies start inactive too, which
    /// is why the tests call SetActive on them before Intitialize.
    /// </summary>
    static GameObject BlastTemplate<T>() where T : ExplosionAttack, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<T>();
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The limit of 100 is the default hpmax of CombatFixture.Stats, so this holds only for
    /// fighters built with that default.
    /// </summary>
    static int Hurt(Character c) => c.TakeHit!.CurrentHp < 100 ? 1 : 0;

    [Fact]
    public void A_blast_hits_each_character_in_its_assets_reach_once_one_per_frame_then_goes()
    {
        var dying = Arena.Fighter("dying", new Vector3(0, 0, 0), CombatFixture.Stats(damage: 15, attackRange: 3));
        // A live buff does not widen the blast: its reach is the asset's range.
        dying.characterInfo.CharacterData!.BuffAttackRange(new StatModifier(2, StatModType.PercentAdd));
        // The asset's range of 3 reaches a, b and the teammate, each 2 away. The buffed range of 9
        // would also reach the far one at 5. Sharing a side gives no shelter here, and an inactive
        // character is passed over.
        var a = Arena.Fighter("a", new Vector3(2, 0, 0), CombatFixture.Stats());
        var b = Arena.Fighter("b", new Vector3(0, 0, -2), CombatFixture.Stats());
        var teammate = Arena.Fighter("teammate", new Vector3(-2, 0, 0), CombatFixture.Stats(), source: dying);
        var far = Arena.Fighter("far", new Vector3(0, 0, 5), CombatFixture.Stats());
        var gone = Arena.Fighter("gone", new Vector3(0, 0, 2), CombatFixture.Stats());
        gone.gameObject.SetActive(false);

        // The dying character is switched off before the blast starts, the state a killed
        // character is left in.
        dying.gameObject.SetActive(false);
        var blast = Object.Instantiate(BlastTemplate<ExplosionAttack>()).GetComponent<ExplosionAttack>()!;
        blast.gameObject.SetActive(true);
        blast.transform.position = new Vector3(0, 0, 0);
        blast.Intitialize(dying);

        var hpLog = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            host.Step();
            hpLog.Add(Hurt(a) + Hurt(b) + Hurt(teammate));
        }
        // Its first frame, the sweep a frame later, then one hit per frame.
        Assert.Equal([0, 0, 1, 2, 3, 3], hpLog);
        Assert.Equal(85, teammate.TakeHit!.CurrentHp.Value);
        Assert.Equal(100, far.TakeHit!.CurrentHp.Value);
        Assert.Equal(100, gone.TakeHit!.CurrentHp.Value);
        Assert.False(blast.IsAlive());
    }

    /// <summary>
    /// Only characters along the bot's own source chain are spared. The player is the bot's source
    /// and keeps 100. The drone has the same source but is not in that chain, so it takes 10,
    /// although it is on the same side.
    /// </summary>
    [Fact]
    public void A_mine_bots_blast_spares_its_owner_chain_only()
    {
        var player = Arena.Fighter("player", new Vector3(2, 0, 0), CombatFixture.Stats());
        var bot = Arena.Fighter("bot", new Vector3(0, 0, 0), CombatFixture.Stats(damage: 10, attackRange: 3), source: player);
        var drone = Arena.Fighter("drone", new Vector3(-2, 0, 0), CombatFixture.Stats(), source: player);
        bot.gameObject.SetActive(false);
        var blast = Object.Instantiate(BlastTemplate<MineBotExplosionAttack>()).GetComponent<MineBotExplosionAttack>()!;
        blast.gameObject.SetActive(true);
        blast.Intitialize(bot);
        host.Step(5);
        Assert.Equal(100, player.TakeHit!.CurrentHp.Value);
        Assert.Equal(90, drone.TakeHit!.CurrentHp.Value);
    }

    /// <summary>
    /// Counts misses instead of showing them, so the tests need no text prefab.
    /// </summary>
    sealed class CountingSpawner : RandomSpawnerWhenDie
    {
        public int nothing;
        protected override void ShowNothing() => nothing++;
    }

    /// <summary>
    /// Draws of 0 to 20 inclusive are hits, so the unset ratio acts as 20 and about 42 of 200 calls
    /// should drop. The seed is set twice so that the spawner meets the same numbers as the loop
    /// that predicts them. This holds only while Spawner makes exactly one such draw per call; an
    /// extra one would shift the sequence.
    /// </summary>
    [Fact]
    public void A_random_drop_lands_on_draws_up_to_its_ratio()
    {
        var drop = new GameObject("coin");
        drop.SetActive(false);
        var crate = CombatFixture.Make("crate", CombatFixture.Stats(), addComponents: go =>
        {
            var s = go.AddComponent<CountingSpawner>();
            s.prefabs.Add(drop);
        });
        var spawner = crate.GetComponent<CountingSpawner>()!;

        Random.InitState(99);
        int expected = 0;
        for (int i = 0; i < 200; i++)
            if (Random.Range(0, 100) <= 20) expected++;

        Random.InitState(99);
        for (int i = 0; i < 200; i++) spawner.Spawner();
        Assert.Equal(expected, PoolManager.CountSpawned(drop));
        Assert.Equal(200 - expected, spawner.nothing);
        Assert.InRange(expected, 25, 60);
    }

    /// <summary>
    /// The camera is 100 away from the crate. Being far does not stop the drops themselves, but a
    /// miss no longer reaches ShowNothing, so the counter stays 0, where the same misses outside a
    /// battle are all counted.
    /// </summary>
    [Fact]
    public void A_far_random_drop_at_low_difficulty_still_draws_and_shows_nothing_on_a_miss()
    {
        var (subGame, camera) = Battle.Start(new Vector3(100, 0, 0));
        var drop = new GameObject("coin");
        drop.SetActive(false);
        var crate = CombatFixture.Make("crate", CombatFixture.Stats(), addComponents: go => go.AddComponent<CountingSpawner>().prefabs.Add(drop));
        var spawner = crate.GetComponent<CountingSpawner>()!;
        for (int i = 0; i < 50; i++) spawner.Spawner();
        Assert.InRange(PoolManager.CountSpawned(drop), 1, 49);
        Assert.Equal(0, spawner.nothing);
        Assert.NotNull(subGame);
        Assert.NotNull(camera);
    }

    [Fact]
    public void A_missed_drop_floats_a_white_Nothing_from_the_games_info_text_where_the_crate_was()
    {
        Tankfront.Engine.Resources.Resources.RegisterTemplate("Prefabs/Tests/InfoText", () =>
        {
            var go = new GameObject("info text");
            go.AddComponent<InfoText>().textMesh = go.AddComponent<TextMesh>();
            return go;
        });
        var template = Tankfront.Engine.Resources.Resources.Load<GameObject>("Prefabs/Tests/InfoText")!;
        // The global asset outlives this test's engine context: put it back afterwards.
        var resource = Tankfront.Battles.GameResource.Instance;
        resource.infoTextPrefab = template;
        try
        {
            var drop = new GameObject("coin");
            drop.SetActive(false);
            var crate = CombatFixture.Make("crate", CombatFixture.Stats(), new Vector3(3, 0, 1), addComponents: go =>
            {
                var s = go.AddComponent<RandomSpawnerWhenDie>();
                s.prefabs.Add(drop);
                // Never a drop: every draw is above the ratio.
                s.ratio = -1;
            });

            crate.GetComponent<RandomSpawnerWhenDie>()!.Spawner();
            host.Step(1);

            Assert.Equal(0, PoolManager.CountSpawned(drop));
            var shown = Object.FindObjectsOfType<InfoText>();
            // The template is found by the search as well, so it is left out; exactly one other
            // text must exist. Height is not compared, only x and z.
            var copy = Assert.Single(shown, t => t.gameObject != template);
            Assert.Equal("Nothing", copy.textMesh!.text);
            Assert.Equal(Color.white, copy.textMesh.color);
            Assert.Equal(3f, copy.transform.position.X, 3);
            Assert.Equal(1f, copy.transform.position.Z, 3);
        }
        finally
        {
            resource.infoTextPrefab = null;
        }
    }

    /// <summary>
    /// Keeps the owner it is given, so a test can see whom the spawner passed to each copy.
    /// </summary>
    sealed class Marker : SpawnerItem
    {
        public object? owner;
        public override void Intitialize(object? owner) => this.owner = owner;
    }

    /// <summary>
    /// A drone of the killer deals the fatal hit, and the crate takes the drone's main source, not
    /// the drone itself, as its own source. Both copies stand at the crate's position plus offset,
    /// (3, 0, 4) + (0, 1, 0) = (3, 1, 4), and are given the crate.
    /// </summary>
    [Fact]
    public void A_death_spawner_places_every_template_with_the_dead_and_gives_a_sideless_crate_its_killer()
    {
        var killer = CombatFixture.Make("killer", CombatFixture.Stats(damage: 500));
        var drone = CombatFixture.Make("drone", CombatFixture.Stats(damage: 500), source: killer);
        var one = new GameObject("one");
        one.AddComponent<Marker>();
        one.SetActive(false);
        var two = new GameObject("two");
        two.AddComponent<Marker>();
        two.SetActive(false);

        var go = new GameObject("crate");
        go.transform.position = new Vector3(3, 0, 4);
        var crate = go.AddComponent<Character>();
        go.AddComponent<TakeHit>();
        var spawner = go.AddComponent<SpawnerWhenDie>();
        spawner.prefabs.Add(one);
        spawner.prefabs.Add(two);
        spawner.offset = new Vector3(0, 1, 0);
        // Null leaves the crate without a side, which CombatFixture.Make cannot do because it
        // turns null into the character itself.
        crate.Initialize(null, CombatFixture.Asset(CombatFixture.Stats()));

        crate.TakeHit!.Take(new Damage(drone, null));
        Assert.Same(killer, crate.source);
        var spawned = new List<GameObject>();
        PoolManager.GetSpawned(one, spawned, false);
        // Passing true adds to the list where the first call started it afresh, so the count of 2
        // covers one copy of each template.
        PoolManager.GetSpawned(two, spawned, true);
        Assert.Equal(2, spawned.Count);
        foreach (var s in spawned)
        {
            Assert.Equal(new Vector3(3, 1, 4), s.transform.position);
            Assert.Same(crate, s.GetComponent<Marker>()!.owner);
        }
    }

    /// <summary>
    /// The camera is 30 away from the tank at the origin, which is enough to suppress the drop
    /// until alwayVisiable is set.
    /// </summary>
    [Fact]
    public void A_far_death_spawns_nothing_unless_always_visible()
    {
        Battle.Start(new Vector3(30, 0, 0));
        var drop = new GameObject("wreck");
        drop.SetActive(false);
        var tank = CombatFixture.Make("tank", CombatFixture.Stats(hpmax: 1), addComponents: go => go.AddComponent<SpawnerWhenDie>().prefabs.Add(drop));
        tank.TakeHit!.AutoDestroy();
        Assert.Equal(0, PoolManager.CountSpawned(drop));
        tank.GetComponent<SpawnerWhenDie>()!.alwayVisiable = true;
        tank.TakeHit.Revive();
        // Death switches the object off, so it is switched on again after Revive before the second
        // death.
        tank.gameObject.SetActive(true);
        tank.TakeHit.AutoDestroy();
        Assert.Equal(1, PoolManager.CountSpawned(drop));
    }

    /// <summary>
    /// The boss leaves the list and six characters join it: 2 - 1 + 6 = 7 entries, with the enemy
    /// still first. The 7 change events match one departure and six arrivals. Each new character
    /// stands at (2, 0, 2) + (1, 0, 0) = (3, 0, 2) and has the boss as its main source, which makes
    /// it the boss's teammate and not the enemy's.
    /// </summary>
    [Fact]
    public void Spawned_characters_join_the_dying_characters_side()
    {
        var (subGame, _) = Battle.Start();
        var changes = 0;
        // Kept in a variable so that AddListener and RemoveListener get the same delegate.
        Action onChange = () => changes++;
        EventDispatcher.Instance.AddListener(EventKey.CHARACTER_CHANGED, onChange);

        var enemy = CombatFixture.Make("enemy", CombatFixture.Stats(damage: 50));
        var zombieTemplate = new GameObject("zombie");
        zombieTemplate.AddComponent<Character>();
        zombieTemplate.AddComponent<TakeHit>();
        zombieTemplate.SetActive(false);
        var boss = CombatFixture.Make("boss", CombatFixture.Stats(hpmax: 10), new Vector3(2, 0, 2), addComponents: go =>
        {
            var s = go.AddComponent<SpawnerCharacterWhenDie>();
            s.prefab = zombieTemplate;
            s.characterResource = CombatFixture.Asset(CombatFixture.Stats());
            s.offset = new Vector3(1, 0, 0);
        });
        // The spawner changes the battle's list, so the fighters have to be entered by hand;
        // CombatFixture.Make does not register them.
        subGame.characters.Add(enemy);
        subGame.characters.Add(boss);

        boss.TakeHit!.Take(new Damage(enemy, null));
        EventDispatcher.Instance.RemoveListener(EventKey.CHARACTER_CHANGED, onChange);

        Assert.False(boss.gameObject.activeSelf);
        Assert.Equal(7, subGame.characters.Count);
        Assert.Equal(7, changes);
        for (int i = 1; i < subGame.characters.Count; i++)
        {
            var z = subGame.characters[i];
            Assert.Equal(new Vector3(3, 0, 2), z.transform.position);
            Assert.Same(boss, z.MainSource);
            Assert.True(CharacterExtention.IsTeammate(z, boss));
            Assert.False(CharacterExtention.IsTeammate(z, enemy));
        }
    }
}
