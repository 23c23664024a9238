namespace Tankfront.Core;

/// <summary>
/// A scene component of which exactly one copy is registered. The first one the engine creates wins;
/// later copies are refused and their scene object is removed at once.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    // The registered copy of the running engine context.
    protected static readonly ContextLocal<T> instance = new();

    public override void Awake()
    {
        if (!instance.Value.IsAlive())
        {
            instance.Value = (T)this;
        }
        else if (!ReferenceEquals(instance.Value, this))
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
        if (ReferenceEquals(instance.Value, this)) instance.Clear();
    }
}
