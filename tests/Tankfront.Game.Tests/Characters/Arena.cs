using Tankfront.Characters;
using Tankfront.Engine.Physics;

namespace Tankfront.Game.Tests.Characters;

/// <summary>Fighters with bodies, walls and bullet templates for projectile tests.</summary>
static class Arena
{
    /// <summary>A fighter with a solid 1×1×1 box, a TakeHit and a mover (so mines and area hits see it).</summary>
    public static Character Fighter(string name, Vector3 position, CharacterData data, Character? source = null, bool tank = false)
    {
        return CombatFixture.Make(name, data, position, source, go =>
        {
            go.AddComponent<BoxCollider>().size = Vector3.One;
            go.AddComponent<Mover>();
            if (tank) go.AddComponent<Attacker>();
        });
    }

    public static GameObject Wall(Vector3 position, Vector3 size, string tag = "TileCollision")
    {
        var go = new GameObject("wall") { tag = tag };
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A switched-off template of a small trigger projectile with a weightless body.</summary>
    public static T Template<T>(float force = 10f, float mass = 1f) where T : Bullet, new()
    {
        var go = new GameObject(typeof(T).Name);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.1f;
        sphere.isTrigger = true;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.mass = mass;
        var bullet = go.AddComponent<T>();
        bullet.force = force;
        bullet.rigidbody = rb;
        go.SetActive(false);
        return bullet;
    }
}
