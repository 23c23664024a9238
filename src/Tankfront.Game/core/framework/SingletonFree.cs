namespace Tankfront.Core;

/// <summary>A scene singleton that is found in the scene, or made on a new scene object when missing.</summary>
public abstract class SingletonFree<T> : SingletonMono<T> where T : SingletonFree<T>, new()
{
    public static T Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept!;
            kept = FindObjectOfType<T>();
            if (!kept.IsAlive())
            {
                Debug.LogWarning($"[Singleton] Class {typeof(T).FullName} not found! Create empty instance");
                // Adding the component registers it and runs OnAwake before we return.
                kept = new GameObject(typeof(T).Name).AddComponent<T>();
            }
            instance.Value = kept;
            return kept!;
        }
    }

    protected override void OnAwake() { }
}
