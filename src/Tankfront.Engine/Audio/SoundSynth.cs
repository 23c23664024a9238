/*
 * Computes every game sound from formulas and hands each out as a mono AudioClip. Get looks in the
 * cache, then takes the samples from a lazy slot, whose first read runs Make and the recipe for
 * that sound. MakeAhead reads the same slots on worker threads, so a later Get only has to wrap
 * finished samples. Recipes share one pattern: Buffer sets the length, Osc and Noise supply the
 * raw sound, Env or a half sine shapes it, and Finish sets the loudness.
 */
namespace Tankfront.Engine.Audio;

/// <summary>
/// The game's whole sound set, synthesised: short, soft-edged effects and a looping music bed.
/// Each sound is made once per process from a fixed seed, so it is the same on every run.
/// </summary>
public static class SoundSynth
{
    public const int Rate = 22050;
    const float Tau = MathF.PI * 2;

    /// <summary>
    /// Indexed by the enum's value, as are the slots below, so SynthSound values must run from 0
    /// without gaps.
    /// </summary>
    static readonly AudioClip?[] cache = new AudioClip?[Enum.GetValues<SynthSound>().Length];
    // The samples are plain data: made once a process, ahead on worker threads when asked.
    static readonly Lazy<float[]>[] samples = MakeSlots();

    public static AudioClip Get(SynthSound sound)
    {
        int i = (int)sound;
        // Reading Value waits if a worker is already making this sound, and makes it here if none
        // has started.
        return cache[i] ??= AudioClip.Create(Name(sound), samples[i].Value, 1, Rate);
    }

    /// <summary>Starts making every sound on worker threads, so that the first screen finds them made.</summary>
    public static void MakeAhead() => ThreadPool.QueueUserWorkItem(static _ => Parallel.For(0, samples.Length, MakeOne));

    static void MakeOne(int i)
    {
        // Reading Value is what makes the samples; the slot keeps them, so the result is dropped.
        _ = samples[i].Value;
    }

    static Lazy<float[]>[] MakeSlots()
    {
        var sounds = Enum.GetValues<SynthSound>();
        var slots = new Lazy<float[]>[sounds.Length];
        // Nothing is computed yet. Each lambda captures its own loop variable, so each slot makes
        // its own sound.
        foreach (var sound in sounds) slots[(int)sound] = new Lazy<float[]>(() => Make(sound));
        return slots;
    }

