namespace Tankfront.Core;

/// <summary>
/// A component of a pooled object. An object carrying one stays switched on when returned;
/// its items make it inert themselves.
/// </summary>
public interface PoolItem
{
    /// <summary>A parked copy is handed out again (called before it is switched on).</summary>
    void OnPoolActive();

    /// <summary>The object has just been returned to its pool.</summary>
    void OnPoolDisable();
}
