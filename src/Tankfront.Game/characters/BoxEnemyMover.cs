/*
 * Keeps an enemy sliding over the horizontal plane by rewriting its body's velocity. Start and
 * each new collision call OnRun, which draws a random heading and hands it to AddForce as one
 * impulse; FixedUpdate then holds the speed along whatever path the body is taking. Of the heading
 * left in currentDirection, FixedUpdate uses only the length, scaled by half of Speed.
 */
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>A box enemy that bounces about on its rigid body at a steady speed, turning at every contact.</summary>
public class BoxEnemyMover : Mover
{
    public Rigidbody? rigidbody;
    public Vector3 currentDirection;
    public Collider? collider;
    public Vector3 v;

    public Vector3 CurrentDirection => currentDirection * Speed * 0.5f;

    public override void Awake()
    {
        if (!rigidbody.IsAlive()) rigidbody = GetComponent<Rigidbody>();
        if (!collider.IsAlive()) collider = GetComponent<Collider>();
    }

    public override void Start() => OnRun();

    public override void OnCollisionEnter(Collision collision) => OnRun();

    public void OnRun()
    {
        if (rigidbody.IsAlive()) rigidbody!.velocity = Vector3.Zero;
        float a = Random.Range(-1f, 1f), b = Random.Range(-1f, 1f);
        AddForce(MathX.Normalize(new Vector3(-a, 0, b)));
    }

    public void AddForce(Vector3 direction)
    {
        // FixedUpdate does nothing while the collider is off, so a new push turns it back on.
        if (collider.IsAlive()) collider!.enabled = true;
        currentDirection = direction;
        if (rigidbody.IsAlive()) rigidbody!.AddForce(direction, ForceMode.Impulse);
    }

    public override void FixedUpdate()
    {
        if (!collider.IsAlive() || !collider!.enabled || !rigidbody.IsAlive()) return;
        var velocity = rigidbody!.velocity;
        v = MathX.Normalize(velocity);
        float target = CurrentDirection.Length();
        if (velocity.Length() == target) return;
        // The impulse changes the speed by target ÷ mass, so the old velocity is cleared first or
        // the two would add up.
        rigidbody.velocity = Vector3.Zero;
        rigidbody.AddForce(v * target, ForceMode.Impulse);
    }

    public override void OnDisable()
    {
        if (rigidbody.IsAlive()) rigidbody!.velocity = Vector3.Zero;
    }

    public void ActiveCollider(bool value)
    {
        if (collider.IsAlive()) collider!.enabled = value;
    }
}
