/*
 * Runs tweens on an engine host whose clock moves only when a test steps it, then checks values,
 * callbacks and whether the tween is still alive. Tests start one or more tweens, step the host
 * and compare the result with a value worked out by hand. With steps of 0.125 s, four steps are
 * half a second and eight are a full one. Linear easing is set wherever a halfway value depends on
 * it; tests that leave the default ease check only things that don't depend on its shape. The
 * second class does the same for materials and cameras.
 */
using Tankfront.Engine.Tweening;

namespace Tankfront.Engine.Tests.Tweening;

public class TweenTests : IDisposable
{
    const float Dt = 0.125f; // exact in binary, so step counts land on tween ends exactly
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, each InlineData row included,
    /// so each case gets its own host, and Dispose ends it afterwards.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    static Transform MakeTransform(string name = "t") => new GameObject(name).transform;

    [Fact]
    public void Move_reaches_the_end_after_its_duration_then_completes_once_and_dies()
    {
        var t = MakeTransform();
        int completes = 0;
        var tw = t.DOMove(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completes++);
        host.Step(4, Dt);
        Assert.Equal(4f, t.position.X, 4);
        Assert.True(tw.IsPlaying());
        // Steps five to eight bring the time to exactly 1 s. With auto-kill left at its default,
        // the tween completes and goes inactive in the same batch.
        host.Step(4, Dt);
        Assert.Equal(8f, t.position.X, 4);
        Assert.Equal(1, completes);
        Assert.False(tw.IsActive());
        // Stepping past the end shows that the completion callback does not fire again and that
        // the system has let go of the tween.
        host.Step(4, Dt);
        Assert.Equal(1, completes);
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
    }

    [Fact]
    public void A_tween_at_sixty_frames_per_second_ends_on_its_last_frame()
    {
        var t = MakeTransform();
        t.DOScale(2f, 1f);
        // A one-second tween takes 60 frames at this rate. 1/60 is not exact in binary, so the
        // limit allows one frame for rounding in the summed time.
        Assert.True(host.StepUntil(() => !Tween.IsTweening(t), maxFrames: 61));
        Assert.Equal(new Vector3(2), t.localScale);
    }

    [Fact]
    public void Delay_holds_the_start_and_start_values_are_read_when_the_delay_ends()
    {
        var t = MakeTransform();
        var log = new List<string>();
        t.DOMoveX(10, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => log.Add($"start x={t.position.X}"));
        host.Step(2, Dt);
        t.position = new Vector3(2, 0, 0); // moved during the delay: the tween starts from here
        // Steps three and four use up the 0.5 s delay, so OnStart runs here and already sees the
        // moved position.
        host.Step(2, Dt);
        Assert.Equal(["start x=2"], log);
        // Halfway from 2 to 10 is 6. Had the start been read when the tween was created, this
        // would be 5.
        host.Step(4, Dt);
        Assert.Equal(6f, t.position.X, 4);
        host.Step(4, Dt);
        Assert.Equal(10f, t.position.X, 4);
    }

