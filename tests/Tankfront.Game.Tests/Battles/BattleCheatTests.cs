#if DEBUG
using Tankfront.Battles;
using Tankfront.Core;

namespace Tankfront.Game.Tests.Battles;

/// <summary>The cheat panel's battle commands in a running box battle.</summary>
public class BattleCheatTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    static Test Cheats => Object.FindObjectOfType<Test>()!;

    [Fact]
    public void Fifty_hits_on_every_enemy_win_the_battle_and_a_killed_player_loses_it()
    {
        f.StartMode(BattleMode.BoxBattle);
        var battle = BattleFixture.Battle;
        var enemies = battle.Enemies;
        var player = battle.Player!;
        Cheats.AttackAll();
        Assert.All(enemies, e => Assert.True(e.characterInfo.takeHit!.IsDie));
        // A hit on the dead records nothing, so each keeps only the hits that took it down.
        Assert.All(enemies, e => Assert.InRange(e.characterInfo.takeHit!.Damages.Count, 1, 50));
        Assert.True(GameManager.IsState(GameState.Win));
        Assert.Equal(enemies.Count, battle.KillCount);

        f.LoadHome();
        f.StartMode(BattleMode.BoxBattle);
        Cheats.AttackPlayer();
        Assert.True(BattleFixture.Battle.Player!.characterInfo.takeHit!.IsDie);
        Assert.True(GameManager.IsState(GameState.Lose));
    }

    [Fact]
    public void The_level_commands_store_the_running_mode_s_record_and_the_play_counts_come_back()
    {
        var mode = f.StartMode(BattleMode.BoxBattle);
        Cheats.NextLevel();
        Cheats.NextLevel();
        Assert.Equal(2, IPlayerPrefs.Get<GameData>(mode.dataKey)!.level);
        Cheats.SetLevel();
        var stored = IPlayerPrefs.Get<GameData>(mode.dataKey)!;
        Assert.Equal((1, 2), (stored.level, stored.levelMax));

        Assert.Equal(mode.playCount - 1, mode.CurrentPlayCount);
        Cheats.ResetPlayCount();
        Assert.All(GameResource.Instance.battleModeResources, m => Assert.Equal(m.playCount, m.CurrentPlayCount));
    }
}
#endif
