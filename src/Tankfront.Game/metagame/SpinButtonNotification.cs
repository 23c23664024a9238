using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The wheel button's badge: on while the player owns a spin.</summary>
public class SpinButtonNotification : ButtonNotification
{
    public override bool IsActive => Settings.LuckySpin > 0;

    public override void OnEnable()
    {
        eventKeys = new List<EventKey> { EventKey.OnLuckySpinChanged };
        base.OnEnable();
    }
}
