/*
 * Keeps the list of sounding voices for one context and mirrors it to the optional Device.
 * AudioSource adds and removes voices through Start and StopVoices, and Step, run at the end of
 * each frame, advances their time, ends or loops them and sends changed volume or pitch. The list
 * is the truth and the device only follows it, so timing works the same without one. Attach must
 * run first, since it supplies the context's clock and registers Step and StopAll.
 */
using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Audio;

/// <summary>
/// The playing voices of one engine context. It keeps each voice's time on real time (a time scale
/// of 0 does not stop sound) and passes starts, stops and volume changes to the device, if any.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>
    /// A struct, so a changed copy has to be written back into the voices list.
    /// </summary>
    internal struct Voice
    {
        public int id;
        public AudioSource source;
        public AudioClip clip;
        public float time;
        public float scale;
        public bool oneShot;
        /// <summary>
        /// The source's own pause only. The listener's pause is combined with it where needed, so
        /// ending one leaves the other in force.
        /// </summary>
        public bool paused;
        /// <summary>
        /// What the device was last told, so that Step sends only changes.
        /// </summary>
        public float sentVolume;
        public float sentPitch;
    }

    /// <summary>
    /// Static, so contexts sharing one Device do not reuse ids. The first id is 1, which leaves 0
    /// to mean "no main voice" in AudioSource.
    /// </summary>
    static int nextVoiceId;

    /// <summary>The sound output installed by the window; null headless.</summary>
    public static IAudioDevice? Device { get; set; }

    internal readonly List<Voice> voices = new();
    internal readonly List<AudioListener> listeners = new();
    internal float listenerVolume = 1;
    internal bool listenerPaused;
    EngineContext context = null!;

    public static AudioSystem Current => EngineContext.Current.GetSystem<AudioSystem>();

    public int VoiceCount => voices.Count;

    public void Attach(EngineContext ctx)
    {
        context = ctx;
        ctx.AddPhase(FramePhase.EndOfFrame, Step);
        ctx.AddPhase(FramePhase.Shutdown, StopAll);
    }

    internal int Start(AudioSource source, AudioClip clip, float scale, bool oneShot, float fromTime)
    {
        int id = Interlocked.Increment(ref nextVoiceId);
        var v = new Voice { id = id, source = source, clip = clip, time = fromTime, scale = scale, oneShot = oneShot };
        v.sentVolume = EffectiveVolume(source, scale);
        v.sentPitch = source.pitch;
        bool pausedByListener = listenerPaused && !source.ignoreListenerPause;
        // Recorded before the device check, so headless sources still report playing and end on
        // time.
        voices.Add(v);
        if (Device is null) return id;
        Device.Play(id, clip, v.sentVolume, v.sentPitch, !oneShot && source.loop, fromTime);
        if (pausedByListener) Device.SetPaused(id, true);
        return id;
    }

    internal void StopVoices(AudioSource source, bool oneShotsToo)
    {
        // Runs backwards so that RemoveAt does not shift an unvisited voice past the index.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.source != source || (v.oneShot && !oneShotsToo)) continue;
            voices.RemoveAt(i);
            Device?.Stop(v.id);
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.source != source || v.paused == paused) continue;
            v.paused = paused;
            voices[i] = v;
            Device?.SetPaused(v.id, paused || (listenerPaused && !source.ignoreListenerPause));
        }
    }

    internal bool TryGetVoice(int id, out Voice voice, out int index)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].id != id) continue;
            voice = voices[i];
            index = i;
            return true;
        }
        voice = default;
        index = -1;
        return false;
    }

    internal bool HasVoices(AudioSource source, bool playingOnly)
    {
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].source == source && (!playingOnly || !voices[i].paused)) return true;
        return false;
    }

    internal void SetListenerPause(bool paused)
    {
        if (listenerPaused == paused) return;
        listenerPaused = paused;
        if (Device is null) return;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.source.ignoreListenerPause) continue;
            Device.SetPaused(v.id, paused || v.paused);
        }
    }

    /// <summary>
    /// Kept voices move down to slot w as finished ones are skipped, and the leftover tail is cut
    /// after the loop, so the order stays and nothing is removed mid-loop.
    /// </summary>
    void Step()
    {
        float dt = context.unscaledDeltaTime;
        int w = 0;
        for (int r = 0; r < voices.Count; r++)
        {
            var v = voices[r];
            var s = v.source;
            bool held = v.paused || (listenerPaused && !s.ignoreListenerPause);
            // Time runs forward for a negative pitch too; at pitch 2 a 1 s clip ends after 0.5 s.
            if (!held) v.time += dt * MathF.Abs(s.pitch);
            float len = v.clip.length;
            if (v.time >= len)
            {
                // A loop keeps its overshoot: 2.3 s into a 2 s clip becomes 0.3 s. An empty clip
                // has no length to wrap by, so it ends instead.
                if (!v.oneShot && s.loop && len > 0)
                {
                    v.time %= len;
                }
                else
                {
                    Device?.Stop(v.id);
                    if (!v.oneShot) s.mainVoice = 0;
                    continue;
                }
            }
            if (Device is not null)
            {
                float vol = EffectiveVolume(s, v.scale);
                if (MathF.Abs(vol - v.sentVolume) > 1e-4f || s.pitch != v.sentPitch)
                {
                    v.sentVolume = vol;
                    v.sentPitch = s.pitch;
                    Device.SetVolume(v.id, vol, s.pitch);
                }
            }
            voices[w++] = v;
        }
        if (w < voices.Count) voices.RemoveRange(w, voices.Count - w);
    }

    void StopAll()
    {
        for (int i = 0; i < voices.Count; i++) Device?.Stop(voices[i].id);
        voices.Clear();
    }

    internal float EffectiveVolume(AudioSource s, float scale)
    {
        if (s.mute) return 0;
        float vol = s.volume * scale;
        if (!s.ignoreListenerVolume) vol *= listenerVolume;
        // Blends between flat and attenuated: attenuation 0.2 at blend 0.5 gives 1 - 0.8 * 0.5 =
        // 0.6.
        if (s.spatialBlend > 0) vol *= 1 + (Attenuation(s) - 1) * s.spatialBlend;
        return vol;
    }

    float Attenuation(AudioSource s)
    {
        // The first enabled listener is used; without one, distance is measured from the world
        // origin.
        AudioListener? listener = null;
        for (int i = 0; i < listeners.Count; i++)
        {
            if (!listeners[i].isActiveAndEnabled) continue;
            listener = listeners[i];
            break;
        }
        Vector3 at = listener.IsAlive() ? listener!.transform.position : Vector3.Zero;
        float d = Vector3.Distance(at, s.transform.position);
        // Forcing max to at least min keeps the linear division from reaching zero.
        float min = MathF.Max(0.0001f, s.minDistance), max = MathF.Max(min, s.maxDistance);
        if (d <= min) return 1;
        if (s.rolloffMode == AudioRolloffMode.Linear) return d >= max ? 0 : 1 - (d - min) / (max - min);
        // With min 1 and max 500, distance 4 gives 0.25, and past 500 the level stays at 0.002
        // rather than going silent.
        return d >= max ? min / max : min / d;
    }
}
