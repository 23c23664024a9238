namespace Tankfront.Engine.Animation;

/// <summary>A named state of a layer playing one clip (or none: it just keeps time).</summary>
public sealed class AnimatorState
{
    public string name = "";
    public AnimationClip? motion;
    public float speed = 1;
    /// <summary>A float parameter that multiplies the speed, when <see cref="speedParameterActive"/>.</summary>
    public string? speedParameter;
    public bool speedParameterActive;
    public string tag = "";
    public readonly List<AnimatorStateTransition> transitions = new();

    public int nameHash => Animator.StringToHash(name);

    public AnimatorStateTransition AddTransition(AnimatorState destination, bool hasExitTime = false)
    {
        var t = new AnimatorStateTransition { destinationState = destination, hasExitTime = hasExitTime };
        transitions.Add(t);
        return t;
    }

    /// <summary>Seconds of one run of the state's clip at speed 1 (1 without a clip, so normalised time still runs).</summary>
    internal float ClipLength => motion is null || motion.length <= 0 ? 1 : motion.length;
}
