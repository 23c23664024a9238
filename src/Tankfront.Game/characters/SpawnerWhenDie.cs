using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>Places templates from the pool where its character died (blasts, wreckage, drops).</summary>
public class SpawnerWhenDie : CharacterAction
{
    [NonSerialized] protected TakeHit? takeHit;
    public Vector3 offset;
    public List<GameObject> prefabs = new();
    public bool alwayVisiable;
    public bool useScaleOnResource;

    public override void Awake()
    {
        foreach (var prefab in prefabs) PoolManager.CreatePool(prefab, 0);
    }

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        if (takeHit.IsAlive()) takeHit.OnDied += OnDied;
    }

    public override void OnDisable()
    {
        if (takeHit.IsAlive()) takeHit.OnDied -= OnDied;
    }

    public virtual void OnDied()
    {
        // A crate or other non-tank without a side takes its killer's, so its blasts credit the killer.
        if (character.IsAlive() && !character!.characterInfo.attacker.IsAlive() && !character.source.IsAlive())
        {
            var killer = takeHit.Alive()?.Killer;
            if (killer.IsAlive()) character.source = killer;
        }
        if (IsVisiable()) Spawner();
    }

    public virtual void Spawner()
    {
        var origin = transform.position + offset;
        var model = CharacterResource.Alive()?.model;
        foreach (var prefab in prefabs)
        {
            if (!prefab.IsAlive()) continue;
            // Templates given after creation still get their pool.
            PoolManager.CreatePool(prefab, 0);
            var spawned = PoolManager.Spawn(prefab);
            spawned.transform.position = origin;
            if (useScaleOnResource && model.IsAlive()) spawned.transform.localScale = model.transform.localScale;
            var item = spawned.GetComponent<SpawnerItem>();
            item.Alive()?.Intitialize(character);
        }
    }

    public virtual bool IsVisiable() => alwayVisiable || RunningBattle.IsNearCamera(transform);
}
