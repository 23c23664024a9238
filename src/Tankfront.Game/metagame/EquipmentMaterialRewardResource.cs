namespace Tankfront.Metagame;

/// <summary>Upgrade material for equipment, more at higher player levels.</summary>
public class EquipmentMaterialRewardResource : RewardResource
{
    public int value;
    /// <summary>The material's entry in the equipment catalogue.</summary>
    public EquipmentMaterialResource? equipmentMaterialResource;

    public int ValueWithLevel => WithLevel(value);

    public override string Description() => Format(ValueWithLevel);

    protected override void GetReward()
    {
        if (!equipmentMaterialResource.IsAlive())
        {
            Debug.LogError($"{name}.json: field equipmentMaterialResource names no material; nothing granted");
            return;
        }
        InventoryManager.AddEquipmentCount(equipmentMaterialResource!, ValueWithLevel);
    }
}
