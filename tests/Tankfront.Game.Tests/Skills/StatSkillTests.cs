/*
 * Checks what skills do to a tank's stats and HP when they are added to and removed from its
 * skiller. Buff makes a skill asset for a stat name and Stat reads the same stat back from the
 * character data, so one theory can cover the buffs from a table. Each test builds a fresh tank
 * with known base stats, and the HP tests set the current HP before adding the skill. The engine
 * host is created before the test body and disposed after it.
 */
using Tankfront.Characters;
using Tankfront.Game.Tests.Characters;
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

public class StatSkillTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An unlisted kind gives a move speed buff, and Stat falls back to move speed too, so the two
    /// switches must keep the same names.
    /// </summary>
    static BuffSkillResource Buff(string kind, float value)
    {
        BuffSkillResource r = kind switch
        {
            "armor" => ScriptableObject.CreateInstance<BuffArmorSkillResource>(),
            "attackRange" => ScriptableObject.CreateInstance<BuffAttackRangeSkillResource>(),
            "attackSpeed" => ScriptableObject.CreateInstance<BuffAttackSpeedSkillResource>(),
            "crit" => ScriptableObject.CreateInstance<BuffCritSkillResource>(),
            "damage" => ScriptableObject.CreateInstance<BuffDamageSkillResource>(),
            "hpmax" => ScriptableObject.CreateInstance<BuffHPMaxSkillResource>(),
            _ => ScriptableObject.CreateInstance<BuffMoveSpeedSkillResource>(),
        };
        r.id = kind;
        r.value = value;
        return r;
    }

    static double Stat(CharacterData d, string kind) => kind switch
    {
        "armor" => d.armor.Value,
        "attackRange" => d.attackRange.Value,
        "attackSpeed" => d.attackSpeed.Value,
        "crit" => d.crit.Value,
        "damage" => d.damage.Value,
        "hpmax" => d.hpmax.Value,
        _ => d.moveSpeed.Value,
    };

    static Character Tank() => SkillFixture.Tank("tank",
        CombatFixture.Stats(damage: 10, hpmax: 100, moveSpeed: 5, attackRange: 5, armor: 10, crit: 0, attackSpeed: 1));

    /// <summary>
    /// Armor goes 10 x 1.5 = 15, then 15 x 1.5 = 22.5, while range goes 5 + 2 + 2 = 9. A negative
    /// percentage lowers the stat: 1 x 0.8 x 0.8 = 0.64.
    /// </summary>
    public static TheoryData<string, float, double, double, double> Buffs => new()
    {
        // stat, value, base, with one copy, with two: percentages multiply, flat values add
        { "armor", 0.5f, 10, 15, 22.5 },
        { "attackRange", 2f, 5, 7, 9 },
        { "attackSpeed", -0.2f, 1, 0.8, 0.64 },
        { "crit", 10f, 0, 10, 20 },
        { "damage", 0.1f, 10, 11, 12.1 },
        { "hpmax", 0.5f, 100, 150, 225 },
        { "moveSpeed", 1f, 5, 6, 7 },
    };

    [Theory]
    [MemberData(nameof(Buffs))]
    public void Copies_of_a_buff_stack_and_each_comes_off_exactly(string stat, float value, double baseValue, double one, double two)
    {
        var tank = Tank();
        var skiller = tank.characterInfo.skiller!;
        var data = tank.characterInfo.CharacterData!;
        var asset = Buff(stat, value);

        var first = skiller.AddSkill(asset);
        // Six decimals, because a float such as 0.1f is slightly off: two damage copies give about
        // 12.1000003 rather than 12.1.
        Assert.Equal(one, Stat(data, stat), 6);
        var second = skiller.AddSkill(asset);
        Assert.Equal(two, Stat(data, stat), 6);

        // Both copies come from one asset, so removal goes by the object AddSkill returned. Taking
        // off the first must leave the second's effect whole.
        skiller.RemoveSkill(first);
        Assert.Equal(one, Stat(data, stat), 6);
        skiller.RemoveSkill(second);
        Assert.Equal(baseValue, Stat(data, stat), 9);
        // Removing a copy that is already off must change nothing, or the stat would fall below
        // its base.
        skiller.RemoveSkill(second);
        Assert.Equal(baseValue, Stat(data, stat), 9);
    }

    [Fact]
    public void A_range_buff_announces_the_new_range()
    {
        var tank = Tank();
        var heard = new List<double>();
        // Subscribed after the tank is built, so only the buff's own change is counted.
        tank.characterInfo.CharacterData!.onAttackRangeChanged += v => heard.Add(v);
        tank.characterInfo.skiller!.AddSkill(Buff("attackRange", 2f));
        Assert.Single(heard);
    }

    /// <summary>
    /// The maximum goes from 100 to 150, so the heal is 0.5 x 150 = 75: 20 becomes 95, and 90 would
    /// become 165 but stops at 150.
    /// </summary>
    [Theory]
    [InlineData(100, 100)] // full: the maximum rises, the HP stays
    [InlineData(20, 95)]   // wounded: healed by half the new maximum
    [InlineData(90, 150)]  // nearly full: capped at the new maximum
    public void An_hp_buff_heals_a_wounded_holder_by_its_value_times_the_new_maximum(double hpBefore, double hpAfter)
    {
        var tank = Tank();
        var takeHit = tank.characterInfo.takeHit!;
        takeHit.CurrentHp = hpBefore;
        tank.characterInfo.skiller!.AddSkill(Buff("hpmax", 0.5f));
        Assert.Equal(150, takeHit.HPMax.Value, 6);
        Assert.Equal(hpAfter, takeHit.CurrentHp.Value, 6);
    }

    [Fact]
    public void A_repair_heals_once_and_is_never_held()
    {
        var tank = Tank();
        var skiller = tank.characterInfo.skiller!;
        var takeHit = tank.characterInfo.takeHit!;
        takeHit.CurrentHp = 30;
        int changes = 0;
        skiller.OnSkillsChanged += () => changes++;
        var repair = ScriptableObject.CreateInstance<RecuperateSkillResource>();
        repair.powerPoint = 40;

        skiller.AddSkill(repair);
        skiller.AddSkill(repair);

        Assert.Equal(100, takeHit.CurrentHp.Value, 6); // 30 + 50, then capped
        // A repair is used up on adding: its 40 power points never count towards the holder, yet
        // listeners hear four changes for the two additions.
        Assert.Equal(0, skiller.SkillCount);
        Assert.Equal(0, skiller.PowerPoint);
        Assert.Equal(4, changes);
    }
}
