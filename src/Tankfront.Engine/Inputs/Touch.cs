using System.Numerics;

namespace Tankfront.Engine.Inputs;

/// <summary>One touch. On the desktop the mouse's left button is touch 0.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
}
