using System.Text.Json.Serialization;
using Tankfront.Characters;
using Tankfront.Engine.Rendering;

namespace Tankfront.Metagame;

/// <summary>
/// One item of the equipment catalogue: a levelled piece of equipment or an upgrade material.
/// Its file names its kind in "kind" (first key). The player's copies are inventory entries that
/// refer to it by <see cref="id"/>.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(EquipmentLevelResource), "Equipment")]
[JsonDerivedType(typeof(EquipmentMaterialResource), "Material")]
public abstract class EquipmentBaseResource : ScriptableObject
{
    public EquipmentType equipmentType;
    public string id = "";
    /// <summary>The display name (the asset's own name is its resource name).</summary>
    public new string name = "";
    /// <summary>Coins paid for a sold tier-0 piece; tier t pays (t + 1) times as much.</summary>
    public int sellingPrice;
    public string description = "";
    public Sprite? icon;
    /// <summary>Stackable: the player holds at most one entry of it, with a count.</summary>
    public bool dulicate;

    public abstract void Use(CharacterData characterData, InventoryData inventoryData);
}
