using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>A dot that also shows its own number from 1: the lap dots of the defense HUD.</summary>
public class DotLevelView : DotProcessItem
{
    public Text? lap;

    public override void UpdateUI(DotProcessView? view)
    {
        base.UpdateUI(view);
        if (lap.IsAlive()) lap!.text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
