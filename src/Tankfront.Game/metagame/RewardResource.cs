using System.Text.Json.Serialization;
using Tankfront.Engine.Rendering;

namespace Tankfront.Metagame;

/// <summary>
/// A reward that describes and grants itself. It keeps no state: granting the same asset twice
/// grants twice. The asset's "kind" (written first) names the reward's kind.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(GoldRewardResource), "Gold")]
[JsonDerivedType(typeof(EquipmentMaterialRewardResource), "EquipmentMaterial")]
[JsonDerivedType(typeof(GemRewardResource), "Gem")]
[JsonDerivedType(typeof(EnergyRewardResource), "Energy")]
[JsonDerivedType(typeof(LuckySpinRewardResource), "LuckySpin")]
[JsonDerivedType(typeof(MutilChestResource), "Chest")]
[JsonDerivedType(typeof(ChestRewardResource), "ChestEquipment")]
public abstract class RewardResource : ScriptableObject
{
    public Sprite? icon;
    /// <summary>The label; a format text whose {0} receives the amount, except for equipment chests.</summary>
    public string description = "";

    public virtual string Description() => description;

    public virtual void Get() => GetReward();

    protected abstract void GetReward();

    /// <summary>The description with the amount; a broken format text shows as it stands, with a log line.</summary>
    protected string Format(int amount)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, description, amount);
        }
        catch (FormatException)
        {
            Debug.LogError($"{name}.json: field description \"{description}\" is not a format text with {{0}}");
            return description;
        }
    }

    /// <summary>The amount grown by 5 % of itself per player level, counted in single precision.</summary>
    public static int WithLevel(int value)
    {
        int level = Tankfront.Core.Settings.PlayerLevel;
        float x = level * 0.05f * value;
        return value + (int)x;
    }
}
