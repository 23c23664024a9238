using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Physics;

/// <summary>
/// Puts an object under the physics step. A dynamic body falls, takes forces and is pushed out of
/// solid colliders; a kinematic one moves only where it is told (and is kept out of static walls).
/// </summary>
public class Rigidbody : Behaviour, IDestroyHook
{
    float massValue = 1f;

    public bool isKinematic;
    public bool useGravity = true;
    public float drag;
    public float angularDrag = 0.05f;
    public float maxAngularVelocity = 7f;
    /// <summary>Share of the speed into a surface that is kept as a bounce (0 none, 1 full).</summary>
    public float bounciness;
    /// <summary>Coulomb-style sliding friction against the surfaces it rests on.</summary>
    public float friction = 0.4f;
    public bool detectCollisions = true;
    public RigidbodyConstraints constraints;

    [NonSerialized] internal Vector3 linearVelocity;
    [NonSerialized] internal Vector3 angularVel;
    [NonSerialized] internal Vector3 pendingAcceleration;
    [NonSerialized] internal Vector3 pendingVelocityChange;
    [NonSerialized] internal Vector3 pendingAngularAcceleration;
    [NonSerialized] internal Vector3 pendingAngularChange;
    [NonSerialized] internal Vector3? movePosition;
    [NonSerialized] internal Quaternion? moveRotation;
    [NonSerialized] internal Vector3 lastPosition;
    /// <summary>How fast it actually moved over the last step (kinematic bodies included).</summary>
    [NonSerialized] internal Vector3 stepVelocity;
    [NonSerialized] internal bool sleeping;
    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal int worldIndex = -1;

    public float mass
    {
        get => massValue;
        set => massValue = value > 1e-7f ? value : 1e-7f;
    }

    public Vector3 velocity
    {
        get => linearVelocity;
        set { linearVelocity = value; sleeping = false; }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => angularVel;
        set { angularVel = value; sleeping = false; }
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    internal bool isDynamic => !isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        sleeping = false;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / massValue; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: pendingVelocityChange += force / massValue; break;
            case ForceMode.VelocityChange: pendingVelocityChange += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(transform.TransformDirection(force), mode);

    /// <summary>Torque about world axes; the body is treated as having unit inertia per unit of mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(torque)) return;
        sleeping = false;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularAcceleration += torque / massValue; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: pendingAngularChange += torque / massValue; break;
            case ForceMode.VelocityChange: pendingAngularChange += torque; break;
        }
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/> that fades linearly to nothing at
    /// <paramref name="explosionRadius"/> (a radius of 0 reaches everywhere at full force). The
    /// upwards modifier lowers the apparent centre of the blast, lifting bodies more.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = explosionPosition - new Vector3(0, upwardsModifier, 0);
        var delta = position - center;
        float dist = delta.Length();
        if (explosionRadius > 0 && Vector3.Distance(position, explosionPosition) > explosionRadius) return;
        float falloff = explosionRadius > 0 ? 1f - MathX.Clamp01(dist / explosionRadius) : 1f;
        var dir = dist > 1e-5f ? delta / dist : Vector3.UnitY;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to <paramref name="target"/> at the next physics step.</summary>
    public void MovePosition(Vector3 target)
    {
        if (!IsFinite(target)) return;
        movePosition = target;
        sleeping = false;
    }

    public void MoveRotation(Quaternion target)
    {
        moveRotation = Quaternion.Normalize(target);
        sleeping = false;
    }

    public void Sleep()
    {
        sleeping = true;
        linearVelocity = Vector3.Zero;
        angularVel = Vector3.Zero;
    }

    public void WakeUp() => sleeping = false;

    public bool IsSleeping() => sleeping;

    public override void OnEnable()
    {
        lastPosition = transform.position;
        EngineContext.Current.GetSystem<PhysicsWorld>().Add(this);
    }

    public override void OnDisable() => world?.Remove(this);

    void IDestroyHook.OnComponentDestroyed() => world?.Remove(this);

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
