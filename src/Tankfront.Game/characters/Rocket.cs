using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>
/// Launched upward with a random tilt, flies free for <see cref="timeAttack"/> seconds and then
/// curves onto its target. It ends once: at its point, at a contact, or when the target is gone.
/// </summary>
public class Rocket : Bullet
{
    public float timeAttack = 0.3f;
    public Transform? target;
    public float timeCount;
    public float rotationSpeed = 1f;
    public float moveSpeed = 3f;
    public float angleOffset = 45f;

    public virtual Vector3 TargetPoint => target.IsAlive() ? target!.position : transform.position;

    public void Attack(Character character, Transform? trs, Transform target, Damage damage)
    {
        var direction = LaunchDirection();
        timeCount = 0;
        this.target = target;
        base.Attack(character, trs, direction, damage);
    }

    /// <summary>The up axis tilted by a random angle about the forward or the right axis.</summary>
    protected Vector3 LaunchDirection()
    {
        float angle = Random.Range(-angleOffset, angleOffset);
        var axis = Random.Range(0, 2) == 0 ? transform.forward : transform.right;
        return HighSchoolPhysicHelper.RotationVector(transform.up, angle, axis);
    }

    protected override void FrameStep()
    {
        timeCount += Time.deltaTime;
        Move();
    }

    protected virtual void Move()
    {
        LowerCoolDowns();
        if (IsDisable) return;
        if (!target.IsAlive())
        {
            PoolManager.Recycle(gameObject);
            return;
        }
        Steer();
    }

    protected void Steer()
    {
        if (rigidbody.IsAlive())
        {
            if (timeCount >= timeAttack)
            {
                var u = MathX.Normalize(TargetPoint - transform.position);
                float t = Math.Clamp(Time.deltaTime * rotationSpeed, 0f, 1f);
                var v = rigidbody.velocity;
                rigidbody.velocity = v + (u * moveSpeed - v) * t;
            }
            var velocity = rigidbody.velocity;
            if (velocity.LengthSquared() >= 1e-10f) transform.rotation = Rotation.LookRotation(velocity);
        }
        if (Vector3.Distance(transform.position, TargetPoint) <= 0.1f || transform.position.Y < 0)
        {
            GenHit(null);
            PoolManager.Recycle(gameObject);
        }
    }

    public override void OnPoolDisable()
    {
        bool flying = !IsDisable;
        base.OnPoolDisable();
        target = null;
        timeCount = 0;
        // Returned straight to the pool while flying: it still ends, once.
        if (!flying) return;
        SetPiercing(false);
        RaiseDisable();
    }
}
