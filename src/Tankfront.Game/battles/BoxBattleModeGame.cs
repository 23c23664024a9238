using Brenn.CharacterStats;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// A walled square of crates: the player against a squad of identical tanks and a few towers, on a
/// fresh board every battle. Only the level and difficulty carry over; the towers grow with the level.
/// </summary>
public class BoxBattleModeGame : SubGame
{
    /// <summary>The kind of every enemy tank of this mode.</summary>
    public CharacterResource? enemyResource;
    /// <summary>The most enemy tanks spawned, the main one included.</summary>
    public int enemyCount = 15;
    /// <summary>The first enemy tank: the side of every other enemy and of the towers.</summary>
    [NonSerialized] public Character? enemyMain;

    public override void Set(Game game)
    {
        base.Set(game);
        SpawnDefense();
    }

    /// <summary>A copy of the mode's computer tank, unnamed and unskinned; the main one (no source) is its own side.</summary>
    public virtual Character? AddBoxEnemy(Character? source, CharacterResource resource, Vector3 position) =>
        AddFrom(GameResource.Instance.Ai, source, resource, position);

    public override void SpawnEnemy()
    {
        var board = gameData?.Board;
        if (board is null) return;
        if (!enemyResource.IsAlive())
        {
            Debug.LogError("The box battle has no enemy tank kind: no enemy spawned.");
            return;
        }
        var cells = board.GetSquareType(Square.Type.CenterPosition);
        if (cells.Count == 0) return;
        enemyMain = AddBoxEnemy(null, enemyResource!, Flat(cells[0]));
        int n = Math.Min(cells.Count, enemyCount);
        for (int i = 1; i < n; i++) AddBoxEnemy(enemyMain, enemyResource!, Flat(cells[i]));
    }

    Vector3 Flat(Square cell)
    {
        var at = TilePosition(cell);
        at.Y = 0;
        return at;
    }

    /// <summary>
    /// Towers on the enemies' side at half their HP, of a kind below the level's bound (exclusive,
    /// so the last kind is never placed). They take the main enemy tank as their side.
    /// </summary>
    public void SpawnDefense()
    {
        var board = gameData?.Board;
        if (board is null) return;
        var towers = TowerDefenseResource.Instance;
        if (towers.TowerCount == 0) return;
        int level = gameData!.level;
        foreach (var cell in board.GetSquareType(Square.Type.TowerDefense))
        {
            int bound = Math.Clamp(level + 1, 0, towers.TowerCount - 1);
            var tower = AddDefense(enemyMain, towers.GetTower(Random.Range(0, bound)), TilePosition(cell) - new Vector3(0, 0.5f, 0));
            tower.Alive()?.characterInfo.CharacterData?.BuffHpMax(new StatModifier(-0.5, StatModType.PercentAdd));
        }
    }

    protected override System.Collections.IEnumerator ShowWinPopup() => ShowWin<WinAttackAllUI>();

    protected override System.Collections.IEnumerator ShowLosePopup() => ShowLose<LoseAttackAllUI>();

    /// <summary>A new arena every battle; the stored counters stay. A first record is stored at once.</summary>
    public override GameData GetGameData() =>
        OnFreshBoard(RandomRoomMap.CreateBoxBattleBoard(0, 2, 4), static levels => new GameData(BattleMode.BoxBattle, levels));
}
