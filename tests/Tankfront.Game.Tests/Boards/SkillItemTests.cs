/*
 * Checks skill items lying on the battlefield: joining the battle's list, setting off effects when
 * a collector touches them, and leaving when a limit does. The constructor prepares one effect
 * template, Item builds a trigger that carries it, and Toucher builds the solid object that meets
 * it. Contacts are found only while the host steps, so each test places its objects, steps, and
 * then looks at the result.
 */
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Boards;

public class SkillItemTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    /// <summary>
    /// Field initializers run from top to bottom, so the engine host exists before the battle stage
    /// is built.
    /// </summary>
    readonly SubGame battle = BattleStage.Create();
    readonly GameObject effect;

    public SkillItemTests()
    {
        effect = new GameObject("Sparkle");
        effect.AddComponent<Sparkle>();
        // Switched off, the template is not found by Sparkles(), which therefore counts spawned
        // copies alone.
        effect.SetActive(false);
    }

    public void Dispose() => host.Dispose();

    SkillItem Item(Vector3 at)
    {
        var go = new GameObject("Skill") { tag = SkillItem.Tag };
        go.transform.position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        go.AddComponent<Rigidbody>().isKinematic = true;
        var item = go.AddComponent<SkillItem>();
        item.effects.Add(effect);
        return item;
    }

    static GameObject Toucher(string name, Vector3 at, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        go.AddComponent<BoxCollider>();
        return go;
    }

    sealed class Sparkle : Behaviour { }

    static int Sparkles() => Object.FindObjectsOfType<Sparkle>().Length;

    [Fact]
    public void Item_joins_the_battle_and_a_collector_sets_off_its_effects_where_it_stands()
    {
        var item = Item(new Vector3(3, 0, 4));
        Assert.Equal([item.gameObject], battle.skillItems);

        Toucher("Wall", new Vector3(3, 0, 4));
        host.Step(2, 0.02f);
        Assert.Equal(0, Sparkles());

        // The tank stands 0.2 to the side, so the position check below can tell the item's place
        // from the collector's.
        Toucher("Tank", new Vector3(3.2f, 0, 4)).AddComponent<SkillItemTrigger>();
        host.Step(2, 0.02f);
        var sparkle = Object.FindObjectsOfType<Sparkle>().Single();
        Assert.Equal(new Vector3(3, 0, 4), sparkle.transform.position);
        Assert.Null(sparkle.transform.parent);
    }

    [Fact]
    public void Touching_a_limit_removes_the_item_two_seconds_later_once_however_often_it_touched()
    {
        var item = Item(Vector3.Zero);
        var limit = Toucher("Limit", Vector3.Zero, NarrowArena.LimitTag);
        limit.AddComponent<SkillItemTrigger>(); // both a limit and a collector: both reactions
        host.Step(2, 0.02f);
        Assert.Equal(1, Sparkles());
        // Moves the limit out and back in for a second contact, which must neither restart the two
        // seconds nor schedule a second removal.
        limit.transform.position = new Vector3(50, 0, 0);
        host.Step(3, 0.02f);
        limit.transform.position = Vector3.Zero;

        // Five steps of 0.02 s have passed, so this reaches about 1.6 s, before the removal; the
        // next second goes to about 2.6 s, past it.
        host.StepSeconds(1.5f, 0.02f);
        Assert.True(item.IsAlive());
        host.StepSeconds(1f, 0.02f);
        Assert.False(item.IsAlive());
        Assert.Empty(battle.skillItems);
        host.StepSeconds(1f, 0.02f);
    }

    [Fact]
    public void Removing_an_item_twice_is_harmless()
    {
        var item = Item(Vector3.Zero);
        battle.RemoveSkillItem(item.gameObject);
        battle.RemoveSkillItem(item.gameObject);
        host.Step();
        Assert.Empty(battle.skillItems);
        Assert.False(item.IsAlive());
    }
}
