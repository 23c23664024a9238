/*
 * Finds by reflection which of the three per-frame hooks a behaviour type overrides, and caches
 * the answer per type as combined flags, so later requests skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tankfront.Engine.Scene;

/// <summary>Which per-frame hooks a behaviour type overrides, so the frame skips the rest.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class HookTable
{
    static readonly ConcurrentDictionary<Type, HookMask> cache = new();

    public static HookMask For(Type t) => cache.GetOrAdd(t, Compute);

    static HookMask Compute(Type t)
    {
        var mask = HookMask.None;
        if (Overrides(t, "FixedUpdate")) mask |= HookMask.FixedUpdate;
        if (Overrides(t, "Update")) mask |= HookMask.Update;
        if (Overrides(t, "LateUpdate")) mask |= HookMask.LateUpdate;
        return mask;
    }

    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be the virtual in Behaviour and the final version must lie
        // elsewhere. A method that hides the hook with new is its own base definition, so it does
        // not count.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
