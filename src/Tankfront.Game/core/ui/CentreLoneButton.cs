/*
 * Set records each button's horizontal position, and LateUpdate then checks which of the two is
 * active, sending a lone one to x 0 and otherwise returning both to their recorded places.
 */
using Tankfront.Engine.UI;

namespace Tankfront.Core.Ui;

/// <summary>Keeps a pair of buttons balanced: when only one of them shows, it moves to the middle.</summary>
public sealed class CentreLoneButton : Behaviour
{
    public GameObject? first;
    public GameObject? second;
    public float firstX;
    public float secondX;

    public void Set(GameObject? a, GameObject? b)
    {
        first = a;
        second = b;
        if (a.IsAlive()) firstX = a!.transform.rectTransform.anchoredPosition.X;
        if (b.IsAlive()) secondX = b!.transform.rectTransform.anchoredPosition.X;
    }

    public override void LateUpdate()
    {
        if (!first.IsAlive() || !second.IsAlive()) return;
        bool a = first!.activeSelf, b = second!.activeSelf;
        Place(first, a && !b ? 0 : firstX);
        Place(second, b && !a ? 0 : secondX);
    }

    static void Place(GameObject go, float x)
    {
        var rt = go.transform.rectTransform;
        var p = rt.anchoredPosition;
        // Writes only on a difference, so a settled button's position is not set again every
        // frame.
        if (p.X != x) rt.anchoredPosition = new Vector2(x, p.Y);
    }
}
