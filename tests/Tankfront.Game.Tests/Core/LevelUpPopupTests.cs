using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Metagame;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Core;

/// <summary>The level-up popup on a real screen: its level, and its rewards paid exactly once.</summary>
public class LevelUpPopupTests : ScreenFixture
{
    LevelUpPopup LevelUp()
    {
        GameResource.Instance.playerExpMax = 100;
        Settings.PlayerLevel = 4;
        Settings.AddPlayerExp(100);
        Host.Step(30);
        var popup = Assert.IsType<LevelUpPopup>(Stack.Current);
        Assert.Equal("LV.5", popup.levelText!.text);
        Assert.Equal(5, Settings.PlayerLevel);
        return popup;
    }

    [Theory]
    [InlineData("claim")]
    [InlineData("close")]
    public void A_level_up_shows_the_new_level_and_pays_its_rewards_once(string how)
    {
        var popup = LevelUp();
        Assert.DoesNotContain(Errors, e => e.Contains("not found"));
        Assert.Equal(LevelUpPopup.RewardNames.Length, popup.rewardGetsView!.rewardGetItems.Count);
        int coins = Settings.Coin, gems = Settings.Gem;

        if (how == "claim")
        {
            Click(popup.claimButton!);
            // A second press on the closing popup pays nothing more.
            popup.Claim();
        }
        else
        {
            popup.OnCloseButtonClicked();
            popup.OnCloseButtonClicked();
        }
        Host.Step(30);

        // 500 coins grown by 5 % per level at level 5.
        Assert.Equal(coins + 625, Settings.Coin);
        Assert.Equal(gems + 10, Settings.Gem);
        Assert.True(popup.Granted);
        Assert.Null(Stack.Current);
    }

    [Fact]
    public void Without_the_advertising_layer_the_doubled_claim_says_so_and_pays_nothing()
    {
        Assert.Null(AdsCenter.Instance);
        var popup = LevelUp();
        int coins = Settings.Coin;
        Click(popup.adButton!);
        Host.Step(10);
        var notice = Assert.IsType<YesNoPopup>(Stack.Current);
        Assert.Equal("Ads not load!", notice.title!.text);
        Assert.Equal(coins, Settings.Coin);
        Assert.False(popup.Granted);
    }
}