    public static string Name(SynthSound sound) => sound switch
    {
        SynthSound.PickUp => "pick-up",
        SynthSound.LevelUp => "level-up",
        _ => sound.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Picks the recipe for a sound; a value without one gets a single silent sample.
    /// </summary>
    static float[] Make(SynthSound sound) => sound switch
    {
        SynthSound.Shot => Shot(),
        SynthSound.Cannon => Cannon(),
        SynthSound.Laser => Laser(),
        SynthSound.Rocket => Rocket(),
        SynthSound.Explosion => Explosion(),
        SynthSound.Hit => Hit(),
        SynthSound.PickUp => Arpeggio([660, 880, 1320], 0.07f, 0.18f, Wave.Triangle, 0.5f),
        SynthSound.Click => Click(),
        SynthSound.Coin => Arpeggio([987.8f, 1318.5f], 0.08f, 0.25f, Wave.Square, 0.25f),
        SynthSound.Win => Arpeggio([523.3f, 659.3f, 784f, 1046.5f], 0.14f, 0.7f, Wave.Triangle, 0.55f),
        SynthSound.Lose => Lose(),
        SynthSound.Unlock => Arpeggio([784f, 987.8f, 1174.7f, 1568f, 1975.5f], 0.06f, 0.45f, Wave.Triangle, 0.45f),
        SynthSound.Changed => Changed(),
        SynthSound.Spin => Spin(),
        SynthSound.Process => Process(),
        SynthSound.LevelUp => Arpeggio([392f, 523.3f, 659.3f, 784f, 1046.5f], 0.09f, 0.6f, Wave.Square, 0.3f),
        SynthSound.Music => Music(),
        SynthSound.Clank => Clank(),
        SynthSound.Wreck => Wreck(),
        SynthSound.Roar => Roar(),
        _ => new float[1],
    };

    enum Wave { Sine, Triangle, Square, Saw }

    /// <summary>
    /// Phase counts cycles, not radians, and only its fraction matters: 1.25 acts as 0.25, where
    /// sine gives 1, triangle 0, square 0.8 and saw -0.5.
    /// </summary>
    static float Osc(Wave w, float phase)
    {
        float p = phase - MathF.Floor(phase);
        return w switch
        {
            Wave.Sine => MathF.Sin(p * Tau),
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Wave.Square => p < 0.5f ? 0.8f : -0.8f,
            _ => 2 * p - 1,
        };
    }

    /// <summary>Deterministic white noise.</summary>
    struct Noise(uint seed)
    {
        /// <summary>
        /// The shifts in Next would turn a zero state into zero forever, so seed 0 becomes 1.
        /// </summary>
        uint s = seed == 0 ? 1u : seed;

        public float Next()
        {
            s ^= s << 13;
            s ^= s >> 17;
            s ^= s << 5;
            // The low 24 bits fit a float exactly and map to -1 up to just below 1.
            return (s & 0xFFFFFF) / (float)0x800000 - 1f;
        }
    }

    static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Fast attack, exponential decay; a few milliseconds of fade at both ends against clicks.</summary>
    static float Env(int i, int n, float attack, float decayRate)
    {
        // Time in seconds, so the decay does not depend on the sound's length: a rate of 28 leaves
        // about 6% after 0.1 s.
        float t = (float)i / Rate;
        float a = attack > 0 ? MathX.Clamp01(t / attack) : 1;
        // Reaches zero over the last 0.004 s, about 88 samples, whatever level the decay has left.
        float tail = MathX.Clamp01((n - i) / (0.004f * Rate));
        return a * MathF.Exp(-decayRate * t) * tail;
    }

    static float[] Shot()
    {
        var b = Buffer(0.14f);
        var noise = new Noise(11);
        float phase = 0, lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / b.Length;
            // The pitch slides from 900 to 200 Hz. Adding each sample's share of a cycle keeps the
            // wave unbroken as the frequency changes.
            phase += (900 - 700 * t) / Rate;
            // A one-pole low-pass: lp moves 35% of the way to each new noise value. Smaller
            // factors, as in Cannon, give a duller sound.
            lp += (noise.Next() - lp) * 0.35f;
            b[i] = (Osc(Wave.Square, phase) * 0.35f + lp * 0.8f) * Env(i, b.Length, 0.002f, 28);
        }
        return Finish(b, 0.7f);
    }

