/*
 * Delivers one contact event to the components of one object. Trigger and Collide turn the event
 * kind into the flag it needs, and Listens drops components that are not behaviours, are not
 * awake, are being destroyed or do not override that message. Handlers run at once, inside the
 * loop, so they may change the object while it is being walked.
 */
using Tankfront.Engine.Logging;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Physics;

/// <summary>
/// Sends trigger and collision messages to the behaviours of an object. As in the engine the game
/// was made for, a switched-off behaviour on an active object still hears them.
/// </summary>
internal static class PhysicsMessages
{
    public static void Trigger(GameObject go, ContactEvent kind, Collider other)
    {
        var need = kind switch
        {
            ContactEvent.Enter => PhysicsHook.TriggerEnter,
            ContactEvent.Stay => PhysicsHook.TriggerStay,
            _ => PhysicsHook.TriggerExit,
        };
        var comps = go.components;
        // Count is read again on each pass, so a handler may add components without breaking the
        // loop.
        for (int i = 0; i < comps.Count; i++)
        {
            if (!Listens(comps[i], need, out var b)) continue;
            // Caught per behaviour, so one failing handler does not keep the others from hearing
            // the event.
            try
            {
                if (kind == ContactEvent.Enter) b.OnTriggerEnter(other);
                else if (kind == ContactEvent.Stay) b.OnTriggerStay(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Debug.LogError($"OnTrigger{kind} of {b.GetType().Name} on {go.name} failed: {e}");
            }
        }
    }

    /// <summary>
    /// The listeners share one collision object, and ContactTracker refills it for the pair's next
    /// message, so a handler must copy what it wants to keep.
    /// </summary>
    public static void Collide(GameObject go, ContactEvent kind, Collision collision)
    {
        var need = kind switch
        {
            ContactEvent.Enter => PhysicsHook.CollisionEnter,
            ContactEvent.Stay => PhysicsHook.CollisionStay,
            _ => PhysicsHook.CollisionExit,
        };
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!Listens(comps[i], need, out var b)) continue;
            try
            {
                if (kind == ContactEvent.Enter) b.OnCollisionEnter(collision);
                else if (kind == ContactEvent.Stay) b.OnCollisionStay(collision);
                else b.OnCollisionExit(collision);
            }
            catch (Exception e)
            {
                Debug.LogError($"OnCollision{kind} of {b.GetType().Name} on {go.name} failed: {e}");
            }
        }
    }

    static bool Listens(Component c, PhysicsHook need, out Behaviour b)
    {
        b = null!;
        if (c is not Behaviour behaviour || behaviour.destroyRequested || !behaviour.awakened) return false;
        if ((PhysicsHookTable.For(behaviour) & need) == 0) return false;
        b = behaviour;
        return true;
    }
}
