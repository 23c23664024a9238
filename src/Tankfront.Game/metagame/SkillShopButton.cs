using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// The skill-shop badge: a random unlock can be paid in coins (the price is in coins) and has a
/// skill to give. It looks again when coins, unlocks or the player's level change.
/// </summary>
public class SkillShopButton : ButtonNotification
{
    public override void OnEnable()
    {
        eventKeys = [EventKey.OnCoinChanged, EventKey.UNLOCK_SKILL, EventKey.OnPlayerLevelChanged];
        base.OnEnable();
    }

    public override bool IsActive =>
        Settings.Coin >= GameResource.Instance.randomSkillUnlockCost && RandomSkillUnlockPopup.SkillResourcesCanUnlock.Count > 0;
}
