namespace Tankfront.Core;

/// <summary>A plain object made on first use and kept for the whole process.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static T? instance;

    protected bool initialized;

    public static T Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new T();
                instance.Initialize();
            }
            return instance;
        }
    }

    /// <summary>One-time set-up, called right after the instance is made.</summary>
    public virtual void Initialize()
    {
        if (!initialized) initialized = true;
    }
}
