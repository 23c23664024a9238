using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>
/// The turrets' target search: a fan of rays ahead, fighters first, else the fallback objects the
/// turret accepts. Owner, reach and the fan's origin are taken once per search, even when it is
/// spread over frames. Allocation-free: the lists are reused.
/// </summary>
internal sealed class TurretSearch
{
    readonly List<Character> candidates = new();
    readonly List<Character> fallbacks = new();
    Character? owner;
    float range;
    Vector3 origin, forward;

    public void Begin(Character? searchOwner, Transform turret, float reach)
    {
        candidates.Clear();
        fallbacks.Clear();
        owner = searchOwner;
        range = reach;
        origin = turret.position + Vector3.UnitY * 0.5f;
        forward = turret.forward;
    }

    /// <summary>
    /// Casts ray <paramref name="i"/> of the fan; false when it met a teammate (a spread search
    /// does not wait after those). <paramref name="boxesOnly"/>: the fallbacks are objects tagged
    /// "Box"; otherwise everything hit that is not tagged "Explosion".
    /// </summary>
    public bool Cast(int i, LayerMask layerMask, bool boxesOnly)
    {
        var direction = Tankfront.Engine.Rotation.Euler(0, 20 * i, 0).Rotate(forward);
        // Auras and pick-ups are seen through.
        if (!Physics.Raycast(origin, direction, out var hit, range, layerMask, QueryTriggerInteraction.Ignore)) return true;
        var found = hit.collider.GetComponent<Character>();
        if (!found.IsAlive()) return true;
        if (CharacterExtention.IsTeammate(owner, found)) return false;
        if (found!.characterInfo.attacker.IsAlive() || found.characterInfo.mover.IsAlive()) candidates.Add(found);
        if (boxesOnly ? found.CompareTag("Box") : !found.CompareTag("Explosion")) fallbacks.Add(found);
        return true;
    }

    /// <summary>
    /// The nearest fighter, else the nearest fallback; null when there is none or the nearest is
    /// already dying (the old target then stays).
    /// </summary>
    public Character? Pick(Vector3 from)
    {
        var list = candidates.Count > 0 ? candidates : fallbacks;
        if (list.Count == 0) return null;
        var nearest = CharacterExtention.Nearest(list, from);
        return nearest.IsAlive() && nearest!.TakeHit.IsAlive() && !nearest.TakeHit!.IsDie ? nearest : null;
    }
}
