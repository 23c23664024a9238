using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Animation;

/// <summary>
/// A procedural clip: curves over time (seconds) for properties of the animated object or of named
/// child transforms ("Turret/Barrel"). Properties: "localPosition.x|y|z", "localEulerAngles.x|y|z",
/// "localScale.x|y|z", "material.NAME" (a float) and "material.NAME.r|g|b|a" (a colour channel).
/// </summary>
public sealed class AnimationClip : Object
{
    internal readonly List<ClipCurve> curves = new();
    float lengthOverride = -1;

    public WrapMode wrapMode = WrapMode.Once;

    public AnimationClip() { }

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name;
        this.wrapMode = wrapMode;
    }

    public bool isLooping => wrapMode == WrapMode.Loop || wrapMode == WrapMode.PingPong;

    /// <summary>Seconds: the end of the last key unless set.</summary>
    public float length
    {
        get
        {
            if (lengthOverride >= 0) return lengthOverride;
            float end = 0;
            for (int i = 0; i < curves.Count; i++) end = MathF.Max(end, curves[i].curve.EndTime);
            return end;
        }
        set => lengthOverride = MathF.Max(0, value);
    }

    public bool empty => curves.Count == 0;

    /// <summary>Adds or replaces the curve of one property; a null curve removes it.</summary>
    public AnimationClip SetCurve(string relativePath, string propertyName, AnimationCurve? curve)
    {
        if (!ClipCurve.TryParse(propertyName, out var channel, out var materialProperty))
            throw new ArgumentException($"clips cannot animate \"{propertyName}\"", nameof(propertyName));
        relativePath ??= "";
        curves.RemoveAll(c => c.path == relativePath && c.channel == channel && c.materialProperty == materialProperty);
        if (curve is not null) curves.Add(new ClipCurve(relativePath, channel, materialProperty, curve));
        version++;
        return this;
    }

    /// <summary>Curves of a whole colour property from a gradient sampled at <paramref name="steps"/> keys over <paramref name="duration"/>.</summary>
    public AnimationClip SetColorCurves(string relativePath, string materialProperty, Gradient gradient, float duration, int steps = 8)
    {
        steps = Math.Max(2, steps);
        var r = new Keyframe[steps];
        var g = new Keyframe[steps];
        var b = new Keyframe[steps];
        var a = new Keyframe[steps];
        for (int i = 0; i < steps; i++)
        {
            float t = (float)i / (steps - 1);
            var c = gradient.Evaluate(t);
            r[i] = new Keyframe(t * duration, c.r);
            g[i] = new Keyframe(t * duration, c.g);
            b[i] = new Keyframe(t * duration, c.b);
            a[i] = new Keyframe(t * duration, c.a);
        }
        string p = "material." + materialProperty;
        SetCurve(relativePath, p + ".r", Smooth(r));
        SetCurve(relativePath, p + ".g", Smooth(g));
        SetCurve(relativePath, p + ".b", Smooth(b));
        return SetCurve(relativePath, p + ".a", Smooth(a));
    }

    static AnimationCurve Smooth(Keyframe[] keys)
    {
        var c = new AnimationCurve(keys);
        for (int i = 0; i < c.length; i++) c.SmoothTangents(i);
        return c;
    }

    public void ClearCurves()
    {
        curves.Clear();
        version++;
    }

    /// <summary>Bumped on every curve change so animators rebuild their bindings.</summary>
    internal int version;

    /// <summary>Clip time for a state time, following the wrap mode.</summary>
    internal float WrapTime(float time)
    {
        float len = length;
        if (len <= 0) return 0;
        return wrapMode switch
        {
            WrapMode.Loop => MathX.Repeat(time, len),
            WrapMode.PingPong => MathX.PingPong(time, len),
            _ => MathX.Clamp(time, 0, len),
        };
    }

    /// <summary>Poses <paramref name="root"/> (and its named children) at <paramref name="time"/> seconds.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        var binding = new ClipBinding(this, root.transform);
        binding.Apply(WrapTime(time), 1);
    }
}
