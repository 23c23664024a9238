using Tankfront.Characters;
using Tankfront.Engine.Physics;

namespace Tankfront.Core;

/// <summary>Who a character belongs to, and the single friend-or-foe rule of the game.</summary>
public static class CharacterExtention
{
    /// <summary>The source chain, nearest first. A chain that loops back stops before repeating a character.</summary>
    public static List<Character> GetCharactersSource(Character? character)
    {
        var chain = new List<Character>();
        if (!character.IsAlive() || !character!.source.IsAlive()) return chain;

        var current = character;
        while (true)
        {
            var next = current.source;
            if (!next.IsAlive() || ReferenceEquals(next, current)) break;
            // A loop in the chain would never end: stop at the first character seen before.
            if (ReferenceEquals(next, character) || chain.Contains(next!)) break;
            chain.Add(next!);
            current = next!;
        }
        if (chain.Count == 0 && ReferenceEquals(current.source, current)) chain.Add(current);
        return chain;
    }

    /// <summary>The last character of the source chain; null when the character is missing or has no source.</summary>
    public static Character? GetMainSource(Character? character)
    {
        var chain = GetCharactersSource(character);
        return chain.Count > 0 ? chain[^1] : null;
    }

    /// <summary>Same side: a shared main source, or one is the other's main source.</summary>
    /// <summary>The entry nearest to <paramref name="from"/> (the first of equals), alive or not; null for an empty list.</summary>
    public static Character? Nearest(List<Character> list, Vector3 from)
    {
        Character? nearest = null;
        float best = float.PositiveInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsAlive()) continue;
            float d = Vector3.Distance(c.transform.position, from);
            if (d < best)
            {
                best = d;
                nearest = c;
            }
        }
        return nearest;
    }

    public static bool IsTeammate(Character? c1, Character? c2)
    {
        if (!c1.IsAlive() || !c2.IsAlive()) return false;
        if (Same(c1!.MainSource, c2!.MainSource)) return true;
        return ReferenceEquals(c1, c2.MainSource) || ReferenceEquals(c1.MainSource, c2);
    }

    /// <summary>
    /// Non-teammates with an attacker hit by a fan of rays around the transform's forward direction,
    /// in ray order; a character hit by several rays is listed once per ray.
    /// </summary>
    public static List<Character> GetAroundTargets(Character? character, Transform transform, float attackDistance, LayerMask layerMask, int findTargetRayCount)
    {
        var targets = new List<Character>();
        var origin = transform.position;
        var forward = transform.forward;
        for (int i = 0; i < findTargetRayCount; i++)
        {
            var direction = FanDirection(forward, i, findTargetRayCount, 0f, wholeDegrees: true);
            if (!FanRay(origin, direction, attackDistance, layerMask, out _, out var found)) continue;
            if (IsTeammate(found, character) || !found!.Attacker.IsAlive()) continue;
            targets.Add(found);
        }
        return targets;
    }

    /// <summary>
    /// Ray <paramref name="index"/> of a fan of <paramref name="rayCount"/> round <paramref name="forward"/>,
    /// turned about the world up axis by the start angle plus index × 360 / count degrees, that share
    /// taken as a whole number of degrees or as a real one.
    /// </summary>
    public static Vector3 FanDirection(Vector3 forward, int index, int rayCount, float startAngle, bool wholeDegrees)
    {
        float step = wholeDegrees ? index * 360 / rayCount : index * 360f / rayCount;
        return Rotation.AngleAxis(startAngle + step, Vector3.UnitY).Rotate(forward);
    }

    /// <summary>
    /// One ray of a fan: true when it hit a collider whose object carries a character. Trigger
    /// volumes (auras, blades, pick-ups) are looked through: they hide no one.
    /// </summary>
    public static bool FanRay(Vector3 origin, Vector3 direction, float range, int layerMask, out RaycastHit hit, out Character? found)
    {
        found = null;
        if (!Physics.Raycast(origin, direction, out hit, range, layerMask, QueryTriggerInteraction.Ignore)) return false;
        found = hit.collider.gameObject.GetComponent<Character>();
        if (found.IsAlive()) return true;
        found = null;
        return false;
    }

    /// <summary>One of <see cref="GetAroundTargets"/>, drawn uniformly; null when none is found.</summary>
    public static Character? GetRandomAroundTarget(Character? character, Transform transform, float attackDistance, LayerMask layerMask, int findTargetRayCount)
    {
        var targets = GetAroundTargets(character, transform, attackDistance, layerMask, findTargetRayCount);
        return targets.Count == 0 ? null : targets[Random.Range(0, targets.Count)];
    }

    // A destroyed reference counts as missing, and two missing ones as the same.
    static bool Same(Character? a, Character? b)
    {
        bool aAlive = a.IsAlive(), bAlive = b.IsAlive();
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }
}
