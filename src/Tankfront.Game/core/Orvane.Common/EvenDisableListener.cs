namespace Orvane.Common;

/// <summary>Keeps its registration while its scene object is switched on.</summary>
public class EvenDisableListener : EventListenerBase
{
    public override void OnEnable() => listener?.Invoke(true);

    public override void OnDisable() => listener?.Invoke(false);
}
