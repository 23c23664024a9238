using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>A fill bar driven by a hub event whose payload is the fill amount (a float; anything else is ignored).</summary>
public class ShowProcess : Behaviour
{
    public EventKey eventDispatcher;
    [NonSerialized] public Image? process;

    public override void Start()
    {
        process = GetComponent<Image>();
        EventDispatcher.Instance.AddListener(eventDispatcher, Handle);
    }

    public override void OnDestroy() => EventDispatcher.Instance.RemoveListener(eventDispatcher, Handle);

    public void Handle(object? data)
    {
        if (!process.IsAlive() || data is not float amount) return;
        process!.fillAmount = amount;
    }
}
