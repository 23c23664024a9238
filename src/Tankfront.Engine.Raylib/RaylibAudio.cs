/*
 * Plays the engine's numbered voices through Raylib, by one of two routes chosen in Play. A
 * one-shot borrows an alias of its clip's loaded sound, and a looping voice gets its own stream,
 * which Feed fills with converted samples. Stop, SetPaused and SetVolume look for the voice among
 * the one-shots first and then among the streams. Pump has to run regularly, or the streams run
 * out of data. Close releases the streams and then the cached sounds.
 */
using Raylib_cs;
using Tankfront.Engine.Audio;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// The engine's voices on Raylib's audio device. Looping voices (music) stream from the clip's
/// samples; one-shots play through a small pool of aliases per clip so a clip can overlap itself.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioDevice
{
    const int AliasesPerClip = 6;
    const int StreamFrames = 4096;

    /// <summary>
    /// The three lists run in parallel: index i gives an alias, the voice that last took it (0 for
    /// none) and its place in the order of plays.
    /// </summary>
    sealed class ClipSounds
    {
        public Sound source;
        public int version;
        public readonly List<Sound> aliases = new();
        public readonly List<int> owners = new();
        public readonly List<long> started = new();
    }

    sealed class StreamVoice
    {
        public int voice;
        public AudioStream stream;
        public AudioClip clip = null!;
        public int frame;
        public bool loop;
        public bool paused;
    }

    readonly Dictionary<AudioClip, ClipSounds> sounds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// An entry can outlive its hold on the alias, because a later voice may take the slot. Code
    /// that finds a voice here must therefore check owners before touching the alias.
    /// </summary>
    readonly Dictionary<int, (ClipSounds clip, int alias)> soundVoices = new();
    readonly List<StreamVoice> streams = new();
    /// <summary>
    /// Interleaved samples for one refill, with room for at most two channels.
    /// </summary>
    readonly short[] streamBuffer = new short[StreamFrames * 2];
    long plays;

    /// <summary>
    /// The size applies to streams created afterwards, and it has to match the number of frames
    /// Feed sends at a time.
    /// </summary>
    public RaylibAudio() => Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float fromTime)
    {
        if (clip.samples == 0) return;
        if (loop)
        {
            StartStream(voice, clip, volume, pitch, fromTime);
            return;
        }
        var cs = SoundsOf(clip);
        int slot = FreeAlias(cs);
        var s = cs.aliases[slot];
        cs.owners[slot] = voice;
        // A running count rather than a clock, so two plays never tie when the oldest is sought.
        cs.started[slot] = ++plays;
        soundVoices[voice] = (cs, slot);
        Raylib.SetSoundVolume(s, volume);
        // The sign is dropped and the value kept above zero: -1.5 plays at 1.5, and 0 at 0.01.
        Raylib.SetSoundPitch(s, MathF.Max(0.01f, MathF.Abs(pitch)));
        Raylib.PlaySound(s);
    }

    public void Stop(int voice)
    {
        if (soundVoices.Remove(voice, out var v))
        {
            // If another voice has since taken the alias, only the entry is dropped and the newer
            // sound plays on.
            if (v.clip.owners[v.alias] == voice)
            {
                Raylib.StopSound(v.clip.aliases[v.alias]);
                v.clip.owners[v.alias] = 0;
            }
            return;
        }
        for (int i = 0; i < streams.Count; i++)
        {
            if (streams[i].voice != voice) continue;
            Raylib.StopAudioStream(streams[i].stream);
            Raylib.UnloadAudioStream(streams[i].stream);
            streams.RemoveAt(i);
            return;
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (soundVoices.TryGetValue(voice, out var v))
        {
            if (v.clip.owners[v.alias] != voice) return;
            if (paused) Raylib.PauseSound(v.clip.aliases[v.alias]);
            else Raylib.ResumeSound(v.clip.aliases[v.alias]);
            return;
        }
        var sv = FindStream(voice);
        if (sv is null) return;
        sv.paused = paused;
        if (paused) Raylib.PauseAudioStream(sv.stream);
        else Raylib.ResumeAudioStream(sv.stream);
    }

    public void SetVolume(int voice, float volume, float pitch)
    {
        float p = MathF.Max(0.01f, MathF.Abs(pitch));
        if (soundVoices.TryGetValue(voice, out var v))
        {
            if (v.clip.owners[v.alias] != voice) return;
            Raylib.SetSoundVolume(v.clip.aliases[v.alias], volume);
            Raylib.SetSoundPitch(v.clip.aliases[v.alias], p);
            return;
        }
        var sv = FindStream(voice);
        if (sv is null) return;
        Raylib.SetAudioStreamVolume(sv.stream, volume);
        Raylib.SetAudioStreamPitch(sv.stream, p);
    }

    /// <summary>Once a frame: refills the streams' buffers.</summary>
    public void Pump()
    {
        for (int i = 0; i < streams.Count; i++)
        {
            var sv = streams[i];
            if (sv.paused) continue;
            // At most two refills per stream in one call, one for each half of Raylib's double
            // buffer, so a stream cannot hold up the frame.
            int guard = 0;
            while (Raylib.IsAudioStreamProcessed(sv.stream) && guard++ < 2) Feed(sv);
        }
    }

    public void Close()
    {
        foreach (var sv in streams)
        {
            Raylib.StopAudioStream(sv.stream);
            Raylib.UnloadAudioStream(sv.stream);
        }
        streams.Clear();
        foreach (var cs in sounds.Values) Unload(cs);
        sounds.Clear();
        soundVoices.Clear();
    }

    void StartStream(int voice, AudioClip clip, float volume, float pitch, float fromTime)
    {
        var stream = Raylib.LoadAudioStream((uint)clip.frequency, 16, (uint)clip.channels);
        var sv = new StreamVoice
        {
            voice = voice,
            stream = stream,
            clip = clip,
            loop = true,
            frame = Math.Clamp((int)(fromTime * clip.frequency), 0, Math.Max(0, clip.samples - 1)),
        };
        streams.Add(sv);
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.SetAudioStreamPitch(stream, MathF.Max(0.01f, MathF.Abs(pitch)));
        // Fills both halves of the stream's buffer before playback starts, so it does not open
        // with silence.
        Feed(sv);
        Feed(sv);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>
    /// Sends one full buffer and leaves the play position in sv.frame. For a looping clip of 6,000
    /// frames, the first call sends 0 to 4,095; the second sends 4,096 to 5,999 and goes on with 0
    /// to 2,191, so the loop has no gap.
    /// </summary>
    void Feed(StreamVoice sv)
    {
        var data = sv.clip.GetSamples();
        int ch = sv.clip.channels, total = sv.clip.samples;
        for (int f = 0; f < StreamFrames; f++)
        {
            if (sv.frame >= total) sv.frame = sv.loop ? 0 : total;
            for (int c = 0; c < ch; c++)
                streamBuffer[f * ch + c] = sv.frame < total ? ToPcm(data[sv.frame * ch + c]) : (short)0;
            sv.frame++;
        }
        fixed (short* p = streamBuffer) Raylib.UpdateAudioStream(sv.stream, p, StreamFrames);
    }

    StreamVoice? FindStream(int voice)
    {
        for (int i = 0; i < streams.Count; i++)
            if (streams[i].voice == voice) return streams[i];
        return null;
    }

    /// <summary>
    /// Loads a clip on first use and again when its version has changed, releasing the older sound
    /// and its aliases first.
    /// </summary>
    ClipSounds SoundsOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var cs) && cs.version == clip.version) return cs;
        if (cs is not null) Unload(cs);
        cs = new ClipSounds { version = clip.version, source = LoadSound(clip) };
        sounds[clip] = cs;
        return cs;
    }

    /// <summary>
    /// Prefers an idle alias, then a new one up to the limit, and only then cuts off a playing one.
    /// The caller must record the new owner and start number.
    /// </summary>
    int FreeAlias(ClipSounds cs)
    {
        for (int i = 0; i < cs.aliases.Count; i++)
            if (!Raylib.IsSoundPlaying(cs.aliases[i])) return i;
        if (cs.aliases.Count < AliasesPerClip)
        {
            cs.aliases.Add(Raylib.LoadSoundAlias(cs.source));
            cs.owners.Add(0);
            cs.started.Add(0);
            return cs.aliases.Count - 1;
        }
        // All busy: the one that started first gives way.
        int oldest = 0;
        // With start numbers 7, 3 and 9, slot 1 is taken.
        for (int i = 1; i < cs.started.Count; i++)
            if (cs.started[i] < cs.started[oldest]) oldest = i;
        Raylib.StopSound(cs.aliases[oldest]);
        return oldest;
    }

    /// <summary>
    /// The wave's count is in frames, while the data holds one value per channel for each frame.
    /// Raylib copies the samples into its own buffer, so the array needs pinning only during the
    /// call.
    /// </summary>
    static Sound LoadSound(AudioClip clip)
    {
        var data = clip.GetSamples();
        var pcm = new short[data.Length];
        for (int i = 0; i < data.Length; i++) pcm[i] = ToPcm(data[i]);
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = p,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    static void Unload(ClipSounds cs)
    {
        // Aliases share the source's sample data, so they go before it.
        foreach (var a in cs.aliases) Raylib.UnloadSoundAlias(a);
        Raylib.UnloadSound(cs.source);
    }

    /// <summary>
    /// Clamping first keeps loud samples from wrapping round: 1.5 gives 32767, -1 gives -32767 and
    /// 0.5 gives 16383.
    /// </summary>
    static short ToPcm(float x) => (short)(MathX.Clamp(x, -1f, 1f) * 32767f);
}
