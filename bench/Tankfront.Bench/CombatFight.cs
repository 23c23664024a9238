using System.Numerics;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Dev;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>
/// A headless fight on a battle's stage (camera, sun, sound, the game manager with its game and
/// battle mode): immortal tanks in two facing rows firing the game's pooled bullets (trails, muzzle
/// flashes, hit sparks and sounds included). The rows grow in length with the count, so every tank
/// has as many foes in reach at 240 tanks as at 60 and the cost should grow with the count, no faster.
/// </summary>
public sealed class CombatFight : IDisposable
{
    public const float Step = 0.02f;
    public readonly EngineHost host;
    public readonly GameObject bullet;
    public readonly int tanks;

    public CombatFight(int tanks)
    {
        this.tanks = tanks;
        Tankfront.Core.GameContent.Register();
        host = EngineHost.Create();
        var battle = DevCombatScene.Stage();
        bullet = BulletTemplates.Load(BulletTemplates.Bullet);
        var asset = DevCombatScene.Asset(bullet, damage: 5, hpmax: 100, armor: 0, attackSpeed: 0.34, attackRange: 26, armorPiercing: 0);
        Character? blue = null, red = null;
        int perSide = tanks / 2;
        for (int i = 0; i < perSide; i++)
        {
            float x = (i - perSide / 2f) * 1.6f;
            var b = DevCombatScene.Tank("blue", new Vector3(x, 0, -10f), 0f, asset, blue, immortal: true);
            blue ??= b;
            battle.characters.Add(b);
            var r = DevCombatScene.Tank("red", new Vector3(x, 0, 10f), 180f, asset, red, immortal: true);
            red ??= r;
            battle.characters.Add(r);
        }
        host.Step(300, Step);
        int flying = PoolManager.CountSpawned(bullet);
        if (flying < tanks * 3) throw new InvalidOperationException($"bench fight is wrong: {flying} bullets in flight for {tanks} tanks");
    }

    public int BulletsInFlight => PoolManager.CountSpawned(bullet);

    public void Frame() => host.Step(1, Step);

    public void Dispose() => host.Dispose();
}
