namespace Tankfront.Engine.Tweening;

public enum RotateMode
{
    /// <summary>The shortest way to the end rotation (never more than 180 degrees).</summary>
    Fast,
    /// <summary>Euler angles interpolated as given, so turns beyond 360 degrees are kept.</summary>
    FastBeyond360,
    /// <summary>Adds the given angles about the world axes.</summary>
    WorldAxisAdd,
    /// <summary>Adds the given angles about the object's own axes.</summary>
    LocalAxisAdd,
}
