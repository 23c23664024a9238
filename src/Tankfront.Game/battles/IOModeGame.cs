using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// The arena: everyone for themselves on a fresh large board until one tank is left. Every tank
/// that drops out is ranked; the player is paid coins by finishing position.
/// </summary>
public class IOModeGame : SubGame
{
    /// <summary>Tank objects in the order they left the battle, the winner last.</summary>
    [NonSerialized] public List<GameObject> leaderboard = new();
    /// <summary>Characters right after set-up; positions count down from it.</summary>
    [NonSerialized] public int characterCount;
    /// <summary>Spawn points asked of the arena builder, the player's included.</summary>
    public int centerCount = 12;
    public int centerSizeBase = 7;

    public override void Set(Game game)
    {
        base.Set(game);
        characterCount = characters.Count;
    }

    public override void SpawnEnemy()
    {
        base.SpawnEnemy();
        StartCoroutine(RefineLevel(0f, 0f));
    }

    public override void RemoveCharacter(Character character)
    {
        bool listed = characters.Contains(character);
        base.RemoveCharacter(character);
        if (!listed) return;
        AddLeaderBoard(character.gameObject);
        if (characters.Count != 1) return;
        var last = characters[0];
        last.characterInfo.SetPosition(1);
        AddLeaderBoard(last.gameObject);
    }

    public void AddLeaderBoard(GameObject entry)
    {
        leaderboard.Remove(entry);
        leaderboard.Add(entry);
        for (int i = 0; i < leaderboard.Count; i++)
        {
            var c = leaderboard[i].IsAlive() ? leaderboard[i].GetComponent<Character>() : null;
            if (c.IsAlive()) c.characterInfo.SetPosition(characterCount - i);
        }
        EventDispatcher.Instance.Dispatch(EventKey.ADD_LEADERBOARD, leaderboard);
    }

    /// <summary>Coins for a finishing position: 100 for the winner down to 30 for eighth, 10 for the rest.</summary>
    public static int GetBonus(int position) => position >= 1 && position <= 8 ? 110 - 10 * position : 10;

    public virtual int TotalReward
    {
        get
        {
            var p = Player;
            return GetBonus(!p.IsAlive() ? 0 : p.characterInfo.Position);
        }
    }

    protected override System.Collections.IEnumerator ShowWinPopup()
    {
        yield return base.ShowWinPopup();
        Settings.AddCoin(TotalReward);
    }

    protected override System.Collections.IEnumerator ShowLosePopup()
    {
        yield return base.ShowLosePopup();
        Settings.AddCoin(TotalReward);
    }

    /// <summary>A new arena every battle; the stored counters stay.</summary>
    public override GameData GetGameData() =>
        OnFreshBoard(RandomRoomMap.CreateBoard(0, centerSizeBase, centerCount), static levels => new IOModeData(BattleMode.IO, levels));
}
