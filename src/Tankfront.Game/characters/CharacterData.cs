using System.Text.Json.Serialization;
using Brenn.CharacterStats;
using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>
/// The eight stats of a character. Assets hold the base values; every live character works on its
/// own clone and changes it only through modifiers.
/// </summary>
[Serializable]
public class CharacterData
{
    [NonSerialized] readonly GameEvent<Action<SecuredDouble>> buffHpChanged = new();
    [NonSerialized] readonly GameEvent<Action<SecuredDouble>> attackRangeChanged = new();
    [NonSerialized] readonly GameEvent<Action> buffed = new();

    /// <summary>After a modifier went on or off the maximum HP through the typed operations; carries that modifier's value.</summary>
    public event Action<SecuredDouble> onBuffHpChanged { add => buffHpChanged.Add(value); remove => buffHpChanged.Remove(value); }

    /// <summary>The same for the attack range.</summary>
    public event Action<SecuredDouble> onAttackRangeChanged { add => attackRangeChanged.Add(value); remove => attackRangeChanged.Remove(value); }

    /// <summary>After a recorded buff was applied.</summary>
    public event Action onBuffed { add => buffed.Add(value); remove => buffed.Remove(value); }

    [NonSerialized, JsonIgnore] public List<BuffData>? BuffDatas;
    [NonSerialized, JsonIgnore] public Character? Character;

    public CharacterStat damage;
    public CharacterStat hpmax;
    public CharacterStat moveSpeed;
    public CharacterStat attackRange;
    public CharacterStat armor;
    public CharacterStat crit;
    public CharacterStat attackSpeed;
    public CharacterStat armorPiercing;

    [JsonConstructor]
    public CharacterData(CharacterStat damage, CharacterStat hpmax, CharacterStat moveSpeed, CharacterStat attackRange,
        CharacterStat armor, CharacterStat crit, CharacterStat attackSpeed, CharacterStat armorPiercing)
    {
        // A stat missing from a hand-written asset reads as 0 rather than breaking every reader.
        this.damage = damage ?? new CharacterStat();
        this.hpmax = hpmax ?? new CharacterStat();
        this.moveSpeed = moveSpeed ?? new CharacterStat();
        this.attackRange = attackRange ?? new CharacterStat();
        this.armor = armor ?? new CharacterStat();
        this.crit = crit ?? new CharacterStat();
        this.attackSpeed = attackSpeed ?? new CharacterStat();
        this.armorPiercing = armorPiercing ?? new CharacterStat();
    }

    public void Initialize(Character? character) => Character = character;

    public void BuffDamage(StatModifier m) => damage.AddModifier(m);
    public void RemoveDamage(StatModifier m) => damage.RemoveModifier(m);

    public void BuffHpMax(StatModifier m)
    {
        hpmax.AddModifier(m);
        Raise(buffHpChanged, m.Value);
    }

    public void RemoveHpMax(StatModifier m)
    {
        hpmax.RemoveModifier(m);
        Raise(buffHpChanged, m.Value);
    }

    public void BuffMoveSpeed(StatModifier m) => moveSpeed.AddModifier(m);
    public void RemoveMoveSpeed(StatModifier m) => moveSpeed.RemoveModifier(m);

    public void BuffAttackRange(StatModifier m)
    {
        attackRange.AddModifier(m);
        Raise(attackRangeChanged, m.Value);
    }

    public void RemoveAttackRange(StatModifier m)
    {
        attackRange.RemoveModifier(m);
        Raise(attackRangeChanged, m.Value);
    }

    public void BuffArmor(StatModifier m) => armor.AddModifier(m);
    public void RemoveArmor(StatModifier m) => armor.RemoveModifier(m);
    public void BuffCrit(StatModifier m) => crit.AddModifier(m);
    public void RemoveCrit(StatModifier m) => crit.RemoveModifier(m);
    public void BuffAttackSpeed(StatModifier m) => attackSpeed.AddModifier(m);
    public void RemoveAttackSpeed(StatModifier m) => attackSpeed.RemoveModifier(m);
    public void BuffArmorPiercing(StatModifier m) => armorPiercing.AddModifier(m);
    public void RemoveArmorPiercing(StatModifier m) => armorPiercing.RemoveModifier(m);

    /// <summary>Applies the modifier and records it, so companions can inherit it.</summary>
    public void Buff(BuffData.Type type, StatModifier statModifier)
    {
        var record = new BuffData(type, statModifier);
        record.Active(this);
        BuffDatas ??= new List<BuffData>();
        BuffDatas.Add(record);
        var list = buffed.Items;
        for (int i = 0; i < list.Length; i++) list[i]();
    }

    public void Remove(BuffData.Type type, StatModifier statModifier)
    {
        new BuffData(type, statModifier).Remove(this);
        if (BuffDatas is null) return;
        for (int i = 0; i < BuffDatas.Count; i++)
        {
            if (BuffDatas[i].type != type || !ReferenceEquals(BuffDatas[i].statModifier, statModifier)) continue;
            BuffDatas.RemoveAt(i);
            return;
        }
    }

    /// <summary>Replays every recorded buff on the target, sharing the very modifier objects.</summary>
    public void CoppyBuffDatasTo(Character target)
    {
        if (BuffDatas is null) return;
        var data = target.characterInfo.CharacterData;
        if (data is null) return;
        // Iterate a copy: the target may be this very character.
        var records = BuffDatas.ToArray();
        foreach (var record in records) data.Buff(record.type, record.statModifier);
    }

    /// <summary>A fresh record whose base values are this one's final values; nothing else is copied.</summary>
    public CharacterData Clone() => new(
        new CharacterStat(damage.Value), new CharacterStat(hpmax.Value), new CharacterStat(moveSpeed.Value),
        new CharacterStat(attackRange.Value), new CharacterStat(armor.Value), new CharacterStat(crit.Value),
        new CharacterStat(attackSpeed.Value), new CharacterStat(armorPiercing.Value));

    /// <summary>
    /// The strength shown on the equipment screen, in single precision. An attack speed of 0 (or
    /// less) has no finite damage rate: the attack term then counts as 0 instead of turning the
    /// power into infinity, which has no integer value.
    /// </summary>
    public int CalculateCombatPower()
    {
        float speed = (float)attackSpeed.Value.Value;
        float a = 0f;
        if (speed > 0f)
            a = (float)damage.Value.Value / speed * ((float)crit.Value.Value + 1f)
                * (((float)armor.Value.Value + (float)armorPiercing.Value.Value) * 0.5f + 1f);
        float b = MathF.Sqrt((float)hpmax.Value.Value);
        float c = ((float)moveSpeed.Value.Value + (float)attackRange.Value.Value) * 0.3f;
        float power = a + b + c;
        double rounded = Math.Round((double)power, MidpointRounding.ToEven);
        if (double.IsNaN(rounded)) return 0;
        if (rounded >= int.MaxValue) return int.MaxValue;
        if (rounded <= int.MinValue) return int.MinValue;
        return (int)rounded;
    }

    static void Raise(GameEvent<Action<SecuredDouble>> e, SecuredDouble value)
    {
        var list = e.Items;
        for (int i = 0; i < list.Length; i++) list[i](value);
    }
}
