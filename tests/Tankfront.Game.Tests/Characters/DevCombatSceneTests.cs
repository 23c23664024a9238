/*
 * Checks the dev combat scene on an engine host that each test creates and disposes. One test
 * builds the whole scene and lets the two sides fight it out; the other places four tanks by hand
 * and watches one turret choose its target. Game time moves only through the host, so a changed
 * position shows in the aim and in canAttack only after the next step.
 */
using Tankfront.Characters;
using Tankfront.Dev;

namespace Tankfront.Game.Tests.Characters;

public class DevCombatSceneTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 23);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Two_sides_fight_until_one_is_gone()
    {
        host.Scenes.Register(91, "Combat test", DevCombatScene.Build);
        Scenes.LoadScene(91);
        host.Step(1, 0.02f);
        var battle = DevCombatScene.Battle!;
        Assert.Equal(6, battle.characters.Count);

        // The limit is 7200 frames of 0.02 s, or 144 s of game time; a fight that lasts longer
        // fails the test.
        bool over = host.StepUntil(() =>
        {
            int blue = 0, red = 0;
            foreach (var c in battle.characters)
                if (c.name.StartsWith("Blue", StringComparison.Ordinal)) blue++; else red++;
            return blue == 0 || red == 0;
        }, 60 * 120, 0.02f);

        Assert.True(over);
        Assert.NotEmpty(battle.characters);
        Assert.Equal(6, battle.characters.Count + battle.deadCharacters.Count);
        foreach (var dead in battle.deadCharacters) Assert.False(dead.gameObject.activeSelf);
    }

    [Fact]
    public void A_gunner_aims_at_the_nearest_live_enemy_in_reach_wherever_the_crowd_stands()
    {
        // The roster is static and could still hold fighters from an earlier test.
        DevGunner.Fighters.Clear();
        var asset = DevCombatScene.Asset(BulletTemplates.Load(BulletTemplates.Bullet), damage: 1, hpmax: 1000, armor: 0, attackSpeed: 5, attackRange: 10);
        var gunner = DevCombatScene.Tank("blue", Vector3.Zero, 0f, asset, null, immortal: true);
        DevCombatScene.Tank("blue mate", new Vector3(1.5f, 0, 0), 0f, asset, gunner, immortal: true);
        // At (-9, 3) this enemy is about 9.5 units away, inside the range of 10, while the one at
        // 12 is outside. The mate at 1.5 is nearer but on the gunner's own side.
        var near = DevCombatScene.Tank("red near", new Vector3(-9f, 0, 3f), 180f, asset, null, immortal: true);
        var far = DevCombatScene.Tank("red far", new Vector3(12f, 0, 0), 180f, asset, near, immortal: true);
        var turret = gunner.transform.Find("Turret")!;
        var attacker = gunner.GetComponent<Attacker>()!;

        host.Step(1, 0.02f);
        Assert.True(Aims(turret, near), $"aims along {turret.forward}");
        Assert.True(attacker.canAttack);

        // Out of reach, then two equally near: the one that joined the roster last is taken.
        near.transform.position = new Vector3(-30f, 0, 0);
        host.Step(1, 0.02f);
        Assert.False(attacker.canAttack);
        near.transform.position = new Vector3(0, 0, 5f);
        far.transform.position = new Vector3(0, 0, -5f);
        host.Step(1, 0.02f);
        Assert.True(Aims(turret, far), $"aims along {turret.forward}");
    }

    /// <summary>
    /// Heights are dropped so that only the heading counts; a dot product above 0.999 allows about
    /// 2.5 degrees of error.
    /// </summary>
    static bool Aims(Transform turret, Character target)
    {
        var to = target.transform.position - turret.position;
        to.Y = 0;
        var forward = turret.forward;
        forward.Y = 0;
        return Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)) > 0.999f;
    }
}
