/*
 * Times one fixed physics step of a scene that checks itself first. Setup builds the host, ground,
 * pairs and ray caster, runs 120 steps and throws if the contacts or ray hits look wrong.
 * FixedStep then advances that same host, so every measured step continues from the one before.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tankfront.Engine;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Scene;
using PhysicsApi = Tankfront.Engine.Physics.Physics;

namespace Tankfront.Bench;

/// <summary>
/// One fixed step of a busy battle: 600 colliders moving (300 bullet-like kinematic triggers, each
/// overlapping one moving target), 300 rays and 300 trigger pairs staying in contact.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    const int Pairs = 300;
    EngineHost host = null!;

    sealed class Orbit : Behaviour
    {
        public Vector3 centre;
        public float phase;
        public Transform partner = null!;

        public override void FixedUpdate()
        {
            // A step of 0.02 rad on a radius of 2 moves the bullet about 0.04 units. Its partner
            // is placed 0.3 away, less than the 0.65 the two radii add up to, so the pair never
            // separates.
            phase += 0.02f;
            var p = centre + new Vector3(MathF.Cos(phase) * 2f, 0.5f, MathF.Sin(phase) * 2f);
            transform.position = p;
            partner.position = p + new Vector3(0.3f, 0, 0);
        }
    }

    sealed class Counter : Behaviour
    {
        public static int stays;
        public override void OnTriggerStay(Collider other) => stays++;
    }

    sealed class Caster : Behaviour
    {
        public static int hits;

        public override void FixedUpdate()
        {
            for (int i = 0; i < Pairs; i++)
            {
                float x = (i % 20) * 2f - 20f, z = (i / 20) * 2.6f - 20f;
                var origin = new Vector3(x, 5f, z);
                // Even rays drop straight down and reach the ground top at y = 0 within 5 units.
                // Odd rays sink only about 2.1 over their 12 units, so they pass above the spheres
                // and are timed as misses.
                var dir = i % 2 == 0 ? new Vector3(0, -1, 0) : Vector3.Normalize(new Vector3(1, -0.2f, 0.5f));
                if (PhysicsApi.Raycast(origin, dir, out var hit, 12f)) hits++;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.Create();
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(48, 1, 48);
        for (int i = 0; i < Pairs; i++) AddPair(i);
        new GameObject("caster").AddComponent<Caster>();
        host.Step(120, 0.02f);
        // The spheres' lowest point is 0.1 above the ground, so the ground adds no contacts and
        // the count must equal the pairs exactly.
        int contacts = PhysicsWorld.Current.contactCount;
        if (contacts != Pairs || Caster.hits == 0)
            throw new InvalidOperationException($"bench scene is wrong: {contacts} contacts, {Caster.hits} ray hits");
    }

    static void AddPair(int i)
    {
        // Twenty pairs to a row: the last, i = 299, is centred on (20.8, 0, 18.2), so its orbit
        // still lies over the 48-unit ground.
        var centre = new Vector3((i % 20) * 2.2f - 21f, 0, (i / 20) * 2.8f - 21f);
        var target = new GameObject("target");
        target.AddComponent<SphereCollider>().radius = 0.4f;
        var bullet = new GameObject("bullet");
        var sphere = bullet.AddComponent<SphereCollider>();
        sphere.radius = 0.25f;
        sphere.isTrigger = true;
        bullet.AddComponent<Rigidbody>().isKinematic = true;
        bullet.AddComponent<Counter>();
        var orbit = bullet.AddComponent<Orbit>();
        orbit.centre = centre;
        orbit.phase = i * 0.37f;
        orbit.partner = target.transform;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "600 moving colliders, 300 rays, 300 trigger pairs: one fixed step")]
    public void FixedStep() => host.Step(1, 0.02f);
}
