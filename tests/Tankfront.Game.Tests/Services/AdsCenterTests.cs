/*
 * Tests the front that game code calls for ads: spacing between interstitials, paying rewards, the
 * notice when nothing is loaded, surviving a scene reload and the banner timer. CreateCenter fills
 * Media with its slots, and AdsSdk.Showing tells which placeholder, if any, is on screen. Two
 * kinds of time are in play: Clock.Advance moves the interstitial wait, while Seconds, Until and
 * Host.Step run frames for loading, closing and paying. Waiting for a loaded ad first is
 * essential, as otherwise a refusal could simply mean there was nothing to show.
 */
using Tankfront.Core;
using Tankfront.Engine.Sdk;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Services;

public class AdsCenterTests : AdsFixture
{
    bool AllLoaded() => Media.InterstitialLoaded && Media.RewardedLoaded;

    // Shows, then steps until the placeholder has closed by itself and a fresh one is loaded.
    void WatchToTheEnd()
    {
        Assert.True(Until(() => AdsSdk.Showing is null, 10));
        // Both kinds must be loaded again, so that a later refusal can only come from the spacing
        // rule.
        Assert.True(Until(AllLoaded, 10));
    }

    [Fact]
    public void Interstitials_are_at_least_45_seconds_apart_and_a_rewarded_one_restarts_the_wait()
    {
        var center = CreateCenter();
        Assert.True(Until(AllLoaded));

        // A new center refuses at once, so the wait applies to the first interstitial as well.
        center.ShowInter("win");
        Assert.Null(AdsSdk.Showing);
        Clock.Advance(44);
        center.ShowInter("win");
        Assert.Null(AdsSdk.Showing);
        // This completes 45 seconds. The refused call at 44 must not have restarted the wait, or
        // this one would be refused too.
        Clock.Advance(1);
        center.ShowInter("win");
        Assert.Equal(AdKind.Interstitial, AdsSdk.Showing?.Kind);
        WatchToTheEnd();

        center.ShowInter("lose");
        Assert.Null(AdsSdk.Showing);

        // Fifty seconds would have been enough for an interstitial, but the rewarded ad starts the
        // count again: 44 seconds after it is refused and 45 is allowed.
        Clock.Advance(50);
        center.ShowReward("revive");
        Assert.Equal(AdKind.Rewarded, AdsSdk.Showing?.Kind);
        WatchToTheEnd();
        Clock.Advance(44);
        center.ShowInter("win");
        Assert.Null(AdsSdk.Showing);
        Clock.Advance(1);
        center.ShowInter("win");
        Assert.Equal(AdKind.Interstitial, AdsSdk.Showing?.Kind);
    }

    [Fact]
    public void A_rewarded_request_with_nothing_loaded_still_restarts_the_interstitial_wait()
    {
        Settings(AdKind.Rewarded).fill = FillMode.Never;
        var center = CreateCenter();
        Assert.True(Until(() => Media.InterstitialLoaded));
        // With 100 seconds gone the interstitial is due, so only the rewarded request that follows
        // can explain why it stays hidden.
        Clock.Advance(100);
        center.ShowReward("random_tank_free");
        center.ShowInter("win");
        Assert.Null(AdsSdk.Showing);
    }

    [Fact]
    public void The_reward_is_paid_one_dispatcher_pass_after_it_is_earned_and_never_when_closed_early()
    {
        var center = CreateCenter();
        Assert.True(Until(AllLoaded));
        // -1 means not paid yet; the callback replaces it with the frame it ran in.
        int paidFrame = -1;
        center.ShowReward("revive", () => paidFrame = Time.frameCount);
        var placeholder = AdsSdk.Showing!;
        // Game time stands still while the ad is on screen and must run again once the reward is
        // paid.
        Assert.Equal(0f, Time.timeScale);

        int earnedFrame = -1;
        while (earnedFrame < 0)
        {
            // Stepping one frame at a time finds the exact frame in which the reward is earned, so
            // the payment can be pinned to the next one.
            Host.Step(1, Dt);
            if (placeholder.RewardEarned) earnedFrame = Time.frameCount;
            else Assert.Equal(-1, paidFrame);
        }
        Assert.Equal(-1, paidFrame);
        Host.Step(1, Dt);
        Assert.Equal(earnedFrame + 1, paidFrame);
        Assert.Equal(1f, Time.timeScale);

        Settings(AdKind.Rewarded).closeEarly = true;
        // The reward needs 5 seconds of watching, and closing after 1 leaves it unearned. The 10
        // seconds that follow give a late payment time to show up.
        Settings(AdKind.Rewarded).watchSeconds = 5;
        Assert.True(Until(() => Media.RewardedLoaded));
        bool paidAgain = false;
        center.ShowReward("revive", () => paidAgain = true);
        var second = AdsSdk.Showing!;
        Seconds(1);
        Assert.True(second.Close());
        Seconds(10);
        Assert.False(paidAgain);
        Assert.False(second.RewardEarned);
        Assert.True(Media.RewardedLoaded);
    }

    [Fact]
    public void Asking_for_a_reward_with_nothing_loaded_shows_the_notice_and_pays_nothing()
    {
        foreach (var kind in new[] { AdKind.Banner, AdKind.Interstitial, AdKind.Rewarded })
            Settings(kind).fill = FillMode.Never;
        // The notice is pushed onto this stack, so it must exist before the reward is asked for.
        var stack = new GameObject("Popups").AddComponent<StackUI>();
        var center = CreateCenter();
        Seconds(5);

        bool paid = false;
        center.ShowRewardWithNotification("free_play_IO", () => paid = true);

        var notice = Assert.IsType<YesNoPopup>(stack.Current);
        Assert.Equal("Ads not load!", notice.title!.text);
        Assert.Equal("OK", notice.yesText!.text);
        Assert.True(notice.buttonYes!.activeSelf);
        Assert.False(notice.buttonNo!.activeSelf);
        Seconds(10);
        Assert.False(paid);
        Assert.Null(AdsSdk.Showing);
    }

    [Fact]
    public void A_second_front_from_a_reloaded_scene_adds_no_slots_and_the_first_can_be_used_at_once()
    {
        Host.Scenes.Register(0, "home", () => CreateCenter());
        Host.Scenes.LoadNow(0);
        var first = AdsCenter.Instance!;
        // Used in the same moment as it is created, with no frame in between, so interTime must
        // already be set.
        first.ShowInter("win");
        Assert.NotNull(first.interTime);
        Assert.Equal(3, Media.adss.Count);

        // The reload runs the scene's factory again and makes a second center. It must go away,
        // leaving the first one and its three slots.
        Scenes.LoadScene(0);
        Seconds(1);
        Assert.Same(first, AdsCenter.Instance);
        Assert.True(first.IsAlive());
        Assert.Equal(3, Media.adss.Count);
        Assert.Single(Object.FindObjectsOfType<AdsCenter>());
    }

    [Fact]
    public void The_banner_is_shown_each_minute_of_game_time()
    {
        Settings(AdKind.Banner).fill = FillMode.Always;
        CreateCenter();
        var banner = (BannerAdmob)Media.adss[0];
        Assert.True(Until(() => Media.BannerLoaded));
        // Earlier loads are taken as the baseline. There must be no new one after 59 seconds and
        // exactly one after 61, which brackets the minute.
        int loads = banner.bannerView!.LoadCount;
        Seconds(59);
        Assert.Equal(loads, banner.bannerView.LoadCount);
        Seconds(2);
        Assert.Equal(loads + 1, banner.bannerView.LoadCount);
    }
}
