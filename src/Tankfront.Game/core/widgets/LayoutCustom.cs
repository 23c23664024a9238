namespace Tankfront.Core;

/// <summary>Shares <see cref="size"/> evenly among the children along x, centred on this object.</summary>
public class LayoutCustom : Behaviour
{
    public float size = 1;

    public int ChildCount => transform.childCount;
    public float Offset => size / ChildCount;

    public void Sort()
    {
        int n = ChildCount;
        if (n == 0) return;
        float step = size / n;
        for (int i = 0; i < n; i++)
        {
            float x = step * (i - (n - 1) / 2f);
            transform.GetChild(i).localPosition = new Vector3(x, 0, 0);
            Debug.Log(x + "   " + size / 2);
        }
    }
}
