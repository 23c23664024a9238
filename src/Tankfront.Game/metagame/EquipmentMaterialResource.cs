using Tankfront.Characters;
using Tankfront.Engine.Rendering;

namespace Tankfront.Metagame;

/// <summary>An upgrade material: stackable, spent by level-ups, applies nothing to a tank.</summary>
public class EquipmentMaterialResource : EquipmentBaseResource
{
    public Sprite? background;

    public override void Use(CharacterData characterData, InventoryData inventoryData)
    {
    }
}
