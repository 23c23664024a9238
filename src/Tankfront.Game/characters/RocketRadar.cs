/*
 * Sends a shell in a straight line from where it stands to the spot its target occupies at launch,
 * with a marker on the ground there. Attack reads that spot once and does not store the target, so
 * later movement does not bend the path. FrameStep then watches for a lost launcher or the ground,
 * and BulletDisable shows the impact, ends the shell through the base class and recycles the
 * marker.
 */
using Tankfront.Core;
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>Dropped from above and flying straight at where its target stood at launch.</summary>
public class RocketRadar : Bullet
{
    public GameObject? targetIcon;
    [NonSerialized] public GameObject? targetIconEffect;

    public override void Awake()
    {
        base.Awake();
        PoolManager.CreatePool(targetIcon, 0);
    }

    public void Attack(Character character, Transform? trs, Transform target, Damage damage)
    {
        var from = transform.position;
        var to = target.position;
        IsDisable = false;
        SetPiercing(false);
        this.character = character;
        Launch(to - from);
        this.damage = damage;
        damage.hasEffect = hasEffect;
        Face(MathX.Normalize(to - from));
        GenMuzzle();
        pointStart = transform.position;
        GenTargetIcon(to);
    }

    public void GenTargetIcon(Vector3 point)
    {
        if (!targetIcon.IsAlive()) return;
        targetIconEffect = PoolManager.Spawn(targetIcon, null, new Vector3(point.X, 0.1f, point.Z));
    }

    protected override void FrameStep()
    {
        LowerCoolDowns();
        if (IsDisable) return;
        if (LauncherGone() || transform.position.Y <= 0) BulletDisable();
    }

    public override void GenHit(Collider? other)
    {
        if (!IsVisiable()) return;
        PlaySfx3DRandom(endSounds, transform.position, endVol);
        if (!hit.IsAlive()) return;
        var p = transform.position;
        // Without a live collider the effect goes just above the ground under the shell: at (4,
        // -0.3, 7) it appears at (4, 0.1, 7).
        var at = other.IsAlive() ? other.ClosestPoint(p) : new Vector3(p.X, 0.1f, p.Z);
        PoolManager.Spawn(hit, null, at);
    }

    public override void BulletDisable()
    {
        // Checked before GenHit, so a shell that has already ended gives no second impact.
        if (IsDisable) return;
        GenHit(null);
        base.BulletDisable();
        if (targetIconEffect.IsAlive()) PoolManager.Recycle(targetIconEffect);
        targetIconEffect = null;
    }
}
