using Tankfront.Dev;

namespace Tankfront.Game.Tests.Characters;

public class DevCombatSceneTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 23);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Two_sides_fight_until_one_is_gone()
    {
        host.Scenes.Register(91, "Combat test", DevCombatScene.Build);
        Scenes.LoadScene(91);
        host.Step(1, 0.02f);
        var battle = DevCombatScene.Battle!;
        Assert.Equal(6, battle.characters.Count);

        bool over = host.StepUntil(() =>
        {
            int blue = 0, red = 0;
            foreach (var c in battle.characters)
                if (c.name.StartsWith("Blue", StringComparison.Ordinal)) blue++; else red++;
            return blue == 0 || red == 0;
        }, 60 * 120, 0.02f);

        Assert.True(over);
        Assert.NotEmpty(battle.characters);
        Assert.Equal(6, battle.characters.Count + battle.deadCharacters.Count);
        foreach (var dead in battle.deadCharacters) Assert.False(dead.gameObject.activeSelf);
    }
}
