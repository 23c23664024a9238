namespace Tankfront.Metagame;

/// <summary>Upgrade material for equipment, more at higher player levels.</summary>
public class EquipmentMaterialRewardResource : RewardResource
{
    public int value;
    /// <summary>The material's entry in the equipment catalogue.</summary>
    public ScriptableObject? equipmentMaterialResource;

    public int ValueWithLevel => WithLevel(value);

    public override string Description() => Format(ValueWithLevel);

    protected override void GetReward()
    {
        // The inventory store takes the material once it exists; until then the grant is only reported.
        Debug.LogWarning($"{name}: no inventory to hold {ValueWithLevel} of {equipmentMaterialResource.Alive()?.name ?? "the material"}; nothing granted");
    }
}
