/*
 * Update eases the object's rotation toward one that looks from its position to pointOnPlanet,
 * which SetPoint can change between frames.
 */
namespace Tankfront.Boards;

/// <summary>Turns the planet smoothly so that it faces a point.</summary>
public class RotatePlanetToLookAtPoint : Behaviour
{
    public Vector3 pointOnPlanet;
    public float rotationSpeed = 2;
    public Transform? planetTransform;

    public void SetPoint(Vector3 point) => pointOnPlanet = point;

    public override void Start() => planetTransform = transform;

    public override void Update()
    {
        if (!planetTransform.IsAlive()) return;
        var target = Rotation.LookRotation(pointOnPlanet - planetTransform!.position, Vector3.UnitY);
        // With speed 2 and a 0.02 s frame this covers 4% of the remaining turn, so the motion
        // slows near the target.
        planetTransform.rotation = Quaternion.Slerp(planetTransform.rotation, target, rotationSpeed * Time.deltaTime);
    }
}
