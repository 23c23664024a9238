namespace Tankfront.Engine.Rendering;

/// <summary>Which way a line's ribbon faces.</summary>
public enum LineAlignment
{
    /// <summary>Toward the camera.</summary>
    View,
    /// <summary>Along its object's forward axis: a line turned to face up lies flat on the ground.</summary>
    TransformZ,
}
