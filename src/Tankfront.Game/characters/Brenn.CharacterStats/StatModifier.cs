using Tankfront.Core;

namespace Brenn.CharacterStats;

/// <summary>One change to a stat. Identified by the object itself: removing needs the object that was added.</summary>
public class StatModifier
{
    public readonly SecuredDouble Value;
    public readonly StatModType Type;
    public readonly int Order;
    public readonly object? Source;

    public StatModifier(SecuredDouble value, StatModType type, int order, object? source)
    {
        Value = value;
        Type = type;
        Order = order;
        Source = source;
    }

    public StatModifier(SecuredDouble value, StatModType type) : this(value, type, (int)type, null) { }

    public StatModifier(SecuredDouble value, StatModType type, int order) : this(value, type, order, null) { }

    public StatModifier(SecuredDouble value, StatModType type, object? source) : this(value, type, (int)type, source) { }
}
