namespace Tankfront.Core;

/// <summary>As <see cref="SingletonFree{T}"/>, and its scene object survives scene loads.</summary>
public abstract class SingletonFreeAlive<T> : SingletonFree<T> where T : SingletonFreeAlive<T>, new()
{
    public override void Awake()
    {
        // A refused copy is marked too; it is destroyed right after.
        DontDestroyOnLoad(gameObject);
        base.Awake();
    }
}
