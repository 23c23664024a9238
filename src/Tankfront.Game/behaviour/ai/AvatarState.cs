/*
 * Raises the attacker's canAttack flag once, on construction, and leaves it raised, since Tick
 * does nothing.
 */
using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>Fires without pause for as long as it lasts.</summary>
public class AvatarState : State
{
    public TankAnimation? tankAnimation;
    public Attacker? attacker;

    public AvatarState(CharacterState characterState) : base(characterState)
    {
        var own = Character;
        tankAnimation = own.IsAlive() ? own!.CharacterAnimation as TankAnimation : null;
        attacker = characterState.GetComponent<Attacker>();
        // Without a live Attacker the state is still entered but fires nothing.
        if (attacker.IsAlive()) attacker!.canAttack = true;
    }

    public override void Tick()
    {
    }
}
