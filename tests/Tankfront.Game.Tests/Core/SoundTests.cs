/*
 * Checks the sound controller and its catalogue of clips: the stored on/off switches, the
 * throttling of repeated effects, the fading with distance and the background music. A recording
 * device takes the place of real output and notes each start as clip name and volume, and most
 * assertions read that list. Listeners on the dispatcher note switch changes in a second list.
 * Throttling follows game time, so tests move it by stepping the host. The device and the
 * dispatcher are shared, so Dispose detaches both.
 */
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Storage;

namespace Tankfront.Game.Tests.Core;

public class SoundTests : CoreFixture
{
    readonly RecordingDevice device = new();
    readonly List<string> hub = new();
    /// <summary>
    /// Held in fields because Dispose must remove the same delegates that were added.
    /// </summary>
    readonly Action<object?> onSfx, onSound;

    public SoundTests()
    {
        AudioSystem.Device = device;
        onSfx = v => hub.Add($"sfx {v}");
        onSound = v => hub.Add($"sound {v}");
        EventDispatcher.Instance.AddListener(EventKey.SFX_CHANGE, onSfx);
        EventDispatcher.Instance.AddListener(EventKey.SOUND_CHANGE, onSound);
    }

    public override void Dispose()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.SFX_CHANGE, onSfx);
        EventDispatcher.Instance.RemoveListener(EventKey.SOUND_CHANGE, onSound);
        AudioSystem.Device = null;
        base.Dispose();
    }

    /// <summary>Records what reaches the speakers: clip and volume of every start.</summary>
    sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<string> plays = new();

        /// <summary>
        /// At most three decimals and no trailing zeros, so full volume reads "a 1" and a muted
        /// start "shot 0".
        /// </summary>
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float fromTime) =>
            plays.Add($"{clip.name} {volume:0.###}");

        /// <summary>
        /// Stops, pauses and later volume changes go unrecorded, so the list holds starts only,
        /// each with its volume at that moment.
        /// </summary>
        public void Stop(int voice) { }
        public void SetPaused(int voice, bool paused) { }
        public void SetVolume(int voice, float volume, float pitch) { }
    }

    static AudioClip Clip(string name) => AudioClip.Create(name, 4000, 1, 8000);

    /// <summary>
    /// Effects fade with their distance from this camera.
    /// </summary>
    Camera MainCamera(Vector3 at)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = at;
        return cam;
    }

    SoundController Controller()
    {
        var c = SoundController.Build();
        Host.Step(1);
        // The first frame starts the background music; without this clearing it would head the
        // list in each test.
        device.plays.Clear();
        return c;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_switch_is_on_exactly_when_its_key_holds_one(int? stored, bool on)
    {
        // The null row leaves both keys unset, and unset means on. The row with 2 shows that the
        // check is for exactly 1, not for any non-zero value.
        if (stored is int v)
        {
            PlayerPrefs.SetInt("sfxmode", v);
            PlayerPrefs.SetInt("soundmode", v);
        }
        Assert.Equal(on, SoundController.SfxEnable);
        Assert.Equal(on, SoundController.SoundEnable);
    }

    [Fact]
    public void Switching_off_stores_zero_announces_it_and_mutes_that_source_only()
    {
        var c = Controller();
        SoundController.SfxEnable = false;
        // The fallback of -1 tells a stored 0 from a key that was not written.
        Assert.Equal(0, PlayerPrefs.GetInt("sfxmode", -1));
        Assert.True(c.sfx!.mute);
        Assert.False(c.music!.mute);
        SoundController.SoundEnable = false;
        Assert.Equal(0, PlayerPrefs.GetInt("soundmode", -1));
        Assert.True(c.music.mute);
        SoundController.SfxEnable = true;
        Assert.False(c.sfx.mute);
        Assert.Equal(["sfx False", "sound False", "sfx True"], hub);
    }

    [Fact]
    public void A_new_controller_takes_its_mute_state_from_the_stored_switches()
    {
        PlayerPrefs.SetInt("soundmode", 0);
        var c = SoundController.Build();
        // The stored switch is applied during Build, with no frame stepped and no change event
        // raised.
        Assert.True(c.music!.mute);
        Assert.False(c.sfx!.mute);
    }

    [Fact]
    public void The_first_frame_starts_the_background_music_and_a_second_controller_is_removed()
    {
        var first = SoundController.Build();
        Host.Step(1);
        Assert.Same(first, SoundController.Instance);
        Assert.True(first.music!.isPlaying);
        Assert.Same(SoundManager.Instance.backgroundMusic, first.music.clip);
        Assert.Equal(0.5f, first.music.volume);

        var second = SoundController.Build();
        // The newcomer is gone within these frames, and the first controller's music must play on,
        // not start over.
        Host.Step(2);
        Assert.False(second.IsAlive());
        Assert.Same(first, SoundController.Instance);
        Assert.True(first.music.isPlaying);
        Assert.True(first.music.time > 0, "the first one's music goes on");
    }

    [Fact]
    public void With_effects_off_a_positional_effect_is_dropped_without_a_time_entry_but_a_plain_one_shot_still_plays_muted()
    {
        var c = Controller();
        PlayerPrefs.SetInt("sfxmode", 0);
        // Writing the key directly skips the property and its event, so the handler is called by
        // hand to apply the mute.
        c.OnChange(null);
        var clip = Clip("shot");
        c.PlaySfx3DRandom([clip], Vector3.Zero, 1);
        Assert.Empty(c.optimazeAudioSources);
        Assert.Empty(device.plays);
        // The plain call does not look at the switch. It reaches the device through the muted
        // source, hence a start at volume 0.
        c.PlaySFXClip(clip, 1);
        Assert.Equal(["shot 0"], device.plays);
    }

    [Fact]
    public void The_same_clip_is_throttled_for_a_tenth_of_a_second_of_game_time_a_different_one_plays()
    {
        var c = Controller();
        var a = Clip("a");
        var b = Clip("b");
        c.PlaySfx3DRandom([a], Vector3.Zero, 1);
        // Three frames of 0.02 s make 0.06 s, too soon for the same clip, so the next "a" is
        // dropped while "b" has its own entry and plays. After three more frames 0.12 s have
        // passed and "a" plays again.
        Host.Step(3, 0.02f);
        c.PlaySfx3DRandom([a], Vector3.Zero, 1);
        c.PlaySfx3DRandom([b], Vector3.Zero, 1);
        Host.Step(3, 0.02f);
        c.PlaySfx3DRandom([a], Vector3.Zero, 1);
        Assert.Equal(["a 1", "b 1", "a 1"], device.plays);

        // With game time frozen, 30 frames add nothing: "b" last played 0.06 s of game time ago
        // and is still held back.
        Time.timeScale = 0;
        Host.Step(30, 0.02f);
        c.PlaySfx3DRandom([b], Vector3.Zero, 1);
        Assert.Equal(3, device.plays.Count);
    }

    [Theory]
    [InlineData(10f, 0.8f)]
    [InlineData(22f, 0.8f)]
    [InlineData(31f, 0.4f)]
    [InlineData(40f, 0f)]
    [InlineData(80f, 0f)]
    public void At_home_every_point_is_near_and_the_volume_fades_from_22_to_40_units(float distance, float expected)
    {
        MainCamera(Vector3.Zero);
        var c = Controller();
        var clip = Clip("boom");
        // The fade is linear over the 18 units from 22 to 40: at 31 units half is left, so 0.8
        // becomes 0.4.
        c.PlaySfx3DRandom([clip], new Vector3(0, 0, distance), 0.8f);
        Assert.Equal([$"boom {expected:0.###}"], device.plays);
        Assert.True(c.optimazeAudioSources.ContainsKey(clip), "the time entry is kept even when silent");
    }

    [Fact]
    public void In_a_battle_only_points_near_the_battle_camera_play()
    {
        MainCamera(Vector3.Zero);
        var rig = new GameObject("rig").AddComponent<Tankfront.Characters.CameraController>();
        rig.transform.position = new Vector3(100, 0, 0);
        var battle = new GameObject("battle").AddComponent<Tankfront.Battles.SubGame>();
        battle.camera = rig;
        var gameGo = new GameObject("game");
        // Kept inactive while it is wired up, so that the manager wakes with the game already in
        // its list.
        gameGo.SetActive(false);
        var game = gameGo.AddComponent<Tankfront.Battles.Game>();
        var gm = gameGo.AddComponent<GameManager>();
        gm.managers.Add(game);
        gameGo.SetActive(true);
        var c = Controller();
        var near = Clip("near");
        var far = Clip("far");
        Assert.True(c.IsVisiable(new Vector3(100, 0, 5)), "no running battle yet: everything is near");

        game.subGame = battle;
        // 25 units from the battle camera is too far and 19 is near enough.
        c.PlaySfx3DRandom([far], new Vector3(100, 0, 25), 1);
        c.PlaySfx3DRandom([near], new Vector3(100, 0, 19), 1);
        Assert.Equal(["near 0"], device.plays); // near the battle, but 100 units from the main camera
        // An effect dropped for distance leaves no time entry, unlike one that is played at zero
        // volume.
        Assert.False(c.optimazeAudioSources.ContainsKey(far));
    }

    [Fact]
    public void Random_plays_skip_empty_lists_and_the_catalogue_needs_a_controller()
    {
        // No controller exists yet, so the call does nothing; the same call further down plays
        // once one is built.
        SoundManager.Instance.PlayWin();
        Assert.Empty(device.plays);
        var c = Controller();
        c.PlaySFXRandom([], 1);
        c.PlaySfx3DRandom([], Vector3.Zero, 1);
        SoundManager.Instance.PlayRandom(null, 1);
        Assert.Empty(device.plays);
        SoundManager.Instance.PlayWin();
        SoundManager.Instance.PlaySoundButtonClick();
        Assert.Equal(["win 1", "click 1"], device.plays);
    }

    [Fact]
    public void The_catalogue_is_the_named_asset_with_all_nine_synthesised_clips()
    {
        var m = Tankfront.Engine.Resources.Resources.Load<SoundManager>("SoundManager");
        Assert.True(m is not null, string.Join("\n", Logs.Select(l => l.text)));
        Assert.Same(m, SoundManager.Instance);
        AudioClip?[] clips = [m!.buttonClick, m.win, m.lose, m.tankUnlock, m.tankChanged, m.luckySpin, m.process, m.levelUp, m.backgroundMusic];
        Assert.All(clips, Assert.NotNull);
        // Nine distinct objects prove that no two catalogue slots share a clip.
        Assert.Equal(9, clips.Distinct().Count());
        Assert.Same(SoundSynth.Get(SynthSound.Explosion), Tankfront.Engine.Resources.Resources.Load<AudioClip>("Sounds/explosion"));
    }

    [Fact]
    public void The_toggle_named_music_flips_the_effects_and_the_one_named_sound_flips_the_music()
    {
        var go = new GameObject("settings");
        var musicButton = go.AddComponent<kv.MusicButton>();
        var soundButton = go.AddComponent<kv.SoundButton>();
        // SfxEnable governs the effects source and SoundEnable the music source, so the button
        // classes are named the other way round from what they switch. The event list confirms
        // which switch each one flips.
        musicButton.OnClick();
        Assert.False(SoundController.SfxEnable);
        Assert.True(SoundController.SoundEnable);
        soundButton.OnClick();
        Assert.False(SoundController.SoundEnable);
        Assert.Equal(["sfx False", "sound False"], hub);
    }
}
