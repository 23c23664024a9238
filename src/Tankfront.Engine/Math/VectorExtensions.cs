/*
 * Adds instance and static members to Vector3, plus conversions between it and Vector2. Angles are
 * in degrees, and the direction constants take Y as up and +Z as forward. SignedAngle builds on
 * Angle, while the other helpers stand alone and return new vectors without changing their inputs.
 */
using System.Numerics;

namespace Tankfront.Engine;

/// <summary>The vector vocabulary game code is written in, on top of System.Numerics.</summary>
public static class VectorExtensions
{
    extension(Vector3 v)
    {
        public Vector3 normalized => MathX.Normalize(v);
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        // Drops the height and puts Z in the result's Y, unlike ToVector2, which keeps X and Y.
        public Vector2 xz => new(v.X, v.Z);
        public Vector3 WithY(float y) => new(v.X, y, v.Z);
    }

    extension(Vector3)
    {
        public static Vector3 zero => Vector3.Zero;
        public static Vector3 one => Vector3.One;
        public static Vector3 forward => new(0, 0, 1);
        public static Vector3 back => new(0, 0, -1);
        public static Vector3 up => new(0, 1, 0);
        public static Vector3 down => new(0, -1, 0);
        public static Vector3 right => new(1, 0, 0);
        public static Vector3 left => new(-1, 0, 0);

        public static float Angle(Vector3 from, Vector3 to)
        {
            float denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denom < 1E-15f) return 0f;
            float dot = System.Math.Clamp(Vector3.Dot(from, to) / denom, -1f, 1f);
            return MathF.Acos(dot) * MathX.Rad2Deg;
        }

        /// <summary>Signed angle from → to about axis, in degrees.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        {
            float a = Vector3.Angle(from, to);
            float s = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
            // Parallel and opposite vectors have a zero cross product; counting that as positive
            // keeps 180 for opposite ones.
            return a * (s == 0 ? 1 : s);
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
        {
            Vector3 d = target - current;
            float m = d.Length();
            // Returning the target itself avoids overshoot, and the zero test prevents a division
            // by zero when maxDelta is negative.
            if (m <= maxDelta || m == 0f) return target;
            return current + d / m * maxDelta;
        }

        public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
        {
            float sq = normal.LengthSquared();
            if (sq < float.Epsilon) return v;
            // Dividing by the squared length means the normal need not be unit: (1, 2, 3) against
            // (0, 2, 0) gives (1, 0, 3).
            return v - normal * (Vector3.Dot(v, normal) / sq);
        }

        public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

        public static Vector3 ClampMagnitude(Vector3 v, float max)
        {
            float sq = v.LengthSquared();
            // Comparing squares saves the square root for vectors already short enough.
            return sq > max * max ? v / MathF.Sqrt(sq) * max : v;
        }

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, MathX.Clamp01(t));

        public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
        {
            t = MathX.Clamp01(t);
            float la = a.Length(), lb = b.Length();
            // A near-zero vector has no usable direction, so this falls back to a straight blend.
            if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
            Vector3 na = a / la, nb = b / lb;
            float dot = System.Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
            float theta = MathF.Acos(dot) * t;
            // The part of nb perpendicular to na; with na it spans the plane to turn in.
            Vector3 rel = nb - na * dot;
            // Parallel or opposite inputs leave nothing to normalise, and zero avoids NaN.
            rel = rel.LengthSquared() > 1e-12f ? Vector3.Normalize(rel) : Vector3.Zero;
            // Direction turns while length blends separately: halfway from (2, 0, 0) to (0, 4, 0)
            // is 45 degrees at length 3, about (2.12, 2.12, 0).
            return (na * MathF.Cos(theta) + rel * MathF.Sin(theta)) * MathX.LerpUnclamped(la, lb, t);
        }
    }

    extension(Vector3 v)
    {
        /// <summary>Converts a 2D vector the engine way: (x, y, 0).</summary>
        public Vector2 ToVector2() => new(v.X, v.Y);
    }

    extension(Vector2 v)
    {
        public Vector3 ToVector3() => new(v.X, v.Y, 0);
    }
}
