/*
 * Tests what the player sees in a battle: the camera's size, its look-ahead and shake, the hit
 * flash on a tank model and the floating damage numbers. Apart from the pure size calculation,
 * each test builds a ControlsWorld, triggers something through input, an event or a hit, and steps
 * the host at a fixed 60 frames per second. Effects run over several frames, so results are read
 * only after enough steps for them to begin or finish.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Controls;

public class CameraAndFlashTests
{
    const float Dt = ControlsWorld.Dt;

    [Theory]
    [InlineData(2400, 1200, 12f, 3.5f)]
    [InlineData(1920, 1080, 12f, 3.515625f)]
    [InlineData(1080, 1920, 7f, 6.6667f)]
    public void Orthographic_size_fits_the_view_to_the_screen_shape(int w, int h, float x, float size) =>
        Assert.Equal(size, CameraController.FitSize(x, w, h), 4);

    [Fact]
    public void The_rig_sizes_from_the_attack_range_and_looks_ahead_along_the_barrel_with_the_right_stick()
    {
        using var world = new ControlsWorld(portrait: false, width: 2400, height: 1200);
        var player = world.Tank("player", new Vector3(2, 0, 1), CombatFixture.Stats(attackRange: 4));
        world.rig.offset = new Vector3(0, 0, -1);
        world.rig.speed = 10;
        world.rig.SetPlayer(player.transform);
        // One second of frames gives the rig time to catch up with its target; the positions below
        // are therefore compared to two decimals and not exactly.
        world.host.StepSeconds(1f, Dt);
        Assert.Equal(3.5f, world.camera.orthographicSize, 3);
        var barrel = ((TankAnimation)player.CharacterAnimation!).gunBarrel!;
        Assert.Equal(barrel.position.X, world.rig.transform.position.X, 2);
        Assert.Equal(barrel.position.Z - 1, world.rig.transform.position.Z, 2);

        // Full push on the right stick: the view runs 1.5 units ahead along the barrel (+Z).
        Input.Feed.PointerDown(ControlsWorld.StickCentre(world.right) + new Vector2(140, 0));
        world.host.StepSeconds(1f, Dt);
        Assert.Equal(barrel.position.Z - 1 + 1.5f, world.rig.transform.position.Z, 2);
        Input.Feed.PointerUp();
    }

    /// <summary>
    /// After 2 frames the camera must be off its place, and after 12, or 0.2 s, exactly back. The
    /// comparison is exact because any remainder would add up over repeated shakes.
    /// </summary>
    [Fact]
    public void A_shake_ends_back_at_the_camera_rest_position()
    {
        using var world = new ControlsWorld();
        var rest = world.camera.transform.localPosition;
        EventDispatcher.Instance.Dispatch(EventKey.CAMERA_SHAKE);
        world.host.Step(2, Dt);
        Assert.NotEqual(rest, world.camera.transform.localPosition);
        world.host.Step(10, Dt);
        Assert.Equal(rest, world.camera.transform.localPosition);
    }

    [Fact]
    public void The_model_flashes_only_when_the_hp_drops_and_not_again_during_a_flash()
    {
        using var world = new ControlsWorld();
        var tank = world.Tank("tank", Vector3.Zero, CombatFixture.Stats(hpmax: 100), add: go => go.AddComponent<TakeHitEffect>());
        var effect = tank.GetComponent<TakeHitEffect>()!;
        // One renderer each for the hull, the turret and the tube of the test model.
        Assert.Equal(3, effect.meshRenderers.Count);
        var material = effect.meshRenderers[0].material;
        int flashes = 0;
        float last = 0;
        // Counts rising edges: a flash is a step from zero to a positive amount, so one that lasts
        // several frames counts once.
        void Watch() { float v = material.GetFloat(TakeHitEffect.FlashAmount); if (v > 0 && last == 0) flashes++; last = v; }

        tank.TakeHit!.CurrentHp = 100;  // records the HP
        tank.TakeHit.CurrentHp = 120;   // a heal: no flash
        for (int i = 0; i < 10; i++) { world.host.Step(1, Dt); Watch(); }
        Assert.Equal(0, flashes);

        tank.TakeHit.CurrentHp = 90;
        world.host.Step(1, Dt); Watch();
        tank.TakeHit.CurrentHp = 80;    // during the flash: neither flashed nor recorded
        for (int i = 0; i < 10; i++) { world.host.Step(1, Dt); Watch(); }
        Assert.Equal(1, flashes);
        // The tank now has 80 HP while the effect still holds 90, the last value it recorded.
        Assert.Equal(90, effect.currentHp.Value);
        Assert.Equal(0f, material.GetFloat(TakeHitEffect.FlashAmount));
    }

    [Fact]
    public void Every_hit_raises_a_pooled_damage_number_marked_when_critical()
    {
        using var world = new ControlsWorld();
        var tank = world.Tank("tank", Vector3.Zero, CombatFixture.Stats(hpmax: 100), add: go => go.AddComponent<TakeHitDamageText>());
        // The crit of 100 is there to make this hit critical, which the icon and colour checks
        // below rely on.
        var shooter = world.Tank("shooter", new Vector3(3, 0, 0), CombatFixture.Stats(damage: 12, crit: 100));
        tank.TakeHit!.Take(new Damage(shooter, null));
        var texts = Object.FindObjectsOfType<DamageText>();
        Assert.Single(texts);
        Assert.StartsWith("-", texts[0].textMesh!.text);
        Assert.True(texts[0].critIcon!.gameObject.activeSelf);
        Assert.Equal(texts[0].critColor, texts[0].textMesh!.color);
        world.host.StepSeconds(1.5f, Dt);
        // Passes once the number is inactive or back in the pool; either one is enough.
        Assert.False(texts[0].gameObject.activeInHierarchy && PoolManager.IsSpawned(texts[0].gameObject));
    }
}
