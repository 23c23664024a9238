using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Dev;
using Tankfront.Engine;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Scene;
using Brenn.CharacterStats;

namespace Tankfront.Bench;

/// <summary>
/// One simulated frame of a headless fight: 60 immortal tanks in two rows firing pooled bullets at
/// each other, about 300 bullets in flight. Reports ms and bytes per frame after warm-up.
/// </summary>
[MemoryDiagnoser]
public class CombatBench
{
    const int PerSide = 30;
    EngineHost host = null!;
    GameObject bullet = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.Create();
        DevGunner.Fighters.Clear();
        bullet = BulletTemplate();
        var asset = ScriptableObject.CreateInstance<CharacterResource>();
        asset.characterData = new CharacterData(new CharacterStat(5), new CharacterStat(100), new CharacterStat(3),
            new CharacterStat(26), new CharacterStat(0), new CharacterStat(10), new CharacterStat(0.34), new CharacterStat(0));
        asset.bulletPrefab = bullet;
        Character? blue = null, red = null;
        for (int i = 0; i < PerSide; i++)
        {
            var b = Tank(new Vector3(i * 1.6f - 24f, 0, -10f), 0f, asset, blue);
            blue ??= b;
            var r = Tank(new Vector3(i * 1.6f - 24f, 0, 10f), 180f, asset, red);
            red ??= r;
        }
        host.Step(300, 0.02f);
        int flying = PoolManager.CountSpawned(bullet);
        if (flying < 200) throw new InvalidOperationException($"bench fight is wrong: {flying} bullets in flight");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step(1, 0.02f);

    static Character Tank(Vector3 at, float yaw, CharacterResource asset, Character? lead)
    {
        var go = new GameObject("tank");
        go.transform.position = at;
        go.transform.rotation = Rotation.Euler(0, yaw, 0);
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0, 0.5f, 0);
        box.size = new Vector3(1.2f, 1f, 1.4f);
        var character = go.AddComponent<Enemy>();
        go.AddComponent<TakeHit>().isImmortal = true;
        go.AddComponent<Attacker>();
        var gunner = go.AddComponent<DevGunner>();
        var muzzle = new GameObject("muzzle");
        muzzle.transform.SetParent(go.transform, false);
        muzzle.transform.localPosition = new Vector3(0, 0.6f, 1f);
        gunner.turret = go.transform;
        gunner.muzzle = muzzle.transform;
        character.Initialize(lead ?? character, asset);
        return character;
    }

    static GameObject BulletTemplate()
    {
        var go = new GameObject("bullet");
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.15f;
        sphere.isTrigger = true;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.mass = 0.02f;
        var b = go.AddComponent<Bullet>();
        b.rigidbody = rb;
        b.force = 12f;
        go.SetActive(false);
        return go;
    }
}
