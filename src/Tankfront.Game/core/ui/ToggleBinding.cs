namespace Tankfront.Core.Ui;

/// <summary>Wires a button to an on/off toggle when the copy comes to life.</summary>
public sealed class ToggleBinding : Behaviour
{
    public RippleButton? button;
    public kv.Toggle? toggle;

    public override void Awake()
    {
        if (button.IsAlive() && toggle.IsAlive()) button!.onClick.AddListener(toggle!.OnClick);
    }
}
