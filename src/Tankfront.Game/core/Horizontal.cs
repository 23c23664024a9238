namespace Tankfront.Core;

/// <summary>Sets its children <see cref="space"/> apart along the local x axis, centred on this object.</summary>
public class Horizontal : Behaviour
{
    public float space = 1;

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

    public float Length => space * (transform.childCount - 1);
    public float Center => Length * 0.5f;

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
        float half = Length / 2;
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).localPosition = new Vector3(i * space - half, 0, 0);
        running = null;
    }
}
