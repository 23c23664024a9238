using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>A wander that fires all along with the gun kept on a point of interest.</summary>
public class WanderAndShootState : WanderState
{
    public Attacker? attacker;
    public Transform? target;

    public WanderAndShootState(CharacterState characterState, Transform? target) : base(characterState)
    {
        this.target = target;
        attacker = characterState.GetComponent<Attacker>();
        if (attacker.IsAlive()) attacker!.canAttack = true;
    }

    public override void Tick()
    {
        base.Tick();
        if (target.IsAlive() && tankAnimation.IsAlive()) tankAnimation!.RotationGunBarrel(FlatDirection(target!.position));
    }
}
