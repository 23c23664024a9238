/*
 * Supplies the rows of the arena's ranking and regenerates them while enabled, each time
 * ADD_LEADERBOARD is dispatched. The arena renumbers positions before that notice, so GetData
 * reads finished values.
 */
using System.Collections;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>The arena's ranking, best position first, rebuilt whenever a tank is ranked.</summary>
public class LeaderBoardView : View
{
    public override void OnEnable()
    {
        // Drawn at once, because notices sent while the view was disabled were missed.
        Generate();
        EventDispatcher.Instance.AddListener(EventKey.ADD_LEADERBOARD, OnLeaderBoardChanged);
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.ADD_LEADERBOARD, OnLeaderBoardChanged);

    public void OnLeaderBoardChanged() => Generate();

    public override IList? GetData()
    {
        var game = Game.Instance;
        if (!game.IsAlive() || game.SubGame is not IOModeGame arena) return null;
        var list = new List<GameObject>();
        // Only live objects with a Character pass, which Position relies on when sorting.
        foreach (var entry in arena.leaderboard)
            if (entry.IsAlive() && entry.GetComponent<Character>().IsAlive()) list.Add(entry);
        list.Sort((a, b) => Position(a).CompareTo(Position(b)));
        return list;
    }

    static int Position(GameObject o) => o.GetComponent<Character>()!.characterInfo.Position;
}
