using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace kv;

/// <summary>An on/off image button: shows <see cref="on"/> or <see cref="off"/> and flips its switch when clicked.</summary>
public abstract class Toggle : Behaviour
{
    public Image? image;
    public Sprite? on;
    public Sprite? off;

    public abstract bool IsOn { get; set; }

    public override void OnEnable() => Show();

    public void Show()
    {
        if (image.IsAlive()) image!.sprite = IsOn ? on : off;
    }

    /// <summary>Bound to the button's click.</summary>
    public void OnClick()
    {
        IsOn = !IsOn;
        Show();
    }
}
