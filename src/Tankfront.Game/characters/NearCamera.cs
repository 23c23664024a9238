using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Characters;

/// <summary>
/// The near-camera test of effects and sounds: the running battle's test, and everything counts as
/// near when there is no game manager, no battle manager or no running battle.
/// </summary>
internal static class NearCamera
{
    public static bool IsVisiable(Transform transform) => IsVisiable(transform.position);

    public static bool IsVisiable(Vector3 point)
    {
        if (!GameManager.Instance.IsAlive()) return true;
        var game = Game.Instance;
        if (!game.IsAlive()) return true;
        var subGame = game!.subGame;
        if (!subGame.IsAlive()) return true;
        return subGame!.IsVisiable(point);
    }

    /// <summary>The battle mode, when a battle is running.</summary>
    public static SubGame? RunningSubGame
    {
        get
        {
            if (!GameManager.Instance.IsAlive()) return null;
            var game = Game.Instance;
            if (!game.IsAlive()) return null;
            var subGame = game!.subGame;
            return subGame.IsAlive() ? subGame : null;
        }
    }
}