    static float[] Cannon()
    {
        var b = Buffer(0.45f);
        var noise = new Noise(23);
        float phase = 0, lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / b.Length;
            phase += (130 - 95 * t) / Rate;
            lp += (noise.Next() - lp) * 0.12f;
            // The noise dies away faster than the tone, leaving the 130 to 35 Hz boom to carry the
            // end.
            b[i] = (MathF.Sin(phase * Tau) * 0.9f + lp * 1.6f * MathF.Exp(-12 * t)) * Env(i, b.Length, 0.003f, 7);
        }
        return Finish(b, 0.85f);
    }

    static float[] Laser()
    {
        var b = Buffer(0.28f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / b.Length;
            // Falls by equal ratios, not equal steps: 1800 Hz at the start, about 735 halfway and
            // 300 at the end, with a 3% wobble on top.
            float f = 1800 * MathF.Pow(300f / 1800f, t) * (1 + 0.03f * MathF.Sin(t * 60));
            phase += f / Rate;
            // The sine sounds an octave below the saw. It needs phase to keep growing; wrapped at
            // 1, the sine would restart halfway through its cycle.
            b[i] = (Osc(Wave.Saw, phase) * 0.4f + Osc(Wave.Sine, phase * 0.5f) * 0.4f) * Env(i, b.Length, 0.004f, 9);
        }
        return Finish(b, 0.6f);
    }

    static float[] Rocket()
    {
        var b = Buffer(0.6f);
        var noise = new Noise(37);
        float lp = 0, lp2 = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / b.Length;
            // The filter opens from 0.05 to 0.3 at the middle and closes again, so the hiss
            // brightens and dulls; filtering twice cuts the highs harder.
            float cutoff = 0.05f + 0.25f * MathF.Sin(MathF.PI * t);
            lp += (noise.Next() - lp) * cutoff;
            lp2 += (lp - lp2) * cutoff;
            // Peaks at t = 0.38 and is back near zero at t = 0.77. The Min holds it there, since
            // the sine would otherwise turn negative and bring the noise back.
            float swell = MathF.Sin(MathF.PI * MathF.Min(1, t * 1.3f));
            b[i] = lp2 * 2.2f * swell * Env(i, b.Length, 0.01f, 1.5f);
        }
        return Finish(b, 0.7f);
    }

    static float[] Explosion()
    {
        var b = Buffer(1.1f);
        var noise = new Noise(41);
        float lp = 0, lp2 = 0, phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / b.Length;
            // Starts at 0.27 and sinks to about 0.03, so a bright blast darkens into a rumble.
            float cutoff = 0.25f * MathF.Exp(-3 * t) + 0.02f;
            lp += (noise.Next() - lp) * cutoff;
            lp2 += (lp - lp2) * cutoff;
            phase += (70 - 40 * t) / Rate;
            b[i] = (lp2 * 2.5f + MathF.Sin(phase * Tau) * 0.7f * MathF.Exp(-5 * t)) * Env(i, b.Length, 0.002f, 3.2f);
        }
        return Finish(b, 0.9f);
    }

    static float[] Hit()
    {
        var b = Buffer(0.16f);
        var noise = new Noise(53);
        float phase = 0, phase2 = 0;
        for (int i = 0; i < b.Length; i++)
        {
            // Seconds here, not a fraction of the length, so the noise burst is mostly gone after
            // some 20 ms and leaves the two tones ringing.
            float t = (float)i / Rate;
            phase += 620f / Rate;
            phase2 += 1370f / Rate;
            float ring = MathF.Sin(phase * Tau) * 0.5f + MathF.Sin(phase2 * Tau) * 0.25f;
            b[i] = (ring + noise.Next() * 0.7f * MathF.Exp(-90 * t)) * Env(i, b.Length, 0.001f, 26);
        }
        return Finish(b, 0.6f);
    }

    // Inharmonic partials decaying at their own rates read as struck metal.
    static float[] Clank()
    {
        var b = Buffer(0.24f);
        var noise = new Noise(61);
        // The three tables go by the same index, one entry per partial. Higher partials decay
        // faster, so the strike starts bright and ends on the 410 Hz tone.
        float[] freq = [410f, 1127f, 2263f, 3190f];
        float[] level = [0.5f, 0.32f, 0.2f, 0.1f];
        float[] decay = [18f, 26f, 38f, 55f];
        float[] phase = new float[freq.Length];
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate, v = 0;
            for (int k = 0; k < freq.Length; k++)
            {
                phase[k] += freq[k] / Rate;
                v += MathF.Sin(phase[k] * Tau) * level[k] * MathF.Exp(-decay[k] * t);
            }
            b[i] = (v + noise.Next() * 0.5f * MathF.Exp(-140 * t)) * Env(i, b.Length, 0.0008f, 4);
        }
        return Finish(b, 0.6f);
    }

    // A low thud under a crunch, then scattered rattles of scrap.
    static float[] Wreck()
    {
        var b = Buffer(0.85f);
        var noise = new Noise(67);
        float lp = 0, phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            // Drops from 95 to 40 Hz in the first third of a second, then holds there.
            phase += (95 - 55 * MathF.Min(1, t * 3)) / Rate;
            lp += (noise.Next() - lp) * 0.3f;
            float thud = MathF.Sin(phase * Tau) * 0.9f * MathF.Exp(-9 * t);
            float crunch = lp * 1.4f * MathF.Exp(-7 * t);
            // Rattles every ~70 ms, each a short burst of bright noise.
            float since = t % 0.07f;
            // Waits 0.12 s so the thud comes first. Each burst has faded to almost nothing within
            // its 0.07 s, and later bursts are weaker.
            float rattle = t > 0.12f ? noise.Next() * 0.35f * MathF.Exp(-120 * since) * MathF.Exp(-3 * t) : 0;
            b[i] = (thud + crunch + rattle) * Env(i, b.Length, 0.002f, 1.2f);
        }
        return Finish(b, 0.85f);
    }

    static float[] Click()
    {
        var b = Buffer(0.05f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            phase += 1500f / Rate;
            // The decay of 80 makes this a tick rather than a note: about 2% is left at 0.05 s,
            // before the end fade.
            b[i] = Osc(Wave.Sine, phase) * Env(i, b.Length, 0.001f, 80);
        }
        return Finish(b, 0.5f);
    }

    /// <summary>A boss's roar: a low growl sliding down, rough with noise and a slow wobble.</summary>
    static float[] Roar()
    {
        var b = Buffer(1.1f);
        var noise = new Noise(61);
        float phase = 0, lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / b.Length;
            // Slides from about 120 to 65 Hz, swaying 9 Hz either way some six times.
            float pitch = 120 - 55 * t + 9 * MathF.Sin(t * 38);
            phase += pitch / Rate;
            lp += (noise.Next() - lp) * 0.18f;
            float growl = Osc(Wave.Saw, phase) * 0.7f + Osc(Wave.Square, phase * 0.5f) * 0.25f;
            // The growl's level flutters between 0.6 and 1, while the noise under it stays steady.
            b[i] = (growl * (0.8f + 0.2f * MathF.Sin(t * 90)) + lp * 0.9f) * Env(i, b.Length, 0.06f, 1.6f);
        }
        return Finish(b, 0.8f);
    }

    static float[] Lose()
    {
        var b = Buffer(1.3f);
        float[] notes = [392f, 311.1f, 261.6f];
        // Three falling notes start 0.28 s apart; the first two last 0.3 s, so each runs slightly
        // into the next.
        for (int n = 0; n < notes.Length; n++) AddNote(b, n * 0.28f, n == notes.Length - 1 ? 0.8f : 0.3f, notes[n], Wave.Triangle, 0.5f, 2.5f, detune: 0.004f);
        return Finish(b, 0.55f);
    }

    static float[] Changed()
    {
        var b = Buffer(0.5f);
        var noise = new Noise(67);
        float lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / b.Length;
            lp += (noise.Next() - lp) * (0.03f + 0.3f * t);
            // The half sine starts and ends at zero, so this swell needs no Env.
            b[i] = lp * 1.2f * MathF.Sin(MathF.PI * t);
        }
        // Both chimes start together and end with the buffer, the second about a fifth above and
        // quieter.
        AddNote(b, 0.22f, 0.28f, 1318.5f, Wave.Sine, 0.45f, 6);
        AddNote(b, 0.22f, 0.28f, 1975.5f, Wave.Sine, 0.2f, 6);
        return Finish(b, 0.55f);
    }

    static float[] Spin()
    {
        var b = Buffer(0.6f);
        for (int k = 0; k < 8; k++)
        {
            // Ticks crowd together: the first two are about 0.115 s apart, the last two about 0.04
            // s, while each is 60 Hz lower than the one before.
            float at = 0.6f * (1 - MathF.Pow(1 - k / 8f, 1.6f));
            AddNote(b, at, 0.04f, 1800 - k * 60, Wave.Sine, 0.5f, 60);
        }
        return Finish(b, 0.5f);
    }

    static float[] Process()
    {
        var b = Buffer(0.55f);
        float phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / b.Length;
            // Squaring t makes the climb from 300 to 1200 Hz slow at first: halfway through it has
            // only reached 525 Hz.
            phase += (300 + 900 * t * t) / Rate;
            b[i] = (Osc(Wave.Triangle, phase) * 0.5f + Osc(Wave.Sine, phase * 2) * 0.2f) * MathF.Sin(MathF.PI * t);
        }
        return Finish(b, 0.5f);
    }

    static float[] Arpeggio(float[] notes, float step, float lastLength, Wave wave, float level)
    {
        // Sized to the last note plus 0.05 s of silence: PickUp's three notes take 0.14 + 0.18 +
        // 0.05 = 0.37 s.
        var b = Buffer(step * (notes.Length - 1) + lastLength + 0.05f);
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            // Earlier notes ring 60% of a step into the next one; the last decays slower, so the
            // run ends on a held note. Since Finish rescales the result, level mainly decides how
            // hard the sound saturates.
            AddNote(b, n * step, last ? lastLength : step * 1.6f, notes[n], wave, level, last ? 4 : 10);
        }
        return Finish(b, 0.6f);
    }

    /// <summary>
    /// Adds a note into b on top of what is there, so chords and overlaps mix. The start must not
    /// be negative; samples past the end of b are dropped.
    /// </summary>
    static void AddNote(float[] b, float start, float length, float freq, Wave wave, float level, float decay, float detune = 0)
    {
        int from = (int)(start * Rate);
        int n = (int)(length * Rate);
        float phase = 0, phase2 = 0;
        for (int i = 0; i < n && from + i < b.Length; i++)
        {
            phase += freq / Rate;
            phase2 += freq * (1 + detune) / Rate;
            // Two slightly different pitches drift in and out of step: 0.004 at 392 Hz beats about
            // 1.6 times a second. Halving the sum keeps the level of a single wave.
            float s = detune > 0 ? (Osc(wave, phase) + Osc(wave, phase2)) * 0.5f : Osc(wave, phase);
            b[from + i] += s * level * Env(i, n, 0.004f, decay);
        }
    }

    /// <summary>
    /// Eight bars at 100 beats a minute over C, A minor, F and G: a soft pad, a plucked bass and a
    /// quiet hat. Every note ends inside the loop, so the loop point does not click.
    /// </summary>
    static float[] Music()
    {
        const float beat = 0.6f;
        const int bars = 8;
        var b = Buffer(bars * 4 * beat);
        float[][] chords =
        [
            [261.6f, 329.6f, 392f], [220f, 261.6f, 329.6f], [174.6f, 220f, 261.6f], [196f, 246.9f, 293.7f],
        ];
        float[] bass = [65.4f, 55f, 87.3f, 98f];
        float[] melody = [523.3f, 587.3f, 659.3f, 784f, 659.3f, 587.3f, 523.3f, 440f];
        var noise = new Noise(97);
        for (int bar = 0; bar < bars; bar++)
        {
            // Chord and bass share this index, so the four-bar progression plays twice.
            int c = bar % 4;
            float barStart = bar * 4 * beat;
            // Stops 0.02 s before the bar does, so pads neither overlap nor run past the loop
            // point.
            foreach (var f in chords[c]) AddNote(b, barStart, 4 * beat - 0.02f, f, Wave.Triangle, 0.09f, 0.35f, detune: 0.003f);
            for (int q = 0; q < 4; q++)
            {
                // One bass note a beat, with the third an octave higher: 65.4 Hz becomes 130.8.
                AddNote(b, barStart + q * beat, beat * 0.9f, bass[c] * (q == 2 ? 2 : 1), Wave.Sine, 0.35f, 3.5f);
                // Falls halfway between beats. Noise is a struct, so without ref every hat would
                // start from the same state and sound identical.
                AddHat(b, barStart + q * beat + beat * 0.5f, ref noise);
            }
            // The melody enters in the second half only, on the third beat: bar 4 takes 659.3 Hz
            // and bar 7 takes 440 Hz.
            if (bar >= 4) AddNote(b, barStart + 2 * beat, beat * 1.8f, melody[bar % melody.Length], Wave.Sine, 0.12f, 1.8f);
        }
        return Finish(b, 0.5f);
    }

    static void AddHat(float[] b, float start, ref Noise noise)
    {
        int from = (int)(start * Rate);
        int n = (int)(0.05f * Rate);
        float prev = 0;
        for (int i = 0; i < n && from + i < b.Length; i++)
        {
            float x = noise.Next();
            float high = x - prev; // a crude high-pass keeps it light
            prev = x;
            b[from + i] += high * 0.05f * Env(i, n, 0.001f, 60);
        }
    }

    /// <summary>Gentle saturation, then scaled so the loudest sample sits at <paramref name="peak"/>.</summary>
    static float[] Finish(float[] b, float peak)
    {
        float max = 0;
        for (int i = 0; i < b.Length; i++)
        {
            // Bends loud sums instead of clipping them: 2 becomes about 0.98. The peak is measured
            // after this, because the bend changes it.
            b[i] = MathF.Tanh(b[i] * 1.2f);
            max = MathF.Max(max, MathF.Abs(b[i]));
        }
        // A silent buffer has no peak to scale by, and dividing by zero would fill it with NaN.
        if (max <= 0) return b;
        // With a peak of 0.6 and a loudest sample of 0.8, everything is scaled by 0.75.
        float k = peak / max;
        for (int i = 0; i < b.Length; i++) b[i] *= k;
        return b;
    }
}
