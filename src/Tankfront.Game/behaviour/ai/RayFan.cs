using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Ai;

/// <summary>
/// The target scan every computer fighter shares: a fan of rays round the scanner, cast one per
/// frame so that a crowd of scanners never bursts the physics queries. A ray that meets a teammate
/// costs no frame. Non-teammate tanks and movers are collected once per ray that hit them; boxes
/// are collected apart when asked for. The lists are reused from one fan to the next.
/// </summary>
public sealed class RayFan
{
    public readonly List<Character> candidates = new();
    public readonly List<Character> boxes = new();

    Character? owner;
    Transform? from;
    float range;
    float startAngle;
    int layerMask;
    int rayCount;
    int index;
    bool wholeDegrees;
    bool keepBoxes;

    /// <summary>True once every ray has been cast.</summary>
    public bool Done => index >= rayCount;

    /// <summary>Starts a new fan; the range stays as given for the whole fan.</summary>
    public void Begin(Character? owner, Transform from, float range, int layerMask = Physics.AllLayers, int rayCount = 18,
        float startAngle = 0f, bool wholeDegrees = true, bool keepBoxes = false)
    {
        this.owner = owner;
        this.from = from;
        this.range = range;
        this.layerMask = layerMask;
        this.rayCount = rayCount;
        this.startAngle = startAngle;
        this.wholeDegrees = wholeDegrees;
        this.keepBoxes = keepBoxes;
        index = 0;
        candidates.Clear();
        boxes.Clear();
        // At most one of each a ray: the lists never grow in the middle of a fan.
        candidates.EnsureCapacity(rayCount);
        if (keepBoxes) boxes.EnsureCapacity(rayCount);
    }

    /// <summary>Casts the next ray; true when the scanner should wait a frame before the next one.</summary>
    public bool Step()
    {
        if (Done) return false;
        int i = index++;
        if (!from.IsAlive()) { index = rayCount; return false; }
        var origin = from!.position + Vector3.UnitY * 0.5f;
        var direction = CharacterExtention.FanDirection(from.forward, i, rayCount, startAngle, wholeDegrees);
        if (CharacterExtention.FanRay(origin, direction, range, layerMask, out var hit, out var found))
        {
            if (CharacterExtention.IsTeammate(found, owner)) return false;
            if (IsTank(found!) || found!.Mover.IsAlive()) candidates.Add(found!);
            if (keepBoxes && hit.collider.CompareTag("Box")) boxes.Add(found!);
        }
        return true;
    }

    /// <summary>Runs the whole fan as a routine, one ray per frame.</summary>
    public System.Collections.IEnumerator Run()
    {
        while (!Done)
            if (Step()) yield return null;
    }

    /// <summary>One entry drawn uniformly, kept only when it still lives; none from an empty list.</summary>
    public static Character? PickLive(List<Character> list)
    {
        if (list.Count == 0) return null;
        var pick = list[Random.Range(0, list.Count)];
        return IsLive(pick) ? pick : null;
    }

    public static bool IsLive(Character? character)
    {
        if (!character.IsAlive()) return false;
        var takeHit = character!.characterInfo.takeHit;
        return !takeHit.IsAlive() || !takeHit!.IsDie;
    }

    /// <summary>The battle's tank test; outside a battle the same rule (the character has an attacker).</summary>
    public static bool IsTank(Character character)
    {
        var game = Game.Instance;
        var battle = !game.IsAlive() ? null : game.SubGame;
        return battle.IsAlive() ? battle!.IsTank(character) : character.characterInfo.attacker.IsAlive();
    }
}
