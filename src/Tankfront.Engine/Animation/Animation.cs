/*
 * Plays one AnimationClip at a time on the object's transform. Play finds a clip and Start binds
 * it and applies its first pose; after that, Step advances the time and applies the pose for each
 * tick. Enabling registers the component with AnimationSystem, and disabling unregisters it and
 * ends playback.
 */
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Animation;

/// <summary>A simple player of named clips, one at a time, without states or parameters.</summary>
public sealed class Animation : Behaviour
{
    public AnimationClip? clip;
    public readonly List<AnimationClip> clips = new();
    public bool playAutomatically = true;
    public float speed = 1;
    /// <summary>Default: the clip's own wrap mode.</summary>
    public WrapMode wrapMode = WrapMode.Default;

    [NonSerialized] AnimationClip? playing;
    /// <summary>
    /// Raw time, not wrapped: a two-second looping clip can stand at 5 here while Wrap poses it at
    /// 1.
    /// </summary>
    [NonSerialized] float time;
    [NonSerialized] ClipBinding? binding;
    [NonSerialized] internal bool registered;

    public bool isPlaying => playing is not null;

    public bool IsPlaying(string name) => playing is not null && playing.name == name;

    /// <summary>Seconds into the playing clip.</summary>
    public float currentTime => time;

    public void AddClip(AnimationClip added, string newName)
    {
        // Renames the clip object itself, so every other holder of it sees the new name.
        added.name = newName;
        if (!clips.Contains(added)) clips.Add(added);
    }

    public AnimationClip? GetClip(string name)
    {
        // The default clip wins over a list entry of the same name; among list entries the first
        // match wins.
        if (clip is not null && clip.name == name) return clip;
        foreach (var c in clips)
            if (c.name == name) return c;
        return null;
    }

    public bool Play() => clip is not null && Start(clip);

    public bool Play(string name)
    {
        var c = GetClip(name);
        return c is not null && Start(c);
    }

    bool Start(AnimationClip c)
    {
        playing = c;
        time = 0;
        // A binding is reused on replay and rebuilt only when the clip or its curve version
        // differs.
        if (binding is null || binding.clip != c || binding.version != c.version) binding = new ClipBinding(c, transform);
        binding.Apply(0, 1);
        return true;
    }

    /// <summary>
    /// Leaves the object in its last pose; Sample does nothing afterwards, because no clip is
    /// playing.
    /// </summary>
    public void Stop() => playing = null;

    /// <summary>Poses the playing clip at a time without playing on.</summary>
    public void Sample()
    {
        if (playing is not null) binding?.Apply(Wrap(playing, time), 1);
    }

    WrapMode ModeOf(AnimationClip c) => wrapMode == WrapMode.Default ? c.wrapMode : wrapMode;

    float Wrap(AnimationClip c, float t)
    {
        float len = c.length;
        if (len <= 0) return 0;
        // With length 2 and t 2.5, Loop gives 0.5, PingPong 1.5 and the others 2.
        return ModeOf(c) switch
        {
            WrapMode.Loop => MathX.Repeat(t, len),
            WrapMode.PingPong => MathX.PingPong(t, len),
            _ => MathX.Clamp(t, 0, len),
        };
    }

    internal void Step(float dt)
    {
        var c = playing;
        if (c is null || binding is null) return;
        time += dt * speed;
        // Posing comes before the end test, so a clip that overshoots still lands on its final
        // pose before playback ends.
        binding.Apply(Wrap(c, time), 1);
        var mode = ModeOf(c);
        if (time >= c.length && mode != WrapMode.Loop && mode != WrapMode.PingPong && mode != WrapMode.ClampForever) playing = null;
    }

    public override void OnEnable()
    {
        AnimationSystem.Current.Register(this);
        if (playAutomatically && clip is not null) Play();
    }

    public override void OnDisable()
    {
        AnimationSystem.Current.Unregister(this);
        playing = null;
    }
}
