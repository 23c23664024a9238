using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Battles;

/// <summary>
/// Rooms joined by corridors under a fog of war: every enemy tank, tower and headquarters must
/// fall. All of them fight for the main enemy tank, so the battle is won once only the player is
/// left. The board is kept with the record and replaced after every win; opponents grow with the level.
/// </summary>
public class AttackAllModeGame : SubGame
{
    public const int enemyInRoomCountMin = 3;
    public const int enemyInRoomCountMax = 5;
    public const int towerInRoomCountMin = 2;
    public const int towerInRoomCountMax = 3;

    /// <summary>Kept with the mode's settings; nothing reads it.</summary>
    public float offsetGenDistance = 7;
    public Color fogColor = Palette.FogOfWar;

    [NonSerialized] CharacterData? sightSource;

    public override void Set(Game game)
    {
        base.Set(game);
        CoverInFog();
    }

    /// <summary>The main camera draws the fog and stands on its colour; the map covers the board; the player sees as far as it shoots.</summary>
    void CoverInFog()
    {
        var camera = Camera.main;
        if (camera.IsAlive())
        {
            if (!camera!.TryGetComponent<FogOfWarRenderer>(out var renderer)) renderer = camera.gameObject.AddComponent<FogOfWarRenderer>();
            renderer.fogColor = fogColor;
            renderer.outsideFogStrength = 0f;
            camera.backgroundColor = renderer.fogColor;
        }
        FogOfWarMapSize();
    }

    public void FogOfWarMapSize()
    {
        if (!TryGetComponent<FogOfWarMap>(out var map)) map = gameObject.AddComponent<FogOfWarMap>();
        var board = gameData?.Board;
        if (board is not null) map.mapSize = Math.Max(board.LengthX, board.LengthY) + 3;
        map.Reinitialize();

        var p = Player;
        if (!p.IsAlive()) return;
        if (!p!.TryGetComponent<FogOfWarUnit>(out _)) p.gameObject.AddComponent<FogOfWarUnit>();
        FogOfWarSizeChanged(default);
        if (sightSource is not null) sightSource.onAttackRangeChanged -= FogOfWarSizeChanged;
        sightSource = p.characterInfo.CharacterData;
        if (sightSource is not null) sightSource.onAttackRangeChanged += FogOfWarSizeChanged;
    }

    /// <summary>The player's sight follows its attack range as it stands now; the value passed is not read.</summary>
    public void FogOfWarSizeChanged(SecuredDouble value)
    {
        var p = Player;
        var data = p.Alive()?.characterInfo.CharacterData;
        if (data is null || !p!.TryGetComponent<FogOfWarUnit>(out var unit)) return;
        unit.circleRadius = (float)data.attackRange.Value.Value;
    }

    public override void OnDestroy()
    {
        if (sightSource is not null) sightSource.onAttackRangeChanged -= FogOfWarSizeChanged;
        sightSource = null;
    }

    public override void SpawnEnemy()
    {
        var board = gameData?.Board;
        if (board is null) return;
        var centers = board.GetSquareType(Square.Type.Center);
        if (centers.Count == 0)
        {
            Debug.LogError("The attack-all board has no headquarters cell: no enemy spawned.");
            return;
        }
        var tanks = TanksResource.Instance;
        var colour = EnemyColour(tanks.GetTextures(3), Settings.TankColorData?.texture);
        var main = AddCharacter(tanks.GetCharacterUnlockedRandom, TilePosition(centers[0]), colour, "", false);
        foreach (var cell in board.GetSquareType(Square.Type.Enemy))
            AddCharacter(main, tanks.GetCharacter(cell.svalue), TilePosition(cell), colour, "", false);
        foreach (var cell in board.GetSquareType(Square.Type.TowerDefense))
            AddDefense(main, TowerDefenseResource.Instance.GetTower(cell.svalue), Lowered(cell));
        foreach (var cell in centers)
            AddCenter(main, GameResource.Instance.GetCenterRandom, Lowered(cell));
        // Opponents start weak and lose the weakness with the level (HP at level 42, damage and armor at 35).
        StartCoroutine(RefineLevel(-0.8333333f, -0.7f));
    }

