/*
 * Checks that the shipped missions, wheel and calendars load without complaint, then passes broken
 * ones made by hand to AssetCheck.Loaded. That call works on the asset it is given: it corrects a
 * value or takes bad entries out of a list, and logs each finding under the asset's name and field
 * path. The constructor's debug sink collects those lines for the tests to compare.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The daily loop's assets as they load: the shipped ones are whole, and a broken one is named and mended or left out.</summary>
public sealed class DailyAssetTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    readonly List<string> lines = new();
    readonly IDisposable sink;

    /// <summary>
    /// Field initialisers run before the constructor, so the host exists before the sink listens;
    /// Dispose takes them down in the opposite order.
    /// </summary>
    public DailyAssetTests() => sink = Debug.AddSink((_, text) => lines.Add(text));

    public void Dispose()
    {
        sink.Dispose();
        host.Dispose();
    }

    static GoldRewardResource Gold() => ScriptableObject.CreateInstance<GoldRewardResource>();

    /// <summary>
    /// The arguments cover what the rules look at, the id, the amount needed and the reward, so a
    /// test can break one and keep the others valid.
    /// </summary>
    static MissionResource Mission(string id, int needed, RewardResource? reward) => new()
    {
        id = id,
        missionInfo = new MissionInfo { missionType = MissionType.Gold, needed = needed, description = "Earn {0} gold", rewardResource = reward },
    };

    [Fact]
    public void The_shipped_missions_wheel_and_calendars_load_whole()
    {
        Assert.Equal(8, MissionsResource.Instance.missionResources.Count);
        Assert.Equal(2, SpinResource.Instance.spinerBonusGroups.Count);
        Assert.All(SpinResource.Instance.spinerBonusGroups, g => Assert.Equal(8, g.spinBonus.Count));
        Assert.Equal(7, Resources.Load<DailyRewardsResource>(RewardWeekPopup.RewardsName)!.RewardCount);
        Assert.Equal(28, Resources.Load<DailyRewardsResource>(RewardMonthPopup.RewardsName)!.RewardCount);
        // Checked last, because an asset can be reported only once it has been loaded.
        Assert.Empty(AssetCheck.Problems);
    }

    /// <summary>
    /// Each row breaks one rule and gives the line expected for it. The last row has an id but
    /// leaves missionInfo null, so the check must stop there and not read its fields.
    /// </summary>
    public static TheoryData<string, MissionResource, string> Refused => new()
    {
        { "a mission nothing completes", Mission("m", 0, Gold()), "field missionInfo.needed is 0; it must be 1 or more; the mission is left out" },
        { "a mission that pays nothing", Mission("m", 5, null), "field missionInfo.rewardResource names no reward; the mission is left out" },
        { "a mission the list cannot name", Mission("", 5, Gold()), "field id is empty, so the player's list cannot name it; the mission is left out" },
        { "a mission without its rule", new MissionResource { id = "m" }, "field missionInfo is missing; the mission is left out" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_mission_that_cannot_work_is_refused_by_name(string what, MissionResource mission, string said)
    {
        // False tells the caller to leave the mission out; the text in what just labels a failed
        // row.
        Assert.False(AssetCheck.Loaded(mission, "Missions/Test"), what);
        Assert.Contains("Missions/Test.json: " + said, lines);
    }

    [Fact]
    public void A_second_mission_of_the_same_id_is_left_out_of_the_catalogue()
    {
        var catalogue = new MissionsResource { missionResources = [Mission("a", 1, Gold()), Mission("b", 1, Gold()), Mission("a", 2, Gold())] };
        AssetCheck.Loaded(catalogue, "MissionsResource");
        // The amounts tell the two "a" missions apart: 1 and 1 remain, so the later one, which
        // needs 2, was dropped and list order decides who stays.
        Assert.Equal([1, 1], catalogue.missionResources.Select(m => m.missionInfo!.needed));
        Assert.Contains("MissionsResource.json: field missionResources[2] uses the id \"a\" of an earlier mission; it is left out", lines);
    }

    [Fact]
    public void A_wheel_keeps_only_slices_and_layouts_that_can_be_drawn()
    {
        // The first layout mixes a negative slice, one without a reward and a good one. The second
        // has a reward but 0 points in all, which leaves nothing to draw.
        var wheel = new SpinResource
        {
            spinerBonusGroups =
            [
                new SpinBonusGroup { spinBonus = [new() { points = -5, rewardResource = Gold() }, new() { points = 3 }, new() { points = 2, rewardResource = Gold() }] },
                new SpinBonusGroup { spinBonus = [new() { points = 0, rewardResource = Gold() }] },
            ],
        };
        AssetCheck.Loaded(wheel, "SpinResource");
        var kept = Assert.Single(wheel.spinerBonusGroups);
        // The -5 is raised to 0 and its slice stays, the slice of 3 goes for want of a reward, and
        // 2 is untouched. A slice of 0 is thus accepted as long as another in its layout has
        // points.
        Assert.Equal([0, 2], kept.spinBonus.Select(s => s.points));
        Assert.Contains("SpinResource.json: field spinerBonusGroups[0].spinBonus[0].points is -5; it must not be negative; using 0", lines);
        // The index is the slice's place in the list as it was given, so the message leads back to
        // the entry in the asset.
        Assert.Contains("SpinResource.json: field spinerBonusGroups[0].spinBonus[1] names no reward; the slice is left out", lines);
        Assert.Contains("SpinResource.json: field spinerBonusGroups[1] has no slice that can be drawn; the layout is left out", lines);

        // An empty list has no entry to mend or remove, so the check can do no more than report
        // it.
        AssetCheck.Loaded(new SpinResource(), "SpinResource");
        Assert.Contains("SpinResource.json: field spinerBonusGroups lists no layout; the wheel cannot turn", lines);
        AssetCheck.Loaded(new DailyRewardsResource(), "DailyRewards/Week");
        Assert.Contains("DailyRewards/Week.json: field dailyRewards lists no day reward; the calendar has no day", lines);
    }
}
