namespace Tankfront.Engine;

/// <summary>
/// A slot for static state that belongs to one engine context: it reads empty under any other
/// context (or none), so a restart or a new test never sees the objects of the last run. Reading is
/// one comparison and allocates nothing; the first read under a newer context lets go of the old value.
/// </summary>
public sealed class ContextLocal<T>
{
    long owner;
    T? value;

    public T? Value
    {
        get
        {
            var context = EngineContext.current;
            if (context is not null && context.id == owner) return value;
            if (owner != 0)
            {
                value = default;
                owner = 0;
            }
            return default;
        }
        set
        {
            var context = EngineContext.current;
            // Nothing outlives a context, so there is nothing to keep without one.
            owner = context is null ? 0 : context.id;
            this.value = context is null ? default : value;
        }
    }

    /// <summary>True when the slot holds a value set under the current context.</summary>
    public bool HasValue => EngineContext.current is { } context && context.id == owner;

    public void Clear()
    {
        owner = 0;
        value = default;
    }
}
