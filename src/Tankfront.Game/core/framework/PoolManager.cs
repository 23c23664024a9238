/*
 * Moves copies between two books: pooledObjects holds the parked ones under their template, and
 * spawnedObjects maps each handed-out pooled copy back to its template. CreatePool opens a
 * template's entry, Spawn takes a parked copy or makes one and records it, and Recycle looks the
 * template up and parks the copy again. A template without an entry can still be spawned, but its
 * copies are in neither book and Recycle destroys them, so create the pool before the first Spawn.
 * Pool items are called when a parked copy leaves and when a copy returns.
 */
namespace Tankfront.Core;

/// <summary>
/// Keeps copies of templates for reuse so that bullets, effects and drops are handed out again
/// instead of being made and destroyed each time. One component serves a scene; every operation
/// works on the shared instance.
/// </summary>
public sealed class PoolManager : SingletonFree<PoolManager>
{
    public enum StartupPoolMode
    {
        /// <summary>Startup pools are made when the component is created.</summary>
        Awake = 0,
        /// <summary>Startup pools are made on the component's first frame.</summary>
        Start = 1,
        /// <summary>Startup pools are made only by <see cref="CreateStartupPools"/>.</summary>
        CallManually = 2,
    }

    /// <summary>
    /// A size below 1 opens an empty pool; an entry with a null prefab is skipped.
    /// </summary>
    [Serializable]
    public class StartupPool
    {
        public int size;
        public GameObject? prefab;
    }

    public StartupPoolMode startupPoolMode;
    public List<StartupPool> startupPools = new();

    // Scratch list of the recycle-all operations; always left empty.
    static readonly List<GameObject> tempList = new();
    // Pool item lists for callbacks; a stack because an item's callback may return another object.
    static readonly Stack<List<PoolItem>> itemLists = new();

    /// <summary>
    /// Template to its parked copies, the earliest returned first. An empty list still means the
    /// template is pooled; a missing key means it is not.
    /// </summary>
    [NonSerialized] readonly Dictionary<GameObject, List<GameObject>> pooledObjects = new();
    /// <summary>
    /// Handed-out copy to its template. Only copies of pooled templates are entered, and Recycle
    /// needs the entry to find the list to park in.
    /// </summary>
    [NonSerialized] readonly Dictionary<GameObject, GameObject> spawnedObjects = new();
    [NonSerialized] bool startupPoolsCreated;

    public override void Awake()
    {
        var shared = instance.Value;
        if (shared.IsAlive() && !ReferenceEquals(shared, this))
        {
            // A second pool hands its startup entries over to the shared one and goes away.
            if (startupPools.Count > 0)
            {
                // CreatePool goes through Instance, so these pools land in the shared component,
                // while the created flag that gets set is this component's own.
                if (startupPoolMode == StartupPoolMode.Awake) CreateStartupPools(this);
                else shared!.startupPools.AddRange(startupPools);
            }
            DestroyImmediate(gameObject);
            return;
        }
        base.Awake();
        if (startupPoolMode == StartupPoolMode.Awake) CreateStartupPools(this);
    }

    public override void Start()
    {
        if (startupPoolMode == StartupPoolMode.Start) CreateStartupPools(Instance);
    }

    public static void CreateStartupPools(PoolManager pooling)
    {
        // The flag is set before the loop, so a component's startup pools are made at most once,
        // even when an exception cuts the loop short.
        if (pooling.startupPoolsCreated) return;
        pooling.startupPoolsCreated = true;
        var pools = pooling.startupPools;
        for (int i = 0; i < pools.Count; i++)
        {
            var p = pools[i];
            if (p is not null) CreatePool(p.prefab, p.size);
        }
    }

