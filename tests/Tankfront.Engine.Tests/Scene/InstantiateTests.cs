namespace Tankfront.Engine.Tests.Scene;

public class InstantiateTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    public sealed class Data
    {
        public int hp = 3;
        public List<int> values = new();
    }

    public sealed class Asset : ScriptableObject
    {
        public int power;
    }

    public sealed class Holder : Behaviour
    {
        public Transform? inside;
        public GameObject? outside;
        public Holder? self;
        public Data data = new();
        public Asset? asset;
        public List<Transform> parts = new();
        [NonSerialized] public int runtimeOnly;
        public event Action? Changed;
        [NonSerialized] public int awakeCount;

        public override void Awake() => awakeCount++;
        public void Raise() => Changed?.Invoke();
        public bool HasListeners => Changed is not null;
    }

    [Fact]
    public void Copies_the_tree_and_remaps_inner_references()
    {
        var outside = new GameObject("outside");
        var asset = ScriptableObject.CreateInstance<Asset>();
        var root = new GameObject("tank");
        var barrel = new GameObject("barrel");
        barrel.transform.SetParent(root.transform);
        barrel.transform.localPosition = new Vector3(0, 1, 2);
        var h = root.AddComponent<Holder>();
        h.inside = barrel.transform;
        h.outside = outside;
        h.self = h;
        h.asset = asset;
        h.parts.Add(barrel.transform);
        h.data.values.Add(7);
        h.runtimeOnly = 42;
        h.Changed += () => { };

        var copy = Object.Instantiate(h, new Vector3(5, 0, 0), Quaternion.Identity);

        Assert.NotSame(h, copy);
        Assert.Equal("tank(Clone)", copy.gameObject.name);
        Assert.Same(copy.transform.GetChild(0), copy.inside);
        Assert.Same(copy, copy.self);
        Assert.Same(outside, copy.outside);
        Assert.Same(asset, copy.asset);
        Assert.Same(copy.inside, copy.parts[0]);
        Assert.NotSame(h.data, copy.data);
        Assert.NotSame(h.data.values, copy.data.values);
        Assert.Equal([7], copy.data.values);
        Assert.Equal(0, copy.runtimeOnly);
        Assert.False(copy.HasListeners);
        Assert.Equal(1, copy.awakeCount);
        Assert.Equal(new Vector3(5, 1, 2), copy.inside!.position);
    }

    [Fact]
    public void Templates_run_no_lifecycle_and_copies_come_alive()
    {
        Tankfront.Engine.Resources.Resources.RegisterTemplate("Prefabs/Test/Holder", () =>
        {
            var go = new GameObject();
            go.AddComponent<Holder>();
            return go;
        });
        var template = Tankfront.Engine.Resources.Resources.Load<GameObject>("Prefabs/Test/Holder")!;
        Assert.Equal("Holder", template.name);
        Assert.Equal(0, template.GetComponent<Holder>()!.awakeCount);
        Assert.Null(Object.FindObjectOfType<Holder>());
        Assert.Same(template, Tankfront.Engine.Resources.Resources.Load<GameObject>("Prefabs/Test/Holder"));

        var copy = Object.Instantiate(template);
        Assert.Equal(1, copy.GetComponent<Holder>()!.awakeCount);
        Assert.Same(copy.GetComponent<Holder>(), Object.FindObjectOfType<Holder>());
    }

    [Fact]
    public void Copy_of_a_switched_off_object_stays_off_and_asleep()
    {
        var go = new GameObject("off");
        go.AddComponent<Holder>();
        go.SetActive(false);
        var copy = Object.Instantiate(go);
        Assert.False(copy.activeSelf);
        Assert.Equal(1, go.GetComponent<Holder>()!.awakeCount);
        Assert.Equal(0, copy.GetComponent<Holder>()!.awakeCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.awakeCount);
    }

    [Fact]
    public void Parenting_keeps_world_pose_when_asked()
    {
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = Rotation.Euler(0, 90, 0);
        var child = new GameObject("c");
        child.transform.position = new Vector3(10, 0, 5);
        child.transform.SetParent(parent.transform, worldPositionStays: true);
        AssertClose(new Vector3(10, 0, 5), child.transform.position);
        AssertClose(new Vector3(-5, 0, 0), child.transform.localPosition);

        var other = new GameObject("o");
        other.transform.localPosition = new Vector3(0, 0, 1);
        other.transform.SetParent(parent.transform, worldPositionStays: false);
        AssertClose(new Vector3(11, 0, 0), other.transform.position);
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
