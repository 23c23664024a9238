using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The fusion badge: the same rule as the equipment badge.</summary>
public class FusionButtonNotification : ButtonNotification
{
    public override void OnEnable()
    {
        eventKeys = [EventKey.EQUIPMENT_CHANGED, EventKey.INVENTORY_CHANGED, EventKey.OnCoinChanged];
        base.OnEnable();
    }

    public override bool IsActive => EquipmentsButtonNotification.FusionPossible();
}
