using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Resources;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Battles;

/// <summary>The arena's tanks as the battle builds them: on the navigation surface, one gun each, one shell per attack.</summary>
public class BattleTankTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Arena_tanks_stand_on_the_surface_carry_one_gun_and_fire_one_shell_per_attack()
    {
        GameResource.Instance.currentBattleModeResource = Resources.Load<BattleModeResource>("Modes/Arena");
        Scenes.LoadScene(1);
        Assert.True(f.Host.StepUntil(() => Tankfront.Battles.Game.Instance?.SubGame?.Player is not null, 30));
        f.Host.Step(3);
        var battle = BattleFixture.Battle;
        Assert.IsType<IOModeGame>(battle);
        // The arena seats the player and fifteen computer tanks, however long its board came out.
        Assert.Equal(16, battle.characters.Count);
        Assert.NotNull(UIManager.Instance);
        foreach (var c in battle.characters)
        {
            Assert.True(c.GetComponent<NavMeshAgent>()!.isOnNavMesh, c.name + " is off the navigation surface");
            var skills = c.characterInfo.skiller!.skills;
            Assert.Single(skills);
            Assert.Equal("gun", skills[0].skillResource.id);
        }

        var player = battle.Player!;
        var shell = player.characterInfo.characterResource!.bulletPrefab!;
        player.characterInfo.attacker!.canAttack = false;
        int before = PoolManager.CountSpawned(shell);
        player.characterInfo.attacker.OnAttack();
        Assert.Equal(before + 1, PoolManager.CountSpawned(shell));
        // The shells come from the battle scene's own pool, not one made up on the first shot.
        Assert.DoesNotContain(f.Warnings, w => w.Contains("[Singleton]"));
    }

    [Fact]
    public void The_ground_shows_the_theme_from_the_battles_first_frame_and_keeps_it()
    {
        GameResource.Instance.currentBattleModeResource = Resources.Load<BattleModeResource>("Modes/Arena");
        Scenes.LoadScene(1);
        Assert.True(f.Host.StepUntil(() => Tankfront.Battles.Game.Instance?.SubGame?.Player is not null, 30));
        var theme = ThemeResource.Instance.CurrentTheme!.groundMaterial!.mainTexture;
        var ground = GameObject.Find(BattleStage.GroundName)!.GetComponent<MeshRenderer>()!;

        for (int frame = 0; frame < 5; frame++)
        {
            Assert.Same(theme, ground.sharedMaterial!.mainTexture);
            f.Host.Step();
        }
        // Refitted to each board and given its material after it is made, so it is not merged as static.
        Assert.False(ground.isStatic);
    }
}
