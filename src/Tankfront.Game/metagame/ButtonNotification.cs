using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// A home-screen badge: its marker shows exactly while the rule holds, looked at again whenever one
/// of its hub events arrives. A disabled badge keeps its last state and hears nothing.
/// </summary>
public abstract class ButtonNotification : Behaviour
{
    /// <summary>The events that make the badge look again; subclasses replace the list when enabled.</summary>
    public List<EventKey> eventKeys = new();
    public GameObject? notification;

    public abstract bool IsActive { get; }

    /// <summary>Listens to every key (a callback registers once per key however often this runs), then looks at once.</summary>
    public override void OnEnable()
    {
        var hub = EventDispatcher.Instance;
        for (int i = 0; i < eventKeys.Count; i++) hub.AddListener(eventKeys[i], NotificationEvent);
        NotificationEvent();
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        for (int i = 0; i < eventKeys.Count; i++) hub.RemoveListener(eventKeys[i], NotificationEvent);
    }

    public void NotificationEvent()
    {
        if (notification.IsAlive()) notification!.SetActive(IsActive);
    }
}
