using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Game.Tests.Boards;

internal static class BattleStage
{
    /// <summary>A game manager running the battle game, and the battle it plays boards in.</summary>
    public static SubGame Create()
    {
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        var game = manager.gameObject.AddComponent<Tankfront.Battles.Game>();
        manager.managers.Add(game);
        var battle = new GameObject("Battle").AddComponent<SubGame>();
        game.subGame = battle;
        return battle;
    }
}
