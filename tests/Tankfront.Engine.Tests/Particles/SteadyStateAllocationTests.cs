/*
 * Counts the managed bytes allocated on the test's thread while particles, an animator, a sound
 * and tweens run together. The first 120 frames let pools and lists grow and one-time work finish;
 * only the next 120 are measured. Work done on other threads is not counted.
 */
using Tankfront.Engine.Animation;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Tweening;

namespace Tankfront.Engine.Tests.Particles;

/// <summary>Running tweens, animators, particles and sounds must not allocate per frame.</summary>
public class SteadyStateAllocationTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_busy_scene_allocates_nothing_per_frame_once_warmed_up()
    {
        var go = new GameObject("busy");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.maxParticles = 500;
        ps.emission.rateOverTime = 200;
        ps.emission.SetBursts([new ParticleSystem.Burst(0, 20)]);
        ps.sizeOverLifetime.enabled = true;
        ps.colorOverLifetime.enabled = true;
        ps.main.duration = 1;
        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.baseLayer.AddState("Spin", new AnimationClip("spin", WrapMode.Loop).SetCurve("", "localEulerAngles.y", AnimationCurve.Linear(0, 0, 1, 360)));
        animator.runtimeAnimatorController = controller;
        var source = go.AddComponent<AudioSource>();
        source.clip = AudioClip.Create("hum", 1000, 1, 1000);
        source.loop = true;
        go.SetActive(true);
        var mover = new GameObject("mover").transform;
        // Both tweens loop without end, so they are still running in the measured frames.
        mover.DOMoveX(5, 1).SetLoops(-1, LoopType.Yoyo);
        Tween.Sequence().Append(mover.DOScale(2, 0.5f)).AppendInterval(0.2f).SetLoops(-1);
        host.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Guards against a pass that comes from an idle scene.
        Assert.True(ps.particleCount > 100);
        // The limit leaves under 9 bytes per frame, less than one small object, so allocating a
        // single object each frame fails.
        Assert.True(allocated < 1024, $"{allocated} bytes over 120 frames");
    }
}
