/*
 * Times a pooled effect and gives its object back to PoolManager once its life is used up. Awake
 * collects the particle systems, which OnPoolActive plays and OnPoolDisable stops; both reset the
 * timer before running their subscribers. IsDisable ends the countdown after a recycle until
 * OnPoolActive clears it.
 */
using Tankfront.Core;
using Tankfront.Engine.Particles;

namespace Tankfront.Characters;

/// <summary>A short pooled effect that returns itself to the pool after <see cref="lifeTime"/> seconds.</summary>
public class DelayRecycle : Behaviour, PoolItem
{
    public static readonly Vector3 ParkPosition = new(0, -10000, 0);

    [NonSerialized] readonly GameEvent<Action> poolActive = new();
    [NonSerialized] readonly GameEvent<Action> poolDisable = new();

    public event Action onPoolActive { add => poolActive.Add(value); remove => poolActive.Remove(value); }
    public event Action onPoolDisable { add => poolDisable.Add(value); remove => poolDisable.Remove(value); }

    public float lifeTime = 0.2f;
    [NonSerialized] public readonly List<ParticleSystem> particleSystems = new();
    public float timeCount;
    public bool IsDisable;

    public override void Awake() => Bullet.GetParticleSystems(this, particleSystems);

    public override void Update()
    {
        if (IsDisable) return;
        timeCount += Time.fixedDeltaTime;
        if (timeCount < lifeTime) return;
        // Set before the recycle so later updates return at the top instead of handing the object
        // back twice.
        IsDisable = true;
        PoolManager.Recycle(gameObject);
    }

    public void OnPoolActive()
    {
        timeCount = 0;
        IsDisable = false;
        for (int i = 0; i < particleSystems.Count; i++)
            if (ObjectExtensions.IsAlive(particleSystems[i])) particleSystems[i].Play(false);
        var list = poolActive.Items;
        for (int i = 0; i < list.Length; i++) list[i]();
    }

    public void OnPoolDisable()
    {
        timeCount = 0;
        // Stopped, not cleared: the last sparks fade out where they are.
        for (int i = 0; i < particleSystems.Count; i++)
            if (ObjectExtensions.IsAlive(particleSystems[i])) particleSystems[i].Stop(false);
        // Moved only after the stop, so no live system still emits at the parking spot 10000 units
        // down; particles simulated in world space stay behind.
        transform.position = ParkPosition;
        var list = poolDisable.Items;
        for (int i = 0; i < list.Length; i++) list[i]();
    }
}
