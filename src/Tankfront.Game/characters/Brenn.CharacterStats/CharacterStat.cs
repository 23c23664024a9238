/*
 * Combines a base number with flat and percentage changes. AddModifier and RemoveModifier edit
 * statModifiers, set isDirty and then call the listeners; the next read of Value runs
 * CalculateFinalValue, which sorts the list and folds it into _value. BaseValue is a public field
 * that can change without setting isDirty, so Value also compares it with lastBaseValue. A
 * subclass that edits statModifiers itself must set isDirty, or readers keep the old result.
 */
using System.Collections.ObjectModel;
using System.Text.Json.Serialization;
using Tankfront.Characters;
using Tankfront.Core;

namespace Brenn.CharacterStats;

/// <summary>
/// A base value plus modifiers; the final value is computed when read after a change and cached.
/// Stored as its base value alone.
/// </summary>
[Serializable]
[JsonConverter(typeof(CharacterStatJsonConverter))]
public class CharacterStat
{
    public SecuredDouble BaseValue;
    [NonSerialized] protected bool isDirty = true;
    [NonSerialized] protected SecuredDouble lastBaseValue;
    [NonSerialized] protected SecuredDouble _value;
    [NonSerialized] readonly GameEvent<Action> valueChanged = new();
    [NonSerialized] protected readonly List<StatModifier> statModifiers;
    /// <summary>
    /// A live view of the list: it follows later changes, and its order can shift when a read of
    /// Value sorts the list.
    /// </summary>
    [NonSerialized] public readonly ReadOnlyCollection<StatModifier> StatModifiers;
    [NonSerialized] readonly Comparison<StatModifier> compare;

    /// <summary>Raised after a modifier is added or removed one by one.</summary>
    public event Action onValueChanged
    {
        add => valueChanged.Add(value);
        remove => valueChanged.Remove(value);
    }

    public CharacterStat()
    {
        statModifiers = new List<StatModifier>();
        StatModifiers = statModifiers.AsReadOnly();
        compare = CompareModifierOrder;
    }

    public CharacterStat(SecuredDouble baseValue) : this()
    {
        BaseValue = baseValue;
    }

    public virtual SecuredDouble Value
    {
        get
        {
            // NaN never equals itself, so a NaN base is recomputed at every read.
            if (isDirty || !(lastBaseValue.Value == BaseValue.Value))
            {
                lastBaseValue = BaseValue;
                _value = CalculateFinalValue();
                isDirty = false;
            }
            return _value;
        }
    }

    public virtual void AddModifier(StatModifier mod)
    {
        isDirty = true;
        statModifiers.Add(mod);
        RaiseValueChanged();
    }

    public virtual bool RemoveModifier(StatModifier mod)
    {
        if (!statModifiers.Remove(mod)) return false;
        isDirty = true;
        RaiseValueChanged();
        return true;
    }

    /// <summary>
    /// Matches by reference, so null removes the modifiers that were given no source. It walks
    /// backwards so that RemoveAt shifts only entries already checked. Listeners are not called
    /// here; the caller learns of the change from the result.
    /// </summary>
    public virtual bool RemoveAllModifiersFromSource(object? source)
    {
        bool didRemove = false;
        for (int i = statModifiers.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(statModifiers[i].Source, source)) continue;
            isDirty = true;
            didRemove = true;
            statModifiers.RemoveAt(i);
        }
        return didRemove;
    }

    public virtual int CompareModifierOrder(StatModifier a, StatModifier b)
    {
        if (a.Order < b.Order) return -1;
        if (a.Order > b.Order) return 1;
        return 0;
    }

    public virtual SecuredDouble CalculateFinalValue()
    {
        // Percentages are fractions: base 100 with Flat 20, PercentAdd 0.1 and 0.2 and PercentMult
        // 0.5 gives (100 + 20) × 1.3 × 1.5 = 234.
        double finalValue = BaseValue.Value;
        double sumPercentAdd = 0;
        // Sort is not stable, so modifiers of equal Order may swap places.
        statModifiers.Sort(compare);
        for (int i = 0; i < statModifiers.Count; i++)
        {
            var mod = statModifiers[i];
            switch (mod.Type)
            {
                case StatModType.Flat:
                    finalValue += mod.Value.Value;
                    break;
                case StatModType.PercentAdd:
                    sumPercentAdd += mod.Value.Value;
                    // Neighbouring PercentAdd entries are summed and applied once, at the end of
                    // their run. A custom Order that puts another type between them splits the
                    // run: 0.1 and 0.2 then give 1.1 × 1.2 in place of 1.3.
                    if (i + 1 >= statModifiers.Count || statModifiers[i + 1].Type != StatModType.PercentAdd)
                    {
                        finalValue *= 1 + sumPercentAdd;
                        sumPercentAdd = 0;
                    }
                    break;
                case StatModType.PercentMult:
                    finalValue *= 1 + mod.Value.Value;
                    break;
            }
        }
        return new SecuredDouble(finalValue);
    }

    void RaiseValueChanged()
    {
        var list = valueChanged.Items;
        for (int i = 0; i < list.Length; i++) list[i]();
    }
}
