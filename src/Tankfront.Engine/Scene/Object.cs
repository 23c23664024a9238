/*
 * Gives engine objects an id and their destruction flags, and holds the static calls that destroy,
 * copy and find them. Destroy passes a request to the current EngineContext, while
 * DestroyImmediate asks it to act now. The Instantiate overloads all lead to Instantiator.Clone,
 * with null for a parent, position or rotation that was not given. The searches scan the context's
 * sceneObjects and skip objects whose destroy has been requested.
 */
using System.Numerics;
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Scene;

/// <summary>Base of everything the engine owns: game objects, components and assets.</summary>
public class Object
{
    /// <summary>
    /// Raised with Interlocked, so objects made on several threads at once get different ids.
    /// Increment returns the new value, which makes the first id 1.
    /// </summary>
    static int nextInstanceId;

    [NonSerialized] internal readonly int instanceId = Interlocked.Increment(ref nextInstanceId);
    [NonSerialized] internal bool destroyRequested;
    /// <summary>Its OnDestroy has run (or is running): a second destroy is a no-op.</summary>
    [NonSerialized] internal bool destroyed;

    public virtual string name { get; set; } = "";

    public int GetInstanceID() => instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys at the end of this frame (or after the delay). The object counts as destroyed at once.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        // Once destroyRequested is set, later requests are dropped, whatever their delay.
        if (obj is null || obj.destroyRequested) return;
        // Hierarchy walks reach parents and children through go.transform, so a game object cannot
        // do without it.
        if (obj is Transform t)
        {
            LogMisuse($"the transform of {t.name} cannot be destroyed; destroy its game object");
            return;
        }
        EngineContext.Current.RequestDestroy(obj, delay);
    }

    /// <summary>
    /// Does not look at destroyRequested, so an object already waiting for the end of the frame is
    /// still passed on.
    /// </summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null) return;
        EngineContext.Current.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(Object obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null) return;
        // The flag goes on the root, even when a child or component was given. Assets have no game
        // object and were left alone above.
        go.transform.root.gameObject.survivesSceneLoad = true;
    }

    public static T Instantiate<T>(T original) where T : Object => Instantiator.Clone(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : Object => Instantiator.Clone(original, parent, null, null);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : Object =>
        Instantiator.Clone(original, parent, null, null, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Object =>
        Instantiator.Clone(original, null, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : Object =>
        Instantiator.Clone(original, parent, position, rotation);

    /// <summary>The first active component of type T in the scene, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var objects = EngineContext.Current.sceneObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.destroyRequested || (!includeInactive && !go.activeInHierarchy)) continue;
            // T is only bound to be a class, so an interface can be searched for too.
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        var objects = EngineContext.Current.sceneObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.destroyRequested || (!includeInactive && !go.activeInHierarchy)) continue;
            // Appending keeps the matches of earlier objects; one object may add several.
            go.GetComponents(found, append: true);
        }
        return found.ToArray();
    }

    internal static void LogMisuse(string message) => Debug.LogError(message);
}
