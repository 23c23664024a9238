using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Audio;

/// <summary>
/// Plays clips: one main voice (<see cref="Play"/>) and any number of overlapping one-shots
/// (<see cref="PlayOneShot"/>). Switching it off stops its sound; with <see cref="playOnAwake"/> it
/// starts its clip whenever it is switched on.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clipField;
    float volumeField = 1;
    float pitchField = 1;
    float spatialBlendField;

    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    public bool ignoreListenerPause;
    public bool ignoreListenerVolume;
    public int priority = 128;
    public float minDistance = 1;
    public float maxDistance = 500;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;

    [NonSerialized] internal int mainVoice;

    /// <summary>Setting a different clip stops the main voice.</summary>
    public AudioClip? clip
    {
        get => clipField;
        set
        {
            if (ReferenceEquals(clipField, value)) return;
            if (mainVoice != 0) StopMain();
            clipField = value;
        }
    }

    public float volume
    {
        get => volumeField;
        set => volumeField = MathX.Clamp01(value);
    }

    public float pitch
    {
        get => pitchField;
        set => pitchField = MathX.Clamp(value, -3f, 3f);
    }

    /// <summary>0 is flat 2D sound; 1 is fully attenuated by distance from the listener.</summary>
    public float spatialBlend
    {
        get => spatialBlendField;
        set => spatialBlendField = MathX.Clamp01(value);
    }

    /// <summary>True while the main voice or a one-shot plays (not paused).</summary>
    public bool isPlaying => EngineContext.HasCurrent && AudioSystem.Current.HasVoices(this, playingOnly: true);

    /// <summary>Seconds into the main voice's clip; setting it while playing jumps there.</summary>
    public float time
    {
        get
        {
            if (mainVoice == 0 || !AudioSystem.Current.TryGetVoice(mainVoice, out var v, out _)) return 0;
            return v.time;
        }
        set
        {
            if (mainVoice == 0 || clipField is null) return;
            var sys = AudioSystem.Current;
            if (!sys.TryGetVoice(mainVoice, out var v, out _)) return;
            bool paused = v.paused;
            StopMain();
            mainVoice = sys.Start(this, clipField, 1, oneShot: false, MathX.Clamp(value, 0, clipField.length));
            if (paused) sys.SetPaused(this, true);
        }
    }

    /// <summary>Starts the clip from the beginning (restarting it when it already plays).</summary>
    public void Play()
    {
        if (clipField is null || !isActiveAndEnabled) return;
        if (mainVoice != 0) StopMain();
        mainVoice = AudioSystem.Current.Start(this, clipField, 1, oneShot: false, 0);
    }

    /// <summary>Plays a clip once on top of whatever plays; the same clip may overlap itself.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null || !isActiveAndEnabled) return;
        AudioSystem.Current.Start(this, clip, MathF.Max(0, volumeScale), oneShot: true, 0);
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        if (!EngineContext.HasCurrent) return;
        AudioSystem.Current.StopVoices(this, oneShotsToo: true);
        mainVoice = 0;
    }

    public void Pause()
    {
        if (EngineContext.HasCurrent) AudioSystem.Current.SetPaused(this, true);
    }

    public void UnPause()
    {
        if (EngineContext.HasCurrent) AudioSystem.Current.SetPaused(this, false);
    }

    void StopMain()
    {
        var sys = AudioSystem.Current;
        if (sys.TryGetVoice(mainVoice, out var v, out int index))
        {
            sys.voices.RemoveAt(index);
            AudioSystem.Device?.Stop(v.id);
        }
        mainVoice = 0;
    }

    public override void OnEnable()
    {
        if (playOnAwake && clipField is not null) Play();
    }

    public override void OnDisable() => Stop();
}
