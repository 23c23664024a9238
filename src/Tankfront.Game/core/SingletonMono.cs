namespace Tankfront.Core;

/// <summary>
/// A scene component of which exactly one copy is registered. The first one the engine creates wins;
/// later copies are refused and their scene object is removed at once.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    protected static T? instance;

    public override void Awake()
    {
        if (!instance.IsAlive())
        {
            instance = (T)this;
        }
        else if (!ReferenceEquals(instance, this))
        {
            Debug.LogWarning($"[MonoSingleton] Class {typeof(T).FullName} is initialized multiple times");
            DestroyImmediate(gameObject);
            return;
        }
        OnAwake();
    }

    /// <summary>Creation-time work of an accepted instance.</summary>
    protected abstract void OnAwake();

    public virtual void PreLoad() { }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
