/*
 * Adds members to Vector2 through extension blocks: the block with a named receiver gives instance
 * properties, the one with only the type gives static constants and angle helpers in degrees.
 */
using System.Numerics;

namespace Tankfront.Engine;

/// <summary>The 2D vector vocabulary game code is written in.</summary>
public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        public Vector2 normalized => MathX.Normalize(v);
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
    }

    extension(Vector2)
    {
        public static Vector2 zero => Vector2.Zero;
        public static Vector2 one => Vector2.One;
        public static Vector2 up => new(0, 1);
        public static Vector2 down => new(0, -1);
        public static Vector2 right => new(1, 0);
        public static Vector2 left => new(-1, 0);

        public static float Angle(Vector2 from, Vector2 to)
        {
            float denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denom < 1E-15f) return 0f;
            // Rounding can push the cosine slightly past 1, where Acos would return NaN.
            return MathF.Acos(System.Math.Clamp(Vector2.Dot(from, to) / denom, -1f, 1f)) * MathX.Rad2Deg;
        }

        // The 2D cross product supplies the sign, so counter-clockwise is positive: right to up
        // gives +90.
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Vector2.Angle(from, to) * MathF.Sign(from.X * to.Y - from.Y * to.X);
    }

}
