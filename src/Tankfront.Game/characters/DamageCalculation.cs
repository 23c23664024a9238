/*
 * Works from final stat values, so active modifiers count on both sides.
 */
using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>How much one hit takes: critical roll, armor minus piercing, at least 1.</summary>
public static class DamageCalculation
{
    public const float CritRatio = 2f;

    public static SecuredDouble GetDamage(CharacterData attacker, CharacterData victim, out bool isCrit)
    {
        double roll = Random.Range(0f, 100f);
        // Crit is a percentage: 25 succeeds on about a quarter of rolls.
        isCrit = roll <= attacker.crit.Value.Value;
        float reduction = (float)victim.armor.Value.Value - (float)attacker.armorPiercing.Value.Value;
        reduction = Math.Clamp(reduction, 0f, float.MaxValue);
        // Armor comes off before doubling: damage 50, armor 20 and piercing 5 give 35, or 70 when
        // critical.
        double amount = attacker.damage.Value.Value - reduction;
        if (isCrit) amount *= CritRatio;
        if (amount <= 1) amount = 1;
        return new SecuredDouble(amount);
    }
}
