using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The wheel's alternative layouts; each opening of the wheel draws one.</summary>
public class SpinResource : ScriptableObject
{
    public List<SpinBonusGroup> spinerBonusGroups = new();

    public static SpinResource Instance => ResourceCache.Get<SpinResource>(nameof(SpinResource));

    public SpinBonusGroup? GetSpinerBonusGroup() =>
        spinerBonusGroups.Count == 0 ? null : spinerBonusGroups[Random.Range(0, spinerBonusGroups.Count)];
}
