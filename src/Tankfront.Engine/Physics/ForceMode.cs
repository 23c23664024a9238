namespace Tankfront.Engine.Physics;

/// <summary>Force and Acceleration act over the step; Impulse and VelocityChange act at once. Force and Impulse divide by mass.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
