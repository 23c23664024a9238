/*
 * Checks the energy popup from both ways in: opened directly, and opened by a battle button the
 * player cannot afford. Open shows the popup and steps two frames, then the tests watch the
 * advertisement state, the popup stack and Settings.Energy. StartAds comes before Open where a
 * test depends on whether a rewarded advertisement is there.
 */
using Tankfront.Core;
using Tankfront.Engine.Sdk;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>Energy for a watched advertisement, from the home screen or when a battle costs more than the player has.</summary>
public class EnergyBonusTests : DailyFixture
{
    EnergyBonusPopup Open()
    {
        EnergyBonusPopup.Open();
        Host.Step(2);
        return Top<EnergyBonusPopup>();
    }

    [Fact]
    public void A_watched_advertisement_pays_its_energy_above_the_maximum_and_the_popup_closes_at_once()
    {
        StartAds();
        Settings.Energy = 45;
        var popup = Open();
        Assert.Equal("+10", popup.bonus!.text);
        Click(popup.watchButton!);
        Assert.Equal(AdKind.Rewarded, AdsSdk.Showing?.Kind);
        // The popup is gone before WatchAd finishes the advertisement, so the payment must not
        // depend on the popup being alive: 45 + 10 = 55.
        Host.Step(20);
        Assert.False(popup.IsAlive());
        WatchAd();
        Assert.Equal(55, Settings.Energy);
    }

    [Fact]
    public void Without_an_advertisement_it_says_so_and_stays_open()
    {
        StartAds(rewarded: false);
        var popup = Open();
        popup.WatchVideo();
        var notice = Top<YesNoPopup>();
        Assert.Equal(("Ads not load!", "Yes"), (notice.title!.text, notice.yesText!.text));
        // The notice only informs, so it has a "Yes" and no second button.
        Assert.False(notice.buttonNo!.activeSelf);
        Assert.True(popup.IsAlive());
        Assert.Equal(50, Settings.Energy);
    }

    [Fact]
    public void A_battle_button_with_too_little_energy_opens_it_over_the_battle_popup_and_spends_nothing()
    {
        // 9 is too little for the first battle button, so the attempt must leave both the energy
        // and the play count as they were.
        Settings.Energy = 9;
        Stack.Show<BattleModePopup>(null, false, true);
        Host.Step(2);
        var button = Top<BattleModePopup>().GetComponentsInChildren<OpenBattleModeButton>(true)[0];
        int plays = button.battleModeResource!.CurrentPlayCount;
        button.OpenBattleMode();
        Host.Step(2);
        Top<EnergyBonusPopup>();
        // Two frames, with the battle popup at index 0 still active, show that the energy popup
        // was stacked on it and did not replace it.
        Assert.Equal(2, Stack.GetFrames().Count);
        Assert.True(((BattleModePopup)Stack.GetFrames()[0]).gameObject.activeSelf);
        Assert.Equal((9, plays), (Settings.Energy, button.battleModeResource.CurrentPlayCount));
    }
}
