/*
 * Update compares the child count with the last one seen, and a change restarts a coroutine that
 * turns the children in index order one frame later.
 */
namespace Tankfront.Core;

/// <summary>Turns its children in equal steps about y over half a turn.</summary>
public class RotationSort : Behaviour
{
    [NonSerialized] Coroutine? running;
    /// <summary>
    /// No child count equals -1, so the first comparison cannot match by chance.
    /// </summary>
    [NonSerialized] int lastCount = -1;

    public List<Transform> Childs
    {
        get
        {
            var list = new List<Transform>(transform.childCount);
            for (int i = 0; i < transform.childCount; i++) list.Add(transform.GetChild(i));
            return list;
        }
    }

    public override void Start() => Restart();

    public override void Update()
    {
        if (transform.childCount != lastCount) Restart();
    }

    void Restart()
    {
        lastCount = transform.childCount;
        // Drops an arrangement still waiting for its frame, so only the newest runs.
        if (running is not null) StopCoroutine(running);
        running = StartCoroutine(Arrange());
    }

    IEnumerator<object?> Arrange()
    {
        yield return null;
        // Cleared before the early exit, so an empty parent leaves no stale handle.
        running = null;
        int n = transform.childCount;
        if (n == 0) yield break;
        // Both divisions drop fractions: 4 children give 45, so angles 0, 45, 90 and 135; 7 give
        // 51, then 25.
        int step = 360 / n / 2;
        for (int i = 0; i < n; i++) transform.GetChild(i).localRotation = Rotation.Euler(0, i * step, 0);
    }
}
