using System.Numerics;

namespace Tankfront.Engine.Randomness;

/// <summary>
/// The one seeded random source. Integer ranges exclude the upper bound (Range(a, a) is a),
/// float ranges include both ends. Tests call InitState to replay a run.
/// </summary>
public static class Random
{
    // xorshift128+ : small, fast, and the same sequence on every platform.
    static ulong s0 = 0x9E3779B97F4A7C15UL, s1 = 0xBF58476D1CE4E5B9UL;

    public static void InitState(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = SplitMix(ref z);
        s1 = SplitMix(ref z);
        if (s0 == 0 && s1 == 0) s1 = 1;
    }

    /// <summary>A seed for a side source (the stand-in SDKs) taken from the current state without drawing from it.</summary>
    internal static int DerivedSeed()
    {
        ulong z = s0 ^ (s1 << 1);
        return (int)SplitMix(ref z);
    }

    static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    static ulong Next()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>Uniform in [0, 1).</summary>
    static double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>a ≤ result &lt; b; Range(a, a) and reversed bounds behave as the engine's: a when equal.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive == minInclusive) return minInclusive;
        if (maxExclusive < minInclusive)
        {
            // Reversed range: minInclusive is excluded, maxExclusive included.
            long spanR = (long)minInclusive - maxExclusive;
            return (int)(minInclusive - 1 - (long)(NextDouble() * spanR)) ;
        }
        long span = (long)maxExclusive - minInclusive;
        return (int)(minInclusive + (long)(NextDouble() * span));
    }

    /// <summary>min ≤ result ≤ max.</summary>
    public static float Range(float min, float max)
    {
        double u = (Next() >> 40) * (1.0 / ((1UL << 24) - 1)); // both ends reachable
        return (float)(min + (max - min) * u);
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float value => Range(0f, 1f);

    public static Vector3 insideUnitSphere
    {
        get
        {
            Vector3 on = onUnitSphere;
            float r = MathF.Cbrt((float)NextDouble());
            return on * r;
        }
    }

    public static Vector3 onUnitSphere
    {
        get
        {
            double z = NextDouble() * 2 - 1;
            double a = NextDouble() * Math.PI * 2;
            double r = Math.Sqrt(1 - z * z);
            return new Vector3((float)(r * Math.Cos(a)), (float)(r * Math.Sin(a)), (float)z);
        }
    }

    public static Vector2 insideUnitCircle
    {
        get
        {
            double a = NextDouble() * Math.PI * 2;
            double r = Math.Sqrt(NextDouble());
            return new Vector2((float)(r * Math.Cos(a)), (float)(r * Math.Sin(a)));
        }
    }

    public static Vector2 onUnitCircle
    {
        get
        {
            double a = NextDouble() * Math.PI * 2;
            return new Vector2((float)Math.Cos(a), (float)Math.Sin(a));
        }
    }

    public static Quaternion rotation
    {
        get
        {
            // Shoemake's uniform random rotation.
            double u1 = NextDouble(), u2 = NextDouble() * Math.PI * 2, u3 = NextDouble() * Math.PI * 2;
            double a = Math.Sqrt(1 - u1), b = Math.Sqrt(u1);
            return new Quaternion((float)(a * Math.Sin(u2)), (float)(a * Math.Cos(u2)), (float)(b * Math.Sin(u3)), (float)(b * Math.Cos(u3)));
        }
    }

    /// <summary>Uniform Fisher–Yates shuffle drawn from this source.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The engine's random state, for saving and restoring around a replay.</summary>
    public static (ulong, ulong) State { get => (s0, s1); set => (s0, s1) = value; }
}
