namespace Tankfront.Characters;

/// <summary>The animation interface of a character's model; the base does nothing.</summary>
public class CharacterAnimation : CharacterAction
{
    public virtual void RotationBody(Vector3 direction) { }
    public virtual void PlayAttackAnimation() { }
    public virtual void PlayMoveAnimation() { }
    public virtual void PlayIdleAnimation() { }
}
