using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Animation;

/// <summary>
/// An animator's states, transitions and parameters, built in code and shared by every animator that
/// uses it (each animator keeps its own parameter values and current states).
/// </summary>
public sealed class AnimatorController : ScriptableObject
{
    public readonly List<AnimatorControllerLayer> layers = new();
    public readonly List<AnimatorControllerParameter> parameters = new();

    public AnimatorController() => AddLayer("Base Layer");

    public AnimatorControllerLayer baseLayer => layers[0];

    public AnimatorControllerLayer AddLayer(string layerName)
    {
        var l = new AnimatorControllerLayer { name = layerName, defaultWeight = layers.Count == 0 ? 1 : 0 };
        layers.Add(l);
        return l;
    }

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        foreach (var p in parameters)
            if (p.name == parameterName) return p;
        var added = new AnimatorControllerParameter { name = parameterName, type = type };
        parameters.Add(added);
        return added;
    }

    /// <summary>Every clip the states play.</summary>
    public AnimationClip[] animationClips
    {
        get
        {
            var list = new List<AnimationClip>();
            foreach (var l in layers)
                foreach (var s in l.states)
                    if (s.motion is not null && !list.Contains(s.motion)) list.Add(s.motion);
            return list.ToArray();
        }
    }
}
