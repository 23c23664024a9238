using Tankfront.Engine.Physics;

namespace Tankfront.Engine.Tests.Physics;

/// <summary>A walled board in play: driving onto new ground and crowding into new contacts allocates nothing.</summary>
public class SteadyStatePhysicsTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    sealed class Drive : Behaviour
    {
        public Vector3 step;
        public override void FixedUpdate() => transform.position += step;
    }

    [Fact]
    public void A_body_crossing_the_board_into_a_crowd_of_triggers_allocates_nothing()
    {
        // Walls round a 40 m board set the area the physics files.
        Shapes.Box("north", new Vector3(0, 0, 20), new Vector3(40, 2, 1));
        Shapes.Box("south", new Vector3(0, 0, -20), new Vector3(40, 2, 1));
        Shapes.Box("east", new Vector3(20, 0, 0), new Vector3(1, 2, 40));
        Shapes.Box("west", new Vector3(-20, 0, 0), new Vector3(1, 2, 40));
        // One touch at the start, so every kind of object has heard a message before the count.
        Shapes.Box("start", new Vector3(-15, 0, -15), Vector3.One).Trigger();
        for (int x = 0; x < 5; x++)
            for (int z = 0; z < 5; z++)
                Shapes.Box($"crowd{x}{z}", new Vector3(6 + 2 * x, 0, 6 + 2 * z), Vector3.One).Trigger();
        var body = Shapes.Sphere("tank", new Vector3(-15, 0, -15), 3f);
        body.Body(kinematic: true);
        body.gameObject.AddComponent<Drive>().step = new Vector3(0.25f, 0, 0.25f);
        host.Step(2, 0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100, 0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(PhysicsWorld.Current.contactCount >= 9, $"{PhysicsWorld.Current.contactCount} contacts at the crowd");
        Assert.Equal(0, allocated);
    }
}
