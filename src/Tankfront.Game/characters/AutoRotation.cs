namespace Tankfront.Characters;

/// <summary>A steady spin about the local up axis.</summary>
public class AutoRotation : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 5f;
    public Vector3 offset;

    public override void Update()
    {
        offset = Vector3.UnitY * Time.deltaTime * speed;
        transform.localEulerAngles += offset;
    }
}
