/*
 * Keeps an object's components in a list, transform first, and answers lookups by scanning it in
 * order, passing over components whose destruction was requested. Whether the object is active
 * depends on its own flag and those of all its ancestors, and Lifecycle is called only when a
 * change can alter that combined state. New objects register with the current EngineContext, whose
 * sceneObjects the static searches scan.
 */
namespace Tankfront.Engine.Scene;

public sealed class GameObject : Object
{
    internal readonly List<Component> components = new();
    internal bool activeSelfFlag = true;
    internal bool survivesSceneLoad;
    /// <summary>Templates live outside every scene: no lifecycle, no updates, not found by searches.</summary>
    internal bool isTemplate;
    /// <summary>
    /// While this is false, AddComponentInstance lists a new component without activating it.
    /// </summary>
    internal bool registered;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    public GameObject() : this("GameObject") { }

    public GameObject(string name)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        // Comes last, so the context receives an object that already has its name and transform.
        EngineContext.Current.RegisterNew(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public bool activeSelf => activeSelfFlag;

    /// <summary>
    /// Worked out on each call by climbing to the root, so the cost grows with depth. One inactive
    /// ancestor is enough for false.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parentTransform)
                if (!t.gameObject.activeSelfFlag) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        // Under an inactive parent the object is inactive either way, so SetActive(true) there
        // stores the flag and makes no Lifecycle call.
        bool parentActive = transform.parentTransform is null || transform.parentTransform.gameObject.activeInHierarchy;
        // Set before Lifecycle is called, so code run from there already reads the new state from
        // activeInHierarchy.
        activeSelfFlag = value;
        if (!parentActive || isTemplate || destroyRequested) return;
        if (value) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    public Component AddComponent(Type type)
    {
        // The constructor has already made the one transform, so a second is refused. The type
        // also needs a public parameterless constructor for the creation below.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        return AddComponentInstance((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponentInstance(Component c)
    {
        // The owner must be set before activation, since hooks that read gameObject would throw
        // without it.
        c.Attach(this);
        components.Add(c);
        if (!isTemplate && registered && activeInHierarchy && !destroyRequested) Lifecycle.Activate(c);
        return c;
    }

    /// <summary>
    /// T may be an interface as well as a component type. With several matches the one added first
    /// wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyRequested) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyRequested) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false, component is null in spite of its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list, append: true);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class => GetComponents(results, append: false);

    internal void GetComponents<T>(List<T> results, bool append) where T : class
    {
        if (!append) results.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyRequested) results.Add(t);
    }

    /// <summary>
    /// Searches depth first: this object, then each child's whole subtree in order. A grandchild
    /// under the first child is therefore found before a match on the second child itself.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Appends without clearing, because the recursion shares one list; the public method clears it
    /// once at the start. An inactive object ends its branch, so for children the own flag is
    /// enough to test.
    /// </summary>
    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelfFlag) return;
        GetComponents(results, append: true);
        var children = transform.children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parentTransform)
        {
            // Skips this level but keeps climbing: an inactive object can still find a component
            // on an active parent.
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>
    /// Gives the first match in sceneObjects order. Inactive objects are not found, even by their
    /// exact name.
    /// </summary>
    public static GameObject? Find(string name)
    {
        var objects = EngineContext.Current.sceneObjects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].name == name && !objects[i].destroyRequested && objects[i].activeInHierarchy) return objects[i];
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        var objects = EngineContext.Current.sceneObjects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].tag == tag && !objects[i].destroyRequested && objects[i].activeInHierarchy) return objects[i];
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        var objects = EngineContext.Current.sceneObjects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].tag == tag && !objects[i].destroyRequested && objects[i].activeInHierarchy) list.Add(objects[i]);
        return list.ToArray();
    }
}
