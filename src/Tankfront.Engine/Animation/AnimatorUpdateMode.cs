/*
 * Chooses whether Animator.Step advances by scaled or unscaled frame time.
 */
namespace Tankfront.Engine.Animation;

public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}
