using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The equipment badge: a fusion can be made and paid for.</summary>
public class EquipmentsButtonNotification : ButtonNotification
{
    public override void OnEnable()
    {
        eventKeys = [EventKey.EQUIPMENT_CHANGED, EventKey.INVENTORY_CHANGED, EventKey.OnCoinChanged];
        base.OnEnable();
    }

    public override bool IsActive => FusionPossible();

    /// <summary>
    /// Three or more entries (not pieces) of one item and one tier below the top, equipped ones
    /// included, and coins for the merge.
    /// </summary>
    public static bool FusionPossible()
    {
        if (Settings.Coin < GameResource.Instance.mergeCost) return false;
        int top = EquipmensResource.Instance.TopTier;
        var list = InventoryManager.InventoryDatas;
        var counts = new Dictionary<(string, int), int>();
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e.type >= top) continue;
            var key = (e.equipmentId, e.type);
            counts.TryGetValue(key, out int n);
            if (++n >= 3) return true;
            counts[key] = n;
        }
        return false;
    }
}
