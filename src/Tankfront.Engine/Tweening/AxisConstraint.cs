namespace Tankfront.Engine.Tweening;

/// <summary>Which axis a look-at tween may turn about; None turns freely.</summary>
public enum AxisConstraint
{
    None,
    X,
    Y,
    Z,
}
