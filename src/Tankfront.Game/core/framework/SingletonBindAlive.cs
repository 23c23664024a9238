namespace Tankfront.Core;

/// <summary>As <see cref="SingletonBind{T}"/>, and its scene object survives scene loads.</summary>
public abstract class SingletonBindAlive<T> : SingletonBind<T> where T : SingletonBindAlive<T>
{
    public override void Awake()
    {
        // A refused copy is marked too; it is destroyed right after.
        DontDestroyOnLoad(gameObject);
        base.Awake();
    }
}
