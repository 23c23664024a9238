/*
 * Resolves a clip's curve paths to transforms and material targets once, so that playing it needs
 * no tree search. The constructor groups curves by path into targets and records which parts of
 * each transform are driven. Apply then evaluates the curves at a given time and blends them over
 * the values now on the object, so calling it for several clips in turn layers them. A binding is
 * a snapshot: its owner compares version with the clip's and builds a new one when they differ.
 */
using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Animation;

/// <summary>A clip's curves resolved against one object tree: which transform or material each drives.</summary>
internal sealed class ClipBinding
{
    struct Target
    {
        public Transform transform;
        public IMaterialPropertyTarget? material;
        /// <summary>
        /// Tells Apply which parts to read and write back, so parts the clip does not drive are
        /// left alone.
        /// </summary>
        public bool position, rotation, scale;
    }

    struct Entry
    {
        /// <summary>
        /// Index into targets, which lets several curves share one object.
        /// </summary>
        public int target;
        public ClipChannel channel;
        public string? property;
        public AnimationCurve curve;
    }

    readonly Target[] targets;
    readonly Entry[] entries;
    public readonly int version;
    public readonly AnimationClip clip;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        this.clip = clip;
        version = clip.version;
        var targetList = new List<Target>();
        var paths = new List<string>();
        var entryList = new List<Entry>();
        foreach (var c in clip.curves)
        {
            // Position in paths equals position in targetList, since both grow together. A path
            // that was not found is not recorded, so its later curves search again and are skipped
            // too.
            int ti = paths.IndexOf(c.path);
            if (ti < 0)
            {
                var t = c.path.Length == 0 ? root : root.Find(c.path);
                if (t is null) continue; // a missing part is simply not animated
                paths.Add(c.path);
                targetList.Add(new Target { transform = t, material = MaterialOf(t) });
                ti = targetList.Count - 1;
            }
            var target = targetList[ti];
            // The comparisons depend on the order of ClipChannel: position, Euler, scale, then
            // material channels. A material curve on an object without a material target is
            // dropped here, which is why Apply can assume one.
            if (c.channel <= ClipChannel.PositionZ) target.position = true;
            else if (c.channel <= ClipChannel.EulerZ) target.rotation = true;
            else if (c.channel <= ClipChannel.ScaleZ) target.scale = true;
            else if (target.material is null) continue;
            // Target is a struct, so the flags were set on a copy and must be stored back.
            targetList[ti] = target;
            entryList.Add(new Entry { target = ti, channel = c.channel, property = c.materialProperty, curve = c.curve });
        }
        targets = targetList.ToArray();
        entries = entryList.ToArray();
    }

    static IMaterialPropertyTarget? MaterialOf(Transform t)
    {
        // A component that implements the interface itself takes precedence over the wrapper made
        // for a renderer.
        var own = t.GetComponent<IMaterialPropertyTarget>();
        if (own is not null) return own;
        var renderer = t.GetComponent<Rendering.Renderer>();
        return renderer is null ? null : new RendererMaterialTarget(renderer);
    }

    /// <summary>Writes the clip's values at <paramref name="time"/>, blended over the current ones by <paramref name="weight"/>.</summary>
    public void Apply(float time, float weight)
    {
        if (weight <= 0) return;
        for (int ti = 0; ti < targets.Length; ti++)
        {
            ref readonly var target = ref targets[ti];
            var t = target.transform;
            // The object may have been destroyed since binding; its curves are skipped and the
            // other targets still play.
            if (!t.IsAlive()) continue;
            // Starting from the present values leaves an axis without a curve as it is when the
            // whole vector is written back.
            Vector3 pos = target.position ? t.localPosition : default;
            Vector3 euler = target.rotation ? t.localEulerAngles : default;
            Vector3 scale = target.scale ? t.localScale : default;
            // Angles blend from this untouched copy, so two curves on the same axis do not add up;
            // the last one wins.
            Vector3 startEuler = euler;
            for (int i = 0; i < entries.Length; i++)
            {
                ref readonly var e = ref entries[i];
                if (e.target != ti) continue;
                float v = e.curve.Evaluate(time);
                switch (e.channel)
                {
                    case ClipChannel.PositionX: pos.X = Blend(pos.X, v, weight); break;
                    case ClipChannel.PositionY: pos.Y = Blend(pos.Y, v, weight); break;
                    case ClipChannel.PositionZ: pos.Z = Blend(pos.Z, v, weight); break;
                    case ClipChannel.EulerX: euler.X = BlendAngle(startEuler.X, v, weight); break;
                    case ClipChannel.EulerY: euler.Y = BlendAngle(startEuler.Y, v, weight); break;
                    case ClipChannel.EulerZ: euler.Z = BlendAngle(startEuler.Z, v, weight); break;
                    case ClipChannel.ScaleX: scale.X = Blend(scale.X, v, weight); break;
                    case ClipChannel.ScaleY: scale.Y = Blend(scale.Y, v, weight); break;
                    case ClipChannel.ScaleZ: scale.Z = Blend(scale.Z, v, weight); break;
                    default: ApplyMaterial(target.material!, e, v, weight); break;
                }
            }
            if (target.position) t.localPosition = pos;
            // Written once after all curves, because the three angles together form one rotation.
            if (target.rotation) t.localRotation = Rotation.Euler(euler);
            if (target.scale) t.localScale = scale;
        }
    }

    /// <summary>
    /// Full weight returns the value itself, free of rounding; otherwise 2 towards 6 at 0.25 gives
    /// 3.
    /// </summary>
    static float Blend(float current, float value, float weight) => weight >= 1 ? value : current + (value - current) * weight;

    // Full weight keeps the curve's angle as written (a turn past 360 stays one); blends take the short way.
    static float BlendAngle(float current, float value, float weight) =>
        weight >= 1 ? value : current + MathX.DeltaAngle(current, value) * weight;

    static void ApplyMaterial(IMaterialPropertyTarget m, in Entry e, float v, float weight)
    {
        string p = e.property!;
        if (e.channel == ClipChannel.Float)
        {
            m.SetAnimatedFloat(p, Blend(m.GetAnimatedFloat(p), v, weight));
            return;
        }
        // A colour curve drives one channel, so the colour is read, changed and written back; the
        // next curve's read then builds on it.
        var c = m.GetAnimatedColor(p);
        switch (e.channel)
        {
            case ClipChannel.ColorR: c.r = Blend(c.r, v, weight); break;
            case ClipChannel.ColorG: c.g = Blend(c.g, v, weight); break;
            case ClipChannel.ColorB: c.b = Blend(c.b, v, weight); break;
            default: c.a = Blend(c.a, v, weight); break;
        }
        m.SetAnimatedColor(p, c);
    }
}
