/*
 * Pins the sign of rotations: a positive yaw of 90 degrees turns +Z to +X, and a positive pitch
 * turns +Z down to -Y. Results are compared by distance or angle with a small tolerance, because
 * float trigonometry seldom lands on exact values.
 */
namespace Tankfront.Engine.Tests.MathTests;

public class HandednessTests
{
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        { new(0, 90, 0), new(0, 0, 1), new(1, 0, 0) },
        { new(0, -90, 0), new(0, 0, 1), new(-1, 0, 0) },
        { new(0, 180, 0), new(1, 0, 0), new(-1, 0, 0) },
        { new(90, 0, 0), new(0, 0, 1), new(0, -1, 0) },
        { new(0, 0, 90), new(1, 0, 0), new(0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Euler_turns_follow_the_world_convention(Vector3 euler, Vector3 from, Vector3 to)
    {
        var got = Rotation.Euler(euler).Rotate(from);
        Assert.True(Vector3.Distance(to, got) < 1e-5f, $"{euler} * {from} = {got}, expected {to}");
    }

    [Fact]
    public void LookRotation_faces_the_direction_and_round_trips_euler()
    {
        var q = Rotation.LookRotation(new Vector3(1, 0, 0));
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), q.Rotate(new Vector3(0, 0, 1))) < 1e-5f);
        var e = Rotation.ToEuler(Rotation.Euler(10, 200, 30));
        // Compares rotations, not Euler numbers, since different triples can describe the same
        // turn.
        Assert.True(Rotation.Angle(Rotation.Euler(e), Rotation.Euler(10, 200, 30)) < 0.01f);
    }
}
