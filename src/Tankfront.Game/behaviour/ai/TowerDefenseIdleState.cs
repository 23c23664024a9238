using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>A turret at rest: every two seconds its gun turns toward a new random direction.</summary>
public class TowerDefenseIdleState : State
{
    public TankAnimation? tankAnimation;
    public float timeCount;
    public Vector3 direction;
    public float directionChangeTime = 2f;

    public TowerDefenseIdleState(CharacterState characterState) : base(characterState)
    {
        var own = Character;
        tankAnimation = own.IsAlive() ? own!.CharacterAnimation as TankAnimation : null;
    }

    public void RandomDirection() => direction = new Vector3(Random.Range(-1f, 1f), 0, Random.Range(-1f, 1f));

    public override void Tick()
    {
        timeCount += Time.deltaTime;
        if (timeCount >= directionChangeTime)
        {
            RandomDirection();
            timeCount = 0;
        }
        // No direction yet (the first two seconds): the gun stays where it is.
        if (direction.LengthSquared() < 1e-10f || !tankAnimation.IsAlive()) return;
        tankAnimation!.RotationGunBarrel(Vector3.Normalize(direction));
    }
}
