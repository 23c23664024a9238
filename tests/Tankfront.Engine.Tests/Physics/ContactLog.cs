/*
 * Turns trigger and collision callbacks into lines such as bullet.TriggerEnter(gate), with the
 * receiver first and the other collider in brackets. The log is static, so all listeners share it
 * and the lines keep the order of the calls. Entries outlive a test, so each test must start by
 * clearing it.
 */
using Tankfront.Engine.Physics;

namespace Tankfront.Engine.Tests.Physics;

/// <summary>Writes every trigger and collision message it hears to a shared log.</summary>
public class ContactLog : Behaviour
{
    public static readonly List<string> Log = new();
    public static Collision? LastCollision;
    public static Vector3 EnterVelocity;

    static void Add(Behaviour self, string what, Collider other) => Log.Add($"{self.name}.{what}({other.name})");

    public override void OnTriggerEnter(Collider other) => Add(this, "TriggerEnter", other);
    public override void OnTriggerStay(Collider other) => Add(this, "TriggerStay", other);
    public override void OnTriggerExit(Collider other) => Add(this, "TriggerExit", other);

    public override void OnCollisionEnter(Collision c)
    {
        LastCollision = c;
        // Vector3 is a value type, so this keeps the speed at the moment of the latest enter.
        EnterVelocity = c.relativeVelocity;
        Add(this, "CollisionEnter", c.collider);
    }

    public override void OnCollisionStay(Collision c) => Add(this, "CollisionStay", c.collider);
    public override void OnCollisionExit(Collision c) => Add(this, "CollisionExit", c.collider);

    /// <summary>The log with repeated neighbours folded, so order reads without counting stays.</summary>
    public static List<string> Folded()
    {
        // Only equal neighbours merge: A, A, B, A becomes A, B, A.
        var list = new List<string>();
        foreach (var e in Log)
            if (list.Count == 0 || list[^1] != e) list.Add(e);
        return list;
    }
}
