/*
 * Checks which skills a pick-up can give, under copy limits, prerequisites, difficulty and the
 * player's power cap. Cases are written as short strings that Catalogue and Ids turn into assets,
 * and Names turns the results back into a string to compare. PickupFixture installs the catalogue
 * and difficulty, then makes the collector whose draws are examined. The draws are random, so the
 * tests repeat them many times and compare either the set of outcomes or a share within a
 * tolerance.
 */
using Tankfront.Skills;

namespace Tankfront.Game.Tests.Skills;

public class SkillDrawTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create(seed: 5);

    public void Dispose() => host.Dispose();

    // "A:1,B,C>B": skills A (one copy allowed), B and C (C needs B); a held skill outside the catalogue is made on the spot.
    readonly Dictionary<string, SkillResource> made = new();

    /// <summary>
    /// One asset per id within a test. Prerequisites are matched by reference, so a B made twice
    /// would not satisfy a C that needs the first B.
    /// </summary>
    SkillResource Named(string id) => made.TryGetValue(id, out var s) ? s : made[id] = PickupFixture.Skill(id);

    /// <summary>
    /// For "A,C&gt;B" the entries are "A" and "C&gt;B"; the second splits into C and its
    /// prerequisite B. B is created but not listed, so it cannot be drawn. Without ":n" the
    /// fixture's limit of 3 copies stands, and an empty string gives an empty catalogue.
    /// </summary>
    SkillResource[] Catalogue(string spec)
    {
        var list = new List<SkillResource>();
        foreach (var entry in spec.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('>');
            var idAndCopies = parts[0].Split(':');
            var s = Named(idAndCopies[0]);
            if (idAndCopies.Length > 1) s.duplicatedCount = int.Parse(idAndCopies[1]);
            for (int i = 1; i < parts.Length; i++) s.dependents.Add(Named(parts[i]));
            list.Add(s);
        }
        return list.ToArray();
    }

    SkillResource[] Ids(string spec) => Array.ConvertAll(spec.Split(',', StringSplitOptions.RemoveEmptyEntries), Named);

    /// <summary>
    /// Reduces many draws to their sorted distinct ids, so 200 draws of B and C become "B,C". A
    /// null draw shows as "none", while an empty list gives an empty string.
    /// </summary>
    static string Names(IEnumerable<SkillResource?> skills) =>
        string.Join(",", skills.Select(s => s?.id ?? "none").Distinct().OrderBy(x => x, StringComparer.Ordinal));

    /// <summary>
    /// In the "A:2,B" case the default A counts once as held and once as a default, which reaches
    /// its limit of 2 and leaves B. With all skills at their limit, a single draw falls back to the
    /// first entry, but a draw of three gives nothing.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Cases => new()
    {
        // case, catalogue, defaults, held, one draw can give, three distinct draws give
        { "a skill at its copy limit", "A:1,B,C", "", "A", "B,C", "B,C" },
        { "a held default counts twice", "A:2,B", "A", "", "B", "B" },
        { "every skill at its limit: the pool's first entry", "A:1,B:1", "", "A,B", "A", "" },
        { "an empty pool", "", "", "", "none", "" },
        { "a pool smaller than three", "A,B", "", "", "A,B", "A,B" },
        { "a prerequisite not held", "A,C>B", "", "", "A", "A" },
        { "the last prerequisite gained", "A,C>B", "", "B", "A,C", "A,C" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Capped_draws(string what, string catalogue, string defaults, string held, string oneDraw, string distinct)
    {
        PickupFixture.Catalogue(Catalogue(catalogue));
        var trigger = PickupFixture.Collector<SkillItemTrigger>(Ids(defaults));
        host.Step(2); // the defaults arrive a frame after the tank is set up
        foreach (var s in Ids(held)) trigger.Skiller!.AddSkill(s);

        var draws = new List<SkillResource?>();
        // Enough repeats that a possible skill being missed by chance is negligible with pools
        // this small.
        for (int i = 0; i < 200; i++) draws.Add(trigger.GetSkillResourceRandom());
        Assert.True(Names(draws) == oneDraw, $"{what}: one draw gave {Names(draws)}");
        for (int i = 0; i < 50; i++)
        {
            var three = trigger.GetSkillResourceRandom(3);
            Assert.True(three.Distinct().Count() == three.Count, $"{what}: a skill twice in {Names(three)}");
            Assert.True(Names(three) == distinct, $"{what}: three draws gave {Names(three)}");
        }
    }

    [Fact]
    public void A_held_default_is_counted_once_as_held_and_once_as_a_default()
    {
        var a = PickupFixture.Skill("A");
        PickupFixture.Catalogue(a);
        var trigger = PickupFixture.Collector<SkillItemTrigger>(a);
        // Before the step the skill is not held yet and counts as a default alone; once it
        // arrives, both counts apply.
        Assert.Equal(1, trigger.GetSkillCount(a));
        host.Step(2);
        Assert.Equal(2, trigger.GetSkillCount(a));
    }

    /// <summary>
    /// A random pick between two skills gives the strong one half the time. From difficulty 2 the
    /// best of three distinct draws is taken, and with two skills in the catalogue the strong one
    /// is among them each time, hence 1.0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(1, 0.5)]
    [InlineData(2, 1.0)]
    [InlineData(5, 1.0)]
    public void A_computer_tank_takes_a_random_skill_up_to_difficulty_1_and_the_strongest_of_three_above(int difficulty, double strongShare)
    {
        var weak = PickupFixture.Skill("weak", powerPoint: 5);
        var strong = PickupFixture.Skill("strong", powerPoint: 50);
        PickupFixture.Catalogue(weak, strong);
        PickupFixture.Difficulty(difficulty);
        var trigger = PickupFixture.Collector<SkillItemTrigger>();
        var skiller = trigger.Skiller!;

        const int pickUps = 400;
        int strongOnes = 0;
        for (int i = 0; i < pickUps; i++)
        {
            trigger.AddSkill();
            var taken = Assert.Single(skiller.Skills);
            if (taken.skillResource == strong) strongOnes++;
            // Handing the skill back keeps the next round independent; otherwise the copy limit of
            // 3 would soon change the odds.
            skiller.RemoveSkill(taken);
        }
        Assert.InRange(strongOnes / (double)pickUps, strongShare * 0.8, Math.Min(1.0, strongShare * 1.2));
    }

    /// <summary>
    /// The strong skill needs an uncapped offer, 1 / d of the time, and then wins half of those:
    /// 1/4 x 1/2 = 0.125 at difficulty 4 and 1/8 x 1/2 = 0.0625 at 8. At 3 there is no cap, so the
    /// half remains.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5)]
    [InlineData(4, 0.125)]
    [InlineData(8, 0.0625)]
    public void Above_difficulty_3_the_players_offer_mostly_keeps_to_the_weaker_skills(int difficulty, double strongShare)
    {
        // The two skills sit on either side of the limit: one point above it, and exactly on it.
        var strong = PickupFixture.Skill("strong", powerPoint: PlayerSkillItemTrigger.CappedPowerPoint + 1);
        var weak = PickupFixture.Skill("weak", powerPoint: PlayerSkillItemTrigger.CappedPowerPoint);
        PickupFixture.Catalogue(strong, weak);
        PickupFixture.Difficulty(difficulty);
        var trigger = PickupFixture.Collector<PlayerSkillItemTrigger>();
        trigger.skillRandomCount = 1;

        // At difficulty 8 about 100 strong offers are expected, and the 25% tolerance accepts 75
        // to 125.
        const int offers = 1600;
        int strongOffers = 0;
        for (int i = 0; i < offers; i++)
            if (trigger.Candidates().Single() == strong) strongOffers++;

        // Uncapped, one place is either skill; capped ((d - 1) / d of the time), only the weak one.
        Assert.InRange(strongOffers / (double)offers, strongShare * 0.75, strongShare * 1.25);
        // The cap is inclusive: one point lower no skill qualifies and the result is null, while
        // at the cap itself the weak skill does.
        Assert.Null(trigger.GetSkillResourceRandomWithPowerPoint(PlayerSkillItemTrigger.CappedPowerPoint - 1));
        Assert.Same(weak, trigger.GetSkillResourceRandomWithPowerPoint(PlayerSkillItemTrigger.CappedPowerPoint));
    }
}
