/*
 * Checks an attack zone that hurts on entry. Spikes builds a character with a trigger sphere of
 * radius 1 and 10 damage; fighters are placed inside it, and their hit points are read after the
 * host has stepped the physics.
 */
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Engine.Physics;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Boards;

public class TriggerAttackTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    static Character Spikes(Vector3 at) => CombatFixture.Make("Spikes", CombatFixture.Stats(damage: 10), at, addComponents: go =>
    {
        var zone = go.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = 1f;
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.AddComponent<TriggerAttack>();
    });

    [Fact]
    public void Each_entry_of_an_enemy_is_one_hit_and_teammates_are_spared()
    {
        var spikes = Spikes(Vector3.Zero);
        var enemy = Arena.Fighter("Enemy", new Vector3(0.5f, 0, 0), CombatFixture.Stats());
        // Naming the spikes as source puts this fighter on their side.
        var friend = Arena.Fighter("Friend", new Vector3(-0.5f, 0, 0), CombatFixture.Stats(), source: spikes);
        var wall = Arena.Wall(new Vector3(0, 0, 0.5f), Vector3.One);

        // Ten steps inside the zone cost 10 points, not 100: staying does not hit again.
        host.Step(10, 0.02f);
        Assert.Equal(90, enemy.GetComponent<TakeHit>()!.CurrentHp.Value);
        Assert.Equal(100, friend.GetComponent<TakeHit>()!.CurrentHp.Value);

        // Leaving needs steps of its own so that the exit registers; coming back then counts as a
        // second entry, from 90 to 80.
        enemy.transform.position = new Vector3(10, 0, 0);
        host.Step(3, 0.02f);
        enemy.transform.position = new Vector3(0.5f, 0, 0);
        host.Step(3, 0.02f);
        Assert.Equal(80, enemy.GetComponent<TakeHit>()!.CurrentHp.Value);
        _ = wall;
    }
}
