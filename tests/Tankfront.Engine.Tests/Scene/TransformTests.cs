/*
 * Exercises the scene graph's Transform: points, vectors, matrices, scale, Euler angles, turning
 * and facing, mostly on a parent and one child. Node builds each object from local values and
 * Close compares vectors within a tolerance. The expected numbers rest on one convention: angles
 * are in degrees, a yaw of 90 takes +Z to +X and +X to -Z, and a roll of 90 takes +Y to -X.
 * Changing that convention would break nearly all of the hand-worked results.
 */
namespace Tankfront.Engine.Tests.Scene;

public class TransformTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this initializer gives every test
    /// its own host, in place before the first GameObject is made.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by distance because rotations leave rounding errors in the last digits. A NaN in
    /// either vector also fails, since NaN &lt; eps is false.
    /// </summary>
    static void Close(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// The parent is set with worldPositionStays false and before the pose, so pos, euler and scale
    /// are local to the parent. With a null parent they are world values as well.
    /// </summary>
    static Transform Node(string name, Transform? parent, Vector3 pos, Vector3 euler, Vector3 scale)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = pos;
        t.localEulerAngles = euler;
        t.localScale = scale;
        return t;
    }

    [Fact]
    public void TransformPoint_applies_scale_then_rotation_then_position_up_the_chain()
    {
        // Traced for the child at local (1, 0, 0): scaling gives (2, 0, 0), the yaw of 90 gives
        // (0, 0, -2), and adding the parent's position gives (10, 0, -2).
        var parent = Node("p", null, new Vector3(10, 0, 0), new Vector3(0, 90, 0), new Vector3(2, 1, 3));
        var child = Node("c", parent, new Vector3(1, 0, 0), Vector3.Zero, Vector3.One);

        // Parent: local +X scaled by 2 then turned to world -Z.
        Close(new Vector3(10, 0, -2), child.position);
        // The child's (0, 0, 1) is (1, 0, 1) in the parent and (2, 0, 3) after scaling. The yaw
        // sends the 3 along Z to world +X, hence the extra (3, 0, 0).
        Close(new Vector3(10, 0, -2) + new Vector3(3, 0, 0), child.TransformPoint(new Vector3(0, 0, 1)));
        Close(new Vector3(0, 0, 1), child.InverseTransformPoint(child.TransformPoint(new Vector3(0, 0, 1))));

        // The two matrices must agree with the point methods, so code may use either route and
        // land on the same spot.
        var m = child.localToWorldMatrix;
        Close(child.TransformPoint(new Vector3(1, 2, 3)), Vector3.Transform(new Vector3(1, 2, 3), m));
        Close(new Vector3(1, 2, 3), Vector3.Transform(child.TransformPoint(new Vector3(1, 2, 3)), child.worldToLocalMatrix));
    }

    [Fact]
    public void LossyScale_follows_the_world_axes_of_a_turned_child()
    {
        var parent = Node("p", null, Vector3.Zero, Vector3.Zero, new Vector3(2, 1, 1));
        var straight = Node("s", parent, Vector3.Zero, Vector3.Zero, new Vector3(1, 3, 1));
        var turned = Node("t", parent, Vector3.Zero, new Vector3(0, 90, 0), Vector3.One);

        // With no rotation the scales multiply per axis: 2*1, 1*3, 1*1. This check is exact, so no
        // rounding error may creep in here.
        Assert.Equal(new Vector3(2, 3, 1), straight.lossyScale);
        // The turned child's own Z axis lies along the parent's stretched X.
        Close(new Vector3(1, 1, 2), turned.lossyScale);
        // TransformVector applies scale, unlike the unit-length forward, so the result is twice as
        // long.
        Close(2 * turned.forward, turned.TransformVector(new Vector3(0, 0, 1)));

        // A uniform parent scale stretches all directions alike, so the child's rotation cannot
        // matter and (1, 3, 1) simply doubles. The equality is exact although the child is turned
        // about three axes.
        var uniform = Node("u", null, Vector3.Zero, new Vector3(0, 30, 0), new Vector3(2, 2, 2));
        Assert.Equal(new Vector3(2, 6, 2), Node("uc", uniform, Vector3.Zero, new Vector3(10, 20, 30), new Vector3(1, 3, 1)).lossyScale);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_and_scale_of_a_turned_child()
    {
        // The child ends up 45 degrees off the axes of a parent stretched along X, so its local
        // scale cannot come from a plain per-axis division by (2, 1, 1). The looser 1e-3 for scale
        // allows for that longer calculation.
        var parent = Node("p", null, new Vector3(5, 1, 0), new Vector3(0, 45, 0), new Vector3(2, 1, 1));
        var loose = Node("l", null, new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(1, 1, 4));
        // Taken before the first SetParent, because every later call changes the same object.
        var before = (loose.position, loose.rotation, loose.lossyScale);

        loose.SetParent(parent, worldPositionStays: true);
        Close(before.position, loose.position);
        Assert.True(Rotation.Angle(before.rotation, loose.rotation) < 0.01f);
        Close(before.lossyScale, loose.lossyScale, 1e-3f);

        loose.SetParent(null, worldPositionStays: true);
        Close(before.position, loose.position);
        Close(before.lossyScale, loose.lossyScale, 1e-3f);

        // Back at the root, local and world values are equal. With worldPositionStays false those
        // numbers are kept as local ones, so the object moves in the world while localPosition
        // stays (1, 2, 3).
        loose.SetParent(parent, worldPositionStays: false);
        Close(new Vector3(1, 2, 3), loose.localPosition);
        Close(new Vector3(1, 1, 4), loose.localScale);
    }

    /// <summary>
    /// The rows cover no turn, angles past 180, and pitches of 89 and 271, each one degree from
    /// straight down or up, where yaw and roll nearly turn about the same axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(89f, 120f, 0f)]
    [InlineData(271f, 15f, 5f)]
    public void EulerAngles_round_trip(float x, float y, float z)
    {
        var t = new GameObject("e").transform;
        t.eulerAngles = new Vector3(x, y, z);
        var back = t.eulerAngles;
        // Different angle triples can describe one rotation, so the angles are turned back into a
        // rotation and compared as such. Only their range, 0 to 360 with both ends allowed, is
        // checked directly.
        var again = Rotation.Euler(back);
        Assert.True(Rotation.Angle(Rotation.Euler(x, y, z), again) < 0.05f, $"{back}");
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void Rotate_in_self_and_world_space_differ_on_a_tilted_object()
    {
        // The roll of 90 puts the object's right along world +Y. A yaw about its own up swings
        // forward to that right, giving (0, 1, 0), while a yaw about world up gives (1, 0, 0).
        var self = Node("s", null, Vector3.Zero, new Vector3(0, 0, 90), Vector3.One);
        var world = Node("w", null, Vector3.Zero, new Vector3(0, 0, 90), Vector3.One);
        self.Rotate(0, 90, 0, Space.Self);   // about its own up, which lies along world -X
        world.Rotate(0, 90, 0, Space.World); // about world up
        Close(new Vector3(0, 1, 0), self.forward);
        Close(new Vector3(1, 0, 0), world.forward);

        // The axis-and-angle overload must give the same turn as the three-angle one.
        var axisSelf = Node("as", null, Vector3.Zero, new Vector3(0, 0, 90), Vector3.One);
        axisSelf.Rotate(new Vector3(0, 1, 0), 90, Space.Self);
        Close(self.forward, axisSelf.forward);

        // In a turned parent, Self still means the object's own axes.
        var parent = Node("p", null, Vector3.Zero, new Vector3(0, 90, 0), Vector3.One);
        var child = Node("c", parent, Vector3.Zero, Vector3.Zero, Vector3.One);
        child.Rotate(0, 90, 0, Space.Self);
        Close(new Vector3(0, 0, -1), child.forward);
    }

    [Fact]
    public void LookAt_and_the_forward_setter_face_the_target_with_up_kept()
    {
        var t = Node("t", null, new Vector3(1, 0, 1), Vector3.Zero, Vector3.One);
        // LookAt takes a point, not a direction: (4, 0, 1) less the position (1, 0, 1) is (3, 0,
        // 0), so forward is +X.
        t.LookAt(new Vector3(4, 0, 1));
        Close(new Vector3(1, 0, 0), t.forward);
        Close(new Vector3(0, 1, 0), t.up);
        Close(new Vector3(0, 0, -1), t.right);

        // The direction (0, 5, 0) is parallel to the up vector, which leaves the roll
        // undetermined. Only forward is checked for that reason.
        t.LookAt(new Vector3(1, 5, 1)); // straight up: still a valid rotation
        Close(new Vector3(0, 1, 0), t.forward);

        var parent = Node("p", null, Vector3.Zero, new Vector3(0, 90, 0), Vector3.One);
        var child = Node("c", parent, Vector3.Zero, Vector3.Zero, Vector3.One);
        // The setter takes a world direction. To face world +Z inside a parent yawed by 90, the
        // child needs a local yaw of -90, which reads back as 270.
        child.forward = new Vector3(0, 0, 1);
        Close(new Vector3(0, 0, 1), child.forward);
        Close(new Vector3(0, 270, 0), child.localEulerAngles, 1e-2f);
        child.forward = Vector3.Normalize(new Vector3(1, 1, 0));
        Close(Vector3.Normalize(new Vector3(1, 1, 0)), child.forward);
    }
}
