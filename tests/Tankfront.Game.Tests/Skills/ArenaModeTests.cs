/*
 * Plays out the arena's elimination rules by calling RemoveCharacter directly instead of fighting.
 * Arena13 builds a running match of thirteen tanks, and the tests then check finishing positions,
 * the player's reward and the leaderboard, which fills from the first tank out to the winner. The
 * last test hangs a ranking view on the same match and reads its rows, which run the other way,
 * best first.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Skills;

public class ArenaModeTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 13);

    public void Dispose() => host.Dispose();

    /// <summary>A running arena of the player and twelve opponents, each its own side.</summary>
    static (IOModeGame arena, Character player, List<Character> opponents) Arena13()
    {
        var go = new GameObject("managers");
        var manager = go.AddComponent<GameManager>();
        var game = go.AddComponent<Tankfront.Battles.Game>();
        manager.managers.Add(game);
        var arena = new GameObject("arena").AddComponent<IOModeGame>();
        // The arena is reached through the manager's game, so both links are set before the state
        // changes to Playing.
        game.subGame = arena;
        var player = CombatFixture.Make("Player", CombatFixture.Stats(), addComponents: g => g.AddComponent<PlayerAttack>());
        arena.player = player;
        arena.characters.Add(player);
        var opponents = new List<Character>();
        for (int i = 0; i < 12; i++)
        {
            var c = CombatFixture.Make("Bot " + (i + 1), CombatFixture.Stats(), new Vector3(i * 3, 0, 5), addComponents: g => g.AddComponent<Attacker>());
            opponents.Add(c);
            arena.characters.Add(c);
        }
        // The count is set by hand once the list is full. With 13 in play, the first tank out
        // finishes thirteenth.
        arena.characterCount = arena.characters.Count;
        GameManager.SetState(GameState.Playing);
        return (arena, player, opponents);
    }

    [Fact]
    public void A_player_out_first_finishes_thirteenth_and_earns_ten()
    {
        var (arena, player, _) = Arena13();
        arena.RemoveCharacter(player);
        Assert.Equal(13, player.characterInfo.Position);
        Assert.Equal(10, arena.TotalReward);
        Assert.Equal([player.gameObject], arena.leaderboard);
    }

    [Fact]
    public void A_player_out_with_three_left_finishes_third_and_earns_eighty()
    {
        var (arena, player, opponents) = Arena13();
        // Ten removals hand out places 13 down to 4, leaving the player and two opponents, so the
        // player's own removal gives place 3.
        for (int i = 0; i < 10; i++) arena.RemoveCharacter(opponents[i]);
        Assert.Equal(13, opponents[0].characterInfo.Position);
        Assert.Equal(4, opponents[9].characterInfo.Position);
        arena.RemoveCharacter(player);
        Assert.Equal(3, player.characterInfo.Position);
        Assert.Equal(80, arena.TotalReward);
    }

    [Fact]
    public void The_last_tank_standing_is_first_and_entered_last_and_a_double_removal_counts_once()
    {
        var (arena, player, opponents) = Arena13();
        object? announced = null;
        // Listens before the first removal and keeps the latest value announced.
        EventDispatcher.Instance.AddListener(EventKey.ADD_LEADERBOARD, (object? v) => announced = v);
        arena.RemoveCharacter(opponents[0]);
        // The repeat must change nothing. If it used up a place, the positions checked below would
        // shift.
        arena.RemoveCharacter(opponents[0]);
        Assert.Single(arena.leaderboard);
        Assert.Equal(13, opponents[0].characterInfo.Position);
        // Once the twelfth opponent is out, the arena enters the player by itself and the match is
        // won; no call removes the player.
        for (int i = 1; i < 12; i++) arena.RemoveCharacter(opponents[i]);
        Assert.Equal(13, arena.leaderboard.Count);
        Assert.Same(player.gameObject, arena.leaderboard[^1]);
        Assert.Equal(1, player.characterInfo.Position);
        Assert.Equal(2, opponents[11].characterInfo.Position);
        Assert.Equal(100, arena.TotalReward);
        Assert.Same(arena.leaderboard, announced);
        Assert.True(GameManager.IsState(GameState.Win));
    }

    /// <summary>
    /// From place 1 to 8 the tested bonuses fit 110 - 10 x place: 3 pays 80 and 8 pays 30. Place 9
    /// drops straight to 10, as does the out-of-range 0.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 80)]
    [InlineData(8, 30)]
    [InlineData(9, 10)]
    [InlineData(13, 10)]
    [InlineData(0, 10)]
    public void Bonus_by_position(int position, int coins) => Assert.Equal(coins, IOModeGame.GetBonus(position));

    [Fact]
    public void The_ranking_lists_best_first_with_position_name_and_bonus()
    {
        var (arena, player, opponents) = Arena13();
        var rowTemplate = new GameObject("row");
        // The template stays inactive while its fields are wired up, and so does the view below
        // until it has its row prefab.
        rowTemplate.SetActive(false);
        var row = rowTemplate.AddComponent<LeaderBoardItem>();
        row.position = new GameObject("pos").AddComponent<Tankfront.Engine.UI.Text>();
        row.position.transform.SetParent(rowTemplate.transform);
        row.bonus = new GameObject("bonus").AddComponent<Tankfront.Engine.UI.Text>();
        row.bonus.transform.SetParent(rowTemplate.transform);
        row.s1 = Color.Hex("#FFD700");
        var viewObject = new GameObject("board");
        viewObject.SetActive(false);
        var view = viewObject.AddComponent<LeaderBoardView>();
        view.itemPrefab = rowTemplate;
        viewObject.SetActive(true);

        // The view is active before the removals begin, so it is in place when the finished
        // leaderboard is announced.
        for (int i = 0; i < 12; i++) arena.RemoveCharacter(opponents[i]);
        Assert.Equal(13, view.Items.Count);
        var first = (LeaderBoardItem)view.Items[0];
        Assert.Equal("#1", first.position!.text);
        Assert.Equal("100", first.bonus!.text);
        Assert.Equal(Color.Hex("#FFD700"), first.position.color);
        // Row index is place minus one: index 7 is place 8 with 30 coins, and index 12 is place 13
        // with 10.
        Assert.Equal("30", ((LeaderBoardItem)view.Items[7]).bonus!.text);
        Assert.Equal("10", ((LeaderBoardItem)view.Items[12]).bonus!.text);
        Assert.Equal("#13", ((LeaderBoardItem)view.Items[12]).position!.text);
    }
}