    public static void CreatePool(GameObject? prefab, int initialPoolSize)
    {
        if (!prefab.IsAlive()) return;
        var pooled = Instance.pooledObjects;
        // A second call for the same template changes nothing, whatever size it asks for.
        if (pooled.ContainsKey(prefab)) return;
        var list = new List<GameObject>();
        pooled.Add(prefab, list);
        // Size 0 stops here with the entry open: the first Spawn makes a copy, and Recycle then
        // parks it for reuse.
        if (initialPoolSize < 1) return;

        // Copies are made switched off, so their creation-time code runs when first handed out.
        bool active = prefab.activeSelf;
        // A copy takes over the template's active flag, so the template itself is switched off
        // during the copying.
        prefab.SetActive(false);
        while (list.Count < initialPoolSize) list.Add(Instantiate(prefab));
        // Puts the flag back as found, so a template that was off stays off.
        prefab.SetActive(active);
    }

    /// <summary>
    /// A dead component is turned into null, which the main overload ignores, so its gameObject is
    /// not read.
    /// </summary>
    public static void CreatePool<T>(T prefab, int initialPoolSize) where T : Component =>
        CreatePool(prefab.IsAlive() ? prefab.gameObject : null, initialPoolSize);

    // ---- handing out ----

    public static GameObject Spawn(GameObject prefab, Transform? parent, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        var pool = Instance;
        if (!pool.pooledObjects.TryGetValue(prefab, out var list))
        {
            // Not pooled: a plain copy that is destroyed when returned.
            var loose = Instantiate(prefab);
            loose.SetActive(true);
            Place(loose, parent, position, rotation);
            return loose;
        }

        GameObject? obj = null;
        // Takes from the front while Recycle adds at the back, so the copy parked longest goes
        // first. Destroyed copies are dropped on the way: from [dead, A, B] the first pass
        // discards dead, the second takes A and leaves [B].
        while (list.Count > 0)
        {
            var taken = list[0];
            list.RemoveAt(0);
            if (!taken.IsAlive()) continue;
            obj = taken;
            // Placing and the item callbacks come before SetActive, so code that runs on switching
            // on finds the copy in its new place.
            Place(obj, parent, position, rotation);
            CallItems(obj, active: true);
            break;
        }
        // Nothing usable was parked. A newly made copy gets no OnPoolActive, so an item can't
        // count on that call for its first use.
        if (!obj.IsAlive())
        {
            obj = Instantiate(prefab);
            Place(obj, parent, position, rotation);
        }
        obj.SetActive(true);
        // This entry makes a later Recycle park the copy instead of destroying it.
        pool.spawnedObjects[obj] = prefab;
        return obj;
    }

    /// <summary>
    /// The shorter overloads fill in a null parent, zero position or identity rotation and end in
    /// the four-argument Spawn.
    /// </summary>
    public static GameObject Spawn(GameObject prefab, Transform? parent, Vector3 position) =>
        Spawn(prefab, parent, position, Quaternion.Identity);

    public static GameObject Spawn(GameObject prefab, Vector3 position, Quaternion rotation) =>
        Spawn(prefab, null, position, rotation);

    public static GameObject Spawn(GameObject prefab, Transform? parent) =>
        Spawn(prefab, parent, Vector3.Zero, Quaternion.Identity);

    public static GameObject Spawn(GameObject prefab, Vector3 position) =>
        Spawn(prefab, null, position, Quaternion.Identity);

