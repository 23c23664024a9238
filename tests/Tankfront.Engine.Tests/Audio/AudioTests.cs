/*
 * Checks audio sources, voices and volume against a device that records calls instead of making
 * sound, and checks the synthesised clips by their samples. The constructor installs the device in
 * the static AudioSystem.Device, and Dispose clears it after the host. Tests start sounds, advance
 * time with host.Step, then compare source state, the set of playing voices or the exact order of
 * logged calls. One test removes the device to show that timing works without it.
 */
using Tankfront.Engine.Audio;

namespace Tankfront.Engine.Tests.Audio;

public class AudioTests : IDisposable
{
    const float Dt = 0.125f;
    readonly EngineHost host = EngineHost.Create();
    readonly RecordingDevice device = new();

    public AudioTests() => AudioSystem.Device = device;

    public void Dispose()
    {
        // The host goes first, while the device is still installed; clearing the static afterwards
        // keeps this recorder out of later tests.
        host.Dispose();
        AudioSystem.Device = null;
    }

    sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<string> log = new();
        public readonly HashSet<int> playing = new();

        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float fromTime)
        {
            playing.Add(voice);
            log.Add($"play {clip.name} vol={volume:0.##} loop={loop}");
        }

        public void Stop(int voice)
        {
            // Only a voice that is still playing is logged, so repeated stops of one voice add no
            // extra entries to the compared logs.
            if (playing.Remove(voice)) log.Add("stop");
        }

        public void SetPaused(int voice, bool paused) => log.Add(paused ? "pause" : "resume");
        public void SetVolume(int voice, float volume, float pitch) => log.Add($"volume {volume:0.##}");
    }

    /// <summary>
    /// At 1000 samples a second in one channel, the sample count equals milliseconds: 0.5 s is 500
    /// samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000);

    static AudioSource Source(bool playOnAwake = false, AudioClip? clip = null)
    {
        var go = new GameObject("speaker");
        // The object is off while its source is configured, so switching it on finds playOnAwake
        // and the clip already set.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = playOnAwake;
        s.clip = clip;
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void Headless_a_clip_plays_for_its_length_then_stops_and_a_loop_keeps_going()
    {
        AudioSystem.Device = null;
        var once = Source(clip: Clip("once", 0.5f));
        var looped = Source(clip: Clip("loop", 0.5f));
        looped.loop = true;
        once.Play();
        looped.Play();
        Assert.True(once.isPlaying);
        host.Step(3, Dt);
        Assert.True(once.isPlaying);
        Assert.Equal(0.375f, once.time, 4);
        // The fourth step reaches exactly 0.5 s, and that is enough to end the clip.
        host.Step(1, Dt);
        Assert.False(once.isPlaying);
        host.Step(5, Dt);
        Assert.True(looped.isPlaying);
        // Nine steps are 1.125 s; taking off two whole loops of 0.5 s leaves 0.125.
        Assert.Equal(0.125f, looped.time, 4);
    }

    [Fact]
    public void Sound_keeps_real_time_while_the_game_time_is_stopped()
    {
        var s = Source(clip: Clip("c", 1f));
        s.Play();
        // A zero time scale freezes game time, yet four steps still advance the sound by 0.5 s.
        Time.timeScale = 0;
        host.Step(4, Dt);
        Assert.Equal(0.5f, s.time, 4);
    }

    [Fact]
    public void One_shots_of_one_clip_overlap_and_stop_on_their_own()
    {
        var s = Source();
        var clip = Clip("boom", 0.5f);
        s.PlayOneShot(clip);
        // The first shot covers 0 to 0.5 s and the second 0.25 to 0.75 s, so they overlap here,
        // one is left after four steps and none after six.
        host.Step(2, Dt);
        s.PlayOneShot(clip, 0.5f);
        Assert.Equal(2, device.playing.Count);
        Assert.Equal(2, AudioSystem.Current.VoiceCount);
        Assert.True(s.isPlaying);
        host.Step(2, Dt);
        Assert.Single(device.playing);
        host.Step(2, Dt);
        Assert.Empty(device.playing);
        Assert.False(s.isPlaying);
        Assert.Equal(["play boom vol=1 loop=False", "play boom vol=0.5 loop=False", "stop", "stop"], device.log);
    }

    [Fact]
    public void Mute_volume_and_listener_volume_reach_the_device()
    {
        var s = Source(clip: Clip("music", 4f));
        s.loop = true;
        s.volume = 0.5f;
        s.Play();
        host.Step(1, Dt);
        s.mute = true;
        host.Step(1, Dt);
        s.mute = false;
        AudioListener.volume = 0.5f;
        host.Step(1, Dt);
        // Volume changes go out on the next step, so unmuting and lowering the listener produce
        // one call with their product, 0.5 times 0.5.
        Assert.Equal(["play music vol=0.5 loop=True", "volume 0", "volume 0.25"], device.log);
    }

    [Fact]
    public void Stop_pause_and_switching_off_end_or_hold_the_sound()
    {
        var s = Source(clip: Clip("c", 2f));
        s.Play();
        s.PlayOneShot(Clip("o", 2f));
        host.Step(2, Dt);
        s.Pause();
        Assert.False(s.isPlaying);
        // The position stays at the 0.25 s reached before the pause, however many steps pass.
        host.Step(4, Dt);
        Assert.Equal(0.25f, s.time, 4);
        s.UnPause();
        // Switching the object off ends both of its voices, the clip and the one-shot, without
        // waiting for a step.
        s.gameObject.SetActive(false);
        Assert.Empty(device.playing);
        Assert.Equal(0, AudioSystem.Current.VoiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_each_time_the_source_is_switched_on()
    {
        var s = Source(playOnAwake: true, clip: Clip("bed", 1f));
        // No step is needed: the clip starts as the object is switched on, and starts again from
        // zero the next time.
        Assert.True(s.isPlaying);
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void Positional_sound_fades_with_distance_from_the_listener()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var s = Source();
        s.spatialBlend = 1;
        s.rolloffMode = AudioRolloffMode.Linear;
        s.minDistance = 10;
        s.maxDistance = 30;
        // Linear rolloff is full at 10 and silent at 30, so a distance of 20 from the listener at
        // the origin gives 0.5.
        s.transform.position = new Vector3(20, 0, 0);
        s.PlayOneShot(Clip("far", 1f));
        Assert.Equal(["play far vol=0.5 loop=False"], device.log);
    }

    [Fact]
    public void The_synthesiser_makes_every_sound_short_bounded_and_the_same_each_time()
    {
        foreach (var sound in Enum.GetValues<SynthSound>())
        {
            var clip = SoundSynth.Get(sound);
            Assert.Same(clip, SoundSynth.Get(sound));
            // Music may last up to 30 s, other sounds 1.5 s. The peak range below rejects both
            // near-silent clips and samples beyond full scale.
            Assert.InRange(clip.length, 0.03f, sound == SynthSound.Music ? 30f : 1.5f);
            float peak = 0;
            foreach (var x in clip.GetSamples()) peak = MathF.Max(peak, MathF.Abs(x));
            Assert.InRange(peak, 0.3f, 1f);
        }
        var music = SoundSynth.Get(SynthSound.Music).GetSamples();
        // Both ends lie near zero, so jumping from the last sample to the first makes no audible
        // step.
        Assert.True(MathF.Abs(music[0]) < 0.05f && MathF.Abs(music[^1]) < 0.05f, "the music loops without a click");
    }
}
