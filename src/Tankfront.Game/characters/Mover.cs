using Tankfront.Engine.Navigation;

namespace Tankfront.Characters;

/// <summary>A character's movement over its navigation agent; the AI and the player's controls call it.</summary>
public class Mover : CharacterAction
{
    public Vector3 moveDirection;
    public NavMeshAgent? agent;

    /// <summary>The live move-speed stat.</summary>
    public float Speed
    {
        get
        {
            var data = CharacterData;
            return data is null ? 0f : (float)(double)data.moveSpeed.Value;
        }
    }

    public NavMeshAgent? Agent => agent;
    public Vector3 MoveDirection => moveDirection;

    public override void Awake() => agent = GetComponent<NavMeshAgent>();

    protected bool AgentOnMesh => agent.IsAlive() && agent!.isOnNavMesh;

    public virtual bool IsMoving
    {
        get
        {
            if (!AgentOnMesh) return false;
            return agent!.remainingDistance > agent.stoppingDistance || agent.pathPending;
        }
    }

    public void MoveTo(Vector3 position, float speed)
    {
        if (!AgentOnMesh) return;
        try
        {
            agent!.speed = speed;
            if (Vector3.DistanceSquared(agent.destination, position) < 1e-10f) return;
            agent.isStopped = false;
            agent.SetDestination(position);
        }
        catch (Exception)
        {
            // The agent refusing a destination leaves the character where it is.
        }
    }

    public void MoveToDirection(Vector3 direction) => MoveToDirection(direction, Speed);

    /// <summary>
    /// One step of direction × speed × the frame time. A character without an agent (a bare fighter)
    /// is moved directly, so knock-back still pushes it.
    /// </summary>
    public virtual void MoveToDirection(Vector3 direction, float speed)
    {
        var step = MathX.Normalize(direction) * speed * Time.deltaTime;
        if (!agent.IsAlive())
        {
            transform.position += step;
            return;
        }
        if (!agent!.isOnNavMesh) return;
        try
        {
            agent.Move(step);
        }
        catch (Exception)
        {
            // A failed step leaves the character where it is.
        }
    }

    public virtual void Rotation()
    {
        if (!AgentOnMesh) return;
        try
        {
            if (!agent!.enabled || agent.isStopped || agent.remainingDistance < 0.1f) return;
            moveDirection = agent.steeringTarget - transform.position;
            if (moveDirection.X == 0 && moveDirection.Z == 0) return;
            CharacterAnimation.Alive()?.RotationBody(new Vector3(moveDirection.X, 0, moveDirection.Z));
        }
        catch (Exception)
        {
        }
    }
}
