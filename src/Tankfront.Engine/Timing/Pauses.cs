using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Timing;

/// <summary>
/// The game's pauses and slow-downs, each asked for by its owner (a popup, a panel, a tool): the
/// lowest scale asked for is the time scale, and the last release brings it back to 1. Asking again
/// with the same owner changes its scale and adds nothing. An owner that is a behaviour lets go when
/// it is disabled or destroyed; a scene load lets go of every request.
/// </summary>
public static class Pauses
{
    static PauseRequests Requests => EngineContext.Current.pauses;

    /// <summary>Asks for <paramref name="scale"/> (0 stops the game) until <paramref name="owner"/> releases it.</summary>
    public static void Request(object owner, float scale = 0f) => Requests.Request(owner, scale);

    public static void Release(object owner) => Requests.Release(owner);

    public static bool IsRequested(object owner) => Requests.Has(owner);

    /// <summary>How many owners hold a request now.</summary>
    public static int Count => Requests.Count;
}
