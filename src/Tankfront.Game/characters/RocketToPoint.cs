/*
 * Steers a rocket to a stored position instead of a live Transform. AttackToPoint stores the point
 * and launches with a tilted direction, Steer reads the point back through TargetPoint, and the
 * marker goes back to the pool on either way out.
 */
using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>A rocket that flies to a fixed ground point, shown by a marker there.</summary>
public class RocketToPoint : Rocket
{
    public Vector3 targetPoint;
    public GameObject? targetIcon;
    [NonSerialized] public GameObject? targetIconEffect;

    public override Vector3 TargetPoint => targetPoint;

    public override void Awake()
    {
        base.Awake();
        PoolManager.CreatePool(targetIcon, 0);
    }

    public void AttackToPoint(Character character, Transform? trs, Vector3 target, Damage damage)
    {
        var direction = LaunchDirection();
        timeCount = 0;
        targetPoint = target;
        Attack(character, trs, direction, damage);
        GenTargetIcon(target);
    }

    public void GenTargetIcon(Vector3 point)
    {
        if (!targetIcon.IsAlive()) return;
        targetIconEffect = PoolManager.Spawn(targetIcon, null, new Vector3(point.X, 0.1f, point.Z));
    }

    /// <summary>
    /// Leaves out the base class's check for a live target: AttackToPoint sets none, so that check
    /// would recycle the rocket on its first step.
    /// </summary>
    protected override void Move()
    {
        LowerCoolDowns();
        if (IsDisable) return;
        Steer();
    }

    void RecycleIcon()
    {
        if (targetIconEffect.IsAlive()) PoolManager.Recycle(targetIconEffect);
        // Cleared so that a second call, from the other exit, finds nothing to recycle.
        targetIconEffect = null;
    }

    public override void OnPoolDisable()
    {
        RecycleIcon();
        base.OnPoolDisable();
    }

    public override void BulletDisable()
    {
        RecycleIcon();
        base.BulletDisable();
    }
}
