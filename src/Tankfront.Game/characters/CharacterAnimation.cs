namespace Tankfront.Characters;

/// <summary>The animation interface of a character's model; the base does nothing.</summary>
public class CharacterAnimation : CharacterAction
{
    public virtual void RotationBody(Vector3 direction) { }
    public virtual void PlayAttackAnimation() { }
    public virtual void PlayMoveAnimation() { }
    public virtual void PlayIdleAnimation() { }

    /// <summary>
    /// Turns a part toward a direction (world up kept up), closing <paramref name="factor"/> of the
    /// remaining turn; a factor of 1 or more faces it at once. A zero direction has no rotation, so
    /// the part is left as it is.
    /// </summary>
    public static void TurnToward(Transform part, Vector3 direction, float factor)
    {
        if (direction.LengthSquared() < 1e-10f) return;
        var look = Rotation.LookRotation(direction, Vector3.UnitY);
        part.rotation = Quaternion.Lerp(part.rotation, look, MathX.Clamp01(factor));
    }
}
