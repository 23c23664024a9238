/*
 * Ties a component to its GameObject and passes tag, transform and component lookups on to it.
 * Attach sets that tie, and GameObject and Instantiator call it before they add the component to
 * the object's list. Until then gameObject throws, and so does everything that goes through it;
 * only name works unattached, falling back to its own stored value.
 */
namespace Tankfront.Engine.Scene;

public class Component : Object
{
    [NonSerialized] GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;

    /// <summary>False for a component made with new and never added to an object.</summary>
    internal bool attached => owner is not null;

    /// <summary>
    /// Once attached, setting the name renames the whole object, and so every component on it.
    /// </summary>
    public override string name
    {
        get => owner is null ? base.name : owner.name;
        set { if (owner is null) base.name = value; else owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>
    /// Sets the owner only. Listing the component and activating it are left to the caller.
    /// </summary>
    internal virtual void Attach(GameObject go) => owner = go;

    public bool CompareTag(string value) => gameObject.tag == value;
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
}
