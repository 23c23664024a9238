/*
 * Clones an icon template under this object and keeps the clones still in flight in itemCollects.
 * Both Create overloads end in Spawn, which gives each clone its target through
 * ItemCollect.Initialize. From then on the clone moves itself and calls Remove on arrival, and
 * Remove raises the events.
 */
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

/// <summary>
/// The collect fly-in: icons appear at random points of the screen (or one at a given point) and
/// fly to a target, with a notice at every arrival and one when the last has arrived.
/// </summary>
public class Collector : Behaviour
{
    static readonly ContextLocal<Collector> instance = new();

    public event Action? OnComplete;
    public event Action? OnStep;

    public int CountMax = 50;
    public float moveSpeed = 10;
    public Sprite? iconDefault;
    public GameObject? itemCollectPrefab;
    public List<ItemCollect> itemCollects = new();

    /// <summary>
    /// The found object is kept per context; once it is dead or missing, the next read searches the
    /// scene again.
    /// </summary>
    public static Collector? Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept;
            kept = FindObjectOfType<Collector>();
            instance.Value = kept;
            return kept.IsAlive() ? kept : null;
        }
    }

    public static Vector3 BottomLeft => kv.Constants.BottomLeft;
    public static Vector3 UpRight => kv.Constants.UpRight;

    public void Create(Vector3 target, Sprite? icon, int count)
    {
        // With CountMax 50, a request for 80 makes 50 icons; zero or less makes none and raises no
        // event. Math.Clamp throws if CountMax is negative.
        count = Math.Clamp(count, 0, CountMax);
        if (count == 0) return;
        var min = BottomLeft;
        var max = UpRight;
        for (int i = 0; i < count; i++)
            Spawn(new Vector3(Random.Range(min.X, max.X), Random.Range(min.Y, max.Y), 0), target, icon);
    }

    public void Create(Vector3 start, Vector3 target, Sprite? icon) => Spawn(start, target, icon);

    void Spawn(Vector3 at, Vector3 target, Sprite? icon)
    {
        if (!itemCollectPrefab.IsAlive()) return;
        var go = Instantiate(itemCollectPrefab, transform);
        go.transform.position = at;
        go.SetActive(true);
        var item = go.GetComponent<ItemCollect>();
        if (!item.IsAlive())
        {
            Debug.LogError("Collector: the icon template carries no ItemCollect");
            Destroy(go);
            return;
        }
        item.Initialize(this, icon, target);
        itemCollects.Add(item);
    }

    public void Remove(ItemCollect itemCollect)
    {
        itemCollects.Remove(itemCollect);
        if (itemCollect.IsAlive()) Destroy(itemCollect.gameObject);
        // The icon has already left the list here, so a step handler that spawns another icon
        // holds back OnComplete.
        OnStep?.Invoke();
        if (itemCollects.Count == 0) OnComplete?.Invoke();
    }
}