    Vector3 Lowered(Square cell) => TilePosition(cell) - new Vector3(0, 0.5f, 0);

    /// <summary>Of the drawn colours, the first unlike the player's; the first drawn when all match; none without colours.</summary>
    public static Texture2D? EnemyColour(List<TankColorData> drawn, Texture2D? own)
    {
        foreach (var c in drawn)
            if (!ReferenceEquals(c.texture, own)) return c.texture;
        return drawn.Count > 0 ? drawn[0].texture : null;
    }

    public override void Win()
    {
        kv.Analytics.LevelFinish(ModeName, "win", DataCenter.CurrentLevel, DataCenter.Difficult, timePlay);
        StartCoroutine(ShowWinPopup());
        gameData?.AddDifficult();
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new Metagame.MissionDataBinding(Metagame.MissionType.StageWin, 1));
        SendKills();
    }

    public override void Lose()
    {
        kv.Analytics.LevelFinish(ModeName, "lose", DataCenter.CurrentLevel, DataCenter.Difficult, timePlay);
        StartCoroutine(ShowLosePopup());
        gameData?.SubtractDifficult();
        SendKills();
    }

    /// <summary>The win frame, then the next board: the level advances here, not at the win.</summary>
    protected override System.Collections.IEnumerator ShowWinPopup()
    {
        yield return new WaitForSeconds(0.5f);
        StackUI.Instance.Alive()?.Show<WinAttackAllUI>(null, false, true);
        NextLevel();
        SaveData();
    }

    protected override System.Collections.IEnumerator ShowLosePopup() => ShowLose<LoseAttackAllUI>();

    public override GameData GetGameData()
    {
        var stored = DataCenter.GetGameData<GameData>();
        if (stored?.Board is not null) return stored;
        if (stored is not null) Debug.LogWarning("Data Error!");
        return NewGameData();
    }

    /// <summary>A first board whose tanks and towers are all of the first kind, stored at once.</summary>
    public GameData NewGameData()
    {
        var board = RandomRoomMap.CreateRoomBoard(0, 5);
        RandomRoomMap.GenEnemy(board, Square.Type.Enemy, Random.Range(enemyInRoomCountMin, enemyInRoomCountMax), 1);
        RandomRoomMap.GenEnemy(board, Square.Type.TowerDefense, Random.Range(towerInRoomCountMin, towerInRoomCountMax), 1);
        gameData = new AttackAllModeData(BattleMode.AttackAll, new List<Level> { new Level(board) });
        DataCenter.SetGameData<GameData>(gameData);
        return gameData;
    }

    /// <summary>
    /// A new board for the next level: each level admits one more kind of tank and of tower, up to
    /// the last kind but one (the bound is exclusive). A new lap clears the planet for a new one.
    /// </summary>
    public override void NextLevel()
    {
        if (gameData is null) return;
        var board = RandomRoomMap.CreateRoomBoard(0, 5);
        int next = gameData.level + 1;
        int tankBound = Math.Clamp(next, 0, Math.Max(0, TanksResource.Instance.CharacterCount - 1));
        int towerBound = Math.Clamp(next, 0, Math.Max(0, TowerDefenseResource.Instance.TowerCount - 1));
        RandomRoomMap.GenEnemy(board, Square.Type.Enemy, Random.Range(enemyInRoomCountMin, enemyInRoomCountMax), tankBound);
        RandomRoomMap.GenEnemy(board, Square.Type.TowerDefense, Random.Range(towerInRoomCountMin, towerInRoomCountMax), towerBound);
        gameData.NextLevel(new Level(board));
        int lap = ThemeResource.Instance.lapCounts;
        if (lap > 0 && gameData.level % lap == 0) PlanetGenerator.ClearData();
    }
}
