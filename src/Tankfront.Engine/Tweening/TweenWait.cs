using Tankfront.Engine.Timing;

namespace Tankfront.Engine.Tweening;

/// <summary>Routine wait for a tween to complete or be killed.</summary>
internal sealed class TweenWait(Tween tween) : CustomYieldInstruction
{
    public override bool keepWaiting => tween.IsActive() && !tween.IsComplete();
}
