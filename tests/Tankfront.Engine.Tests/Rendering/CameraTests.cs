/*
 * Checks that the camera's conversions between world, screen and viewport agree with each other
 * and with geometry worked out by hand. Most tests take the tilted camera from TiltedCamera,
 * project a point, and compare it with a known pixel or turn it back into the world. The expected
 * pixels rest on the screen size set in the constructor, so a test that needs another size must
 * set it before it converts anything.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    /// <summary>
    /// Runs before every test case. The screen centre used below, (270, 480), is half of this size.
    /// </summary>
    public CameraTests() => Screen.SetSize(540, 960);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pitch and yaw are both non-zero and the position is off every axis, so swapped axes or a
    /// wrong sign cannot cancel out. Both orthographicSize and fieldOfView are set, so the flag
    /// alone decides the projection.
    /// </summary>
    static Camera TiltedCamera(bool orthographic)
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.orthographic = orthographic;
        cam.orthographicSize = 8f;
        cam.fieldOfView = 50f;
        go.transform.position = new Vector3(2f, 10f, -9f);
        go.transform.rotation = Rotation.Euler(45f, 20f, 0);
        return cam;
    }

    public static TheoryData<bool, float, float, float> WorldPoints => new()
    {
        { false, 0, 0, 0 },
        { false, 3, 1, 4 },
        { false, -5, 0, 12 },
        { true, 0, 0, 0 },
        { true, 3, 1, 4 },
        { true, -5, 0, 12 },
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void World_to_screen_and_back_returns_the_same_point(bool orthographic, float x, float y, float z)
    {
        var cam = TiltedCamera(orthographic);
        var p = new Vector3(x, y, z);

        var screen = cam.WorldToScreenPoint(p);
        // The return trip works only because screen.Z carries the depth; X and Y alone would name
        // a whole line of points.
        var back = cam.ScreenToWorldPoint(screen);
        var viewport = cam.WorldToViewportPoint(p);

        Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
        Assert.True(Vector3.Distance(p, cam.ViewportToWorldPoint(viewport)) < 1e-3f);
        Assert.True(screen.Z > 0, "the point is in front of the camera");
        // Depth is measured along the camera's forward axis, not as the straight distance to the
        // point, and the rule is the same for both projections.
        Assert.Equal(Vector3.Dot(p - cam.transform.position, cam.transform.forward), screen.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_point_looked_at_lands_in_the_middle_of_the_screen(bool orthographic)
    {
        var cam = TiltedCamera(orthographic);
        var t = cam.transform;
        // A point on the forward axis projects to the centre at any depth, so 7 is free to choose
        // and must come back as Z.
        var target = t.position + t.forward * 7f;

        var s = cam.WorldToScreenPoint(target);

        Assert.Equal(270f, s.X, 2);
        Assert.Equal(480f, s.Y, 2);
        Assert.Equal(7f, s.Z, 3);
    }

    [Fact]
    public void Screen_axes_run_right_and_up_from_the_bottom_left()
    {
        var cam = TiltedCamera(false);
        var t = cam.transform;
        var centre = t.position + t.forward * 10f;

        // Steps one unit along the camera's own axes, not the world's. A move to the right must
        // leave Y within half a pixel of 480, and a move up must leave X as close to 270.
        var right = cam.WorldToScreenPoint(centre + t.right);
        var up = cam.WorldToScreenPoint(centre + t.up);

        Assert.True(right.X > 270f && MathF.Abs(right.Y - 480f) < 0.5f);
        Assert.True(up.Y > 480f && MathF.Abs(up.X - 270f) < 0.5f);
    }

    [Theory]
    [InlineData(false, 100f, 200f)]
    [InlineData(false, 400f, 900f)]
    [InlineData(true, 100f, 200f)]
    [InlineData(true, 500f, 20f)]
    public void A_screen_ray_hits_the_ground_where_that_ground_point_is_drawn(bool orthographic, float sx, float sy)
    {
        var cam = TiltedCamera(orthographic);
        var ground = new Plane3(Vector3.UnitY, Vector3.Zero);

        // Only X and Y of the pixel matter for a ray, so Z is left at 0.
        var ray = cam.ScreenPointToRay(new Vector3(sx, sy, 0));
        Assert.True(ground.Raycast(ray, out float enter), "the ray reaches the ground");
        var hit = ray.GetPoint(enter);
        // Projecting the hit again closes the loop, so the ray and the projection are tested
        // against each other without a hand-made ground point.
        var drawnAt = cam.WorldToScreenPoint(hit);

        Assert.Equal(0f, hit.Y, 3);
        Assert.Equal(sx, drawnAt.X, 1);
        Assert.Equal(sy, drawnAt.Y, 1);
        // Orthographic rays are parallel, so even a pixel far from the centre must give the
        // camera's forward direction.
        if (orthographic) Assert.True(Vector3.Distance(ray.direction, cam.transform.forward) < 1e-5f);
    }

    [Fact]
    public void A_camera_straight_above_finds_the_ground_point_under_the_cursor()
    {
        var go = new GameObject("Top");
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 90f;
        // Replaces the constructor's size with a square, so the aspect is 1 and the vertical field
        // of view holds across the width as well.
        Screen.SetSize(1000, 1000);
        go.transform.position = new Vector3(0, 10, 0);
        // Pitched 90 degrees the camera looks straight down, and the top of the screen points to
        // +Z. Half the view at height 10 is 10 * tan(45°) = 10.
        go.transform.rotation = Rotation.Euler(90f, 0, 0);

        // At 90 degrees the view spans 20 units at the ground; the right edge is x = 10, the top edge z = 10.
        var ray = cam.ScreenPointToRay(new Vector3(1000, 1000, 0));
        new Plane3(Vector3.UnitY, Vector3.Zero).Raycast(ray, out float enter);
        var hit = ray.GetPoint(enter);

        Assert.Equal(10f, hit.X, 2);
        Assert.Equal(10f, hit.Z, 2);
    }

    [Fact]
    public void A_viewport_rectangle_maps_into_its_part_of_the_screen()
    {
        var cam = TiltedCamera(false);
        // The rectangle covers x from 270 to 540 and y from 0 to 480 in pixels, so its centre is
        // 270 + 135 = 405 and 240. The aspect comes from the rectangle's own pixels, 270 by 480.
        cam.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        var t = cam.transform;

        var s = cam.WorldToScreenPoint(t.position + t.forward * 5f);

        Assert.Equal(405f, s.X, 2);
        Assert.Equal(240f, s.Y, 2);
        Assert.Equal(270f / 480f, cam.aspect, 4);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_and_render_textures_set_the_pixel_size()
    {
        // Made first and left untagged, so returning the earliest camera would fail the check on
        // Camera.main.
        var other = new GameObject("Other").AddComponent<Camera>();
        var main = TiltedCamera(false);
        Assert.Same(main, Camera.main);

        main.enabled = false;
        // There is no fallback to the untagged camera, and the count below covers enabled cameras
        // only.
        Assert.Null(Camera.main);
        Assert.Equal(1, Camera.allCamerasCount);

        // A target texture takes the place of the screen as the source of the pixel size.
        other.targetTexture = new RenderTexture(256, 128);
        Assert.Equal((256, 128), (other.pixelWidth, other.pixelHeight));
    }
}
