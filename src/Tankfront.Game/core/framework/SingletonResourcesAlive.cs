namespace Tankfront.Core;

/// <summary>As <see cref="SingletonResources{T}"/>, and its scene object survives scene loads.</summary>
public abstract class SingletonResourcesAlive<T> : SingletonResources<T> where T : SingletonResourcesAlive<T>
{
    public override void Awake()
    {
        // A refused copy is marked too; it is destroyed right after.
        DontDestroyOnLoad(gameObject);
        base.Awake();
    }
}
