namespace Tankfront.Engine.Scene;

/// <summary>Base of configuration assets: shared by reference when a game object is copied.</summary>
public class ScriptableObject : Object
{
    public static T CreateInstance<T>() where T : ScriptableObject, new() => new T { name = typeof(T).Name };
}
