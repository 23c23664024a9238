/*
 * Feeds the slot list of EquipmensResource to the inherited View and calls Generate again on each
 * equipment or inventory event. It listens only between OnEnable and OnDisable, so both methods
 * must name the same keys.
 */
using System.Collections;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The tank's equipment slots, one cell each, rebuilt whenever the gear or the inventory changes.</summary>
public class EquipmentView : View
{
    public override IList? GetData() => EquipmensResource.Instance.equipmentSlotDatas;

    public override void OnEnable()
    {
        base.OnEnable();
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.EQUIPMENT_CHANGED, EquipmentChanged);
        // A slot stores only an entry's id, so a change to the inventory can alter what a slot
        // shows without the slot being written.
        hub.AddListener(EventKey.INVENTORY_CHANGED, EquipmentChanged);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.EQUIPMENT_CHANGED, EquipmentChanged);
        hub.RemoveListener(EventKey.INVENTORY_CHANGED, EquipmentChanged);
    }

    public void EquipmentChanged() => Generate();
}
