namespace Tankfront.Characters;

/// <summary>A character's movement component.</summary>
public class Mover : CharacterAction
{
    /// <summary>One move of direction × speed × the frame time, in this frame.</summary>
    public virtual void MoveToDirection(Vector3 direction, float speed)
    {
        transform.position += direction * speed * Time.deltaTime;
    }
}
