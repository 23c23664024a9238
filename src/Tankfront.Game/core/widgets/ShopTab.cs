using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>A tab whose button image changes colour when it opens or closes.</summary>
public class ShopTab : Tab
{
    public Image? tabButton;
    public Color activeColor = Color.white;
    public Color disableColor = Color.white;

    public override void Show()
    {
        base.Show();
        if (tabButton.IsAlive()) tabButton!.color = activeColor;
    }

    public override void Dismiss()
    {
        base.Dismiss();
        if (tabButton.IsAlive()) tabButton!.color = disableColor;
    }
}
