using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>The showcase tank's brain: from its first frame it only fires.</summary>
public class AvatarStateManager : CharacterState
{
    public override void Start() => SetState(new AvatarState(this));
}
