namespace Orvane.Common;

/// <summary>Keeps its registration until its scene object is destroyed.</summary>
public class EventDestroyListener : EventListenerBase
{
    public override void Awake() => listener?.Invoke(true);

    public override void OnDestroy() => listener?.Invoke(false);
}
