using Tankfront.Characters;

namespace Tankfront.Ai;

/// <summary>A drone's model animation: its gun part turns toward what it shoots and levels off again.</summary>
public class TeammateAnimation : TankAnimation
{
    public Transform? main;

    public TeammateAnimation() => rotationSpeed = 50f;

    public void RotationMain(Vector3 direction)
    {
        if (!main.IsAlive() || direction.LengthSquared() < 1e-10f) return;
        var look = Rotation.LookRotation(direction, Vector3.UnitY);
        main!.rotation = Quaternion.Lerp(main.rotation, look, MathX.Clamp01(rotationSpeed));
    }

    public void ResetRotationMain()
    {
        if (!main.IsAlive()) return;
        var e = main!.eulerAngles;
        float pitch = MathX.LerpAngle(e.X, 0f, MathX.Clamp01(rotationSpeed));
        main.eulerAngles = new Vector3(pitch, e.Y, e.Z);
    }
}
