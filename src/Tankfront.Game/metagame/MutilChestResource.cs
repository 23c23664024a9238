/*
 * Pays out chests by adding value to one of two counts in Settings, chosen by type.
 */
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>Normal or special chests to open later.</summary>
public class MutilChestResource : RewardResource
{
    public enum Type
    {
        Normal = 0,
        Special = 1,
    }

    public int value;
    public Type type;

    public override string Description() => Format(value);

    protected override void GetReward()
    {
        // A type that matches neither case adds nothing and raises no error.
        switch (type)
        {
            case Type.Normal: Settings.AddChest(value); break;
            case Type.Special: Settings.AddSpecialChest(value); break;
        }
    }
}
