using System.Diagnostics.CodeAnalysis;

namespace Tankfront.Engine.Scene;

public static class ObjectExtensions
{
    /// <summary>False for null and for an object whose destroy has been requested.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Object? obj)
    {
        if (obj is null || obj.destroyRequested) return false;
        if (obj is Component c) return c.attached && !c.gameObject.destroyRequested;
        return true;
    }

    /// <summary>The object itself while it is alive, else null: lets a chain use ?. safely.</summary>
    public static T? Alive<T>(this T? obj) where T : Object => obj.IsAlive() ? obj : null;
}
