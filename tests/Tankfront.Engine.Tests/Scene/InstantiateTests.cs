/*
 * Covers copying objects with Instantiate, templates that stay asleep until copied or moved out,
 * and re-parenting. The rule under test is that references to things inside the copied tree point
 * at their counterparts in the copy, references to outside objects and assets stay as they are,
 * and plain data is duplicated. Holder and Rich carry fields of the many shapes the copier has to
 * handle, while awake counts and the shared Recorder log show which lifecycle calls ran. Each test
 * has its own engine host, disposed afterwards.
 */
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
        /// <summary>
        /// NonSerialized keeps this out of the copy, which starts from the default value.
        /// </summary>
        [NonSerialized] public int runtimeOnly;
        public event Action? Changed;
        /// <summary>
        /// Left out of copying so that it counts the Awake calls of this instance alone. The source
        /// has already reached 1, so a copied count would read 2 after the copy wakes.
        /// </summary>
        [NonSerialized] public int awakeCount;

        public override void Awake() => awakeCount++;
        public void Raise() => Changed?.Invoke();
        /// <summary>
        /// An event can be read only inside its declaring type, so the test asks through this
        /// property.
        /// </summary>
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

        // Passing a component copies its whole game object with children and returns the matching
        // component of the copy. The position applies to the root of the copy.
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
        // The root is at (5,0,0) without rotation and the barrel keeps its local (0,1,2), which
        // gives (5,1,2).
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
        // The builder sets no name, so the template takes the last part of its path.
        Assert.Equal("Holder", template.name);
        Assert.Equal(0, template.GetComponent<Holder>()!.awakeCount);
        // The template exists but is hidden from searches, as it is not part of the live scene.
        Assert.Null(Object.FindObjectOfType<Holder>());
        Assert.Same(template, Tankfront.Engine.Resources.Resources.Load<GameObject>("Prefabs/Test/Holder"));

        var copy = Object.Instantiate(template);
        Assert.Equal(1, copy.GetComponent<Holder>()!.awakeCount);
        Assert.Same(copy.GetComponent<Holder>(), Object.FindObjectOfType<Holder>());
    }

    [Fact]
    public void Moving_into_a_template_sends_to_sleep_and_moving_out_wakes()
    {
        Tankfront.Engine.Resources.Resources.RegisterTemplate("Prefabs/Test/Shelf", () =>
        {
            var shelf = new GameObject();
            new GameObject("stored").transform.SetParent(shelf.transform);
            // The object is already under the shelf, yet AddComponent runs no Awake here because
            // the template is still being built.
            shelf.transform.GetChild(0).gameObject.AddComponent<Recorder>().label = "stored";
            return shelf;
        });
        var template = Tankfront.Engine.Resources.Resources.Load<GameObject>("Prefabs/Test/Shelf")!;
        var live = new GameObject("live").AddComponent<Recorder>();
        live.label = "live";
        // Lets live go through its Start now, so that the log after the Clear holds just the
        // effects of the moves.
        host.Step();
        Recorder.Log.Clear();

        live.transform.SetParent(template.transform);
        // live was added after the stored object, so index 0 is still the stored one.
        var stored = template.transform.GetChild(0);
        stored.SetParent(null);
        // Moving between two live places must not wake the object a second time; the expected log
        // has one Awake and one OnEnable.
        stored.SetParent(new GameObject("scene").transform);
        host.Step();

        Assert.Equal(["live.OnDisable", "stored.Awake", "stored.OnEnable", "stored.Start", "stored.Update", "stored.LateUpdate"],
            Recorder.Log.Where(s => !s.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        Assert.Same(stored.GetComponent<Recorder>(), Object.FindObjectOfType<Recorder>());
        // The log is static and outlives this test.
        Recorder.Log.Clear();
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
        // The copy takes over the switched-off state before any hook could run, so its Awake waits
        // for SetActive(true).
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
        // The parent's quarter turn about Y carries local +Z to world +X and local -X to world +Z.
        // The child is 5 along world +Z from the parent, hence local (-5,0,0).
        AssertClose(new Vector3(-5, 0, 0), child.transform.localPosition);

        var other = new GameObject("o");
        other.transform.localPosition = new Vector3(0, 0, 1);
        other.transform.SetParent(parent.transform, worldPositionStays: false);
        // With worldPositionStays false the local (0,0,1) is kept and turned by the parent into
        // world (1,0,0), then added to (10,0,0).
        AssertClose(new Vector3(11, 0, 0), other.transform.position);
    }

    /// <summary>
    /// A struct that holds references: copying it by value alone would leave anchor pointing into
    /// the source tree and ammo shared with it.
    /// </summary>
    public struct Mount
    {
        public Transform? anchor;
        public List<int> ammo;
        public float angle;
    }

    /// <summary>
    /// A plain class that can point back at itself, so a copier that does not remember what it has
    /// already copied would recurse without end.
    /// </summary>
    public sealed class Node
    {
        public Node? next;
        public Transform? where;
    }

    public sealed class Rich : Behaviour
    {
        public Mount mount;
        public Mount[] mounts = [];
        public Holder[] holders = [];
        public Node? ring;
        /// <summary>
        /// The readonly field and the collections below need more than an element-wise array copy:
        /// comparer, hash placement and order all have to survive.
        /// </summary>
        public readonly List<Transform> fixedParts = new();
        public Dictionary<string, Transform> byName = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<Transform> seen = new();
        public Queue<int> queue = new();
        public Stack<string> stack = new();
        public GameObject? self;
        public Transform? ownTransform;
        public GameObject? template;
    }

    [Fact]
    public void Copies_reach_into_structs_collections_and_cycles()
    {
        var template = new GameObject("template");
        // The tree is root > child > off, with off switched off. The object named template stays
        // outside it.
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var off = new GameObject("off");
        off.transform.SetParent(child.transform);
        off.SetActive(false);
        var held = child.AddComponent<Holder>();
        var r = root.AddComponent<Rich>();
        r.mount = new Mount { anchor = child.transform, ammo = [1, 2], angle = 30 };
        r.mounts = [new Mount { anchor = off.transform, ammo = [3] }];
        r.holders = [held];
        r.ring = new Node { where = off.transform };
        // Two nodes form a ring: the first points to the second and the second back to the first.
        r.ring.next = new Node { next = r.ring, where = child.transform };
        r.fixedParts.Add(child.transform);
        r.byName["Barrel"] = child.transform;
        r.seen.Add(off.transform);
        r.queue.Enqueue(1); r.queue.Enqueue(2);
        r.stack.Push("bottom"); r.stack.Push("top");
        r.self = root;
        r.ownTransform = root.transform;
        r.template = template;

        var copy = Object.Instantiate(r);
        var cChild = copy.transform.GetChild(0);
        var cOff = cChild.GetChild(0);

        Assert.Same(cChild, copy.mount.anchor);
        Assert.NotSame(r.mount.ammo, copy.mount.ammo);
        Assert.Equal([1, 2], copy.mount.ammo);
        Assert.Equal(30, copy.mount.angle);
        Assert.Same(cOff, copy.mounts[0].anchor);
        Assert.NotSame(r.mounts[0].ammo, copy.mounts[0].ammo);
        Assert.Same(cChild.GetComponent<Holder>(), copy.holders[0]);
        Assert.Same(cOff, copy.ring!.where);
        // Two steps around the copied ring lead back to its first node, so the copy has its own
        // closed ring and not a link into the source.
        Assert.Same(copy.ring, copy.ring.next!.next);
        Assert.Same(cChild, copy.ring.next.where);
        Assert.Same(cChild, Assert.Single(copy.fixedParts));
        // Upper case finds the entry stored as "Barrel" only if the case-insensitive comparer was
        // carried over.
        Assert.Same(cChild, copy.byName["BARREL"]);
        Assert.Same(cOff, Assert.Single(copy.seen));
        Assert.NotSame(r.queue, copy.queue);
        Assert.Equal([1, 2], copy.queue);
        Assert.NotSame(r.stack, copy.stack);
        Assert.Equal("top", copy.stack.Peek());
        // A stack enumerates from the top down, so pushing the items again in that order would
        // turn it upside down.
        Assert.Equal(["top", "bottom"], copy.stack);
        Assert.Same(copy.gameObject, copy.self);
        Assert.Same(copy.transform, copy.ownTransform);
        Assert.Same(template, copy.template);
        Assert.False(cOff.gameObject.activeSelf);
        // The Holder sits on child, so none may turn up on the copy of off. Passing true includes
        // switched-off objects in the search.
        Assert.Empty(cOff.GetComponentsInChildren<Holder>(true));

        // Changing the source after the copy shows that the collections share no storage: the
        // source queue now has three items, the copy still two.
        r.queue.Enqueue(9);
        r.seen.Clear();
        Assert.Equal(2, copy.queue.Count);
        Assert.Single(copy.seen);
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
