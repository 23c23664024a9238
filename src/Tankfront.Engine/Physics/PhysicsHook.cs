/*
 * Works out which physics messages a behaviour type overrides and keeps the answer as bit flags.
 * For reads the flags stored on the behaviour and, while they are Unknown, fills them from a cache
 * keyed by type, so reflection is not repeated for each contact.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Physics;

/// <summary>The physics messages a behaviour type overrides, so contacts skip the rest.</summary>
[Flags]
internal enum PhysicsHook
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
    /// <summary>
    /// Means not computed yet, unlike None, which means nothing is overridden.
    /// </summary>
    Unknown = 1 << 30,
}

internal static class PhysicsHookTable
{
    static readonly ConcurrentDictionary<Type, PhysicsHook> cache = new();

    public static PhysicsHook For(Behaviour b)
    {
        if (b.physicsHooks == PhysicsHook.Unknown) b.physicsHooks = cache.GetOrAdd(b.GetType(), Compute);
        return b.physicsHooks;
    }

    static PhysicsHook Compute(Type t)
    {
        var mask = PhysicsHook.None;
        if (Overrides(t, "OnTriggerEnter", typeof(Collider))) mask |= PhysicsHook.TriggerEnter;
        if (Overrides(t, "OnTriggerStay", typeof(Collider))) mask |= PhysicsHook.TriggerStay;
        if (Overrides(t, "OnTriggerExit", typeof(Collider))) mask |= PhysicsHook.TriggerExit;
        if (Overrides(t, "OnCollisionEnter", typeof(Collision))) mask |= PhysicsHook.CollisionEnter;
        if (Overrides(t, "OnCollisionStay", typeof(Collision))) mask |= PhysicsHook.CollisionStay;
        if (Overrides(t, "OnCollisionExit", typeof(Collision))) mask |= PhysicsHook.CollisionExit;
        return mask;
    }

    static bool Overrides(Type t, string name, Type arg)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, [arg]);
        // An override inherited from a class between Behaviour and t counts too, since its
        // declaring type is not Behaviour.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
