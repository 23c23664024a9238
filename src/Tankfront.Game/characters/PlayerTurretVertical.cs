/*
 * Aims a barrel at the fighter a per-frame fan of rays picks, with no manual control. Start
 * launches the search loop, which fills target once the component is initialized, and Update turns
 * the barrel towards it. PlayerAttackVertical reads HasTarget to decide on firing.
 */
using System.Collections;
using Tankfront.Core;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Physics = Tankfront.Engine.Physics.Physics;

namespace Tankfront.Characters;

/// <summary>The portrait-only barrel: it always aims by itself, and keeps a dead target until a search finds a live one.</summary>
public class PlayerTurretVertical : CharacterAction
{
    public Character? target;
    public LayerMask layerMask = Physics.AllLayers;
    public TankAnimation? tankAnimation;
    public Camera? camera;

    [NonSerialized] readonly TurretSearch search = new();

    public Character? Target => target;
    /// <summary>
    /// Tests only that the character object is alive, not its HP.
    /// </summary>
    public bool HasTarget => target.IsAlive();

    /// <summary>The asset's attack range; 0 for a character without an asset, rather than failing every frame.</summary>
    public float AttackRange
    {
        get
        {
            var data = CharacterResource.Alive()?.characterData;
            return data is null ? 0f : (float)(double)data.attackRange.Value;
        }
    }

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        camera = Camera.main;
        tankAnimation = CharacterAnimation as TankAnimation;
    }

    public override void Start() => StartCoroutine(SearchLoop());

    IEnumerator SearchLoop()
    {
        // The loop keeps yielding before initialization, so searching begins by itself once
        // Initialzed is true.
        while (true)
        {
            // The whole fan at once, without an iterator object per frame.
            if (Initialzed) SearchNow();
            yield return null;
        }
    }

    /// <summary>
    /// With optimaze true the fan pauses after each ray for which Cast returns true; the target is
    /// updated only when all rays are done.
    /// </summary>
    public virtual IEnumerator FindTarget(bool optimaze)
    {
        if (!optimaze)
        {
            SearchNow();
            yield break;
        }
        BeginSearch();
        for (int i = 0; i < PlayerTurret.RayCount; i++)
            if (CastRay(i)) yield return null;
        EndSearch();
    }

    void SearchNow()
    {
        BeginSearch();
        for (int i = 0; i < PlayerTurret.RayCount; i++) CastRay(i);
        EndSearch();
    }

    void BeginSearch() => search.Begin(character, transform, AttackRange);

    bool CastRay(int i) => search.Cast(i, layerMask, boxesOnly: false);

    void EndSearch()
    {
        var picked = search.Pick(transform.position);
        // Finding nobody leaves the old target in place; only a new pick replaces it.
        if (picked.IsAlive()) target = picked;
    }

    public override void Update() => FollowTarget();

    public void FollowTarget()
    {
        // A dead target stays stored but no longer turns the barrel. AttackRange limits the search
        // only, so a target moving beyond it is still followed.
        if (!target.IsAlive() || (target!.TakeHit.IsAlive() && target.TakeHit!.IsDie)) return;
        var delta = target.transform.position - transform.position;
        // Height is removed before normalizing to keep the barrel level: an offset of (3, 5, 4)
        // becomes (0.6, 0, 0.8).
        if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(MathX.Normalize(new Vector3(delta.X, 0, delta.Z)));
    }
}
