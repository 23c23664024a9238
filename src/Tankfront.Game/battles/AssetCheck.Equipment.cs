/*
 * Brings the equipment catalogue in line with its rules. Equipment makes sure there is a tier,
 * then runs Slots and Items. Items first settles which items stay and only then checks each by its
 * kind, through Material or Levelled, the latter ending in Materials for the upgrade costs. Lists
 * are filtered by building a new one and assigning it back, so the order of what stays is
 * unchanged.
 */
using Tankfront.Metagame;

namespace Tankfront.Battles;

public static partial class AssetCheck
{
    /// <summary>
    /// The equipment catalogue's rules: at least one tier, unique item ids, one slot per kind,
    /// levelled items single and materials stackable, a label for every stat a bonus uses, and no
    /// material asked twice by one level step (the second spend would fail after the coins were paid).
    /// An entry that breaks a rule is left out, or its flag set right, with one line naming it.
    /// </summary>
    public static void Equipment(EquipmensResource e, string file)
    {
        if (e.inventoryTypeData.Count == 0)
        {
            Report(file, "inventoryTypeData", "lists no tier; using one tier \"Common\"");
            e.inventoryTypeData.Add(new InventoryTypeData { name = "Common" });
        }
        // Slots go first, because Levelled asks the catalogue which slot takes an item and should
        // be answered from the cleaned list.
        Slots(e, file);
        Items(e, file);
    }

    static void Slots(EquipmensResource e, string file)
    {
        // Holds the kinds already taken, so the first slot of a kind wins.
        var seen = new HashSet<EquipmentType>();
        var kept = new List<EquipmentSlotData>();
        for (int i = 0; i < e.equipmentSlotDatas.Count; i++)
        {
            var slot = e.equipmentSlotDatas[i];
            string field = $"equipmentSlotDatas[{i}] \"{slot.id}\"";
            // Tested before the kind is added to the set, so a material slot is always reported as
            // such, never as a second one.
            if (slot.equipmentType == EquipmentType.UpgradeMaterial)
                Report(file, field, "takes upgrade materials, which are never equipped; the slot is left out");
            else if (!seen.Add(slot.equipmentType))
                Report(file, field, $"is a second {slot.equipmentType} slot, which nothing would fill; the slot is left out");
            else
                kept.Add(slot);
        }
        e.equipmentSlotDatas = kept;
    }

    static void Items(EquipmensResource e, string file)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var kept = new List<EquipmentBaseResource>();
        for (int i = 0; i < e.equipmentResources.Count; i++)
        {
            var item = e.equipmentResources[i];
            string field = $"equipmentResources[{i}] \"{item.id}\"";
            // An empty id is refused before it reaches the set. Ids a, a and "" leave only the
            // first a, with one report for each of the others.
            if (string.IsNullOrEmpty(item.id) || !ids.Add(item.id))
            {
                Report(file, field, string.IsNullOrEmpty(item.id) ? "has no id; the item is left out" : "repeats an id; the later item is left out");
                continue;
            }
            kept.Add(item);
        }
        e.equipmentResources = kept;
        // A second pass over the kept items. Its indexes count the new list: if item 0 was
        // dropped, the old item 1 is reported here as 0, so the id in the text is the surer guide.
        for (int i = 0; i < kept.Count; i++)
        {
            string field = $"equipmentResources[{i}] \"{kept[i].id}\"";
            // An item of neither kind passes without further checks.
            if (kept[i] is EquipmentMaterialResource material) Material(material, file, field);
            else if (kept[i] is EquipmentLevelResource levelled) Levelled(e, levelled, file, field);
        }
    }

    /// <summary>
    /// Sets both the kind and the stacking flag right, so a material is never dropped for them.
    /// </summary>
    static void Material(EquipmentMaterialResource m, string file, string field)
    {
        if (m.equipmentType != EquipmentType.UpgradeMaterial)
        {
            Report(file, field, $"is a material of kind {m.equipmentType}; it is taken as an upgrade material");
            m.equipmentType = EquipmentType.UpgradeMaterial;
        }
        if (!m.dulicate)
        {
            Report(file, field, "is a material that does not stack; it is made stackable");
            m.dulicate = true;
        }
    }

    /// <summary>
    /// Mends only the stacking flag. An item without a slot, or a bonus without a label, is
    /// reported and kept.
    /// </summary>
    static void Levelled(EquipmensResource e, EquipmentLevelResource item, string file, string field)
    {
        if (item.dulicate)
        {
            Report(file, field, "stacks, but each piece has its own tier and level; it is made single");
            item.dulicate = false;
        }
        if (e.GetEquipmentSlotData(item.equipmentType) is null)
            Report(file, field, $"is of kind {item.equipmentType}, which no slot takes; it can never be equipped");
        foreach (var bonus in item.upgraderDatas)
            if (e.StatBuffData(bonus.buffType) is null)
                Report(file, field, $"raises {bonus.buffType}, which statBuffDatas gives no label");
        Materials(item, file, field);
    }

    /// <summary>
    /// Keeps the first requirement for each material id. Iron, nothing, iron becomes one iron
    /// entry; the second amount is not added to the first.
    /// </summary>
    static void Materials(EquipmentLevelResource item, string file, string field)
    {
        var asked = new HashSet<string>(StringComparer.Ordinal);
        var kept = new List<EquipmentMaterialUpgrader>();
        for (int i = 0; i < item.materialUpgrades.Count; i++)
        {
            var material = item.materialUpgrades[i].equipmentMaterialResource;
            // The life test guards the id read in the next branch.
            if (!material.IsAlive())
                Report(file, $"{field} materialUpgrades[{i}]", "names no material; the requirement is left out");
            else if (!asked.Add(material!.id))
                Report(file, $"{field} materialUpgrades[{i}]", $"asks for \"{material.id}\" a second time; the second requirement is left out");
            else
                kept.Add(item.materialUpgrades[i]);
        }
        item.materialUpgrades = kept;
    }
}
