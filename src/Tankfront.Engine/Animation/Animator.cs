/*
 * Runs a controller as a state machine per layer and writes the resulting pose to the object's
 * transforms and materials. AnimationSystem calls Step, which picks the delta time for Update;
 * Update moves the layers on in order, then Pose samples the current and incoming states through
 * cached ClipBindings. Parameter values and layer states belong to this animator, while the
 * controller's definitions are only read. They are built lazily by EnsureBound, so public methods
 * that touch them call it, directly or through a lookup, before indexing the arrays. Transitions
 * are tested only in StepLayer, so a parameter change takes effect at the next step.
 */
using Tankfront.Engine.Logging;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Animation;

/// <summary>
/// Plays a controller's states on this object's tree, stepped in the Animation frame phase:
/// parameters drive transitions, states play their clips, transitions blend over their duration.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Progress of one layer. Times are in seconds and keep growing past the clip's end, because
    /// exit times and normalised time need the number of whole runs. The fields nextTime, elapsed
    /// and duration mean something only while next is set. Being a struct in an array, it must be
    /// changed through a ref, or the change lands in a copy.
    /// </summary>
    struct LayerState
    {
        public AnimatorState? current;
        public float time;
        public AnimatorState? next;
        public float nextTime;
        public float elapsed;
        public float duration;
        public float weight;
    }

    /// <summary>
    /// One slot per parameter, with the controller parameter's type deciding which field counts.
    /// Triggers share the bool field and differ only in being cleared when a transition uses them.
    /// </summary>
    struct ParameterValue
    {
        public float f;
        public int i;
        public bool b;
    }

    AnimatorController? controller;

    public float speed = 1;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>Off: switching the animator off resets its states and parameters.</summary>
    public bool keepAnimatorStateOnDisable;

    /// <summary>
    /// Runs parallel to the controller's layers, as values and parameterHashes do to its
    /// parameters. The sizes are fixed at binding, so a layer or parameter added to the controller
    /// later gets its slot only at the next bind.
    /// </summary>
    [NonSerialized] LayerState[] layerStates = [];
    [NonSerialized] ParameterValue[] values = [];
    [NonSerialized] int[] parameterHashes = [];
    [NonSerialized] Dictionary<AnimationClip, ClipBinding>? bindings;
    /// <summary>
    /// Names already warned about, so a lookup repeated each frame logs once. Rebinding does not
    /// clear it.
    /// </summary>
    [NonSerialized] HashSet<string>? reportedMissing;
    /// <summary>
    /// False means the arrays are out of date; the next EnsureBound call rebuilds them from the
    /// controller.
    /// </summary>
    [NonSerialized] bool bound;
    /// <summary>
    /// Written by AnimationSystem alone, to tell whether this animator is in its list.
    /// </summary>
    [NonSerialized] internal bool registered;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            // Only marks the state as stale. The new controller's defaults are loaded at the next
            // call that needs them, and values set for the previous controller are dropped then.
            bound = false;
        }
    }

    public bool hasBoundPlayables => controller is not null;
    public int layerCount => controller?.layers.Count ?? 0;
    public int parameterCount => controller?.parameters.Count ?? 0;
    /// <summary>
    /// A new array on each call, but its elements are the controller's own parameter objects, so
    /// editing one affects the other animators that share the controller.
    /// </summary>
    public AnimatorControllerParameter[] parameters => controller is null ? [] : controller.parameters.ToArray();

    /// <summary>The hash used by the id overloads; the same for the same text on every run.</summary>
    public static int StringToHash(string name)
    {
        // This is 32-bit FNV-1a taken over UTF-16 characters instead of bytes. The multiplication
        // is meant to wrap, and unchecked keeps that true in a build with overflow checks; the
        // last cast keeps the bits, so ids may be negative.
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h ^= c;
                h *= 16777619;
            }
            return (int)h;
        }
    }

    /// <summary>Back to every layer's default state and every parameter's default, forgetting resolved parts.</summary>
    public void Rebind()
    {
        bound = false;
        EnsureBound();
    }

    void EnsureBound()
    {
        // This early return makes the call cheap enough for each public entry point. Below it,
        // everything is reset together: clip bindings, layer states and parameter values.
        if (bound) return;
        bound = true;
        bindings?.Clear();
        var c = controller;
        if (c is null)
        {
            layerStates = [];
            values = [];
            parameterHashes = [];
            return;
        }
        layerStates = new LayerState[c.layers.Count];
        for (int i = 0; i < layerStates.Length; i++)
        {
            var layer = c.layers[i];
            // A layer without states gets a null current and is skipped when stepping and posing.
            // The first layer starts at weight 1 whatever its defaultWeight says, since it is the
            // base the later layers blend over.
            layerStates[i] = new LayerState
            {
                current = layer.defaultState ?? (layer.states.Count > 0 ? layer.states[0] : null),
                weight = i == 0 ? 1 : layer.defaultWeight,
            };
        }
        values = new ParameterValue[c.parameters.Count];
        parameterHashes = new int[c.parameters.Count];
        for (int i = 0; i < values.Length; i++)
        {
            var p = c.parameters[i];
            // Hashes are stored once here because nameHash recomputes the hash from the text on
            // each read.
            parameterHashes[i] = p.nameHash;
            values[i] = new ParameterValue { f = p.defaultFloat, i = p.defaultInt, b = p.defaultBool };
        }
    }

    // ---- Parameters ----

    int IndexOf(string name, AnimatorControllerParameterType type)
    {
        EnsureBound();
        var c = controller;
        if (c is not null)
        {
            var ps = c.parameters;
            // The first parameter with the name decides. If its type differs from the one asked
            // for, the lookup fails with a warning, so SetFloat on an Int parameter changes
            // nothing.
            for (int i = 0; i < ps.Count; i++)
                if (ps[i].name == name) return ps[i].type == type ? i : Missing(name, type);
        }
        return Missing(name, type);
    }

    int IndexOf(int id, AnimatorControllerParameterType type)
    {
        EnsureBound();
        // Hashes are compared without checking the text, so if two names share a hash, the earlier
        // parameter answers.
        for (int i = 0; i < parameterHashes.Length; i++)
            if (parameterHashes[i] == id) return controller!.parameters[i].type == type ? i : Missing(id.ToString(), type);
        return Missing(id.ToString(), type);
    }

    int Missing(string name, AnimatorControllerParameterType type)
    {
        reportedMissing ??= new HashSet<string>();
        // Add returns false for a name already in the set, which limits the warning to one per
        // name. An id lookup is recorded under the id's decimal text, and the type is not part of
        // the key.
        if (reportedMissing.Add(name)) Debug.LogWarning($"animator of {gameObject.name} has no {type} parameter \"{name}\"");
        return -1;
    }

    public void SetFloat(string name, float value) => SetFloatAt(IndexOf(name, AnimatorControllerParameterType.Float), value);
    public void SetFloat(int id, float value) => SetFloatAt(IndexOf(id, AnimatorControllerParameterType.Float), value);
    public void SetInteger(string name, int value) => SetIntAt(IndexOf(name, AnimatorControllerParameterType.Int), value);
    public void SetInteger(int id, int value) => SetIntAt(IndexOf(id, AnimatorControllerParameterType.Int), value);
    public void SetBool(string name, bool value) => SetBoolAt(IndexOf(name, AnimatorControllerParameterType.Bool), value);
    public void SetBool(int id, bool value) => SetBoolAt(IndexOf(id, AnimatorControllerParameterType.Bool), value);
    public void SetTrigger(string name) => SetBoolAt(IndexOf(name, AnimatorControllerParameterType.Trigger), true);
    public void SetTrigger(int id) => SetBoolAt(IndexOf(id, AnimatorControllerParameterType.Trigger), true);
    public void ResetTrigger(string name) => SetBoolAt(IndexOf(name, AnimatorControllerParameterType.Trigger), false);
    public void ResetTrigger(int id) => SetBoolAt(IndexOf(id, AnimatorControllerParameterType.Trigger), false);

    public float GetFloat(string name) => At(IndexOf(name, AnimatorControllerParameterType.Float)).f;
    public float GetFloat(int id) => At(IndexOf(id, AnimatorControllerParameterType.Float)).f;
    public int GetInteger(string name) => At(IndexOf(name, AnimatorControllerParameterType.Int)).i;
    public int GetInteger(int id) => At(IndexOf(id, AnimatorControllerParameterType.Int)).i;
    public bool GetBool(string name) => At(IndexOf(name, AnimatorControllerParameterType.Bool)).b;
    public bool GetBool(int id) => At(IndexOf(id, AnimatorControllerParameterType.Bool)).b;

    /// <summary>
    /// Index -1 from a failed lookup reads as 0 or false here and is ignored by the setters below,
    /// so a wrong name gives a warning and not an exception.
    /// </summary>
    ParameterValue At(int i) => i < 0 ? default : values[i];
    void SetFloatAt(int i, float v) { if (i >= 0) values[i].f = v; }
    void SetIntAt(int i, int v) { if (i >= 0) values[i].i = v; }
    void SetBoolAt(int i, bool v) { if (i >= 0) values[i].b = v; }

    // ---- States ----

    /// <summary>
    /// Switches a layer (or, with -1, the first layer holding the state) to the named state at once,
    /// at <paramref name="normalizedTime"/> (from the start when not given).
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!FindState(stateName, layer, out int li, out var state)) return;
        ref var ls = ref layerStates[li];
        ls.current = state;
        ls.next = null;
        // Normalised time becomes seconds: 0.5 in a 2 second clip starts at 1 second. Negative
        // infinity stands for "not given" and starts at 0. Clearing next above also ends a blend
        // that was running, so the switch is immediate.
        ls.time = (float.IsNegativeInfinity(normalizedTime) ? 0 : normalizedTime) * state!.ClipLength;
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        // The hash search has already found the layer, so passing li keeps the name search from
        // stopping at a state of the same name in another layer.
        if (FindStateByHash(stateNameHash, layer, out int li, out var state)) Play(state!.name, li, normalizedTime);
    }

    /// <summary>Blends from the current state to the named one over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0)
    {
        if (!FindState(stateName, layer, out int li, out var state)) return;
        ref var ls = ref layerStates[li];
        // The length is that of the clip at speed 1: a fraction of 0.25 on a 2 second clip blends
        // for 0.5 seconds. With no current state the value hardly matters, as StartTransition then
        // switches at once.
        float len = ls.current is null ? 1 : StateLength(ls.current);
        StartTransition(ref ls, state!, normalizedTransitionDuration * len, normalizedTimeOffset);
    }

    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0)
    {
        if (!FindState(stateName, layer, out int li, out var state)) return;
        // The duration is already in seconds, but the offset is still a fraction of the
        // destination's clip.
        StartTransition(ref layerStates[li], state!, fixedTransitionDuration, normalizedTimeOffset);
    }

    /// <summary>
    /// Quiet, because a missing state is a normal answer to this question and not an error worth
    /// logging.
    /// </summary>
    public bool HasState(int layerIndex, int stateId) => FindStateByHash(stateId, layerIndex, out _, out _, quiet: true);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        EnsureBound();
        // Cast to uint, a negative index becomes a very large number, so one comparison rejects
        // both ends of the range. A bad index or an empty layer gives a default info, whose IsName
        // is false for any name.
        if ((uint)layerIndex >= (uint)layerStates.Length || layerStates[layerIndex].current is null) return default;
        ref var ls = ref layerStates[layerIndex];
        return Info(layerIndex, ls.current!, ls.time);
    }

    /// <summary>
    /// During a blend this describes the incoming state; outside one it returns the default info.
    /// </summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        EnsureBound();
        if ((uint)layerIndex >= (uint)layerStates.Length || layerStates[layerIndex].next is null) return default;
        ref var ls = ref layerStates[layerIndex];
        return Info(layerIndex, ls.next!, ls.nextTime);
    }

    public bool IsInTransition(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)layerStates.Length && layerStates[layerIndex].next is not null;
    }

    public string GetLayerName(int layerIndex) => controller?.layers[layerIndex].name ?? "";

    public int GetLayerIndex(string layerName)
    {
        if (controller is null) return -1;
        for (int i = 0; i < controller.layers.Count; i++)
            if (controller.layers[i].name == layerName) return i;
        return -1;
    }

    public float GetLayerWeight(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)layerStates.Length ? layerStates[layerIndex].weight : 0;
    }

    public void SetLayerWeight(int layerIndex, float weight)
    {
        EnsureBound();
        // The weight is kept within 0 to 1 and lasts until the next bind, which restores the
        // layer's starting weight.
        if ((uint)layerIndex < (uint)layerStates.Length) layerStates[layerIndex].weight = MathX.Clamp01(weight);
    }

    AnimatorStateInfo Info(int layer, AnimatorState s, float time)
    {
        float mult = SpeedMultiplier(s);
        float total = s.speed * mult * speed;
        float len = StateLength(s);
        // Length is playing time at the present speed: a 2 second clip with state speed 2,
        // multiplier 1 and animator speed 0.5 has a total of 1 and takes 2 seconds. The sign is
        // dropped for reverse play, and a total of 0 never finishes, hence infinity. Normalised
        // time is not wrapped, so 5 seconds into that clip reads 2.5.
        float oneRun = total == 0 ? float.PositiveInfinity : s.ClipLength / MathF.Abs(total);
        return new AnimatorStateInfo(s.name, controller!.layers[layer].name, s.tag, time / len, oneRun, s.speed, mult, s.motion?.isLooping ?? false);
    }

    static float StateLength(AnimatorState s) => s.ClipLength;

    float SpeedMultiplier(AnimatorState s)
    {
        // A multiplier that is inactive, unnamed or not found as a Float parameter counts as 1, so
        // the state keeps its own speed instead of stopping.
        if (!s.speedParameterActive || string.IsNullOrEmpty(s.speedParameter)) return 1;
        int i = IndexOf(s.speedParameter, AnimatorControllerParameterType.Float);
        return i < 0 ? 1 : values[i].f;
    }

    bool FindState(string stateName, int layer, out int layerIndex, out AnimatorState? state)
    {
        if (SearchState(stateName, 0, layer, out layerIndex, out state)) return true;
        Debug.LogWarning($"animator of {gameObject.name}: no state \"{stateName}\"");
        return false;
    }

    bool FindStateByHash(int hash, int layer, out int layerIndex, out AnimatorState? state, bool quiet = false)
    {
        if (SearchState(null, hash, layer, out layerIndex, out state)) return true;
        if (!quiet) Debug.LogWarning($"animator of {gameObject.name}: no state with id {hash}");
        return false;
    }

    // Looks a state up by name (or "Layer.State") when a name is given, else by hash; layer -1 searches every layer.
    bool SearchState(string? stateName, int hash, int layer, out int layerIndex, out AnimatorState? state)
    {
        EnsureBound();
        layerIndex = -1;
        state = null;
        var c = controller;
        if (c is null) return false;
        for (int li = 0; li < c.layers.Count; li++)
        {
            // A negative layer searches them all in order and the first match wins. An index past
            // the end matches no layer, so the search fails.
            if (layer >= 0 && li != layer) continue;
            var l = c.layers[li];
            foreach (var s in l.states)
            {
                // Either form is accepted: the bare state name or the layer and state joined by a
                // dot. The hash branch tests the same two forms, so ids made from a full path work
                // too.
                bool match = stateName is not null
                    ? s.name == stateName || IsFullPath(stateName, l.name, s.name)
                    : s.nameHash == hash || StringToHash(l.name + "." + s.name) == hash;
                if (!match) continue;
                layerIndex = li;
                state = s;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Compares in place, without building a joined string. For "Base Layer.Run" the lengths are 10
    /// + 1 + 3 = 14; checking the total first also guarantees that the index of the dot is within
    /// the path.
    /// </summary>
    static bool IsFullPath(string path, string layer, string state) =>
        path.Length == layer.Length + 1 + state.Length && path.StartsWith(layer, StringComparison.Ordinal)
        && path[layer.Length] == '.' && path.EndsWith(state, StringComparison.Ordinal);

    // ---- Stepping ----

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds and poses the object (0 just poses it).</summary>
    public void Update(float deltaTime)
    {
        EnsureBound();
        if (controller is null) return;
        float dt = deltaTime * speed;
        // All layers advance before anything is posed, so the pose reflects one moment. Parameters
        // are shared, so a trigger consumed by an earlier layer is already off when a later layer
        // tests its transitions.
        for (int li = 0; li < layerStates.Length; li++) StepLayer(li, dt);
        Pose();
    }

    internal void Step(float scaledDt, float unscaledDt) => Update(updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDt : scaledDt);

    void StepLayer(int li, float dt)
    {
        ref var ls = ref layerStates[li];
        if (ls.current is null) return;
        // Taken before the time moves, because exit times are judged by the span covered in this
        // step. StateLength is above zero by ClipLength's rule, so the division is sound.
        float before = ls.time / StateLength(ls.current);
        ls.time += dt * ls.current.speed * SpeedMultiplier(ls.current);
        if (ls.next is not null)
        {
            ls.nextTime += dt * ls.next.speed * SpeedMultiplier(ls.next);
            // Blend progress follows the animator's speed but not the speeds of the two states, so
            // a slow state does not stretch the blend.
            ls.elapsed += dt;
            if (ls.elapsed >= ls.duration) FinishTransition(ref ls);
            // No transition is tested while a blend runs, nor in the step that ends it. Only Play
            // and the CrossFade methods can interrupt one.
            return;
        }
        float after = ls.time / StateLength(ls.current);
        var layer = controller!.layers[li];
        // Any-state transitions take priority over the state's own, and at most one transition
        // starts per layer and step.
        if (TryTransitions(ref ls, layer.anyStateTransitions, before, after, anyState: true)) return;
        TryTransitions(ref ls, ls.current!.transitions, before, after, anyState: false);
    }

    bool TryTransitions(ref LayerState ls, List<AnimatorStateTransition> transitions, float before, float after, bool anyState)
    {
        // List order is priority: the first transition that passes all the checks is taken and the
        // rest are not looked at.
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            var dest = t.destinationState;
            if (dest is null) continue;
            if (anyState && !t.canTransitionToSelf && dest == ls.current) continue;
            if (t.hasExitTime && !ExitTimePassed(t.exitTime, before, after)) continue;
            // With neither an exit time nor a condition there is nothing to set the transition
            // off, so it is not taken. Without this check the empty condition list would count as
            // true and fire at once.
            if (!t.hasExitTime && t.conditions.Count == 0) continue;
            if (!ConditionsHold(t)) continue;
            // Triggers are cleared only once the whole transition is accepted, so one that fails
            // on another condition leaves them set for a later step.
            ConsumeTriggers(t);
            float len = StateLength(ls.current!);
            // A relative duration is scaled by the source state's length: 0.25 of a 2 second clip
            // is 0.5 seconds.
            StartTransition(ref ls, dest, t.hasFixedDuration ? t.duration : t.duration * len, t.offset);
            return true;
        }
        return false;
    }

    static bool ExitTimePassed(float exit, float before, float after)
    {
        // From 1 upwards the exit time is a single point: with exit 1, a step from 0.95 to 1.02
        // passes, but the next one from 1.02 does not, so the conditions must hold in the crossing
        // step. If time stands still beyond the point, before equals after and it still passes.
        if (exit >= 1) return after >= exit && (before < exit || before == after);
        // Below 1 the exit time comes round in every run of the state.
        float k = MathF.Floor(before);
        // With exit 0.75, a step from 2.7 to 2.8 has k = 2 and crosses 2.75. The second test
        // catches a long step that starts after this run's point and reaches the next one, such as
        // 2.8 to 3.8 past 3.75. The last lets an exit time of 0 pass while the state stands at its
        // very start.
        return (before < k + exit && after >= k + exit) || after >= k + 1 + exit || (before == 0 && after == 0 && exit == 0);
    }

    bool ConditionsHold(AnimatorStateTransition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            int pi = ParameterIndex(c.parameter, out var type);
            // An unknown parameter fails the transition whatever the mode, so even IfNot does not
            // hold for it. No warning is logged here.
            if (pi < 0) return false;
            var v = values[pi];
            // If and IfNot read the bool field, which serves bools and triggers alike. Equals and
            // NotEqual compare the integer field with the threshold cut to a whole number, so 2.9
            // counts as 2. An unknown mode blocks the transition.
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v.b,
                AnimatorConditionMode.IfNot => !v.b,
                AnimatorConditionMode.Greater => type == AnimatorControllerParameterType.Int ? v.i > c.threshold : v.f > c.threshold,
                AnimatorConditionMode.Less => type == AnimatorControllerParameterType.Int ? v.i < c.threshold : v.f < c.threshold,
                AnimatorConditionMode.Equals => v.i == (int)c.threshold,
                AnimatorConditionMode.NotEqual => v.i != (int)c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    void ConsumeTriggers(AnimatorStateTransition t)
    {
        foreach (var c in t.conditions)
        {
            int pi = ParameterIndex(c.parameter, out var type);
            if (pi >= 0 && type == AnimatorControllerParameterType.Trigger) values[pi].b = false;
        }
    }

    /// <summary>
    /// Unlike IndexOf, this accepts any type and hands it back, and it neither binds nor logs.
    /// Callers therefore rely on EnsureBound having run, as Update ensures.
    /// </summary>
    int ParameterIndex(string name, out AnimatorControllerParameterType type)
    {
        var ps = controller!.parameters;
        for (int i = 0; i < ps.Count; i++)
        {
            if (ps[i].name != name) continue;
            type = ps[i].type;
            return i;
        }
        type = default;
        return -1;
    }

    void StartTransition(ref LayerState ls, AnimatorState dest, float duration, float offset)
    {
        // Switching at once here keeps a rule Pose needs: whenever next is set, duration is above
        // zero and can be divided by.
        if (ls.current is null || duration <= 0)
        {
            ls.current = dest;
            ls.time = offset * dest.ClipLength;
            ls.next = null;
            return;
        }
        // If a blend was already running, its incoming state is replaced and the new blend starts
        // again from current.
        ls.next = dest;
        ls.nextTime = offset * dest.ClipLength;
        ls.elapsed = 0;
        ls.duration = duration;
    }

    static void FinishTransition(ref LayerState ls)
    {
        ls.current = ls.next;
        // The incoming state has been running during the blend, so its time is carried over;
        // restarting at 0 would make the motion jump.
        ls.time = ls.nextTime;
        ls.next = null;
    }

    void Pose()
    {
        for (int li = 0; li < layerStates.Length; li++)
        {
            ref var ls = ref layerStates[li];
            if (ls.current is null || ls.weight <= 0) continue;
            Sample(ls.current, ls.time, ls.weight);
            // The incoming state is laid over the pose just written, so the order of these two
            // calls matters. At 0.1 of 0.25 seconds the fraction is 0.4, giving 60% current and
            // 40% next on a full-weight layer for channels that both drive.
            if (ls.next is not null) Sample(ls.next, ls.nextTime, ls.weight * MathX.Clamp01(ls.elapsed / ls.duration));
        }
    }

    void Sample(AnimatorState state, float time, float weight)
    {
        var clip = state.motion;
        if (clip is null || clip.empty) return;
        bindings ??= new Dictionary<AnimationClip, ClipBinding>(ReferenceEqualityComparer.Instance);
        // Resolving paths means searching the object tree, so the result is kept per clip and
        // rebuilt when the clip's version changes. Changes to the tree are not noticed here;
        // Rebind clears the cache so that paths are searched again.
        if (!bindings.TryGetValue(clip, out var b) || b.version != clip.version)
        {
            b = new ClipBinding(clip, transform);
            bindings[clip] = b;
        }
        b.Apply(clip.WrapTime(time), weight);
    }

    public override void OnEnable()
    {
        AnimationSystem.Current.Register(this);
        // The reset belongs to switching on, not off: the state stays readable while disabled, but
        // parameters set in that time are replaced by the defaults at the next bind unless
        // keepAnimatorStateOnDisable is set.
        if (!keepAnimatorStateOnDisable) bound = false;
    }

    public override void OnDisable() => AnimationSystem.Current.Unregister(this);
}
