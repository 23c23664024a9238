/*
 * Plays the box battle through the fixture and checks who is spawned on which side, when the
 * battle counts as won and how many tanks a board yields. Each test starts the mode first, and
 * `Battle` then looks the running battle up again on each access. The win test depends on that:
 * its local `battle` keeps the finished game while `Battle` gives the one started after the return
 * home. The spawn test runs a second, separate battle object beside the started one.
 */
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Game.Tests.Battles;

/// <summary>The box battle from the home screen: a squad of one kind and half-strength towers on one side, won when all are gone.</summary>
public class BoxBattleModeTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    static BoxBattleModeGame Battle => Assert.IsType<BoxBattleModeGame>(BattleFixture.Battle);

    static bool IsTower(Character c) => c.characterInfo.characterResource!.type == CharacterResource.Type.Defense;

    [Fact]
    public void The_squad_and_the_towers_all_fight_for_the_first_tank_and_the_towers_start_at_half_strength()
    {
        var mode = f.StartMode(BattleMode.BoxBattle);
        var battle = Battle;
        Assert.Equal(0, IPlayerPrefs.Get<GameData>(mode.dataKey)!.level);
        var board = battle.GameData!.Board!;
        var main = battle.enemyMain!;
        Assert.Same(battle.characters[1], main);
        Assert.Null(main.source);
        var enemies = battle.Enemies;
        var tanks = enemies.Where(c => !IsTower(c)).ToList();
        var towers = enemies.Where(IsTower).ToList();
        // One tank stands on each centre position, up to 15, so a board with 12 such squares gives
        // 12 tanks and one with 20 gives 15.
        Assert.Equal(Math.Min(board.GetSquareCount(Square.Type.CenterPosition), 15), tanks.Count);
        Assert.All(tanks, t => Assert.Same(battle.enemyResource, t.characterInfo.characterResource));
        Assert.Equal(board.GetSquareCount(Square.Type.TowerDefense), towers.Count);
        Assert.NotEmpty(towers);
        Assert.All(enemies, e => Assert.True(ReferenceEquals(e, main) || CharacterExtention.IsTeammate(e, main), e.name));
        var first = TowerDefenseResource.Instance.GetTower(0);
        foreach (var tower in towers)
        {
            Assert.Same(first, tower.characterInfo.characterResource);
            var hp = tower.characterInfo.CharacterData!.hpmax.Value;
            // The tower's maximum is half of its resource's base value, and its current strength
            // must begin at that halved maximum, not at the full one.
            Assert.Equal(first.characterData!.hpmax.BaseValue * 0.5, (double)hp, 3);
            Assert.Equal((double)hp, (double)tower.characterInfo.takeHit!.CurrentHp, 3);
        }
    }

    [Fact]
    public void The_battle_is_won_only_once_the_towers_fall_too_and_the_next_one_plays_a_fresh_board()
    {
        var mode = f.StartMode(BattleMode.BoxBattle);
        var battle = Battle;
        var player = battle.Player!;
        // With only the towers left the state must still be Playing; the win comes with the last
        // tower.
        foreach (var tank in battle.Enemies.Where(c => !IsTower(c))) f.Kill(tank, player);
        Assert.True(GameManager.IsState(GameState.Playing));
        foreach (var tower in battle.Enemies) f.Kill(tower, player);
        Assert.True(GameManager.IsState(GameState.Win));
        Assert.Equal(1, battle.GameData!.level);

        f.Host.StepSeconds(0.6f);
        Assert.IsType<WinAttackAllUI>(StackUI.Instance!.Current);
        var stored = IPlayerPrefs.Get<GameData>(mode.dataKey)!;
        Assert.Equal((1, 1), (stored.level, stored.difficult));
        var firstBoard = Board(battle);

        f.Click(((WinUI)StackUI.Instance.Current!).homeButton!);
        Assert.True(f.Host.StepUntil(() => Scenes.ActiveIndex == 0, 60));
        f.StartMode(BattleMode.BoxBattle);
        Assert.Equal(1, Battle.GameData!.level);
        // Boards are compared as serialized text, so this fails on an equal layout even when the
        // objects differ.
        Assert.NotEqual(firstBoard, Board(Battle));
    }

    static string Board(SubGame battle) => System.Text.Json.JsonSerializer.Serialize(battle.GameData!.Board!, Tankfront.Engine.Resources.EngineJson.Records);

    [Theory]
    [InlineData(20, 15)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    public void At_most_fifteen_tanks_are_spawned_one_per_enemy_position(int positions, int spawned)
    {
        // The mode is started only to supply the enemy resource and the board loader that the
        // extra battle borrows.
        f.StartMode(BattleMode.BoxBattle);
        var board = new IArray(positions, 3);
        for (int i = 0; i < positions; i++) board[i, 1].SquareType = Square.Type.CenterPosition;
        var extra = new GameObject("Extra").AddComponent<BoxBattleModeGame>();
        extra.enemyResource = Battle.enemyResource;
        extra.gameData = new GameData(BattleMode.BoxBattle, new List<Level> { new Level(board) });
        extra.SquareViews = Tankfront.Battles.Game.Instance!.gameLoader!.CreateBoard(extra.gameData, extra.transform);
        extra.SpawnEnemy();
        // The extra battle has no player, so its character count is the tank count: 20 positions
        // give 15, 3 give 3.
        Assert.Equal(spawned, extra.characters.Count);
        Assert.All(extra.characters, c => Assert.True(ReferenceEquals(c, extra.enemyMain) || CharacterExtention.IsTeammate(c, extra.enemyMain)));
    }
}
