using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Audio;

/// <summary>The ears of the scene: positional sources are heard from here. Volume and pause apply to every source.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume 0..1.</summary>
    public static float volume
    {
        get => AudioSystem.Current.listenerVolume;
        set => AudioSystem.Current.listenerVolume = MathX.Clamp01(value);
    }

    /// <summary>Pauses every source that does not ignore the listener pause.</summary>
    public static bool pause
    {
        get => AudioSystem.Current.listenerPaused;
        set => AudioSystem.Current.SetListenerPause(value);
    }

    public override void OnEnable() => AudioSystem.Current.listeners.Add(this);

    public override void OnDisable() => AudioSystem.Current.listeners.Remove(this);
}
