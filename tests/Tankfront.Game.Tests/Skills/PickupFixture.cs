using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Game.Tests.Characters;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

/// <summary>A catalogue of plain test skills, a difficulty, and a collector that can hold them.</summary>
static class PickupFixture
{
    /// <summary>A plain skill that changes nothing; free, so always unlocked.</summary>
    public static SkillResource Skill(string id, int powerPoint = 10, int copies = 3, params SkillResource[] needs)
    {
        var s = ScriptableObject.CreateInstance<BuffCritSkillResource>();
        s.id = id;
        s.name = id;
        s.powerPoint = powerPoint;
        s.duplicatedCount = copies;
        s.dependents.AddRange(needs);
        return s;
    }

    /// <summary>Makes <paramref name="skills"/> the game's catalogue.</summary>
    public static void Catalogue(params SkillResource[] skills)
    {
        var game = GameResource.Instance;
        game.skillResources.Clear();
        game.skillResources.AddRange(skills);
    }

    /// <summary>The current mode's record holds this difficulty.</summary>
    public static void Difficulty(int d)
    {
        var mode = ScriptableObject.CreateInstance<BattleModeResource>();
        mode.dataKey = "PICKUP_TEST_MODE";
        GameResource.Instance.currentBattleModeResource = mode;
        mode.SetGameData(new GameData { difficult = d });
    }

    /// <summary>A tank with a collector of the given kind and the given default skills.</summary>
    public static T Collector<T>(params SkillResource[] defaults) where T : SkillItemTrigger, new()
    {
        T? trigger = null;
        SkillFixture.Tank("collector", CombatFixture.Stats(), setUp: s => s.skillDefaultResources.AddRange(defaults),
            more: go => trigger = go.AddComponent<T>());
        return trigger!;
    }
}
