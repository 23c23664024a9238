/*
 * Plays the attack-all mode through `BattleFixture`: start the mode, look at the battle it builds,
 * then win, lose or move on a level. A battle has its record in memory as `GameData` and a stored
 * copy under the mode's `dataKey`, and many checks compare the two to see when a change is saved.
 * A record prepared by a test must be stored before `StartMode`, which reads it to build the
 * battle. Timed frames such as the win frame appear only after the host has been stepped.
 */
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Battles;

/// <summary>The attack-all mode from the home screen: its stored rooms, one enemy side, the fog, the level's strength, win and loss.</summary>
public class AttackAllModeTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Looked up anew on each use, and fails at once if the running battle is of another mode.
    /// </summary>
    static AttackAllModeGame Battle => Assert.IsType<AttackAllModeGame>(BattleFixture.Battle);

    /// <summary>A stored record at the given level on a first board, as the mode makes it.</summary>
    static void Store(int level)
    {
        var board = RandomRoomMap.CreateRoomBoard(0, 5);
        RandomRoomMap.GenEnemy(board, Square.Type.Enemy, 3, 1);
        RandomRoomMap.GenEnemy(board, Square.Type.TowerDefense, 2, 1);
        var record = new AttackAllModeData(BattleMode.AttackAll, new List<Level> { new Level(board) }) { level = level, levelMax = level };
        // Saved as the base type `GameData`, the same type the tests use to read records back.
        BattleFixture.Mode(BattleMode.AttackAll).SetGameData<GameData>(record);
    }

    [Fact]
    public void The_first_battle_stores_its_rooms_and_every_enemy_tower_and_headquarters_stand_for_the_main_tank()
    {
        var mode = f.StartMode(BattleMode.AttackAll);
        var battle = Battle;
        // Read from storage and not from the battle, which proves the first board was saved at the
        // start.
        var stored = IPlayerPrefs.Get<GameData>(mode.dataKey)!;
        Assert.Equal(0, stored.level);
        var board = battle.GameData!.Board!;
        Assert.NotNull(stored.Board);
        Assert.Equal(board.GetSquareCount(Square.Type.Enemy), stored.Board!.GetSquareCount(Square.Type.Enemy));

        var enemies = battle.Enemies;
        var main = enemies[0];
        int tanks = enemies.Count(c => c.characterInfo.characterResource!.type == CharacterResource.Type.Tank);
        int towers = enemies.Count(c => c.characterInfo.characterResource!.type == CharacterResource.Type.Defense);
        int centers = enemies.Count(c => c.characterInfo.characterResource!.type == CharacterResource.Type.Center);
        // The main tank is an enemy too but has no Enemy square on the board, hence the one extra.
        Assert.Equal(board.GetSquareCount(Square.Type.Enemy) + 1, tanks);
        Assert.Equal(board.GetSquareCount(Square.Type.TowerDefense), towers);
        Assert.Equal(board.GetSquareCount(Square.Type.Center), centers);
        // The list includes the main tank, so it must also count as its own main source.
        Assert.All(enemies, e => Assert.Same(main, e.MainSource));
        Assert.All(enemies, e => Assert.True(e.gameObject.activeSelf, e.name + " is switched off"));
        Assert.All(enemies.Where(e => e.characterInfo.characterResource!.type == CharacterResource.Type.Tank), e => Assert.Equal("", e.name));
        // Tanks and towers of the first board are all of the first kind.
        Assert.All(board.GetSquareType(Square.Type.Enemy), c => Assert.Equal(0, c.svalue));
        Assert.All(board.GetSquareType(Square.Type.TowerDefense), c => Assert.Equal(0, c.svalue));
    }

    /// <summary>
    /// Both shares rise by 0.02 a level from a low start: damage is 0.3 + 0.02 * level, so level 20
    /// gives 0.7, and HP is about 0.167 + 0.02 * level, so level 50 gives about 1.167.
    /// </summary>
    public static TheoryData<int, double, double> Levels => new()
    {
        // level, HP max and damage (and armor) as shares of the kind's own.
        { 0, 1 - 0.8333333, 0.3 },
        { 20, 1.4 - 0.8333333, 0.7 },
        { 50, 2 - 0.8333333, 1.3 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Opponents_start_weak_and_grow_with_the_level_while_destructible_tiles_only_grow(int level, double hp, double damage)
    {
        // Must come before the mode starts, or the battle would begin from a new record at level
        // 0.
        Store(level);
        f.StartMode(BattleMode.AttackAll);
        f.Host.Step(3);
        var battle = Battle;
        Assert.Equal(level, battle.GameData!.level);
        foreach (var enemy in battle.Enemies)
        {
            // The base values in the shared resource are the yardstick, while `data` holds this
            // enemy's values with the level's changes applied.
            var own = enemy.characterInfo.characterResource!.characterData!;
            var data = enemy.characterInfo.CharacterData!;
            Assert.Equal(own.hpmax.BaseValue * hp, (double)data.hpmax.Value, 2);
            Assert.Equal(own.damage.BaseValue * damage, (double)data.damage.Value, 2);
            Assert.Equal(own.armor.BaseValue * damage, (double)data.armor.Value, 2);
            // Current HP must move with the maximum, or an enemy would start damaged or above its
            // limit.
            Assert.Equal((double)data.hpmax.Value, (double)enemy.characterInfo.takeHit!.CurrentHp, 6);
        }
        // Destructible tiles only grow stronger.
        var tile = battle.SquareViews.First(v => v.HasCharacterTile).Character!;
        var tileData = tile.characterInfo.CharacterData!;
        // Tiles have no weak start: level 0 leaves them at their own HP and level 50 doubles it.
        Assert.Equal(tile.characterInfo.characterResource!.characterData!.hpmax.BaseValue * (1 + level * 0.02), (double)tileData.hpmax.Value, 2);
        Assert.Equal((double)tileData.hpmax.Value, (double)tile.characterInfo.takeHit!.CurrentHp, 6);
    }

    [Fact]
    public void The_room_is_fogged_round_the_player_whose_sight_follows_its_attack_range()
    {
        f.StartMode(BattleMode.AttackAll);
        f.Host.Step(2);
        var battle = Battle;
        var board = battle.GameData!.Board!;
        var map = battle.GetComponent<FogOfWarMap>()!;
        // The square map takes the longer side of the board plus 3, so a board of 20 by 14 would
        // need 23.
        Assert.Equal(Math.Max(board.LengthX, board.LengthY) + 3, map.mapSize);
        var camera = Camera.main!;
        var renderer = camera.GetComponent<FogOfWarRenderer>()!;
        Assert.Equal(0f, renderer.outsideFogStrength);
        // The background must match the fog, or the edge of the fogged area would show against it.
        Assert.Equal(renderer.fogColor, camera.backgroundColor);

        var player = battle.Player!;
        var sight = player.GetComponent<FogOfWarUnit>()!;
        var data = player.characterInfo.CharacterData!;
        Assert.Equal((float)data.attackRange.Value.Value, sight.circleRadius);
        Assert.True(map.TryGetClearness(player.transform.position, out float here) && here == 1f);
        var far = player.transform.position + new Vector3(sight.circleRadius + 3, 0, 0);
        // The point lies 3 units past the sight radius. It may fall outside the map, depending on
        // where the player stands, so a failed lookup counts as unseen too.
        Assert.True(!map.TryGetClearness(far, out float there) || there == 0f);

        data.BuffAttackRange(new Brenn.CharacterStats.StatModifier(4, Brenn.CharacterStats.StatModType.Flat));
        // No frame runs after the buff, so the radius has to follow the stat change at once.
        Assert.Equal((float)data.attackRange.Value.Value, sight.circleRadius);
    }

    [Fact]
    public void A_win_keeps_the_level_until_the_win_frame_which_stores_the_next_board()
    {
        var missions = new List<MissionType>();
        Action<object?> onMission = d => { if (d is MissionDataBinding m) missions.Add(m.missionType); };
        // Added before the mode starts, so missions reported during the start are heard as well.
        // The check below drops the gold and login ones.
        EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA, onMission);
        var mode = f.StartMode(BattleMode.AttackAll);
        var battle = Battle;
        var firstBoard = battle.GameData!.Board;
        var player = battle.Player!;
        // The kills are credited to the player, and the last of them must bring the win.
        foreach (var enemy in battle.Enemies) f.Kill(enemy, player);

        Assert.True(GameManager.IsState(GameState.Win));
        // Order matters here: the stage win is reported first, then tanks, headquarters and
        // towers. Anything after these four is not checked.
        Assert.Equal(new[] { MissionType.StageWin, MissionType.DestroyTanks, MissionType.DestroyHeadquarters, MissionType.DestroyDefense }, missions.Where(m => m is not (MissionType.Gold or MissionType.Login)).Take(4));
        Assert.Equal(0, battle.GameData.level);
        // On the win the difficulty rises in memory straight away, while the level and the stored
        // record wait for the win frame.
        Assert.Equal(1, battle.GameData.difficult);
        Assert.Equal(0, IPlayerPrefs.Get<GameData>(mode.dataKey)!.level);

        // Long enough for the win frame to open. Its opening moves the level on, so the stored
        // record is read only after this step.
        f.Host.StepSeconds(0.6f);
        Assert.IsType<WinAttackAllUI>(StackUI.Instance!.Current);
        var stored = IPlayerPrefs.Get<GameData>(mode.dataKey)!;
        Assert.Equal((1, 1), (stored.level, stored.difficult));
        Assert.NotSame(firstBoard, battle.GameData.Board);
        Assert.All(stored.Board!.GetSquareType(Square.Type.Enemy), c => Assert.Equal(0, c.svalue));
    }

    [Fact]
    public void A_loss_keeps_the_board_shows_the_mode_s_lose_frame_and_leaves_difficulty_zero_at_zero()
    {
        var mode = f.StartMode(BattleMode.AttackAll);
        var battle = Battle;
        // The raw text is kept, so the later comparison covers the whole record and not just the
        // fields read from it.
        var boardText = IPlayerPrefs.GetString(mode.dataKey, "");
        // With this set, the player's death leads straight to Lose.
        battle.Revived = true;
        battle.Player!.characterInfo.takeHit!.AutoDestroy();
        Assert.True(GameManager.IsState(GameState.Lose));
        f.Host.StepSeconds(0.6f);
        Assert.IsType<LoseAttackAllUI>(StackUI.Instance!.Current);
        var stored = IPlayerPrefs.Get<GameData>(mode.dataKey)!;
        // A difficulty of 0 has nothing to lose, so it must not go negative.
        Assert.Equal((0, 0), (stored.level, stored.difficult));
        Assert.Equal(boardText, IPlayerPrefs.GetString(mode.dataKey, ""));
    }

    [Fact]
    public void A_stored_record_without_a_board_is_replaced_by_a_new_one_at_level_zero()
    {
        // The level of 7 is there to be thrown away: a record without a board is replaced whole,
        // so its level is lost with it.
        BattleFixture.Mode(BattleMode.AttackAll).SetGameData<GameData>(new AttackAllModeData(BattleMode.AttackAll, new List<Level>()) { level = 7 });
        var mode = f.StartMode(BattleMode.AttackAll);
        Assert.Contains("Data Error!", f.Warnings);
        var stored = IPlayerPrefs.Get<GameData>(mode.dataKey)!;
        Assert.Equal(0, stored.level);
        Assert.NotNull(stored.Board);
        Assert.NotEmpty(Battle.Enemies);
    }

    /// <summary>
    /// The bound is the smaller of level + 1 and 4, one less than the five kinds: 0 gives 1, 1
    /// gives 2, 8 gives 4. The planet is cleared when the new level is a multiple of ten, as from 9
    /// to 10 and from 19 to 20.
    /// </summary>
    public static TheoryData<int, int, bool> NextLevels => new()
    {
        // level before the win, the exclusive bound on tank kinds (five in the catalogue), whether the planet is cleared.
        { 0, 1, false },
        { 1, 2, false },
        { 8, 4, false },
        { 9, 4, true },
        { 19, 4, true },
    };

    [Theory]
    [MemberData(nameof(NextLevels))]
    public void Each_level_admits_one_more_tank_kind_never_the_last_and_a_new_lap_clears_the_planet(int level, int bound, bool cleared)
    {
        f.StartMode(BattleMode.AttackAll);
        var battle = Battle;
        // The bounds in the table hold only for five tank kinds, so a change to the catalogue
        // fails here first, with a plain reason.
        Assert.Equal(5, TanksResource.Instance.CharacterCount);
        Assert.Equal(2, TowerDefenseResource.Instance.TowerCount);
        int highest = 0;
        for (int round = 0; round < 6; round++)
        {
            // Written again each round, because a cleared planet deletes the key, and the level is
            // set back because `NextLevel` raises it.
            IPlayerPrefs.SetString(PlanetGenerator.CONTINENTPOINTS_KEY, "kept");
            battle.GameData!.level = level;
            battle.NextLevel();
            Assert.Equal(level + 1, battle.GameData.level);
            var board = battle.GameData.Board!;
            // The new board takes the place of the old one; the list of levels does not grow.
            Assert.Single(battle.GameData.levels);
            foreach (var cell in board.GetSquareType(Square.Type.Enemy))
            {
                // `InRange` includes both ends, so the exclusive bound is lowered by one.
                Assert.InRange(cell.svalue, 0, bound - 1);
                highest = Math.Max(highest, cell.svalue);
            }
            Assert.All(board.GetSquareType(Square.Type.TowerDefense), c => Assert.Equal(0, c.svalue));
            Assert.Equal(!cleared, IPlayerPrefs.HasKey(PlanetGenerator.CONTINENTPOINTS_KEY));
        }
        // Over a few boards the bound is reached, so it is the bound and not a lower one.
        Assert.Equal(bound - 1, highest);
    }

    [Fact]
    public void Enemies_wear_the_first_drawn_colour_unlike_the_player_s_or_the_first_drawn_when_none_differs()
    {
        // The two textures differ only as objects, so colours are told apart by reference and not
        // by their pixels.
        var blue = new Texture2D(1, 1);
        var red = new Texture2D(1, 1);
        TankColorData Of(Texture2D t) => new() { texture = t };
        Assert.Same(red, AttackAllModeGame.EnemyColour(new List<TankColorData> { Of(blue), Of(red), Of(blue) }, blue));
        Assert.Same(red, AttackAllModeGame.EnemyColour(new List<TankColorData> { Of(red), Of(blue) }, blue));
        // When each drawn colour matches the player's, the first is used all the same, so enemies
        // still get a colour. Only an empty draw gives null.
        Assert.Same(blue, AttackAllModeGame.EnemyColour(new List<TankColorData> { Of(blue), Of(blue), Of(blue) }, blue));
        Assert.Null(AttackAllModeGame.EnemyColour(new List<TankColorData>(), blue));
    }
}
