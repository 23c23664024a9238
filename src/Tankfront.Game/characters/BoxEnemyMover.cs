using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>A box enemy that bounces about on its rigid body at a steady speed, turning at every contact.</summary>
public class BoxEnemyMover : Mover
{
    public Rigidbody? rigidbody;
    public Vector3 currentDirection;
    public Collider? collider;
    public Vector3 v;
    // A push waits for the next physics step, so the speed it gives is not there yet.
    [NonSerialized] bool pushPending;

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
        if (collider.IsAlive()) collider!.enabled = true;
        currentDirection = direction;
        if (!rigidbody.IsAlive()) return;
        rigidbody!.AddForce(direction, ForceMode.Impulse);
        pushPending = true;
    }

    public override void FixedUpdate()
    {
        if (!collider.IsAlive() || !collider!.enabled || !rigidbody.IsAlive()) return;
        var velocity = rigidbody!.velocity;
        float target = CurrentDirection.Length();
        // A heading straight into what it touched leaves no speed to restore, and no new contact
        // comes while it stays pressed there: draw another heading instead of standing still for good.
        bool pushed = pushPending;
        pushPending = false;
        if (target > 0 && !pushed && velocity.LengthSquared() < 1e-8f)
        {
            OnRun();
            return;
        }
        v = MathX.Normalize(velocity);
        if (velocity.Length() == target) return;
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
