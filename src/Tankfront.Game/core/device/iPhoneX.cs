using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>Covers beside a screen notch; this platform has none, so they switch themselves off.</summary>
public class iPhoneX : Behaviour
{
    public Image? top;
    public Image? bottom;

    public override void OnEnable() => gameObject.SetActive(false);
}
