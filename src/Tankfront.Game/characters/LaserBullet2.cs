namespace Tankfront.Characters;

/// <summary>
/// The particle-drawn beam: hits on its first touching frame, then every attack interval; ends
/// after one interval without leaving its muzzle.
/// </summary>
public class LaserBullet2 : LaserBullet
{
    public LaserBullet2()
    {
        lifeTime = 1f;
    }

    /// <summary>Half the length of one beam particle.</summary>
    public float laserScale = 1f;
    public Color laserColor = new(1, 1, 1, 1);
    public int particleCount;

    public override void Attack(Character character, Transform? trs, Vector3 direction, Damage damage)
    {
        SetPiercing(false);
        this.character = character;
        this.damage = damage;
        damage.hasEffect = hasEffect;
        ended = false;
        timeCount = StepAttackTime;
        var unit = MathX.Normalize(direction);
        if (unit != Vector3.Zero) transform.rotation = Rotation.LookRotation(unit);
        AttachTo(trs);
        SetLaserEnabled(true);
        StartCoroutine(IEDisable2());
    }

    System.Collections.IEnumerator IEDisable2()
    {
        yield return new WaitForSeconds(StepAttackTime);
        End(detach: false);
    }

    public override void Update()
    {
        Beam(StepAttackTime);
        float d = Vector3.Distance(startPoint, endPoint);
        particleCount = laserScale > 0 ? (int)MathF.Ceiling(d / (2 * laserScale)) : 0;
    }
}