    /// <summary>
    /// Each loop moves x by 8. Restart ends on the last pass at 8, Yoyo ends at 0 after an even
    /// count and at 8 after an odd one, and Incremental stacks the passes: 3 * 8 = 24.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 3, 8f)]
    [InlineData(LoopType.Yoyo, 2, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 3, 8f)]
    [InlineData(LoopType.Incremental, 3, 3, 24f)]
    public void Loops_end_where_their_type_says_with_one_step_complete_per_loop(LoopType type, int loops, int steps, float endX)
    {
        var t = MakeTransform();
        int stepCompletes = 0, completes = 0;
        t.DOMoveX(8, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => stepCompletes++).OnComplete(() => completes++);
        // A 0.5 s loop takes four steps. The two extra steps would expose a callback that fires
        // after the last loop.
        host.Step(4 * loops + 2, Dt);
        Assert.Equal(endX, t.position.X, 4);
        Assert.Equal(steps, stepCompletes);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Yoyo_comes_back_on_the_second_loop()
    {
        var t = MakeTransform();
        t.DOMoveX(8, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.Step(8, Dt);
        Assert.Equal(8f, t.position.X, 4);
        // Two steps into the way back is a quarter of the loop: 8 - 2 = 6.
        host.Step(2, Dt);
        Assert.Equal(6f, t.position.X, 4);
        host.Step(6, Dt);
        Assert.Equal(0f, t.position.X, 4);
        host.Step(400, Dt);
        Assert.True(Tween.IsTweening(t), "an endless loop keeps going");
    }

    [Fact]
    public void Relative_adds_to_the_start_and_from_jumps_to_the_other_end_at_once()
    {
        var a = MakeTransform("a");
        a.position = new Vector3(1, 0, 0);
        // SetRelative turns the 3 into an offset from the start, so the end is 1 + 3 = 4.
        a.DOMoveX(3, 1f).SetRelative();
        var b = MakeTransform("b");
        b.localScale = new Vector3(2);
        // From swaps the ends: the given 0.5 becomes the start and is applied at once, before any
        // step, and the present scale of 2 becomes the end.
        b.DOScale(0.5f, 1f).From();
        Assert.Equal(new Vector3(0.5f), b.localScale);
        var c = MakeTransform("c");
        c.position = new Vector3(5, 0, 0);
        // A relative From starts at 5 + 10 = 15 and runs back to 5.
        c.DOMoveX(10, 1f).From(isRelative: true);
        Assert.Equal(15f, c.position.X, 4);
        host.Step(8, Dt);
        Assert.Equal(4f, a.position.X, 4);
        Assert.Equal(new Vector3(2), b.localScale);
        Assert.Equal(5f, c.position.X, 4);
    }

    [Fact]
    public void Generic_value_tweens_cover_float_vector_quaternion_and_colour()
    {
        float f = 0;
        Vector2 v2 = Vector2.Zero;
        Color c = Color.black;
        var q = Quaternion.Identity;
        Tween.To(() => f, x => f = x, 4f, 1f).SetEase(Ease.Linear);
        Tween.To(() => v2, x => v2 = x, new Vector2(2, 4), 1f).SetEase(Ease.Linear);
        Tween.To(() => c, x => c = x, Color.white, 1f).SetEase(Ease.Linear);
        Tween.To(() => q, x => q = x, Rotation.Euler(0, 90, 0), 1f).SetEase(Ease.Linear);
        float virtualValue = -1;
        // This overload has no getter, as both ends are given. The initial -1 lies outside 10 to
        // 20, so it can't be mistaken for a tweened value.
        Tween.To(x => virtualValue = x, 10f, 20f, 1f).SetEase(Ease.Linear);
        host.Step(4, Dt);
        Assert.Equal(2f, f, 4);
        Assert.Equal(new Vector2(1, 2), v2);
        Assert.Equal(0.5f, c.g, 4);
        Assert.Equal(45f, Rotation.Angle(Quaternion.Identity, q), 2);
        Assert.Equal(15f, virtualValue, 4);
        host.Step(4, Dt);
        Assert.Equal(90f, Rotation.Angle(Quaternion.Identity, q), 2);
        Assert.Equal(Color.white, c);
    }

    [Fact]
    public void Kill_by_target_or_id_stops_only_the_matching_tweens()
    {
        var a = MakeTransform("a");
        var b = MakeTransform("b");
        int completes = 0;
        a.DOMoveX(8, 1f).OnComplete(() => completes++);
        a.DOScale(3, 1f);
        b.DOMoveX(8, 1f).SetEase(Ease.Linear).SetId("bmove");
        float f = 0;
        // This tween is built from delegates and has no transform as its target, so the test
        // reaches it through its id.
        Tween.To(() => f, x => f = x, 1f, 1f).SetId("free");
        host.Step(2, Dt);
        Assert.True(Tween.IsTweening(a));
        // Both tweens on a are counted, the move and the scale, while b's move carries on.
        Assert.Equal(2, Tween.Kill(a));
        Assert.False(Tween.IsTweening(a));
        float aX = a.position.X;
        Assert.Equal(1, Tween.Kill("free", complete: true));
        Assert.Equal(1f, f);
        // Two steps before and eight now make 1.25 s, enough for b to finish. The killed move
        // stays where it was, and its OnComplete stays silent because that kill did not ask for
        // completion.
        host.Step(8, Dt);
        Assert.Equal(aX, a.position.X);
        Assert.Equal(0, completes);
        Assert.Equal(8f, b.position.X, 4);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_fires_on_complete()
    {
        var t = MakeTransform();
        var log = new List<string>();
        var tw = t.DOMoveX(8, 1f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        host.Step(1, Dt);
        // The jump and both callbacks happen inside this call, with no step needed, and OnComplete
        // comes before OnKill.
        tw.Kill(complete: true);
        Assert.Equal(8f, t.position.X);
        Assert.Equal(["complete", "kill"], log);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_dies_quietly()
    {
        var t = MakeTransform();
        var log = new List<string>();
        var tw = t.DOMoveX(8, 1f).OnUpdate(() => log.Add("update")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        host.Step(2, Dt);
        // Drops the updates logged by the first two steps, so anything found later came after the
        // destroy. Not even OnKill is expected then.
        log.Clear();
        Object.Destroy(t.gameObject);
        host.Step(10, Dt);
        Assert.Empty(log);
        Assert.False(tw.IsActive());
        Assert.False(Tween.IsTweening(t));
    }

    [Fact]
    public void Unscaled_tweens_play_while_the_time_scale_is_zero()
    {
        float scaled = 0, unscaled = 0;
        Tween.To(() => scaled, x => scaled = x, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time. The four steps at scale zero take it
        // to 0.5 while the other stays at 0.
        Tween.To(() => unscaled, x => unscaled = x, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0;
        host.Step(4, Dt);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
        Time.timeScale = 1;
        host.Step(4, Dt);
        Assert.Equal(0.5f, scaled, 4);
        Assert.Equal(1f, unscaled, 4);
    }

    [Fact]
    public void Pause_play_restart_and_rewind()
    {
        var t = MakeTransform();
        // Auto-kill must be off here, or the tween would be dead on completion and could not be
        // rewound and restarted below.
        var tw = t.DOMoveX(8, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        host.Step(2, Dt);
        tw.Pause();
        host.Step(4, Dt);
        Assert.Equal(2f, t.position.X, 4);
        Assert.False(tw.IsPlaying());
        tw.Play();
        host.Step(6, Dt);
        Assert.Equal(8f, t.position.X, 4);
        Assert.True(tw.IsComplete());
        Assert.True(tw.IsActive(), "auto-kill off keeps a finished tween");
        // Rewind puts the start value back and leaves the tween stopped, so the next two steps
        // move nothing. Restart also sets it playing again.
        tw.Rewind();
        Assert.Equal(0f, t.position.X, 4);
        host.Step(2, Dt);
        Assert.Equal(0f, t.position.X, 4);
        tw.Restart();
        host.Step(4, Dt);
        Assert.Equal(4f, t.position.X, 4);
    }

    [Fact]
    public void Curve_easing_shapes_the_motion()
    {
        var t = MakeTransform();
        // The curve peaks halfway and returns to 0, and its value scales the distance: y is 2 * 1
        // at 0.5 s and 2 * 0 at the end. Completing therefore does not force the end value of 2.
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
        t.DOMoveY(2, 1f).SetEase(curve);
        host.Step(4, Dt);
        Assert.Equal(2f, t.position.Y, 3);
        host.Step(4, Dt);
        Assert.Equal(0f, t.position.Y, 3);
    }

    [Fact]
    public void Shakes_and_punches_move_the_object_and_end_where_they_started()
    {
        var t = MakeTransform();
        t.localPosition = new Vector3(1, 2, 3);
        t.localScale = Vector3.One;
        float maxOffset = 0;
        t.DOShakePosition(0.5f, 0.75f, 10, 90).OnUpdate(() => maxOffset = MathF.Max(maxOffset, (t.localPosition - new Vector3(1, 2, 3)).Length()));
        t.DOPunchScale(new Vector3(0.3f), 0.5f);
        var r = MakeTransform("r");
        r.DOShakeRotation(0.5f, 20f);
        host.Step(60, 1 / 60f);
        // The lower bound proves that the object moved at all; the upper one is the strength of
        // 0.75 with a little room for rounding.
        Assert.InRange(maxOffset, 0.1f, 0.76f);
        Assert.Equal(new Vector3(1, 2, 3), t.localPosition);
        Assert.Equal(Vector3.One, t.localScale);
        Assert.Equal(0f, Rotation.Angle(Quaternion.Identity, r.localRotation), 2);
    }

    [Fact]
    public void Rotate_fast_takes_the_short_way_and_beyond_360_keeps_whole_turns()
    {
        var a = MakeTransform("a");
        a.DORotate(new Vector3(0, 270, 0), 1f).SetEase(Ease.Linear);
        var b = MakeTransform("b");
        // FastBeyond360 keeps both turns: halfway is 360, which reads as 0, and at 0.75 s it is
        // 540, which reads as 180.
        b.DORotate(new Vector3(0, 720, 0), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        host.Step(4, Dt);
        Assert.Equal(315f, a.eulerAngles.Y, 1); // -45: the short way round
        Assert.Equal(0f, b.eulerAngles.Y % 360, 1);
        host.Step(2, Dt);
        Assert.Equal(180f, b.eulerAngles.Y, 1);
    }
}

/// <summary>
/// Covers tweens whose target is a material or a camera component, using a host of its own in the
/// same way as the transform tests.
/// </summary>
public class RenderingTweenTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Material_and_camera_tweens_reach_their_ends_and_die_with_their_target()
    {
        var material = new Tankfront.Engine.Rendering.Material();
        material.DOFloat(1, "_FlashAmount", 0.5f);
        material.DOFade(0, 0.5f);
        var cam = new GameObject("cam").AddComponent<Tankfront.Engine.Rendering.Camera>();
        cam.DOOrthoSize(9, 0.5f).SetEase(Ease.Linear);
        host.Step(2, 0.125f);
        // Halfway to 9 is 7 only when the camera starts at a size of 5, so this check also rests
        // on that default.
        Assert.Equal(7f, cam.orthographicSize, 3);
        host.Step(2, 0.125f);
        Assert.Equal(1f, material.GetFloat("_FlashAmount"));
        Assert.Equal(0f, material.color.a);
        Assert.Equal(9f, cam.orthographicSize);
        // Destroying the game object has to end a tween whose target is a component on it, well
        // before its second is up.
        cam.DOFieldOfView(30, 1f);
        Object.Destroy(cam.gameObject);
        host.Step(2, 0.125f);
        Assert.False(Tween.IsTweening(cam));
    }
}
