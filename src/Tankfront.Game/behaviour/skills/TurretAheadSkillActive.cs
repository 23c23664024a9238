using Tankfront.Characters;

namespace Tankfront.Skills;

/// <summary>A battery of fixed barrels on its own timer; it holds fire while its owner may not attack.</summary>
public class TurretAheadSkillActive : AttackSkillActive
{
    /// <summary>The muzzles, inside the template.</summary>
    public List<Transform> turrets = new();

    public Attacker? Attacker => character.IsAlive() ? character!.Attacker : null;

    public override void Attack()
    {
        // An owner without an attacker never may attack.
        var attacker = Attacker;
        if (!attacker.IsAlive() || !attacker!.canAttack) return;
        for (int i = 0; i < turrets.Count; i++)
        {
            var muzzle = turrets[i];
            if (!muzzle.IsAlive()) continue;
            var bullet = SpawnBullet<BaseBullet>(muzzle.position);
            if (!bullet.IsAlive()) return;
            bullet.Attack(mainCharacter!, transform, muzzle.forward, SkillDamage);
        }
    }
}
