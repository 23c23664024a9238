namespace Tankfront.Engine.Tweening;

/// <summary>A tween of one value from its start to an end value (or a shake or punch around its start).</summary>
public abstract class Tweener : Tween
{
    internal Tweener(float duration) : base(duration, register: true) { }

    /// <summary>
    /// Plays from the end value to the current one instead: the value jumps to the end value (or to
    /// current + end value when relative) at once.
    /// </summary>
    public virtual Tweener From(bool isRelative = false) => this;
}
