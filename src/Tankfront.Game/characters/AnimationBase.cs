/*
 * Forwards animation parameters by name to an optional animator and turns an optional body part.
 * Each call checks that its target is alive first, so a model without an animator or body ignores
 * the request. Turning relies on the inherited TurnToward, paced by rotationSpeed.
 */
using Tankfront.Engine.Animation;

namespace Tankfront.Characters;

/// <summary>A model animated by the engine's animator, turning one body part toward its heading.</summary>
public class AnimationBase : CharacterAnimation
{
    public Transform? body;
    public float rotationSpeed = 50f;
    public Animator? animator;

    public void SetAnimator(Animator? value) => animator = value;
    public void SetRotationSpeed(float value) => rotationSpeed = value;

    public void SetBool(string name, bool value)
    {
        if (animator.IsAlive()) animator!.SetBool(name, value);
    }

    public void SetInt(string name, int value)
    {
        if (animator.IsAlive()) animator!.SetInteger(name, value);
    }

    public void SetFloat(string name, float value)
    {
        if (animator.IsAlive()) animator!.SetFloat(name, value);
    }

    public void SetTrigger(string name)
    {
        if (animator.IsAlive()) animator!.SetTrigger(name);
    }

    /// <summary>
    /// Gives -1 when there is no live animator, which a caller cannot tell from a parameter that
    /// holds -1.
    /// </summary>
    public int GetInt(string name) => animator.IsAlive() ? animator!.GetInteger(name) : -1;

    public override void RotationBody(Vector3 direction)
    {
        if (body.IsAlive()) TurnToward(body!, direction, rotationSpeed);
    }
}
