namespace Tankfront.Core.Ui;

/// <summary>Wires a frame's close button to the frame's close operation when the copy comes to life.</summary>
public sealed class CloseBinding : Behaviour
{
    public RippleButton? button;
    public MonoFrame? frame;

    public void Set(RippleButton b, MonoFrame f)
    {
        button = b;
        frame = f;
    }

    public override void Awake()
    {
        if (button.IsAlive() && frame.IsAlive()) button!.onClick.AddListener(frame!.OnCloseButtonClicked);
    }
}
