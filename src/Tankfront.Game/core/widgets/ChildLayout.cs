namespace Tankfront.Core;

/// <summary>
/// Places its children again when it starts and whenever their count changes, one frame later so
/// children added in the same frame are all in place first.
/// </summary>
public abstract class ChildLayout : Behaviour
{
    [NonSerialized] Coroutine? running;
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

    /// <summary>Puts child <paramref name="index"/> of <paramref name="count"/> (sibling order) in its place.</summary>
    protected abstract void Place(Transform child, int index, int count);

    public override void Start() => Restart();

    // The engine has no children-changed callback; a change of count is the cue.
    public override void Update()
    {
        if (transform.childCount != lastCount) Restart();
    }

    void Restart()
    {
        lastCount = transform.childCount;
        if (running is not null) StopCoroutine(running);
        running = StartCoroutine(Arrange());
    }

    IEnumerator<object?> Arrange()
    {
        yield return null;
        running = null;
        int n = transform.childCount;
        for (int i = 0; i < n; i++) Place(transform.GetChild(i), i, n);
    }
}
