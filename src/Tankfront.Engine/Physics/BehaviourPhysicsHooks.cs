using Tankfront.Engine.Physics;

namespace Tankfront.Engine.Scene;

/// <summary>Trigger and collision messages, sent in the physics step to the behaviours of both objects.</summary>
public partial class Behaviour
{
    /// <summary>Which of the messages below this behaviour's type overrides (computed on first contact).</summary>
    [NonSerialized] internal PhysicsHook physicsHooks = PhysicsHook.Unknown;

    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }
}
