/*
 * Listens to the effect players by replacing the audio device with one that writes down the clip
 * names, so an assertion is about what was sounded and in which order. Players react to their
 * object being switched on or off, directly or through the pool, and some are silenced by distance
 * once a battle with a camera exists. The looping players also share a static slot counter, which
 * has to be reset around each test. Objects are configured while off, so that activation finds
 * them complete.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Game.Tests.Characters;
using Tankfront.Game.Tests.Core;

namespace Tankfront.Game.Tests.Controls;

/// <summary>The three effect players, heard through the sound controller on a recording device.</summary>
public class SoundPlayerTests : CoreFixture
{
    const float Dt = 1f / 60f;
    readonly Recorder device = new();
    readonly SoundController sound;

    public SoundPlayerTests()
    {
        // The recorder is in place before the controller is built. Whatever the start and its
        // first frame play is then cleared, so the tests begin with an empty list.
        AudioSystem.Device = device;
        SoundsPlay.count = 0;
        sound = SoundController.Build();
        Host.Step(1, Dt);
        device.plays.Clear();
    }

    public override void Dispose()
    {
        // The slot counter and the device are static and would carry over into the next test.
        SoundsPlay.count = 0;
        AudioSystem.Device = null;
        base.Dispose();
    }

    /// <summary>
    /// Only started plays are recorded; stops, pauses and volume changes are accepted and ignored.
    /// </summary>
    sealed class Recorder : IAudioDevice
    {
        public readonly List<string> plays = new();
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float fromTime) => plays.Add(clip.name);
        public void Stop(int voice) { }
        public void SetPaused(int voice, bool paused) { }
        public void SetVolume(int voice, float volume, float pitch) { }
    }

    static AudioClip Clip(string name) => AudioClip.Create(name, 800, 1, 8000);

    /// <summary>
    /// The template is off while its clips are added, so building it makes no sound, and copies are
    /// switched on by the pool.
    /// </summary>
    static GameObject Template(AudioClip up, AudioClip down)
    {
        var go = new GameObject("Shell");
        go.SetActive(false);
        var player = go.AddComponent<PlaySFXActive>();
        player.audioClipsActive.Add(up);
        player.audioClipsDisable.Add(down);
        return go;
    }

    [Fact]
    public void A_pooled_copy_is_silent_when_first_made_then_sounds_on_every_return_and_reuse()
    {
        var template = Template(Clip("up"), Clip("down"));
        PoolManager.CreatePool(template, 0);

        // With nothing made ahead, this Spawn also creates the copy, and that first appearance is
        // the silent one. Its return sounds, and so does the next reuse.
        var copy = PoolManager.Spawn(template, Vector3.Zero);
        Assert.Empty(device.plays);
        PoolManager.Recycle(copy);
        Assert.Equal(["down"], device.plays);

        Host.StepSeconds(0.2f, Dt);
        var again = PoolManager.Spawn(template, Vector3.Zero);
        Assert.Same(copy, again);
        PoolManager.Recycle(again);
        Assert.Equal(["down", "up", "down"], device.plays);
    }

    [Fact]
    public void In_a_battle_a_copy_far_from_the_battle_camera_stays_silent()
    {
        Battle.Start(cameraAt: Vector3.Zero);
        var template = Template(Clip("up"), Clip("down"));
        PoolManager.CreatePool(template, 1);

        var far = PoolManager.Spawn(template, new Vector3(25, 0, 0));
        PoolManager.Recycle(far);
        // The same copy at 25 units gave neither its "up" nor its "down". Respawned at 5 units it
        // gives the one sound expected.
        var near = PoolManager.Spawn(template, new Vector3(5, 0, 0));
        Assert.Same(far, near);
        Assert.Equal(["up"], device.plays);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 2)]
    [InlineData(false, false, 0)]
    public void A_quick_player_sounds_on_the_switches_it_is_set_for_even_far_from_the_battle(bool onActive, bool onDisable, int plays)
    {
        // The door is 50 units from the battle camera, so the sounds counted show that this player
        // doesn't check distance. One switch on and one off follow, hence at most two plays.
        Battle.Start(cameraAt: Vector3.Zero);
        var go = new GameObject("Door");
        go.SetActive(false);
        go.transform.position = new Vector3(50, 0, 0);
        var quick = go.AddComponent<QuickPlaySfx>();
        quick.playWhenActive = onActive;
        quick.playWhenDisable = onDisable;
        quick.audioClip = Clip("door");
        go.SetActive(true);
        go.SetActive(false);
        Assert.Equal(plays, device.plays.Count);
    }

    [Fact]
    public void A_death_sounds_its_clip_once_near_the_battle_camera_and_a_hit_clip_plays_only_when_asked()
    {
        Battle.Start(cameraAt: Vector3.Zero);
        var victim = CombatFixture.Make("victim", CombatFixture.Stats(hpmax: 5), new Vector3(3, 0, 0));
        var takeHit = victim.characterInfo.takeHit!;
        takeHit.hitSounds.Add(Clip("clank"));
        takeHit.dieSounds.Add(Clip("wreck"));
        var shooter = CombatFixture.Make("shooter", CombatFixture.Stats(damage: 50), Vector3.Zero);
        // 50 damage against 5 HP kills at the first hit. The second must not repeat the death
        // clip, and neither plays the hit clip, which waits for its own call.
        takeHit.Take(new Damage(shooter, null));
        takeHit.Take(new Damage(shooter, null));
        Assert.Equal(["wreck"], device.plays);

        takeHit.PlayHitSound();
        Assert.Equal(["wreck", "clank"], device.plays);
        victim.transform.position = new Vector3(40, 0, 0);
        Host.StepSeconds(0.2f, Dt);
        takeHit.PlayHitSound();
        Assert.Equal(["wreck", "clank"], device.plays);
    }

    /// <summary>
    /// Equal minimum and maximum make the random pause a fixed length, so the play times can be
    /// predicted. Activation comes last because it starts the loop.
    /// </summary>
    SoundsPlay Looper(string name, float pause)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var loop = go.AddComponent<SoundsPlay>();
        loop.timeLoopMin = pause;
        loop.timeLoopMax = pause;
        loop.audioClips.Add(Clip(name));
        go.SetActive(true);
        return loop;
    }

    [Fact]
    public void Four_loopers_share_three_slots_and_a_slot_given_back_lets_the_fourth_sound()
    {
        var a = Looper("a", 1);
        var b = Looper("b", 1);
        var c = Looper("c", 1);
        var d = Looper("d", 1);
        Assert.Equal(["a", "b", "c"], device.plays);
        Assert.Equal(3, SoundsPlay.count);
        Assert.False(d.isPlay);

        // One pause later the three holders play again in order; the fourth is still without a
        // slot.
        Host.StepSeconds(1.05f, Dt);
        Assert.Equal(["a", "b", "c", "a", "b", "c"], device.plays);

        // Switched off during its pause: the slot comes back exactly once.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(false);
        // 3 - 1 = 2: the second switch-off finds the object already off and must not give the slot
        // back twice.
        Assert.Equal(2, SoundsPlay.count);
        Assert.False(a.isPlay);

        device.plays.Clear();
        // Nobody reactivates the fourth looper: it keeps trying by itself and takes the free slot
        // within this second, bringing the count back to 3.
        Host.StepSeconds(1f, Dt);
        Assert.Equal(["b", "c", "d"], device.plays);
        Assert.Equal(3, SoundsPlay.count);

        // On again: a fresh pass at once, silent while the slots are full.
        a.gameObject.SetActive(true);
        Assert.Equal(["b", "c", "d"], device.plays);
        Assert.False(a.isPlay);
    }

    [Fact]
    public void A_looper_without_a_pause_plays_once_and_keeps_its_slot_until_switched_off()
    {
        // A pause of 0 means no repeat, not a repeat without a gap. The slot stays taken long
        // after the clip was started.
        var once = Looper("once", 0);
        Host.StepSeconds(3f, Dt);
        Assert.Equal(["once"], device.plays);
        Assert.Equal(1, SoundsPlay.count);
        once.gameObject.SetActive(false);
        Assert.Equal(0, SoundsPlay.count);
    }

    [Fact]
    public void A_looper_far_from_the_battle_takes_its_slot_but_is_not_heard()
    {
        Battle.Start(cameraAt: Vector3.Zero);
        var go = new GameObject("far");
        go.SetActive(false);
        go.transform.position = new Vector3(0, 0, 30);
        go.AddComponent<SoundsPlay>().audioClips.Add(Clip("far"));
        go.SetActive(true);
        // Distance only mutes the play; the slot is counted all the same, so a looper out of
        // hearing can keep a near one waiting.
        Assert.Empty(device.plays);
        Assert.Equal(1, SoundsPlay.count);
    }
}
