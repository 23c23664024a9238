/*
 * Checks the missions popup and the notification badge against the stored mission list. Tests
 * write progress into MissionsData, open the popup through the stack and read the rows back from
 * DailyMissionView in display order. Changes made while the screen is open, by collecting, by
 * earning gold or by a failed clock poll, are followed by frame steps before the view is read
 * again. Progress needs a stored list, so RenewMission or a direct assignment comes before
 * SetProgress and Open.
 */
using Tankfront.Core;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The missions screen and its badge on a real screen, over the shipped mission catalogue.</summary>
public class MissionScreenTests : DailyFixture
{
    static MissionData Stored(string missionId) => MissionsData.DailyMissionDatas!.Single(m => m.missionId == missionId);

    /// <summary>
    /// Assigning the list back sends the new progress through the property's setter instead of
    /// leaving it in the list read here. Single throws when a mission id is missing or stored
    /// twice.
    /// </summary>
    static void SetProgress(params (string mission, int process)[] progress)
    {
        var list = MissionsData.DailyMissionDatas!;
        foreach (var (mission, process) in progress) list.Single(m => m.missionId == mission).process = process;
        MissionsData.DailyMissionDatas = list;
    }

    DailyMissionView Open()
    {
        Stack.Show<MissionsPopup>(null, false, true);
        Host.Step(2);
        return Top<MissionsPopup>().GetComponentInChildren<DailyMissionView>()!;
    }

    static List<string> Rows(DailyMissionView view) =>
        view.Items.Cast<DailyMissionItem>().Select(r => r.missionData!.missionId).ToList();

    (GameObject badge, MissionButtonNotifition rule) Badge()
    {
        var button = new GameObject("MissionsButton");
        // The button is inactive while the component is added, so the rule does not become active
        // before its notification object is set.
        button.SetActive(false);
        var rule = button.AddComponent<MissionButtonNotifition>();
        rule.notification = new GameObject("Badge");
        button.SetActive(true);
        return (rule.notification, rule);
    }

    [Fact]
    public void Rows_list_collectable_missions_first_then_the_most_advanced_ties_in_stored_order()
    {
        MissionsData.RenewMission();
        // win_stages 3/3 done, destroy_tanks 5/10, earn_gold 800/1000, open_chest 1/1 done, the rest 0.
        SetProgress(("win_stages", 3), ("destroy_tanks", 5), ("earn_gold", 800), ("open_chest", 1));
        var view = Open();
        // Two finished missions lead, then 800/1000 = 0.8 and 5/10 = 0.5, then those at 0 in
        // stored order.
        Assert.Equal(["win_stages", "open_chest", "earn_gold", "destroy_tanks", "login", "lucky_spin", "destroy_headquarters", "level_up"], Rows(view));
        var first = (DailyMissionItem)view.Items[0];
        Assert.True(first.collectButton!.activeSelf);
        Assert.False(first.processUI!.gameObject.activeSelf);
        Assert.Equal("Win 3 stages", first.description!.text);
        var gold = (DailyMissionItem)view.Items[2];
        Assert.False(gold.collectButton!.activeSelf);
        Assert.Equal((0.8f, "800/1000"), (gold.processUI!.value, gold.processText!.text));
        Assert.Equal("10", gold.rewardCount!.text);
    }

    [Fact]
    public void Collecting_pays_shows_the_reward_and_the_last_one_turns_the_badge_off()
    {
        var catalogue = MissionsResource.Instance.missionResources;
        // One finished mission whose own id, "only", can be looked up in the analytics file
        // afterwards.
        MissionsData.DailyMissionDatas = [new MissionData("earn_gold", "only") { process = 1000 }];
        var (badge, _) = Badge();
        Assert.True(badge.activeSelf);
        var view = Open();
        var row = (DailyMissionItem)view.Items.Single();
        int gems = Settings.Gem;

        Click(row.collectButton!.GetComponent<RippleButton>()!);

        Assert.Equal(gems + 10, Settings.Gem);
        var popup = Top<RewardGetPopup>();
        Assert.Equal("10", popup.rewardGetItem!.count!.text);
        // The removal is stored during the click, before another frame runs, and an emptied list
        // is written as "[]".
        Assert.Equal("[]", IPlayerPrefs.GetString(MissionsData.MISSIONS_DATA_KEY, ""));
        // The rows and the badge are read after a frame, since the view's rebuild needs one.
        Host.Step();
        Assert.Empty(view.Items);
        Assert.True(view.completeNotification!.activeSelf);
        Assert.False(badge.activeSelf);
        Assert.Contains("\"mission_reward\"", File.ReadAllText(Path.Combine(Host.DataRoot, "analytics.jsonl")));
        Assert.Contains("\"only\"", File.ReadAllText(Path.Combine(Host.DataRoot, "analytics.jsonl")));
    }

    [Fact]
    public void A_gold_reward_that_completes_a_mission_brings_its_row_to_the_top_while_the_screen_is_open()
    {
        MissionsData.RenewMission();
        // 900/1000 and 9/10 are both 0.9, a tie that leaves destroy_tanks ahead by stored order.
        SetProgress(("earn_gold", 900), ("destroy_tanks", 9));
        new GameObject("Missions").AddComponent<MissionManager>();
        var (badge, _) = Badge();
        var view = Open();
        Host.Step();
        // The login is done; the two at 90 % keep their stored order.
        Assert.Equal(["login", "destroy_tanks", "earn_gold"], Rows(view).Take(3));
        Assert.True(badge.activeSelf);

        // 900 + 300 = 1200 passes the 1000 needed, so earn_gold overtakes destroy_tanks. The
        // login, also finished, stays first.
        Settings.AddCoin(300);
        Host.Step();

        Assert.Equal(["login", "earn_gold", "destroy_tanks"], Rows(view).Take(3));
        var row = (DailyMissionItem)view.Items[1];
        Assert.True(row.collectButton!.activeSelf);
        // The text shows the full count, not one cut to the amount needed.
        Assert.Equal("1200/1000", row.processText!.text);
        Assert.True(badge.activeSelf);
    }

    [Fact]
    public void A_failed_poll_hides_the_list_and_the_next_good_poll_brings_it_back()
    {
        MissionsData.RenewMission();
        new GameObject("Daily").AddComponent<DailyTimeHandle>();
        var view = Open();
        Assert.True(view.main!.activeSelf);

        // The fake clock now fails, and 10.5 s is long enough for DailyTimeHandle to poll again.
        Clock.Failure = "offline";
        Host.StepSeconds(10.5f);
        Assert.True(view.Loading);
        Assert.False(view.main.activeSelf);
        Assert.True(view.loadingIcon!.activeSelf);
        // While the time is unknown, the hidden list must not be mistaken for a day with all
        // missions done.
        Assert.False(view.completeNotification!.activeSelf);

        // No day has passed: the good poll brings no reset, yet the list comes back.
        Clock.Failure = null;
        Host.StepSeconds(10.5f);
        Assert.False(view.Loading);
        Assert.True(view.main.activeSelf);
        Assert.False(view.loadingIcon.activeSelf);
        // The whole catalogue is listed again, so the failed poll removed no mission.
        Assert.Equal(MissionsResource.Instance.missionResources.Count, view.Items.Count);
    }
}
