using Tankfront.Engine.Resources;

namespace Tankfront.Core;

/// <summary>A scene singleton made on demand from its template, "Prefabs/{type}/{type}".</summary>
public abstract class SingletonResources<T> : SingletonMono<T> where T : SingletonResources<T>
{
    public static string PrefabPath => string.Format("Prefabs/{0}/{1}", typeof(T).Name, typeof(T).Name);

    /// <summary>The registered component, or null (logged) when the template is missing or lacks the component.</summary>
    public static T? Instance
    {
        get
        {
            var kept = instance.Value;
            if (kept.IsAlive()) return kept;
            var path = PrefabPath;
            var template = Resources.Load<GameObject>(path);
            if (!template.IsAlive() || !template.GetComponent<T>().IsAlive())
            {
                Debug.LogError($"[{typeof(T).Name}] Wrong resources path: {path}!");
                return null;
            }
            // The copy's creation hook registers it and runs OnAwake.
            var copy = Instantiate(template);
            kept = copy.GetComponent<T>();
            instance.Value = kept;
            return kept;
        }
    }

    protected override void OnAwake() { }
}
