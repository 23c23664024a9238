/*
 * Forwards each call to the PoolManager operation of the same name, so the parked and handed-out
 * copies are tracked in the shared manager and nothing is kept here. A call on a GameObject binds
 * to the first group; a call on a component binds to the generic group, which works on the
 * component's game object. Call Recycle on the copy, and the other operations on the template.
 * CreatePool has to come first for reuse: without it Spawn gives a plain copy that Recycle
 * destroys.
 */
namespace Tankfront.Core;

/// <summary>The pool's operations written as calls on the template or on the object to return.</summary>
public static class ObjectPoolExtensions
{
    // ---- scene objects ----

    public static void CreatePool(this GameObject prefab) => PoolManager.CreatePool(prefab, 0);
    /// <summary>
    /// The size is a head start and not a limit: Spawn makes a further copy whenever none is
    /// parked.
    /// </summary>
    public static void CreatePool(this GameObject prefab, int initialPoolSize) => PoolManager.CreatePool(prefab, initialPoolSize);

    /// <summary>
    /// Position and rotation are local to the parent; the shorter forms below fill in no parent,
    /// zero position or identity rotation.
    /// </summary>
    public static GameObject Spawn(this GameObject prefab, Transform? parent, Vector3 position, Quaternion rotation) =>
        PoolManager.Spawn(prefab, parent, position, rotation);
    public static GameObject Spawn(this GameObject prefab, Transform? parent, Vector3 position) => PoolManager.Spawn(prefab, parent, position);
    public static GameObject Spawn(this GameObject prefab, Vector3 position, Quaternion rotation) => PoolManager.Spawn(prefab, position, rotation);
    public static GameObject Spawn(this GameObject prefab, Transform? parent) => PoolManager.Spawn(prefab, parent);
    public static GameObject Spawn(this GameObject prefab, Vector3 position) => PoolManager.Spawn(prefab, position);
    public static GameObject Spawn(this GameObject prefab) => PoolManager.Spawn(prefab);

    /// <summary>
    /// Meant for a copy. A template is not recorded as handed out, so calling this on one ends in
    /// Destroy.
    /// </summary>
    public static void Recycle(this GameObject obj) => PoolManager.Recycle(obj);
    public static void RecycleAll(this GameObject prefab) => PoolManager.RecycleAll(prefab);

    /// <summary>
    /// Gives 0 both for an empty pool and for a template that has no pool.
    /// </summary>
    public static int CountPooled(this GameObject prefab) => PoolManager.CountPooled(prefab);
    public static int CountSpawned(this GameObject prefab) => PoolManager.CountSpawned(prefab);

    /// <summary>
    /// With appendList false the passed list is emptied before it is filled; with true its entries
    /// stay and the copies follow them.
    /// </summary>
    public static List<GameObject> GetPooled(this GameObject prefab, List<GameObject> list, bool appendList) =>
        PoolManager.GetPooled(prefab, list, appendList);
    public static List<GameObject> GetPooled(this GameObject prefab, List<GameObject> list) => PoolManager.GetPooled(prefab, list, false);
    /// <summary>
    /// The null makes the manager allocate a new list on each call; pass a list of your own where
    /// this runs often.
    /// </summary>
    public static List<GameObject> GetPooled(this GameObject prefab) => PoolManager.GetPooled(prefab, null, false);

    public static List<GameObject> GetSpawned(this GameObject prefab, List<GameObject> list, bool appendList) =>
        PoolManager.GetSpawned(prefab, list, appendList);
    public static List<GameObject> GetSpawned(this GameObject prefab, List<GameObject> list) => PoolManager.GetSpawned(prefab, list, false);
    public static List<GameObject> GetSpawned(this GameObject prefab) => PoolManager.GetSpawned(prefab, null, false);

    /// <summary>
    /// Copies in use are untouched and the pool stays open, so a later Spawn still records its
    /// copy.
    /// </summary>
    public static void DestroyPooled(this GameObject prefab) => PoolManager.DestroyPooled(prefab);
    /// <summary>
    /// Copies in use are returned first, so their pool items get OnPoolDisable before the objects
    /// are destroyed.
    /// </summary>
    public static void DestroyAll(this GameObject prefab) => PoolManager.DestroyAll(prefab);

    // ---- components ----

    public static void CreatePool<T>(this T prefab) where T : Component => PoolManager.CreatePool(prefab, 0);
    public static void CreatePool<T>(this T prefab, int initialPoolSize) where T : Component => PoolManager.CreatePool(prefab, initialPoolSize);

    public static T Spawn<T>(this T prefab, Transform? parent, Vector3 position, Quaternion rotation) where T : Component =>
        PoolManager.Spawn(prefab, parent, position, rotation);
    public static T Spawn<T>(this T prefab, Transform? parent, Vector3 position) where T : Component => PoolManager.Spawn(prefab, parent, position);
    public static T Spawn<T>(this T prefab, Vector3 position, Quaternion rotation) where T : Component => PoolManager.Spawn(prefab, position, rotation);
    public static T Spawn<T>(this T prefab, Transform? parent) where T : Component => PoolManager.Spawn(prefab, parent);
    public static T Spawn<T>(this T prefab, Vector3 position) where T : Component => PoolManager.Spawn(prefab, position);
    public static T Spawn<T>(this T prefab) where T : Component => PoolManager.Spawn(prefab);

    /// <summary>
    /// Returns the whole game object the component sits on, not the component alone.
    /// </summary>
    public static void Recycle<T>(this T obj) where T : Component => PoolManager.Recycle(obj);
    public static void RecycleAll<T>(this T prefab) where T : Component => PoolManager.RecycleAll(prefab);

    public static int CountPooled<T>(this T prefab) where T : Component => PoolManager.CountPooled(prefab);
    public static int CountSpawned<T>(this T prefab) where T : Component => PoolManager.CountSpawned(prefab);

    /// <summary>
    /// Copies that are destroyed or lack a T are left out, so the list can be shorter than
    /// CountPooled says.
    /// </summary>
    public static List<T> GetPooled<T>(this T prefab, List<T> list, bool appendList) where T : Component =>
        PoolManager.GetPooled(prefab, list, appendList);
    public static List<T> GetPooled<T>(this T prefab, List<T> list) where T : Component => PoolManager.GetPooled(prefab, list, false);
    public static List<T> GetPooled<T>(this T prefab) where T : Component => PoolManager.GetPooled(prefab, null, false);

    public static List<T> GetSpawned<T>(this T prefab, List<T> list, bool appendList) where T : Component =>
        PoolManager.GetSpawned(prefab, list, appendList);
    public static List<T> GetSpawned<T>(this T prefab, List<T> list) where T : Component => PoolManager.GetSpawned(prefab, list, false);
    public static List<T> GetSpawned<T>(this T prefab) where T : Component => PoolManager.GetSpawned(prefab, null, false);

    public static void DestroyPooled<T>(this T prefab) where T : Component => PoolManager.DestroyPooled(prefab);
    public static void DestroyAll<T>(this T prefab) where T : Component => PoolManager.DestroyAll(prefab);
}
