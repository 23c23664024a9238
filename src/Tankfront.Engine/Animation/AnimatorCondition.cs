/*
 * Holds one parameter test of a transition, which Animator evaluates against its own values.
 */
namespace Tankfront.Engine.Animation;

public struct AnimatorCondition
{
    public AnimatorConditionMode mode;
    public string parameter;
    public float threshold;
}