    public static GameObject Spawn(GameObject prefab) =>
        Spawn(prefab, null, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// The whole object is copied and its T looked up afterwards, so if it carries several T
    /// components the result is the one GetComponent finds.
    /// </summary>
    public static T Spawn<T>(T prefab, Transform? parent, Vector3 position, Quaternion rotation) where T : Component =>
        Spawn(prefab.gameObject, parent, position, rotation).GetComponent<T>()!;

    public static T Spawn<T>(T prefab, Transform? parent, Vector3 position) where T : Component =>
        Spawn(prefab, parent, position, Quaternion.Identity);

    public static T Spawn<T>(T prefab, Vector3 position, Quaternion rotation) where T : Component =>
        Spawn(prefab, null, position, rotation);

    public static T Spawn<T>(T prefab, Transform? parent) where T : Component =>
        Spawn(prefab, parent, Vector3.Zero, Quaternion.Identity);

    public static T Spawn<T>(T prefab, Vector3 position) where T : Component =>
        Spawn(prefab, null, position, Quaternion.Identity);

    public static T Spawn<T>(T prefab) where T : Component =>
        Spawn(prefab, null, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Position and rotation are local to the parent. A null or dead parent changes nothing, so a
    /// reused copy stays under the parent it had.
    /// </summary>
    static void Place(GameObject obj, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var t = obj.transform;
        if (parent.IsAlive() && !ReferenceEquals(t.parent, parent)) t.SetParent(parent, false);
        t.localPosition = position;
        t.localRotation = rotation;
    }

    // ---- returning ----

    public static void Recycle(GameObject? obj)
    {
        // A plain null test on purpose: a destroyed copy still has to leave the books.
        if (obj is null) return;
        var pool = Instance;
        if (pool.spawnedObjects.TryGetValue(obj, out var prefab))
        {
            Recycle(obj, prefab);
            return;
        }
        // Not handed out (a loose copy, or one returned a second time): it goes. A copy returned
        // twice must also leave its parked list, or a spawn this frame would hand out a dying copy.
        pool.Unpark(obj);
        Destroy(obj);
    }

    public static void Recycle(GameObject? obj, GameObject prefab)
    {
        // A plain null test on purpose: a destroyed copy still has to leave the books.
        if (obj is null) return;
        var pool = Instance;
        // With no list to park in, the copy is dropped from spawnedObjects and destroyed, so no
        // stale entry stays behind.
        if (!pool.pooledObjects.TryGetValue(prefab, out var list))
        {
            Debug.LogError($"cannot return {obj.name}: no pool for {prefab.name}; destroying it");
            pool.spawnedObjects.Remove(obj);
            Destroy(obj);
            return;
        }
        // Both books change before the callbacks run, so an OnPoolDisable that asks about its own
        // object finds it already parked and no longer spawned.
        list.Add(obj);
        pool.spawnedObjects.Remove(obj);
        if (!CallItems(obj, active: false)) obj.SetActive(false);
    }

    public static void Recycle<T>(T? obj) where T : Component
    {
        if (obj is null) return;
        Recycle(obj.gameObject);
    }

    public static void RecycleAll(GameObject prefab)
    {
        // Recycle removes entries from spawnedObjects, so the matches are gathered first and
        // returned after the walk.
        foreach (var pair in Instance.spawnedObjects)
            if (ReferenceEquals(pair.Value, prefab)) tempList.Add(pair.Key);
        RecycleTemp();
    }

    public static void RecycleAll<T>(T prefab) where T : Component => RecycleAll(prefab.gameObject);

    public static void RecycleAll()
    {
        foreach (var pair in Instance.spawnedObjects) tempList.Add(pair.Key);
        RecycleTemp();
    }

    static void RecycleTemp()
    {
        // If an item's callback throws, the copies not yet reached stay spawned, but the list is
        // still emptied and the next recycle-all starts clean.
        try
        {
            for (int i = 0; i < tempList.Count; i++) Recycle(tempList[i]);
        }
        finally
        {
            tempList.Clear();
        }
    }

    /// <summary>
    /// Searches the lists one by one and stops at the first hit, so the cost grows with the number
    /// of parked copies. An object that is not parked changes nothing.
    /// </summary>
    void Unpark(GameObject obj)
    {
        foreach (var list in pooledObjects.Values)
        {
            int i = list.IndexOf(obj);
            if (i < 0) continue;
            list.RemoveAt(i);
            return;
        }
    }

    /// <summary>Calls the pool items of the object in component order; false when it has none.</summary>
    static bool CallItems(GameObject obj, bool active)
    {
        var items = itemLists.Count > 0 ? itemLists.Pop() : new List<PoolItem>();
        try
        {
            obj.GetComponents(items);
            for (int i = 0; i < items.Count; i++)
            {
                if (active) items[i].OnPoolActive();
                else items[i].OnPoolDisable();
            }
            // The count is taken before the finally block clears the list, so the result is still
            // right.
            return items.Count > 0;
        }
        finally
        {
            // Clearing drops the references to the components; the push also happens after a
            // throwing callback, so the list is kept for reuse.
            items.Clear();
            itemLists.Push(items);
        }
    }

    // ---- queries ----

    public static bool IsSpawned(GameObject? obj) => obj.IsAlive() && Instance.spawnedObjects.ContainsKey(obj);

    /// <summary>
    /// Counts list entries, live or not: with 3 parked and one of them destroyed elsewhere it still
    /// gives 3 until Spawn drops the dead one.
    /// </summary>
    public static int CountPooled(GameObject prefab) =>
        Instance.pooledObjects.TryGetValue(prefab, out var list) ? list.Count : 0;

    public static int CountPooled<T>(T prefab) where T : Component => CountPooled(prefab.gameObject);

    /// <summary>
    /// Walks the handed-out copies of all templates, so the cost follows their total and not the
    /// result.
    /// </summary>
    public static int CountSpawned(GameObject prefab)
    {
        int count = 0;
        foreach (var pair in Instance.spawnedObjects)
            if (ReferenceEquals(pair.Value, prefab)) count++;
        return count;
    }

    public static int CountSpawned<T>(T prefab) where T : Component => CountSpawned(prefab.gameObject);

    public static int CountAllPooled()
    {
        int count = 0;
        foreach (var list in Instance.pooledObjects.Values) count += list.Count;
        return count;
    }

    /// <summary>
    /// Fills the caller's list with references, so changing that list leaves the pool as it is.
    /// Destroyed copies still parked are included.
    /// </summary>
    public static List<GameObject> GetPooled(GameObject prefab, List<GameObject>? list, bool appendList)
    {
        list ??= new List<GameObject>();
        if (!appendList) list.Clear();
        if (Instance.pooledObjects.TryGetValue(prefab, out var pooled)) list.AddRange(pooled);
        return list;
    }

    /// <summary>
    /// Unlike the game object version, this skips destroyed copies and those without a T.
    /// </summary>
    public static List<T> GetPooled<T>(T prefab, List<T>? list, bool appendList) where T : Component
    {
        list ??= new List<T>();
        if (!appendList) list.Clear();
        if (!Instance.pooledObjects.TryGetValue(prefab.gameObject, out var pooled)) return list;
        for (int i = 0; i < pooled.Count; i++)
        {
            var c = pooled[i].IsAlive() ? pooled[i].GetComponent<T>() : null;
            if (c.IsAlive()) list.Add(c);
        }
        return list;
    }

    public static List<GameObject> GetSpawned(GameObject prefab, List<GameObject>? list, bool appendList)
    {
        list ??= new List<GameObject>();
        if (!appendList) list.Clear();
        foreach (var pair in Instance.spawnedObjects)
            if (ReferenceEquals(pair.Value, prefab)) list.Add(pair.Key);
        return list;
    }

    /// <summary>
    /// Entries are matched on the template's game object, since spawnedObjects does not hold
    /// components.
    /// </summary>
    public static List<T> GetSpawned<T>(T prefab, List<T>? list, bool appendList) where T : Component
    {
        list ??= new List<T>();
        if (!appendList) list.Clear();
        var template = prefab.gameObject;
        foreach (var pair in Instance.spawnedObjects)
        {
            if (!ReferenceEquals(pair.Value, template)) continue;
            var c = pair.Key.IsAlive() ? pair.Key.GetComponent<T>() : null;
            if (c.IsAlive()) list.Add(c);
        }
        return list;
    }

    // ---- clearing ----

    public static void DestroyPooled(GameObject prefab)
    {
        if (!Instance.pooledObjects.TryGetValue(prefab, out var list)) return;
        for (int i = 0; i < list.Count; i++) Destroy(list[i]);
        // Only the list is emptied; the template keeps its entry, so later copies are still
        // pooled.
        list.Clear();
    }

    public static void DestroyPooled<T>(T prefab) where T : Component => DestroyPooled(prefab.gameObject);

    /// <summary>
    /// The order matters: returning first moves the copies in use to the parked list, which is then
    /// destroyed. With 2 in use and 3 parked, all 5 go.
    /// </summary>
    public static void DestroyAll(GameObject prefab)
    {
        RecycleAll(prefab);
        DestroyPooled(prefab);
    }

    public static void DestroyAll<T>(T prefab) where T : Component => DestroyAll(prefab.gameObject);
}
