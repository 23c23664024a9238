/*
 * Reacts to TakeHit's damage event and pushes through the character's mover, using the newest hit
 * record to find the attacker.
 */
namespace Tankfront.Characters;

/// <summary>Pushes the character away from its attacker on every hit whose record asks for it.</summary>
public class TakeHitForceEffect : CharacterAction
{
    [NonSerialized] TakeHit? takeHit;
    public float force = 100f;

    public override void OnEnable()
    {
        takeHit = GetComponent<TakeHit>();
        if (takeHit.IsAlive()) takeHit.OnTakeDamage += OnTakeDamage;
    }

    public override void OnDisable()
    {
        if (takeHit.IsAlive()) takeHit.OnTakeDamage -= OnTakeDamage;
    }

    void OnTakeDamage(bool isCrit, Tankfront.Core.SecuredDouble amount)
    {
        // Take records a hit from a live owner before it raises the event, so that hit is already
        // the last one here.
        var last = takeHit.Alive()?.LastDamage;
        if (last is null || !last.hasEffect || !last.owner.IsAlive()) return;
        var delta = transform.position - last.owner.transform.position;
        // Keeps the push level: a delta of (3, -2, 4) becomes (3, 0, 4), direction (0.6, 0, 0.8).
        delta.Y = 0;
        var direction = MathX.Normalize(delta);
        CharacterInfo?.mover.Alive()?.MoveToDirection(direction, force);
    }
}
