using System.Numerics;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>Engine values to Raylib's. Matrices: the engine uses row vectors, Raylib column vectors.</summary>
public static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(
        (byte)(MathX.Clamp01(c.r) * 255f + 0.5f),
        (byte)(MathX.Clamp01(c.g) * 255f + 0.5f),
        (byte)(MathX.Clamp01(c.b) * 255f + 0.5f),
        (byte)(MathX.Clamp01(c.a) * 255f + 0.5f));

    public static Vector3 Rgb(this Color c) => new(c.r, c.g, c.b);

    /// <summary>An engine (row-vector) matrix as the column-vector matrix Raylib expects.</summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);
}
