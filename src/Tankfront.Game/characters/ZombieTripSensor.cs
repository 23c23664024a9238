using Tankfront.Ai;
using Tankfront.Engine.Physics;

namespace Tankfront.Characters;

/// <summary>
/// The zombie's trigger volume, on a child with a kinematic body of its own: the tank has no body,
/// and the zombie's solid box (which shots and scans meet) must not be pushed about by the board.
/// It hands the contact to the zombie's brain.
/// </summary>
public class ZombieTripSensor : Behaviour
{
    [NonSerialized] ZombieStateManager? brain;

    public override void Awake() => brain = GetComponentInParent<ZombieStateManager>();

    public override void OnTriggerEnter(Collider other) => brain.Alive()?.OnTriggerEnter(other);
}
