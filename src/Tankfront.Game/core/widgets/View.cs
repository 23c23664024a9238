using System.Collections;

namespace Tankfront.Core;

/// <summary>
/// A data-driven list on a screen: asks its subclass for the data and makes one row per datum from
/// a template, from scratch each time it is switched on or asked to.
/// </summary>
public abstract class View : Behaviour
{
    public GameObject? itemPrefab;
    public Transform? parent;
    public List<Item> items = new();

    public List<Item> Items => items;

    /// <summary>The row template for a datum; the same one for every datum unless a subclass chooses.</summary>
    public virtual GameObject? GetItemPrefab(object? data) => itemPrefab;

    /// <summary>The data to show, or null for none.</summary>
    public abstract IList? GetData();

    public override void OnEnable() => Generate();

    public virtual void Generate()
    {
        Reset();
        var data = GetData();
        if (data is null) return;
        var under = parent.IsAlive() ? parent! : transform;
        foreach (var datum in data)
        {
            var prefab = GetItemPrefab(datum);
            if (!prefab.IsAlive())
            {
                Debug.LogError($"{GetType().Name}: no row template for {datum}");
                continue;
            }
            var go = Instantiate(prefab, under);
            var item = go.GetComponent<Item>();
            if (!item.IsAlive())
            {
                Debug.LogError($"{GetType().Name}: the row template {prefab.name} carries no Item");
                Destroy(go);
                continue;
            }
            go.SetActive(true);
            item.UpdateUI(this, datum);
            items.Add(item);
        }
    }

    /// <summary>Destroys the rows (at the end of the frame) and starts a new empty list.</summary>
    public virtual void Reset()
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].IsAlive()) Destroy(items[i].gameObject);
        items = new List<Item>();
    }
}
