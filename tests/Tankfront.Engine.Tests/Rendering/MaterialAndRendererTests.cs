/*
 * Checks materials, mesh renderers, trails, lines and screen captures through the values they
 * report, without looking at drawn pixels. RenderWorld is the shared state behind several tests:
 * renderers enter and leave its list, static changes raise its version, and captures wait in it.
 * Host steps supply the passing of time for trails and finish deferred work such as Destroy and
 * captures.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.Tests.Rendering;

public sealed class MaterialAndRendererTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Named_properties_round_trip_and_the_main_ones_map_to_colour_texture_and_emission()
    {
        var m = new Material(Shader.Find("Unlit/Color"));
        var tex = new Texture2D(4, 4);

        // Values go in by property name and are read back below through the typed members, which
        // shows that both reach the same storage.
        m.SetColor("_Color", Color.red);
        m.SetTexture("_MainTex", tex);
        m.SetColor("_EmissionColor", Color.blue);
        m.SetFloat("_Glow", 0.5f);
        m.SetVector("_Wind", new Vector4(1, 2, 3, 4));
        m.SetTextureScale("_MainTex", new Vector2(2, 3));

        Assert.Equal(ShaderKind.Unlit, m.kind);
        Assert.Equal(Color.red, m.color);
        Assert.Same(tex, m.mainTexture);
        Assert.Equal(Color.blue, m.emissionColor);
        Assert.Equal(0.5f, m.GetFloat("_Glow"));
        Assert.Equal(new Vector4(1, 2, 3, 4), m.GetVector("_Wind"));
        Assert.Equal(new Vector2(2, 3), m.mainTextureScale);
        Assert.True(m.HasProperty("_Glow") && m.HasProperty("_Color") && m.HasProperty("_MainTex"));
        Assert.False(m.HasProperty("_Missing"));
        // Reading a float that was never set gives 0 and does not throw.
        Assert.Equal(0f, m.GetFloat("_Missing"));

        // A material built from another takes its kind and values, but later writes to the copy
        // must not reach the source.
        var copy = new Material(m);
        copy.SetFloat("_Glow", 1f);
        Assert.Equal(0.5f, m.GetFloat("_Glow"));
        Assert.Equal(ShaderKind.Unlit, copy.kind);
    }

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_and_its_copies_alone()
    {
        var shared = new Material { color = Color.white };
        var a = Primitives.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        // Copied before a.material is first read, so both renderers still share one material at
        // this point.
        var b = Object.Instantiate(a.gameObject).GetComponent<MeshRenderer>()!;

        // Reading material gives this renderer its own copy, and the colour goes into that. To
        // recolour every user, write to sharedMaterial instead.
        a.material.color = Color.red;

        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.NotSame(shared, a.sharedMaterial);
        // The own copy is made once; a new one on each read would lose the colour set above.
        Assert.Same(a.material, a.material);
    }

    [Fact]
    public void Renderers_are_drawn_only_while_active_and_enabled()
    {
        var world = RenderWorld.Current;
        var go = Primitives.CreatePrimitive(PrimitiveType.Sphere);
        var r = go.GetComponent<MeshRenderer>()!;
        Assert.Contains(r, world.meshRenderers);

        // Leaving and rejoining the list takes effect at once for enabled and SetActive; only
        // Destroy needs the step below.
        r.enabled = false;
        Assert.DoesNotContain(r, world.meshRenderers);
        r.enabled = true;
        go.SetActive(false);
        Assert.DoesNotContain(r, world.meshRenderers);
        go.SetActive(true);
        Object.Destroy(go);
        host.Step();
        Assert.DoesNotContain(r, world.meshRenderers);
    }

    [Fact]
    public void Static_flags_and_static_renderers_coming_and_going_mark_merged_geometry_stale()
    {
        var world = RenderWorld.Current;
        var r = Primitives.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        // Read before the flag is set, because setting it must raise the version by itself.
        // Deactivating the static renderer must then raise it again.
        int v0 = world.staticVersion;
        r.isStatic = true;
        int v1 = world.staticVersion;
        r.gameObject.SetActive(false);

        Assert.True(v1 > v0);
        Assert.True(world.staticVersion > v1);
    }

    [Fact]
    public void World_bounds_follow_position_rotation_and_scale()
    {
        var go = Primitives.CreatePrimitive(PrimitiveType.Cube);
        go.transform.position = new Vector3(5, 1, -2);
        go.transform.localScale = new Vector3(2, 1, 4);
        // A quarter turn about Y swaps the X and Z extents, so the scale (2, 1, 4) gives world
        // bounds of size (4, 1, 2). The centre stays at the position.
        go.transform.rotation = Rotation.Euler(0, 90, 0);

        var b = go.GetComponent<MeshRenderer>()!.bounds;

        Assert.True(Vector3.Distance(new Vector3(5, 1, -2), b.center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(4, 1, 2), b.size) < 1e-4f, $"size {b.size}");
    }

    [Fact]
    public void Trails_keep_points_for_their_time_and_clear_on_request()
    {
        var go = new GameObject("Bullet");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        // The bullet moves 0.5 a frame, ten times this minimum, so no frame's point is dropped for
        // being too close.
        trail.minVertexDistance = 0.05f;

        for (int i = 0; i < 30; i++)
        {
            go.transform.position = new Vector3(i * 0.5f, 0, 0);
            host.Step();
        }
        // At 60 frames a second a quarter second keeps about 15 points, the newest at the bullet.
        Assert.InRange(trail.StoredCount, 14, 17);
        // Index 0 is the oldest point and the last index the newest.
        Assert.Equal(go.transform.position, trail.GetPosition(trail.positionCount - 1));
        Assert.True(trail.GetPosition(0).X > 5f, "old points have expired");

        trail.emitting = false;
        // 20 frames are about 0.33 seconds, longer than the trail's 0.25, so what was stored runs
        // out while nothing new is added.
        host.Step(20);
        Assert.Equal(0, trail.StoredCount);

        trail.emitting = true;
        // Three frames are far too short for points to expire, so the empty trail below is the
        // work of Clear.
        host.Step(3);
        trail.Clear();
        Assert.Equal(0, trail.StoredCount);
    }

    [Fact]
    public void Lines_give_points_in_world_or_local_space_and_refuse_bad_indices()
    {
        var go = new GameObject("Line");
        go.transform.position = new Vector3(10, 0, 0);
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 3;
        line.SetPositions(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ });

        // In world space the point comes back as it was set, though the object stands at x = 10.
        // In local space the object's position is added, giving (10, 0, 1).
        Assert.Equal(Vector3.UnitZ, line.WorldPoint(2));
        line.useWorldSpace = false;
        Assert.Equal(new Vector3(10, 0, 1), line.WorldPoint(2));
        // With three positions the valid indices are 0 to 2, so the count itself is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
        // With no curve set the width runs straight between the two ends, so halfway is their
        // mean.
        Assert.Equal(0.5f * (line.startWidth + line.endWidth), line.WidthAt(0.5f), 5);
    }

    [Fact]
    public void A_width_curve_and_colour_gradient_shape_the_ribbon_until_plain_ends_are_set_again()
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.widthMultiplier = 2f;
        line.widthCurve = AnimationCurve.Linear(0, 1, 1, 0);
        line.colorGradient = Gradient.FromTo(Color.red, Color.blue);

        // The curve falls from 1 to 0, so halfway it gives 0.5, and the multiplier of 2 makes that
        // 1. startWidth is also 1, but as the curve's first value before the multiplier.
        Assert.Equal(1f, line.WidthAt(0.5f), 4);
        Assert.Equal(1f, line.startWidth, 4);
        Assert.Equal(Color.blue, line.ColorAt(1f));

        // Setting either plain width drops the curve, and setting either plain colour drops the
        // gradient. The multiplier stays, so the start is 0.3 * 2 = 0.6 wide.
        line.startWidth = 0.3f;
        line.endColor = Color.green;
        Assert.Null(line.widthCurve);
        Assert.Null(line.colorGradient);
        Assert.Equal(0.3f * 2f, line.WidthAt(0f), 4);
        Assert.Equal(Color.green, line.ColorAt(1f));
    }

    [Fact]
    public void Headless_screen_captures_are_dropped_with_a_warning()
    {
        var lines = new List<string>();
        // Disposed at the end of the test, so the sink does not go on collecting messages from
        // later tests.
        using var sink = Debug.AddSink((_, m) => lines.Add(m));
        ScreenCapture.CaptureScreenshot("shot.png");
        // The request is dealt with during the step. With no window to read from, it must leave
        // the queue and name the lost picture in the log.
        host.Step();

        Assert.Empty(RenderWorld.Current.captures);
        Assert.Contains(lines, l => l.Contains("shot.png") && l.Contains("no window"));
    }
}
