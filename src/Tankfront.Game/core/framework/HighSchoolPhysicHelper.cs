using Tankfront.Engine.Physics;

namespace Tankfront.Core;

/// <summary>Small vector and throw formulas.</summary>
public static class HighSchoolPhysicHelper
{
    const float Deg2Rad = MathF.PI / 180f;
    const float Rad2Deg = 180f / MathF.PI;
    const float Epsilon = 0.00001f;

    /// <summary><paramref name="direction"/> turned by <paramref name="angle"/> degrees about <paramref name="normal"/>, same length.</summary>
    public static Vector3 RotationVector(Vector3 direction, float angle, Vector3 normal)
    {
        var rotated = Rotation.AngleAxis(angle, normal).Rotate(direction);
        float length = rotated.Length();
        if (length <= Epsilon) return Vector3.Zero;
        return rotated / length * direction.Length();
    }

    /// <summary>A random point at <paramref name="radius"/> from the centre, in the plane through it perpendicular to <paramref name="normal"/>.</summary>
    public static Vector3 RandomPositionOnPlaneCircle(Vector3 orgin, float radius, Vector3 normal) =>
        orgin + RandomDirectionInPlane(normal) * radius;

    /// <summary>As <see cref="RandomPositionOnPlaneCircle"/>, at a distance drawn uniformly from [0.1, radius].</summary>
    public static Vector3 RandomPositionInsideOnPlaneCircle(Vector3 orgin, float radius, Vector3 normal) =>
        orgin + RandomDirectionInPlane(normal) * Random.Range(0.1f, radius);

    static Vector3 RandomDirectionInPlane(Vector3 normal)
    {
        Vector3 w;
        int tries = 0;
        do
        {
            w = Vector3.Cross(Random.insideUnitSphere, normal);
            // A zero normal can never give a direction; do not spin on it.
            if (++tries > 64) return Vector3.Zero;
        } while (w.LengthSquared() < 1e-10f);
        return MathX.Normalize(w);
    }

    /// <summary>A weighted index for percentages: -1 when the draw lies above their sum.</summary>
    public static int RandomWithRate(float[] percents) => IndexForDraw(percents, Random.Range(0f, 100f));

    internal static int IndexForDraw(float[] percents, float r)
    {
        float sum = 0f;
        for (int i = 0; i < percents.Length; i++)
        {
            sum += percents[i];
            if (sum >= r) return i;
        }
        return -1;
    }

    /// <summary>Launch velocity at <paramref name="angle"/> degrees of elevation that lands at the target's horizontal distance.</summary>
    public static Vector3 GetVelocity_SkewThrow(Vector3 position, Vector3 target, float angle, Vector3 up)
    {
        var upAxis = MathX.Normalize(up);
        var toTarget = target - position;
        var horizontal = toTarget - upAxis * Vector3.Dot(toTarget, upAxis);
        float d = horizontal.Length();
        float g = MathF.Abs(Physics.gravity.Y);
        float speed = MathF.Sqrt(d * g / MathF.Sin(2f * angle * Deg2Rad));
        var direction = MathX.Normalize(horizontal);
        var launch = Rotation.AngleAxis(angle, Vector3.Cross(direction, upAxis)).Rotate(direction);
        return launch * speed;
    }

    /// <summary>
    /// Launch velocity of speed <paramref name="v"/> that reaches the target, on the low or the high arc;
    /// zero when the target is out of reach. Gravity is a fixed 9.81.
    /// </summary>
    public static Vector3 GetAngleThrow_SkewThrow(Vector3 position, Vector3 target, float v, Vector3 up, bool getLowAnge)
    {
        const float g = 9.81f;
        var upAxis = MathX.Normalize(up);
        var toTarget = target - position;
        float rise = Vector3.Dot(toTarget, upAxis);
        var horizontal = toTarget - upAxis * rise;
        float d = horizontal.Length();
        float v2 = v * v;
        // Reach test with the target's height above the launch point taken into account.
        float D = v2 * v2 - g * (g * d * d + 2f * rise * v2);
        if (D < 0) return Vector3.Zero;
        float root = MathF.Sqrt(D);
        float elevation = MathF.Atan2(getLowAnge ? v2 - root : v2 + root, g * d) * Rad2Deg;
        var direction = MathX.Normalize(horizontal);
        // Straight above or below: the arc is a vertical line.
        if (direction == Vector3.Zero) return (elevation >= 0 ? upAxis : -upAxis) * v;
        var launch = Rotation.AngleAxis(elevation, Vector3.Cross(direction, upAxis)).Rotate(direction);
        float length = launch.Length();
        return length > Epsilon ? launch / length * v : Vector3.Zero;
    }
}
