/*
 * Drives a computer tank through its navigation agent: SetRandomMove picks a patrol point and
 * starts the move, HasDestination and HasEndMove report on it, and Stopping halts the agent.
 * OnUpdate turns the body towards the path and keeps the dust effect in step with the agent's
 * speed. Initialize supplies the tank animation that both turning and dust depend on.
 */
using Tankfront.Core;
using Tankfront.Engine.Navigation;
using Physics = Tankfront.Engine.Physics.Physics;

namespace Tankfront.Characters;

/// <summary>The computer tanks' mover; their AI states call it every tick.</summary>
public class EnemyMover : Mover
{
    // Draws of a patrol point before giving up, so a tiny patrol circle cannot loop forever.
    const int MaxPatrolDraws = 32;

    public float patrolDistance = 4f;
    public TankAnimation? tankAnimation;

    public override void Initialize(Character character)
    {
        base.Initialize(character);
        // Null when the character's animation is of another kind; body turning and dust are then
        // skipped.
        tankAnimation = CharacterAnimation as TankAnimation;
    }

    public void Stopping()
    {
        if (agent.IsAlive()) agent!.isStopped = true;
    }

    public bool SetRandomMove()
    {
        var own = transform.position;
        Vector3 p;
        int draws = 0;
        while (true)
        {
            p = HighSchoolPhysicHelper.RandomPositionOnPlaneCircle(own, patrolDistance, transform.up);
            if (!NavMesh.SamplePosition(p, out var hit, 1f, NavMesh.AllAreas)) break;
            // A point under 0.2 from the tank is drawn again; the 32nd such draw gives up and
            // returns false.
            if (Vector3.Distance(hit.position, own) >= 0.2f) break;
            if (++draws >= MaxPatrolDraws) return false;
        }

        // The ray starts at height 10 and runs 15 down, so ground below height -5 counts as
        // missing and the point is refused.
        if (!Physics.Raycast(new Vector3(p.X, 10, p.Z), -Vector3.UnitY, out var ground, 15f, Physics.AllLayers)) return false;
        if (ground.collider.CompareTag("Limit")) return false;
        MoveTo(p, Speed);
        return true;
    }

    public bool HasDestination() =>
        agent.IsAlive() && NavMesh.SamplePosition(agent!.destination, out _, 0.1f, NavMesh.AllAreas);

    public bool HasEndMove() => agent.IsAlive() && agent!.remainingDistance < 0.1f;

    public override void Rotation()
    {
        if (!agent.IsAlive() || !agent!.enabled || agent.isStopped || agent.remainingDistance < 0.1f) return;
        moveDirection = agent.steeringTarget - transform.position;
        if (moveDirection.X == 0 && moveDirection.Z == 0) return;
        if (tankAnimation.IsAlive()) tankAnimation!.RotationBody(new Vector3(moveDirection.X, 0, moveDirection.Z));
    }

    public void OnUpdate()
    {
        if (!character.IsAlive()) return;
        Rotation();
        if (!tankAnimation.IsAlive() || !agent.IsAlive()) return;
        var dust = tankAnimation!.Dust;
        if (!ObjectExtensions.IsAlive(dust)) return;
        // Compares squares: 1e-10 means a speed of 0.00001, so only a practically still tank stops
        // its dust.
        if (agent!.velocity.LengthSquared() < 1e-10f)
        {
            if (dust!.isPlaying) dust.Stop();
        }
        else if (!dust!.isPlaying)
        {
            dust.Play();
        }
    }
}
