/*
 * Tests the lucky wheel from the weighted draw to the payment, through SpinBonusGroup directly and
 * through a LuckySpinPopup opened on the popup stack. Tests step the host's time by hand and then
 * compare balances, buttons and the popup on top. A listener on the shared event dispatcher counts
 * lucky-spin mission messages in spinMissions; it is added in the constructor and removed in
 * Dispose, before the base fixture is torn down. The advertisement tests call StartAds before the
 * popup opens.
 */
using Tankfront.Core;
using Tankfront.Engine.Sdk;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The lucky wheel: which slice a turn draws, where the wheel stops, what it pays, and one turn at a time.</summary>
public class LuckySpinTests : DailyFixture
{
    int spinMissions;

    public LuckySpinTests() => EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA, OnMission);

    void OnMission(object? v)
    {
        // Other mission messages share this event, such as those for gold, so the pattern lets
        // through just the lucky-spin kind.
        if (v is MissionDataBinding { missionType: MissionType.LuckySpin }) spinMissions++;
    }

    public override void Dispose()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.MISSION_DATA, OnMission);
        base.Dispose();
    }

    static SpinBonus Slice(int points, RewardResource reward) => new() { points = points, rewardResource = reward };

    /// <summary>
    /// T is known here only as a RewardResource, so the amount is set by reflection. A reward type
    /// without a public field named value fails on the null that GetField returns.
    /// </summary>
    static T Reward<T>(int value) where T : RewardResource, new()
    {
        var r = ScriptableObject.CreateInstance<T>();
        r.description = "{0}";
        typeof(T).GetField("value")!.SetValue(r, value);
        return r;
    }

    LuckySpinPopup Open()
    {
        Stack.Show<LuckySpinPopup>(null, false, true);
        Host.Step(2);
        return Top<LuckySpinPopup>();
    }

    [Fact]
    public void Slices_are_drawn_by_weight_a_weightless_one_never_and_a_draw_on_the_total_gives_the_first()
    {
        var gold = Reward<GoldRewardResource>(1);
        var group = new SpinBonusGroup { spinBonus = [Slice(50, gold), Slice(0, gold), Slice(30, gold), Slice(20, gold)] };
        var counts = new int[4];
        // A fixed seed makes the 4000 draws repeatable. Weights 50, 30 and 20 out of 100 should
        // give about 2000, 1200 and 800 draws, and the ranges below allow 150, 120 and 100 either
        // way.
        Random.InitState(3);
        for (int i = 0; i < 4000; i++) counts[group.spinBonus.IndexOf(group.GetRandomReward()!)]++;
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[0], 1850, 2150);
        Assert.InRange(counts[2], 1080, 1320);
        Assert.InRange(counts[3], 700, 900);

        // With a total weight of 0 no slice can win by weight; the first one is expected, not
        // null.
        var none = new SpinBonusGroup { spinBonus = [Slice(0, gold), Slice(0, gold)] };
        Assert.Same(none.spinBonus[0], none.GetRandomReward());
    }

    [Theory]
    // slices, the slice drawn
    [InlineData(8, 3)]
    [InlineData(8, 0)]
    [InlineData(6, 5)]
    [InlineData(120, 90)]
    public void The_wheel_turns_seven_times_less_the_slice_s_angle_and_stops_inside_the_slice(int slices, int drawn)
    {
        var wheel = ScriptableObject.CreateInstance<SpinResource>();
        var group = new SpinBonusGroup();
        // Only the drawn slice has weight, which forces the random draw. Slice i pays i + 1 gold,
        // so the payment also tells which slice won: slice 3 pays 4.
        for (int i = 0; i < slices; i++) group.spinBonus.Add(Slice(i == drawn ? 1 : 0, Reward<GoldRewardResource>(i + 1)));
        wheel.spinerBonusGroups.Add(group);
        ResourceCache.Use(wheel);
        var popup = Open();
        // Whole-number division: 8 slices give 45 and 22, 6 give 60 and 30, 120 give 3 and 1.
        int offset = 360 / slices, half = offset / 2;
        Assert.Equal(offset, popup.angleOffset);
        var slice = popup.spinerItems[drawn];
        // The target holds a random part, so it is asked for many times.
        for (int i = 0; i < 50; i++)
        {
            int target = popup.TargetAngle(slice);
            // 2520 is seven full turns of 360. For slice 3 of 8 the centre lies at 2520 - 135 =
            // 2385, and what differs from that is the jitter, here allowed from -21 to 20.
            int jitter = 2520 - drawn * offset - target;
            // Inside the slice, clear of its edges; no room to move in a slice of 2° or less.
            if (half > 1) Assert.InRange(jitter, 1 - half, half - 2);
            else Assert.Equal(0, jitter);
        }

        int coins = Settings.Coin;
        popup.Spin();
        Host.StepSeconds(6);
        float z = Extension.Clamp0360(popup.main!.localEulerAngles.Z);
        // The drawn slice ends under the pointer at the top.
        float off = Extension.Clamp0360(z + drawn * offset);
        // A slice that ends just short of the pointer shows up as an angle near 360, so both ends
        // of the circle are accepted. The half-degree floor matters only when half is 0, which
        // none of the cases above reaches.
        float room = Math.Max(half, 0.5f);
        Assert.True(off <= room || off >= 360 - room, $"slice {drawn} ends {off}° from the pointer");
        Assert.Equal(coins + drawn + 1, Settings.Coin);
    }

    [Fact]
    public void A_turn_spends_a_spin_turns_for_five_seconds_pays_once_and_counts_the_mission()
    {
        // Two spins, so that one is left after the turn and the spin button can come back.
        Settings.LuckySpin = 2;
        var popup = Open();
        Assert.True(popup.spinButton!.activeSelf);
        Assert.Equal("SPIN x2", popup.spinCount!.text);
        int coins = Settings.Coin, gems = Settings.Gem;

        Click(popup.spinButton.GetComponent<RippleButton>()!);
        Assert.Equal(1, Settings.LuckySpin);
        Assert.True(popup.Turning);
        Assert.False(popup.spinButton.activeSelf);
        Assert.False(popup.closeButton!.interactable);
        // Closing is also asked for directly, past the disabled button, and the popup must still
        // stay on top.
        popup.OnCloseButtonClicked();
        Assert.Same(popup, Stack.Current);

        // Paused game time or not, the wheel turns on real time.
        Time.timeScale = 0;
        // 4.5 s is short of the five-second turn; the next 0.6 s brings it to 5.1 s, just past the
        // end.
        Host.StepSeconds(4.5f);
        Assert.Equal(0, spinMissions);
        Host.StepSeconds(0.6f);
        Time.timeScale = 1;
        Assert.Equal(1, spinMissions);
        // The prize is random, so growth in any of these balances counts as payment. LuckySpin is
        // compared with 1, the number left after this turn was spent.
        Assert.True(Settings.Coin > coins || Settings.Gem > gems || Settings.LuckySpin > 1 || Settings.Energy > 50 || Settings.Chest > 1);
        Assert.IsType<RewardGetPopup>(Stack.Current);
        // The reward popup is already up while the wheel still winds down; the buttons return
        // after this short wait.
        Host.StepSeconds(0.3f);
        Assert.False(popup.Turning);
        Assert.True(popup.spinButton.activeSelf);
        Assert.True(popup.closeButton.interactable);
    }

    [Fact]
    public void A_daily_reset_during_a_turn_shows_no_second_spin_button_and_a_second_turn_is_refused()
    {
        Settings.LuckySpin = 1;
        var popup = Open();
        popup.Spin();
        Assert.Equal(0, Settings.LuckySpin);
        // The daily reset grants a spin in mid-turn, taking the count from 0 to 1, which would
        // normally bring the button back.
        new GameObject("Daily").AddComponent<DailyTimeHandle>().OnHandle();
        Assert.Equal(1, Settings.LuckySpin);
        Assert.False(popup.spinButton!.activeSelf);
        Assert.False(popup.freeSpinButton!.activeSelf);

        popup.Spin();
        popup.OnFreeSpin();
        // Still 1: neither refused call spent the spin that the reset gave.
        Assert.Equal(1, Settings.LuckySpin);
        Host.StepSeconds(6);
        Assert.Equal(1, spinMissions);
        Assert.True(popup.spinButton.activeSelf);
    }

    [Fact]
    public void With_no_spin_the_free_turn_comes_once_a_day_after_a_watched_advertisement()
    {
        StartAds();
        Settings.LuckySpin = 0;
        var popup = Open();
        Assert.False(popup.spinButton!.activeSelf);
        Assert.True(popup.freeSpinButton!.activeSelf);
        Assert.False(popup.noTurns!.activeSelf);

        Click(popup.freeSpinButton.GetComponent<RippleButton>()!);
        Assert.Equal(AdKind.Rewarded, AdsSdk.Showing?.Kind);
        WatchAd();
        Assert.True(popup.Turning);
        // True means that today's free turn has been used.
        Assert.True(DailyTimeHandle.FreeSpin);
        Host.StepSeconds(6);
        Assert.Equal(1, spinMissions);
        Assert.False(popup.freeSpinButton.activeSelf);
        // The prize may itself be a spin, and then the popup has a turn to offer instead of the
        // "no turns" note.
        Assert.True(popup.noTurns.activeSelf || Settings.LuckySpin > 0);

        // Clearing the flag and sending the event imitates a new day. The free button returns
        // unless the last prize left a spin to use first.
        DailyTimeHandle.FreeSpin = false;
        EventDispatcher.Instance.Dispatch(EventKey.DAILY_TIME_HANDLE);
        Assert.Equal(Settings.LuckySpin <= 0, popup.freeSpinButton.activeSelf);
    }

    [Fact]
    public void Without_an_advertisement_the_free_turn_says_so_and_stays_on_offer()
    {
        StartAds(rewarded: false);
        Settings.LuckySpin = 0;
        var popup = Open();
        popup.OnFreeSpin();
        Assert.Equal("Ads not load!", Top<YesNoPopup>().title!.text);
        Assert.False(popup.Turning);
        // The flag stays clear, so a missing advertisement does not use up the day's free turn.
        Assert.False(DailyTimeHandle.FreeSpin);
    }
}
