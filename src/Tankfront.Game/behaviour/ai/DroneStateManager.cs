using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>The drone's brain: it hovers round its owner and joins the owner's fight.</summary>
public class DroneStateManager : CharacterState
{
    public override void Initialize(Character character)
    {
        base.Initialize(character);
        SetState(new DroneRandomMoveState(this));
    }
}
