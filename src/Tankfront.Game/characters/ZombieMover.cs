namespace Tankfront.Characters;

/// <summary>A zombie's mover: zombies step their transform straight at a point or a character, never along navigation paths.</summary>
public class ZombieMover : Mover
{
    /// <summary>A straight step toward the target at the own move speed, landing on it instead of passing it.</summary>
    public void MoveTo(Character? target)
    {
        if (!target.IsAlive() || !target!.gameObject.activeInHierarchy) return;
        transform.position = StepToward(transform.position, target.transform.position, Speed * Time.deltaTime);
    }

    /// <summary>A point at most <paramref name="step"/> from <paramref name="from"/> toward <paramref name="to"/>, never beyond it.</summary>
    public static Vector3 StepToward(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        float distance = delta.Length();
        if (distance <= step || distance < 1e-6f) return to;
        return from + delta / distance * step;
    }
}
