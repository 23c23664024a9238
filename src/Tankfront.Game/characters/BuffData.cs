/*
 * Pairs one modifier with the stat it belongs to, so that the same change can be applied to a
 * character and later taken back. Active and Remove switch on type and pass statModifier to the
 * matching stat, or for Hpmax and AttackRange to CharacterData's own methods. The two switches
 * must stay in step: a kind added to Active alone could never be undone.
 */
using Brenn.CharacterStats;

namespace Tankfront.Characters;

/// <summary>A recorded buff: a modifier and the stat it goes on, replayed onto spawned companions.</summary>
public class BuffData
{
    /// <summary>Which stat a buff is for. The order differs from the stat fields of <see cref="CharacterData"/>.</summary>
    public enum Type
    {
        Damage = 0,
        Hpmax = 1,
        Armor = 2,
        MoveSpeed = 3,
        Crit = 4,
        AttackSpeed = 5,
        AttackRange = 6,
        ArmorPiercing = 7,
    }

    public Type type;
    /// <summary>
    /// A stat removes modifiers by reference, so this must stay the very object that Active added;
    /// a copy with the same values would not be found.
    /// </summary>
    public StatModifier statModifier;

    public BuffData(Type type, StatModifier statModifier)
    {
        this.type = type;
        this.statModifier = statModifier;
    }

    /// <summary>
    /// Repeats are not filtered: on a plain stat two calls add the modifier twice, and each Remove
    /// takes off one.
    /// </summary>
    public void Active(CharacterData data)
    {
        switch (type)
        {
            case Type.Damage: data.damage.AddModifier(statModifier); break;
            case Type.Hpmax: data.BuffHpMax(statModifier); break;
            case Type.Armor: data.armor.AddModifier(statModifier); break;
            case Type.MoveSpeed: data.moveSpeed.AddModifier(statModifier); break;
            case Type.Crit: data.crit.AddModifier(statModifier); break;
            case Type.AttackSpeed: data.attackSpeed.AddModifier(statModifier); break;
            case Type.AttackRange: data.BuffAttackRange(statModifier); break;
            case Type.ArmorPiercing: data.armorPiercing.AddModifier(statModifier); break;
        }
    }

    public void Remove(CharacterData data)
    {
        switch (type)
        {
            case Type.Damage: data.damage.RemoveModifier(statModifier); break;
            case Type.Hpmax: data.RemoveHpMax(statModifier); break;
            case Type.Armor: data.armor.RemoveModifier(statModifier); break;
            case Type.MoveSpeed: data.moveSpeed.RemoveModifier(statModifier); break;
            case Type.Crit: data.crit.RemoveModifier(statModifier); break;
            case Type.AttackSpeed: data.attackSpeed.RemoveModifier(statModifier); break;
            case Type.AttackRange: data.RemoveAttackRange(statModifier); break;
            case Type.ArmorPiercing: data.armorPiercing.RemoveModifier(statModifier); break;
        }
    }
}
