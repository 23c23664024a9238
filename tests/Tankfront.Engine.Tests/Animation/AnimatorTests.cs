/*
 * Checks how animation clips reach objects: through an Animator's state machine, and through the
 * simpler Animation player for material properties. Each test owns an EngineHost, builds objects
 * under it, and moves time only by calling host.Step, so expected poses follow from steps times
 * step length. The Animator tests share Rig, which builds a three-state controller and lets a test
 * add transitions before the animator starts. RendererClipTests uses a real renderer where the
 * other material test uses a fake target.
 */
using Tankfront.Engine.Animation;

namespace Tankfront.Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so repeated steps add up without rounding: four
    /// make exactly 0.5 s.
    /// </summary>
    const float Dt = 0.125f;
    /// <summary>
    /// xUnit constructs the class anew for each test, so the host, and the engine state under it,
    /// is fresh each time. It must exist before a Rig creates its game objects.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>A model with a "Turret/Barrel" part, and clips: idle (loop, 1 s), move (loop, 0.5 s), shoot (once, 0.5 s).</summary>
    sealed class Rig
    {
        public readonly GameObject model = new("model");
        public readonly Transform barrel;
        public readonly Animator animator;
        public readonly AnimatorController controller = new();
        public readonly AnimatorState idle, move, shoot;

        /// <summary>
        /// The wire callback runs once the states and parameters exist but before the animator
        /// does, so it may use the controller and states, not the animator field.
        /// </summary>
        public Rig(Action<Rig>? wire = null)
        {
            var turret = new GameObject("Turret").transform;
            turret.SetParent(model.transform);
            barrel = new GameObject("Barrel").transform;
            barrel.SetParent(turret);
            // An empty path targets the animated object itself; "Turret/Barrel" walks down the
            // children by name, so the names and parenting above must match it.
            var idleClip = new AnimationClip("idle", WrapMode.Loop).SetCurve("", "localScale.y", AnimationCurve.Linear(0, 1, 1, 2));
            var moveClip = new AnimationClip("move", WrapMode.Loop).SetCurve("Turret/Barrel", "localEulerAngles.y", AnimationCurve.Linear(0, 0, 0.5f, 90));
            var shootClip = new AnimationClip("shoot").SetCurve("Turret/Barrel", "localPosition.z", AnimationCurve.Linear(0, 0, 0.5f, -1));
            var layer = controller.baseLayer;
            idle = layer.AddState("Idle", idleClip);
            move = layer.AddState("Move", moveClip);
            shoot = layer.AddState("Shoot", shootClip);
            controller.AddParameter("Move", AnimatorControllerParameterType.Bool);
            controller.AddParameter("Shoot", AnimatorControllerParameterType.Trigger);
            controller.AddParameter("Speed", AnimatorControllerParameterType.Float).defaultFloat = 1;
            wire?.Invoke(this);
            // The model is off while the component is added, so the animator first becomes active
            // with its controller already in place.
            model.SetActive(false);
            animator = model.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            model.SetActive(true);
        }
    }

    [Fact]
    public void The_default_state_plays_its_clip_on_the_object_and_reports_normalised_time()
    {
        var rig = new Rig();
        // Four steps are 0.5 s of a 1 s clip: normalised time 0.5, and a scale halfway from 1 to
        // 2.
        host.Step(4, Dt);
        var info = rig.animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        Assert.True(info.IsName("Base Layer.Idle"));
        Assert.False(info.IsName("Move"));
        Assert.Equal(0.5f, info.normalizedTime, 4);
        Assert.Equal(1f, info.length, 4);
        Assert.Equal(1.5f, rig.model.transform.localScale.Y, 3);
        // Ten steps in all make 1.25 s. Normalised time keeps the whole loops, while the curve is
        // read at 0.25, giving scale 1.25.
        host.Step(6, Dt);
        Assert.Equal(1.25f, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4); // looping runs count on
        Assert.Equal(1.25f, rig.model.transform.localScale.Y, 3);
    }

    [Fact]
    public void A_bool_condition_moves_between_states_and_back()
    {
        var rig = new Rig(r =>
        {
            // Zero duration makes the switch complete within one step. The 0 threshold means
            // nothing here, as If and IfNot only test the bool.
            r.idle.AddTransition(r.move).AddCondition(AnimatorConditionMode.If, 0, "Move").duration = 0;
            r.move.AddTransition(r.idle).AddCondition(AnimatorConditionMode.IfNot, 0, "Move").duration = 0;
        });
        host.Step(1, Dt);
        rig.animator.SetBool("Move", true);
        host.Step(1, Dt);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Move"));
        // The switching step leaves Move at time zero, so these two steps reach 0.25 s of 0.5 s,
        // half of the 90 degree turn.
        host.Step(2, Dt);
        Assert.Equal(45f, rig.barrel.localEulerAngles.Y, 1);
        rig.animator.SetBool("Move", false);
        host.Step(1, Dt);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up_then_exit_time_returns()
    {
        var rig = new Rig(r =>
        {
            // An any-state transition can also match while Shoot itself is playing, so a trigger
            // left set would restart the clip.
            r.controller.baseLayer.AddAnyStateTransition(r.shoot).AddCondition(AnimatorConditionMode.If, 0, "Shoot").duration = 0;
            var back = r.shoot.AddTransition(r.idle, hasExitTime: true);
            back.exitTime = 1;
            back.duration = 0;
        });
        host.Step(1, Dt);
        rig.animator.SetTrigger("Shoot");
        host.Step(1, Dt);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Shoot"));
        // Shoot is now 0.25 s in, so the barrel is halfway to -1. A restart would have put it
        // nearer to zero.
        host.Step(2, Dt);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Shoot"), "the trigger was used up, so it does not restart");
        Assert.Equal(-0.5f, rig.barrel.localPosition.Z, 3);
        // Two more steps bring Shoot to 0.5 s, normalised time 1, which meets the exit time and
        // returns to Idle in that same step.
        host.Step(2, Dt);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        rig.animator.SetTrigger("Shoot");
        // No step runs between setting and resetting, so the state machine never gets to see the
        // trigger.
        rig.animator.ResetTrigger("Shoot");
        host.Step(1, Dt);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_transition_with_a_duration_blends_both_clips()
    {
        var rig = new Rig(r =>
        {
            var t = r.idle.AddTransition(r.move);
            t.AddCondition(AnimatorConditionMode.If, 0, "Move");
            t.duration = 0.5f;
        });
        rig.animator.SetBool("Move", true);
        host.Step(1, Dt);
        Assert.True(rig.animator.IsInTransition(0));
        Assert.True(rig.animator.GetNextAnimatorStateInfo(0).IsName("Move"));
        // The first step only began the blend; four more cover its 0.5 s. Move's own time runs
        // during the blend, so it has already finished one 0.5 s loop when it becomes current.
        host.Step(4, Dt);
        Assert.False(rig.animator.IsInTransition(0));
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Move"));
        Assert.Equal(0.5f / 0.5f, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_and_finished_one_shots_reach_one()
    {
        var rig = new Rig();
        rig.animator.Play("Shoot", 0, 0.5f);
        // A zero-length update applies the pose without advancing time: half of Shoot puts the
        // barrel at -0.5.
        rig.animator.Update(0);
        Assert.Equal(-0.5f, rig.barrel.localPosition.Z, 3);
        // From 0.25 s, three steps lead to 0.625 s, past the 0.5 s end.
        host.Step(3, Dt);
        var info = rig.animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Shoot") && info.normalizedTime >= 1);
        Assert.Equal(-1f, rig.barrel.localPosition.Z, 3); // a clip that plays once holds its end
        Assert.False(info.loop);
    }

    [Fact]
    public void Speed_parameter_and_animator_speed_scale_state_time()
    {
        var rig = new Rig(r =>
        {
            r.idle.speedParameter = "Speed";
            r.idle.speedParameterActive = true;
        });
        rig.animator.SetFloat("Speed", 2);
        rig.animator.speed = 0.5f;
        // The two speeds multiply: 2 times 0.5 is 1, so 0.5 s of steps gives 0.5 of the 1 s clip.
        host.Step(4, Dt);
        Assert.Equal(0.5f, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(2f, rig.animator.GetFloat("Speed"));
    }

    [Fact]
    public void Unknown_parameters_are_ignored_with_a_warning_and_rebind_restores_defaults()
    {
        var rig = new Rig();
        rig.animator.SetBool("Nope", true);
        Assert.Equal(0, rig.animator.GetInteger("Nope"));
        rig.animator.SetFloat("Speed", 3);
        rig.animator.Play("Move");
        // Rebind takes effect without a step: Speed drops from 3 to its default 1, and the state
        // returns to Idle, the first one added to the layer.
        rig.animator.Rebind();
        Assert.Equal(1f, rig.animator.GetFloat("Speed"));
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Material_curves_drive_a_material_target()
    {
        var go = new GameObject("flash");
        var mat = go.AddComponent<FakeMaterial>();
        var clip = new AnimationClip("flash").SetCurve("", "material._FlashAmount", AnimationCurve.Linear(0, 1, 1, 0))
            .SetCurve("", "material._Color.g", AnimationCurve.Linear(0, 0, 1, 1));
        // The full name is needed: inside this namespace, plain Animation means the namespace, not
        // the component.
        var player = go.AddComponent<Tankfront.Engine.Animation.Animation>();
        player.clip = clip;
        player.Play();
        host.Step(4, Dt);
        Assert.Equal(0.5f, mat.flash, 3);
        Assert.Equal(0.5f, mat.color.g, 3);
        Assert.True(player.isPlaying);
        // Nine steps make 1.125 s, past the 1 s end: the player stops, having applied the final
        // value 0.
        host.Step(5, Dt);
        Assert.False(player.isPlaying);
        Assert.Equal(0f, mat.flash, 3);
    }

    /// <summary>
    /// Property names are ignored, which is enough because the clip animates just one float and one
    /// colour. The colour starts black, so its green channel can only rise through the clip.
    /// </summary>
    sealed class FakeMaterial : Behaviour, IMaterialPropertyTarget
    {
        public float flash;
        public Color color = Color.black;

        public Color GetAnimatedColor(string property) => color;
        public void SetAnimatedColor(string property, Color value) => color = value;
        public float GetAnimatedFloat(string property) => flash;
        public void SetAnimatedFloat(string property, float value) => flash = value;
    }
}

public class RendererClipTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_drives_the_renderer_own_material_and_leaves_the_shared_one()
    {
        var shared = new Tankfront.Engine.Rendering.Material();
        var go = new GameObject("flash");
        var renderer = go.AddComponent<Tankfront.Engine.Rendering.MeshRenderer>();
        renderer.sharedMaterial = shared;
        var player = go.AddComponent<Tankfront.Engine.Animation.Animation>();
        player.clip = new Tankfront.Engine.Animation.AnimationClip("flash").SetCurve("", "material._FlashAmount", AnimationCurve.Linear(0, 0, 1, 1));
        player.Play();
        // Half a second into a rise from 0 to 1 gives 0.5 on the renderer's own material. The
        // shared one must stay at 0, or other renderers using it would flash too.
        host.Step(2, 0.25f);
        Assert.Equal(0.5f, renderer.material.GetFloat("_FlashAmount"), 3);
        Assert.Equal(0f, shared.GetFloat("_FlashAmount"));
    }
}
