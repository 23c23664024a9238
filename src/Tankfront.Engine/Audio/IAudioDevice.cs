namespace Tankfront.Engine.Audio;

/// <summary>
/// A sound output. The window installs one in <see cref="AudioSystem.Device"/>; headless there is
/// none and sources only keep time. Voice ids are unique for the life of the process.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice of <paramref name="clip"/> at <paramref name="fromTime"/> seconds.</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float fromTime);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    /// <summary>Volume (listener volume, mute and distance already applied) or pitch changed.</summary>
    void SetVolume(int voice, float volume, float pitch);
}
