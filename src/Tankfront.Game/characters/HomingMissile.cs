/*
 * Each physics step looks for a target while none is alive, then steers towards the one held.
 * Finding it also records the velocity of that moment, whose length is the speed the steering aims
 * for. Torque turns the body while the velocity is blended separately towards the target.
 */
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>A bullet that picks a random enemy tank near it in flight and turns towards it.</summary>
public class HomingMissile : Bullet
{
    const int SearchRays = 6;

    public LayerMask layerMaskTarget = Physics.DefaultRaycastLayers;
    public float distanceFindTaget = 2f;
    public float rotationSpeed = 10f;
    [NonSerialized] public Character? target;
    public Vector3 firstVelocity;
    public Vector3 targetDelta;
    public float angleDiff;
    public Vector3 cross;

    public override void Attack(Character character, Transform? trs, Vector3 direction, Damage damage)
    {
        // A target left from an earlier launch would otherwise be chased instead of searching
        // anew.
        target = null;
        base.Attack(character, trs, direction, damage);
    }

    public override void FixedUpdate()
    {
        if (IsDisable || !rigidbody.IsAlive()) return;
        if (!target.IsAlive())
        {
            target = CharacterExtention.GetRandomAroundTarget(character, transform, distanceFindTaget, layerMaskTarget, SearchRays);
            firstVelocity = rigidbody.velocity;
            // Without a starting speed there is nothing to steer with, so the target is dropped
            // and the next step searches again.
            if (firstVelocity == Vector3.Zero) target = null;
        }
        if (!target.IsAlive() || firstVelocity == Vector3.Zero) return;
        // Once chosen the target is kept, even dead: the missile then just flies on.
        if (!target.IsAlive()) return;

        targetDelta = target.transform.position - transform.position;
        if (targetDelta.LengthSquared() < 1e-10f || !target.gameObject.activeInHierarchy) return;

        var forward = transform.forward;
        angleDiff = forward.LengthSquared() * targetDelta.LengthSquared() < 1e-15f ? 0f : AngleBetween(forward, targetDelta);
        cross = Vector3.Cross(forward, targetDelta);
        // With a unit forward and a target 2 units away at 90 degrees, the cross product has
        // length 2 and the torque is 180.
        rigidbody.AddTorque(cross * angleDiff, ForceMode.Force);

        var u = MathX.Normalize(targetDelta);
        float t = Math.Clamp(Time.fixedDeltaTime * rotationSpeed, 0f, 1f);
        var v = rigidbody.velocity;
        // At a 0.02 s step and rotationSpeed 10, t is 0.2: a fifth of the gap to the wanted
        // velocity closes each step.
        rigidbody.velocity = v + (u * firstVelocity.Length() - v) * t;
    }

    static float AngleBetween(Vector3 a, Vector3 b)
    {
        // Rounding can push the quotient just past 1, where Acos gives NaN.
        float d = Math.Clamp(Vector3.Dot(a, b) / MathF.Sqrt(a.LengthSquared() * b.LengthSquared()), -1f, 1f);
        return MathF.Acos(d) * (180f / MathF.PI);
    }
}
