namespace Tankfront.Engine.Scene;

/// <summary>Engine components that hold outside registrations (colliders, renderers) drop them here.</summary>
internal interface IDestroyHook
{
    void OnComponentDestroyed();
}
