/*
 * Raises the player's level, which brings up the popup, and then leaves it in the different ways
 * open to the player while comparing the coins, in places also the gems, before and after. LevelUp
 * is the common start, and the fixture supplies the popup stack and the simulated advertisements.
 * Rewards must be paid once however the popup is left, doubled only after an advertisement has
 * been watched, and still be there to collect when none could be shown.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Sdk;
using Tankfront.Game.Tests.Metagame;
using Tankfront.Metagame;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Core;

/// <summary>The level-up popup on a real screen: its level, and its rewards paid exactly once, or twice over for a watched advertisement.</summary>
public class LevelUpPopupTests : DailyFixture
{
    LevelUpPopup LevelUp()
    {
        GameResource.Instance.playerExpMax = 100;
        Settings.PlayerLevel = 4;
        // The limit is 100, so exactly 100 experience completes level 4; the frames after it let
        // the popup open.
        Settings.AddPlayerExp(100);
        Host.Step(30);
        var popup = Top<LevelUpPopup>();
        Assert.Equal(5, Settings.PlayerLevel);
        // The stored level counts from 0, the shown one from 1.
        Assert.Equal("LV.6", popup.level!.text);
        return popup;
    }

    // 500 coins grown by 5 % per level at level 5, and 10 gems.
    const int Coins = 625, Gems = 10;

    [Theory]
    [InlineData("collect")]
    [InlineData("close")]
    public void A_level_up_pays_its_rewards_once_however_it_is_left(string how)
    {
        var popup = LevelUp();
        Assert.Equal(LevelUpPopup.RewardNames.Length, popup.rewardGetsView!.rewardGetItems.Count);
        int coins = Settings.Coin, gems = Settings.Gem;

        if (how == "collect")
        {
            Click(popup.collectButton!);
            // A second attempt straight after the click, before any frame has passed, must not pay
            // again.
            popup.OnCollect();
        }
        else
        {
            popup.OnCloseButtonClicked();
            popup.OnCloseButtonClicked();
        }
        Host.Step(30);

        // 500 * (1 + 5 * 0.05) = 625: the growth is added per level, where compounding would give
        // about 638. It uses the stored level 5, not the 6 on the label.
        Assert.Equal((coins + Coins, gems + Gems), (Settings.Coin, Settings.Gem));
        Assert.True(popup.Granted);
        Assert.Null(Stack.Current);
    }

    [Fact]
    public void A_watched_advertisement_pays_twice_and_closes()
    {
        StartAds();
        var popup = LevelUp();
        int coins = Settings.Coin;
        Click(popup.x2Button!);
        Assert.Equal(AdKind.Rewarded, AdsSdk.Showing?.Kind);
        // The popup stays on the stack while the advertisement is showing.
        Assert.Same(popup, Stack.Current);
        WatchAd();
        // Paid as soon as the advertisement has been watched, before the frames that let the popup
        // close.
        Assert.Equal(coins + 2 * Coins, Settings.Coin);
        Host.Step(30);
        Assert.Null(Stack.Current);
        // Nothing more after it has paid.
        popup.OnCollect();
        Assert.Equal(coins + 2 * Coins, Settings.Coin);
    }

    [Theory]
    [InlineData("no advertising layer")]
    [InlineData("nothing loaded")]
    [InlineData("fails to open")]
    public void Without_a_paid_advertisement_the_popup_stays_and_collect_still_pays_once(string why)
    {
        // The case without an advertising layer matches neither condition, so StartAds is not
        // called for it.
        if (why == "nothing loaded") StartAds(rewarded: false);
        if (why == "fails to open")
        {
            StartAds();
            // A rate of 1 makes every attempt to show an advertisement fail, although one was
            // loaded.
            SdkSettings.Current.rewarded.showFailureRate = 1;
        }
        var popup = LevelUp();
        int coins = Settings.Coin;
        Click(popup.x2Button!);
        Host.Step(10);
        if (why == "fails to open")
        {
            Assert.Null(AdsSdk.Showing);
            // The failure gives the button back.
            Assert.True(popup.x2Button!.interactable);
        }
        else
        {
            Assert.Equal("Ads not load!", Top<YesNoPopup>().title!.text);
            // The notice lies on top of the level-up popup and has to be closed before that one is
            // looked at again.
            Top<YesNoPopup>().OnCloseButtonClicked();
            Host.Step(10);
        }
        Assert.True(popup.IsAlive());
        Assert.False(popup.Granted);
        Assert.Equal(coins, Settings.Coin);

        popup.OnCollect();
        // The failed attempt neither used up the reward nor doubled it.
        Assert.Equal(coins + Coins, Settings.Coin);
    }
}
