namespace Tankfront.Battles;

/// <summary>
/// A row of dots of which the first, or the last, <c>currentDot</c> are lit: the base's hit points,
/// the laps, a slot's level, a defense's rank and the stars of a win. Rebuilt on every set.
/// </summary>
public class DotProcessView : Behaviour
{
    public Transform? parent;
    public GameObject? itemPrefab;
    /// <summary>True: lit from the first dot; false: from the last.</summary>
    public bool left = true;
    [NonSerialized] public List<DotProcessItem> items = new();

    public List<DotProcessItem> Items => items;

    public virtual void Set(int currentDot, int dotMax)
    {
        Reset();
        if (!itemPrefab.IsAlive()) return;
        var under = parent.IsAlive() ? parent! : transform;
        for (int i = 0; i < dotMax; i++)
        {
            var go = Instantiate(itemPrefab!, under);
            var item = go.GetComponent<DotProcessItem>();
            if (!item.IsAlive())
            {
                Destroy(go);
                continue;
            }
            item!.UpdateUI(this);
            go.SetActive(true);
            item.SetActive(left ? i < currentDot : i >= dotMax - currentDot);
            items.Add(item);
        }
    }

    public virtual void Reset()
    {
        foreach (var item in items)
            if (item.IsAlive()) Destroy(item.gameObject);
        items = new List<DotProcessItem>();
    }
}
