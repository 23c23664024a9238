namespace Tankfront.Engine.Audio;

public enum AudioRolloffMode
{
    /// <summary>Full volume up to minDistance, then minDistance / distance.</summary>
    Logarithmic,
    /// <summary>Linear from full at minDistance to silent at maxDistance.</summary>
    Linear,
}
