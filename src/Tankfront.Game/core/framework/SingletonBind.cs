namespace Tankfront.Core;

/// <summary>A scene singleton that must be placed in the scene; it is only ever found, never made.</summary>
public abstract class SingletonBind<T> : SingletonMono<T> where T : SingletonBind<T>
{
    /// <summary>The component in the scene, or null (logged) when the scene has none.</summary>
    public static T? Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept;
            kept = FindObjectOfType<T>();
            instance.Value = kept;
            if (!kept.IsAlive())
                Debug.LogError($"[Singleton] Class {typeof(T).FullName} must be added to scene before run!");
            return kept;
        }
    }

    protected override void OnAwake() { }
}
