using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Dev;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>
/// One simulated frame of a headless fight: 60 immortal tanks in two rows firing the game's pooled
/// bullets (trails, muzzle flashes, hit sparks and sounds included) at each other, about 300 bullets
/// in flight. Reports ms and bytes per frame after warm-up.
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
        Tankfront.Core.GameContent.Register();
        host = EngineHost.Create();
        DevGunner.Fighters.Clear();
        // Shots and hits go through the sound controller as in a battle; headless it keeps time silently.
        SoundController.Build();
        bullet = BulletTemplates.Load(BulletTemplates.Bullet);
        var asset = DevCombatScene.Asset(bullet, damage: 5, hpmax: 100, armor: 0, attackSpeed: 0.34, attackRange: 26, armorPiercing: 0);
        Character? blue = null, red = null;
        for (int i = 0; i < PerSide; i++)
        {
            var b = DevCombatScene.Tank("blue", new Vector3(i * 1.6f - 24f, 0, -10f), 0f, asset, blue, immortal: true);
            blue ??= b;
            var r = DevCombatScene.Tank("red", new Vector3(i * 1.6f - 24f, 0, 10f), 180f, asset, red, immortal: true);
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
}
