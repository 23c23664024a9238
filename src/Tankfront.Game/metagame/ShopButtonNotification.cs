using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The shop badge: a chest or a special chest waits to be opened.</summary>
public class ShopButtonNotification : ButtonNotification
{
    public override void OnEnable()
    {
        eventKeys = [EventKey.OnChestChanged, EventKey.OnSpecialChanged];
        base.OnEnable();
    }

    public override bool IsActive => Settings.Chest > 0 || Settings.SpecialChest > 0;
}
