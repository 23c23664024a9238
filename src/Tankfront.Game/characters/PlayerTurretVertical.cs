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

    [NonSerialized] readonly List<Character> candidates = new();
    [NonSerialized] readonly List<Character> fallbacks = new();
    [NonSerialized] float searchRange;
    [NonSerialized] Vector3 searchOrigin, searchForward;

    public Character? Target => target;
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
        while (true)
        {
            // The whole fan at once, without an iterator object per frame.
            if (Initialzed) SearchNow();
            yield return null;
        }
    }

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

    // Reach and the fan's origin are taken once per search, even when it is spread over frames.
    void BeginSearch()
    {
        candidates.Clear();
        fallbacks.Clear();
        searchRange = AttackRange;
        searchOrigin = transform.position + Vector3.UnitY * 0.5f;
        searchForward = transform.forward;
    }

    /// <summary>Casts ray <paramref name="i"/> of the fan; false when it met a teammate (a spread search does not wait after those).</summary>
    bool CastRay(int i)
    {
        var direction = Rotation.Euler(0, 20 * i, 0).Rotate(searchForward);
        if (Physics.Raycast(searchOrigin, direction, out var hit, searchRange, layerMask))
        {
            var found = hit.collider.GetComponent<Character>();
            if (found.IsAlive())
            {
                if (CharacterExtention.IsTeammate(character, found)) return false;
                if (found!.characterInfo.attacker.IsAlive() || found.characterInfo.mover.IsAlive()) candidates.Add(found);
                if (!found.CompareTag("Explosion")) fallbacks.Add(found);
            }
        }
        return true;
    }

    void EndSearch()
    {
        if (candidates.Count > 0) Choose(candidates);
        else if (fallbacks.Count > 0) Choose(fallbacks);
    }

    void Choose(List<Character> list)
    {
        var nearest = CharacterExtention.Nearest(list, transform.position);
        if (nearest.IsAlive() && nearest!.TakeHit.IsAlive() && !nearest.TakeHit!.IsDie) target = nearest;
    }

    public override void Update() => FollowTarget();

    public void FollowTarget()
    {
        if (!target.IsAlive() || (target!.TakeHit.IsAlive() && target.TakeHit!.IsDie)) return;
        var delta = target.transform.position - transform.position;
        if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(MathX.Normalize(new Vector3(delta.X, 0, delta.Z)));
    }
}
