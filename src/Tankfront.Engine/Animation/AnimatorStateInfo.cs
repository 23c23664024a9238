namespace Tankfront.Engine.Animation;

/// <summary>What a layer plays: the state, its normalised time (whole runs plus the fraction) and length.</summary>
public readonly struct AnimatorStateInfo
{
    readonly string stateName;
    readonly string layerName;
    readonly string stateTag;

    internal AnimatorStateInfo(string stateName, string layerName, string tag, float normalizedTime, float length, float speed, float speedMultiplier, bool loop)
    {
        this.stateName = stateName;
        this.layerName = layerName;
        stateTag = tag;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.speedMultiplier = speedMultiplier;
        this.loop = loop;
    }

    public float normalizedTime { get; }
    /// <summary>Seconds of one run at the current speed.</summary>
    public float length { get; }
    public float speed { get; }
    public float speedMultiplier { get; }
    public bool loop { get; }

    public int shortNameHash => Animator.StringToHash(stateName ?? "");
    public int fullPathHash => Animator.StringToHash((layerName ?? "") + "." + (stateName ?? ""));
    public int tagHash => Animator.StringToHash(stateTag ?? "");

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        if (stateName is null || name is null) return false;
        if (name == stateName) return true;
        int n = layerName.Length;
        return name.Length == n + 1 + stateName.Length && name.StartsWith(layerName, StringComparison.Ordinal) && name[n] == '.'
            && name.EndsWith(stateName, StringComparison.Ordinal);
    }

    public bool IsTag(string tag) => stateTag is not null && stateTag == tag;
}
