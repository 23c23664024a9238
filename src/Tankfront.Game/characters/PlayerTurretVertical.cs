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
    [NonSerialized] Comparison<Character>? byDistance;
    [NonSerialized] Vector3 sortFrom;

    public Character? Target => target;
    public bool HasTarget => target.IsAlive();

    /// <summary>The asset's attack range; 0 for a character without an asset, rather than failing every frame.</summary>
    public float AttackRange
    {
        get
        {
            var data = CharacterResource?.characterData;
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
            if (Initialzed)
            {
                var search = FindTarget(false);
                while (search.MoveNext()) yield return search.Current;
            }
            yield return null;
        }
    }

    public virtual IEnumerator FindTarget(bool optimaze)
    {
        candidates.Clear();
        fallbacks.Clear();
        float range = AttackRange;
        var origin = transform.position + Vector3.UnitY * 0.5f;
        var forward = transform.forward;
        for (int i = 0; i < PlayerTurret.RayCount; i++)
        {
            var direction = Rotation.Euler(0, 20 * i, 0).Rotate(forward);
            if (Physics.Raycast(origin, direction, out var hit, range, layerMask))
            {
                var found = hit.collider.GetComponent<Character>();
                if (found.IsAlive())
                {
                    if (CharacterExtention.IsTeammate(character, found)) continue;
                    if (found!.characterInfo.attacker.IsAlive() || found.characterInfo.mover.IsAlive()) candidates.Add(found);
                    if (!found.CompareTag("Explosion")) fallbacks.Add(found);
                }
            }
            if (optimaze) yield return null;
        }

        if (candidates.Count > 0) Choose(candidates);
        else if (fallbacks.Count > 0) Choose(fallbacks);
    }

    void Choose(List<Character> list)
    {
        sortFrom = transform.position;
        byDistance ??= (a, b) => Vector3.Distance(a.transform.position, sortFrom).CompareTo(Vector3.Distance(b.transform.position, sortFrom));
        list.Sort(byDistance);
        var nearest = list[0];
        if (nearest.IsAlive() && nearest.TakeHit.IsAlive() && !nearest.TakeHit!.IsDie) target = nearest;
    }

    public override void Update() => FollowTarget();

    public void FollowTarget()
    {
        if (!target.IsAlive() || (target!.TakeHit.IsAlive() && target.TakeHit!.IsDie)) return;
        var delta = target.transform.position - transform.position;
        if (tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(MathX.Normalize(new Vector3(delta.X, 0, delta.Z)));
    }
}
