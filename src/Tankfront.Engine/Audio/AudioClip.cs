using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Audio;

/// <summary>Sound samples made in code: interleaved floats in -1..1, <see cref="channels"/> per frame.</summary>
public sealed class AudioClip : Object
{
    float[] data = [];

    public int samples { get; private set; }
    public int channels { get; private set; } = 1;
    public int frequency { get; private set; } = 44100;

    /// <summary>Seconds.</summary>
    public float length => frequency > 0 ? (float)samples / frequency : 0;

    /// <summary>Bumped whenever the samples change, so a device can reload its copy.</summary>
    public int version { get; private set; }

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames; fill it with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false)
    {
        if (channels < 1 || channels > 2) throw new ArgumentOutOfRangeException(nameof(channels), "one or two channels");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples));
        _ = stream;
        return new AudioClip
        {
            name = name,
            samples = lengthSamples,
            channels = channels,
            frequency = frequency,
            data = new float[lengthSamples * channels],
        };
    }

    /// <summary>A clip holding the given interleaved samples.</summary>
    public static AudioClip Create(string name, float[] interleaved, int channels, int frequency)
    {
        var clip = Create(name, interleaved.Length / Math.Max(1, channels), channels, frequency);
        clip.SetData(interleaved, 0);
        return clip;
    }

    /// <summary>Copies samples in from frame <paramref name="offsetSamples"/>; false when they do not fit.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        int at = offsetSamples * channels;
        if (source is null || at < 0 || at > data.Length) return false;
        int n = Math.Min(source.Length, data.Length - at);
        Array.Copy(source, 0, data, at, n);
        version++;
        return true;
    }

    public bool GetData(float[] target, int offsetSamples)
    {
        int at = offsetSamples * channels;
        if (target is null || at < 0 || at > data.Length) return false;
        int n = Math.Min(target.Length, data.Length - at);
        Array.Copy(data, at, target, 0, n);
        return true;
    }

    /// <summary>The samples themselves, for the audio device, without a copy.</summary>
    public ReadOnlySpan<float> GetSamples() => data;
}
