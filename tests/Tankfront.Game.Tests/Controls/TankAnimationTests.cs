/*
 * Runs the tank model's own animations (recoil, scale pulse, skin and death debris) frame by frame
 * and checks both the motion and what is left behind. A running recoil is marked by a flag on the
 * model, which the tests use to count its frames. The resting pose matters as much as the
 * movement, since an animation that ended slightly off would shift the tank a little more with
 * each shot.
 */
using Tankfront.Engine.Tweening;
using Tankfront.Characters;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Controls;

public class TankAnimationTests : IDisposable
{
    const float Dt = ControlsWorld.Dt;
    readonly ControlsWorld world = new();

    public void Dispose() => world.Dispose();

    TankAnimation Model(Vector3 at)
    {
        var tank = world.Tank("tank", at, CombatFixture.Stats());
        world.host.Step(1, Dt);
        return (TankAnimation)tank.CharacterAnimation!;
    }

    /// <summary>
    /// The tube is found by position, as the first child of the gun barrel, so the order of
    /// children in the model matters here.
    /// </summary>
    static Transform Tube(TankAnimation model) => model.gunBarrel!.GetChild(0);

    [Fact]
    public void An_attack_recoils_the_tube_once_even_when_a_second_attack_comes_during_it()
    {
        var model = Model(Vector3.Zero);
        var tube = Tube(model);
        var rest = tube.localPosition;
        model.PlayAttackAnimation();
        model.PlayAttackAnimation();
        Assert.True(model.isShootAnimationRunning);

        int frames = 0;
        float nearest = rest.Z;
        // The limit of 30 frames turns a recoil that never ends into a failed assertion instead of
        // an endless loop.
        while (model.isShootAnimationRunning && frames < 30)
        {
            world.host.Step(1, Dt);
            nearest = MathF.Min(nearest, tube.localPosition.Z);
            frames++;
            // With the two calls above, this makes three requests for one recoil. Had they been
            // queued or restarted, the count would leave the range of 3 to 5 frames or the tube
            // would miss its rest position.
            if (frames == 1) model.PlayAttackAnimation();
        }
        Assert.InRange(frames, 3, 5);
        Assert.True(nearest < 0.11f, $"the tube came back only to {nearest}");
        Assert.Equal(rest, tube.localPosition);

        // A few idle frames would reveal a leftover tween still moving the tube.
        world.host.Step(5, Dt);
        Assert.Equal(rest, tube.localPosition);
        Assert.False(model.isShootAnimationRunning);
    }

    [Fact]
    public void Every_later_recoil_plays_as_the_first_one_did_on_the_same_two_tweens()
    {
        var model = Model(Vector3.Zero);
        var tube = Tube(model);
        var rest = tube.localPosition;
        var frames = new List<int>();
        int tweensAfterFirst = 0;
        for (int shot = 0; shot < 3; shot++)
        {
            model.PlayAttackAnimation();
            int n = 0;
            float nearest = rest.Z;
            while (model.isShootAnimationRunning && n < 30)
            {
                world.host.Step(1, Dt);
                nearest = MathF.Min(nearest, tube.localPosition.Z);
                n++;
            }
            frames.Add(n);
            Assert.True(nearest < 0.11f, $"shot {shot + 1}: the tube came back only to {nearest}");
            Assert.Equal(rest, tube.localPosition);
            // The count after the first shot is the baseline. If later shots created tweens of
            // their own instead of replaying these, the final count would be higher.
            if (shot == 0) tweensAfterFirst = TweenSystem.Current.ActiveCount;
        }
        Assert.Equal([frames[0], frames[0], frames[0]], frames);
        Assert.Equal(tweensAfterFirst, TweenSystem.Current.ActiveCount);
    }

    [Fact]
    public void A_tank_far_from_the_camera_or_without_a_tube_plays_no_recoil_but_still_turns()
    {
        var far = Model(new Vector3(25, 0, 0));
        far.PlayAttackAnimation();
        Assert.False(far.isShootAnimationRunning);
        far.RotationBody(Vector3.UnitX);
        Assert.True(Vector3.Dot(far.body!.forward, Vector3.UnitX) > 0.999f);

        var bare = Model(new Vector3(2, 0, 0));
        // Immediate destruction is needed because the attack follows in the same frame, when the
        // tube must already be gone.
        Object.DestroyImmediate(Tube(bare).gameObject);
        bare.PlayAttackAnimation();
        Assert.False(bare.isShootAnimationRunning);
    }

    /// <summary>
    /// The ratio is an absolute scale and not a factor: starting from 2 the pulse goes down to 1.2,
    /// not up to 2.4, and ends at 1 instead of returning to 2.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_pulse_reaches_the_ratio_then_always_ends_at_unit_scale(float before)
    {
        var model = Model(Vector3.Zero);
        model.transform.localScale = Vector3.One * before;
        model.ScaleUp(1.2f);
        float atSwellEnd = 0;
        // Nine frames take the pulse to the end of its first half, where the scale is closest to
        // the ratio.
        for (int i = 0; i < 9; i++) { world.host.Step(1, Dt); atSwellEnd = model.transform.localScale.X; }
        Assert.Equal(1.2f, atSwellEnd, 2);
        world.host.StepSeconds(0.2f, Dt);
        Assert.Equal(Vector3.One, model.transform.localScale);
    }

    [Fact]
    public void A_skin_lands_on_every_part_of_this_tank_only()
    {
        var model = Model(Vector3.Zero);
        var other = Model(new Vector3(3, 0, 0));
        var skin = new Texture2D(4, 4);
        model.SetTexture(skin);
        var renderers = model.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(3, renderers.Length);
        Assert.All(renderers, r => Assert.Same(skin, r.material.mainTexture));
        // The other tank is read through its shared material, so a skin written into a material
        // common to both tanks would show up here.
        Assert.All(other.GetComponentsInChildren<MeshRenderer>(), r => Assert.Null(r.sharedMaterial!.mainTexture));
    }

    [Fact]
    public void Death_throws_a_copy_of_every_part_upward_and_clears_the_debris_two_seconds_later()
    {
        var model = Model(new Vector3(1, 0, 1));
        model.PlayDieAnimation();
        world.host.Step(1, Dt);

        var pieces = Object.FindObjectsOfType<Rigidbody>();
        // The names are sorted because the order in which objects are found is not part of the
        // test.
        Assert.Equal(["Hull", "Tube", "Turret"], pieces.Select(p => p.name).Order());
        Assert.All(pieces, p =>
        {
            Assert.Null(p.transform.parent);
            Assert.True(p.GetComponent<BoxCollider>().IsAlive());
        });
        // The copies carry no animation component, and the model keeps its three renderers: the
        // pieces are new objects, not parts taken from the tank.
        Assert.Single(Object.FindObjectsOfType<TankAnimation>());
        Assert.Equal(3, model.GetComponentsInChildren<MeshRenderer>().Length);

        // Heights are taken one frame after the death and compared three frames later, while the
        // upward throw still outweighs gravity.
        float[] heights = pieces.Select(p => p.transform.position.Y).ToArray();
        world.host.Step(3, Dt);
        for (int i = 0; i < pieces.Length; i++) Assert.True(pieces[i].transform.position.Y > heights[i], pieces[i].name + " was not thrown up");

        world.host.StepSeconds(2f, Dt);
        // The debris is cleared but the model isn't: removing the tank is not the animation's job.
        Assert.All(pieces, p => Assert.False(p.gameObject.IsAlive()));
        Assert.True(model.IsAlive());
    }
}
