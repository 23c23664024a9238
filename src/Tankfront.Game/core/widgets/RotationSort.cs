namespace Tankfront.Core;

/// <summary>Turns its children in equal steps about y over half a turn.</summary>
public class RotationSort : ChildLayout
{
    protected override void Place(Transform child, int index, int count)
    {
        int step = 360 / count / 2;
        child.localRotation = Rotation.Euler(0, index * step, 0);
    }
}
