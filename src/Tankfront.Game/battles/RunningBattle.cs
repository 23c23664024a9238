using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// The running battle as the pieces around it see it: its record and its camera. The battle keeps
/// its camera rig (<see cref="SubGame.camera"/>) and every "is this near enough to be seen or
/// heard" question of effects, sounds and tiles is answered here, in one place. Outside a battle
/// (no game manager, no battle manager or no running battle) everything counts as near.
/// </summary>
public static class RunningBattle
{
    /// <summary>The battle mode, when a battle is running.</summary>
    public static SubGame? Current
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

    /// <summary>The running battle's record, none outside a battle.</summary>
    public static GameData? GameData => Current?.GameData;

    public static bool IsNearCamera(Transform transform) => IsNearCamera(transform.position);

    public static bool IsNearCamera(Vector3 point)
    {
        var battle = Current;
        return battle is null || battle.IsVisiable(point);
    }
}
