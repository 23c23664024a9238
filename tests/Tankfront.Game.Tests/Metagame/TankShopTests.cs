/*
 * Covers choosing, buying and displaying tanks: the carousel, the shop popup, the avatar, the
 * colour cycle, the stat view and the random tank button. These parts share the tank catalogue and
 * the Settings balances and talk through EventDispatcher, so a test acts on one part and checks
 * what the others show or what was dispatched. Components that read their fields on activation are
 * built on an inactive object, filled in and then switched on. Tests change catalogue entries
 * directly, which raises no event, so an explicit UpdateUI or Refresh follows where a view must
 * notice.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The tank carousel, the shop, the avatar, the colours and the stat view.</summary>
public class TankShopTests : MetaScreenFixture
{
    static TanksResource Tanks => TanksResource.Instance;

    /// <summary>
    /// Events in the order they arrived, written by the three handlers below, so that one
    /// comparison checks both the number and the sequence.
    /// </summary>
    readonly List<string> heard = new();

    /// <summary>
    /// The handlers are named methods because the dispatcher needs the same delegate again to
    /// remove them in Dispose.
    /// </summary>
    void OnUse() => heard.Add("use");
    void OnUnlock() => heard.Add("unlock");
    void OnShake(object? p) => heard.Add("shake " + p);

    public override void Dispose()
    {
        // The dispatcher is reached through a static instance, so a listener left on it could be
        // called during a later test. Removal covers the three handlers whichever of them the test
        // added, and comes before the fixture is torn down.
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.USE_CHARACTER, OnUse);
        hub.RemoveListener(EventKey.UNLOCK_CHARACTER, OnUnlock);
        hub.RemoveListener(EventKey.CAMERA_SHAKE, OnShake);
        base.Dispose();
    }

    static TankSelect Carousel()
    {
        var go = new GameObject("TankSelect");
        // The object stays inactive until the cost label and unlock list are assigned, so that the
        // carousel's start-up code finds them.
        go.SetActive(false);
        var select = go.AddComponent<TankSelect>();
        select.tankCost = new GameObject("Cost").AddComponent<Text>();
        select.unlockUIs.Add(new GameObject("Unlock"));
        go.SetActive(true);
        return select;
    }

    [Fact]
    public void The_carousel_wraps_both_ways_uses_each_unlocked_tank_and_sells_a_locked_one_once_at_its_whole_price()
    {
        var select = Carousel();
        int count = Tanks.CharacterCount;
        Assert.Equal(0, select.index);
        // Stepping back from index 0 lands on count - 1, and stepping forward from there returns
        // to 0.
        select.CharacterPre();
        Assert.Equal(count - 1, select.index);
        select.CharacterNext();
        Assert.Equal(0, select.index);

        // A locked tank is only looked at; the one in use stays.
        select.CharacterNext();
        var looked = select.characterSelected!;
        Assert.False(looked.Unlocked);
        Assert.Same(Tanks.characterResources[0], Tanks.CurrentPlayer);
        Assert.True(select.unlockUIs[0].activeSelf);
        // The price is set straight on the resource, so the label needs the UpdateUI call below.
        // The fraction is dropped when paying: 1499 coins are too few, and 1600 leave exactly 100,
        // so the charge is 1500.
        looked.cost = 1500.7;
        select.UpdateUI();
        Assert.Equal("1.5K", select.tankCost!.text);

        Settings.Coin = 1499;
        select.UnlockCharacter();
        Assert.Equal("Not enough gold!", Notice);
        Assert.False(looked.Unlocked);
        Settings.Coin = 1600;
        var hub = EventDispatcher.Instance;
        // The listeners are added only now, so that browsing and the refused purchase above leave
        // nothing in the record.
        hub.AddListener(EventKey.USE_CHARACTER, OnUse);
        hub.AddListener(EventKey.UNLOCK_CHARACTER, OnUnlock);
        select.UnlockCharacter();
        // The repeated call must neither charge nor dispatch, which the balance of 100 and the
        // single pair of events confirm.
        select.UnlockCharacter();
        Assert.Equal(100, Settings.Coin);
        // Use is announced before unlock, so a listener to the unlock event already finds the new
        // tank in use.
        Assert.Equal(["use", "unlock"], heard);
        Assert.Same(looked, Tanks.CurrentPlayer);
        Assert.False(select.unlockUIs[0].activeSelf);
        // The free route on a tank that is already owned must leave the balance alone too.
        select.UnlockCharacterFree();
        Assert.Equal(100, Settings.Coin);
    }

    [Fact]
    public void The_shop_offers_the_tank_looked_at_once_and_leaving_it_brings_every_view_back_to_the_used_tank()
    {
        // As the home screen's carousel does when it starts.
        Tanks.CurrentPlayer.Use();
        var shop = Open<TankShopPopup>();
        var list = shop.GetComponentInChildren<TankUIViews>()!;
        var cells = Shown<TankUIItem>(list);
        Assert.Equal(Tanks.CharacterCount, cells.Count);
        Assert.True(cells[0].focusIcon!.activeSelf);
        Assert.False(cells[0].lockIcon!.activeSelf);
        Assert.True(cells[1].lockIcon!.activeSelf);
        Assert.False(shop.buttonUnlock!.activeSelf);

        var locked = cells[1].characterResource!;
        // The tap only selects: the shop now offers this tank, while buying it takes the separate
        // button below.
        Tap(cells[1].button);
        Assert.Same(locked, shop.characterSelected);
        Assert.True(shop.buttonUnlock.activeSelf && shop.lockIcon!.activeSelf);
        Assert.Equal(cells[1].selectedColor, cells[1].boder!.color);
        // The expected text goes through TankSelect.Price, which ties the shop to the same price
        // rule as the carousel.
        Assert.Equal(new SecuredDouble(TankSelect.Price(locked)).FormattedString, shop.cost!.text);
        Assert.False(shop.notification!.activeSelf);

        // Exactly the price is enough, so the comparison with the balance has to include equality,
        // and the purchase leaves 0.
        Settings.Coin = TankSelect.Price(locked);
        Tap(shop.buttonUnlock.GetComponent<RippleButton>());
        Assert.Equal(0, Settings.Coin);
        Assert.True(locked.Unlocked);
        Assert.False(shop.buttonUnlock.activeSelf);
        shop.UnlockCharacter();
        Assert.Equal(0, Settings.Coin);
        Assert.True(cells[1].focusIcon!.activeSelf);

        // Looking at a third tank and leaving: the views are told the used tank again.
        object? told = null;
        void Told(object? p) => told = p;
        // This listener is a local function that Dispose knows nothing about, so the finally block
        // below must remove it even when an assertion fails.
        EventDispatcher.Instance.AddListener(EventKey.CHARACTER_SELECTED, Told);
        try
        {
            Tap(cells[3].button);
            // The tap left a tank that isn't owned on view. Closing must dispatch the used tank
            // last, which is the value that told ends up holding.
            shop.OnCloseButtonClicked();
            Assert.Same(Tanks.CurrentPlayer, told);
            Assert.Same(locked, Tanks.CurrentPlayer);
        }
        finally
        {
            EventDispatcher.Instance.RemoveListener(EventKey.CHARACTER_SELECTED, Told);
        }
    }

    [Fact]
    public void The_avatar_blows_up_the_old_tank_for_a_new_one_and_keeps_the_same_one_in_place()
    {
        var stand = new GameObject("Stand");
        stand.SetActive(false);
        var avatar = stand.AddComponent<TankAvatar>();
        avatar.tankAvatarPrefab = Tankfront.Engine.Resources.Resources.Load<GameObject>("Prefabs/Home/TankAvatar");
        stand.SetActive(true);
        // The avatar is built by the time this step has run, so main is read only afterwards.
        Host.Step();
        var first = avatar.main!;
        Assert.Same(Tanks.CurrentPlayer, first.currentCharacterResource);
        // Listening starts after the first tank has appeared, so only a replacement can add a
        // shake to the record.
        EventDispatcher.Instance.AddListener(EventKey.CAMERA_SHAKE, OnShake);

        // Selecting the tank already on the stand must keep the very same object and cause no
        // shake.
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_SELECTED, Tanks.CurrentPlayer);
        Assert.Same(first, avatar.main);
        Assert.Empty(heard);

        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_SELECTED, Tanks.characterResources[2]);
        // The step lets the swap finish before the old tank is checked for being gone and the new
        // one is read.
        Host.Step();
        Assert.False(first.IsAlive());
        Assert.Same(Tanks.characterResources[2], avatar.main!.currentCharacterResource);
        Assert.Equal(["shake 4"], heard);
    }

    [Theory]
    // colours in the catalogue, the stored colour, the one a tap gives
    [InlineData("Blue Red Green", "Blue", "Red")]
    [InlineData("Blue Red Green", "Green", "Blue")]
    [InlineData("Blue Red Green", "Missing", "Red")]
    [InlineData("Blue", "Blue", "Blue")]
    public void A_colour_tap_gives_the_next_colour_and_the_first_after_the_last(string catalogue, string stored, string next)
    {
        // The catalogue is replaced before the stored colour is read, because reading resolves the
        // id against it. With "Missing" stored the setting reads as Blue, so the next is Red; a
        // stray colour passed straight to NextOf skips that step and gives Blue.
        Tanks.tankColorDatas = catalogue.Split(' ').Select(id => new TankColorData { id = id }).ToList();
        Settings.TankColorData = new TankColorData { id = stored };
        // A stored id the catalogue lacks reads as its first colour.
        Assert.Equal(next, TankColorChange.NextOf(Settings.TankColorData)!.id);
        // A colour that is not one of the catalogue's is followed by the first.
        Assert.Equal(catalogue.Split(' ')[0], TankColorChange.NextOf(new TankColorData { id = "stray" })!.id);
    }

    [Fact]
    public void The_stat_view_shows_the_gear_in_its_labels_not_its_bars_and_a_tank_that_never_waits_fires_at_no_rate()
    {
        var view = Open<TankShopPopup>().GetComponentInChildren<CharacterStatsView>()!;
        var own = Tanks.CurrentPlayer.characterData!;
        Assert.Equal(own.hpmax.Value.FormattedString, view.health!.text);
        Assert.Equal(own.crit.Value.FormattedString + "%", view.critical!.text);
        // attackSpeed holds the wait between shots and the label shows its inverse: a wait of 0.5
        // reads "2". One decimal, halves to even and the invariant culture have to match the
        // view's own formatting.
        Assert.Equal(Math.Round(1 / own.attackSpeed.Value, 1, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture), view.attackSpeed!.text);
        // The bars move to their value over several frames, so the fill is read after 40 steps.
        Host.Step(40);
        float bar = view.healthProcess!.fillAmount;
        double best = Tanks.characterResources.Max(t => t.characterData!.hpmax.Value.Value);
        // A bar is scaled by the best tank times ratio, so even the best tank fills only 1 / ratio
        // of it.
        Assert.Equal((float)(own.hpmax.Value / (best * view.ratio)), bar, 3);

        var plate = Give("armor_plating");
        Slot(EquipmentType.Armor).SetInventoryData(plate);
        Host.Step(40);
        // The plate adds a tenth to the health in the label, while the bar keeps the fill measured
        // before it was fitted.
        Assert.Equal(new SecuredDouble(own.hpmax.Value * 1.1).FormattedString, view.health.text);
        Assert.Equal(bar, view.healthProcess.fillAmount, 3);

        // A wait of zero would make the inverse infinite. The label must read "0" instead, and the
        // bar must stay within 0 and 1.
        own.attackSpeed.BaseValue = 0;
        view.Refresh();
        Host.Step(40);
        Assert.Equal("0", view.attackSpeed.text);
        Assert.InRange(view.attackSpeedProcess!.fillAmount, 0f, 1f);
    }

    [Fact]
    public void The_home_random_tank_button_lights_on_coins_the_price_it_is_paid_in()
    {
        var go = new GameObject("Random");
        go.SetActive(false);
        var button = go.AddComponent<RandomTankButton>();
        button.button = go.AddComponent<Image>();
        go.SetActive(true);
        // A pile of gems must leave the button in its disabled colour. Coins equal to the price
        // then light it, with no refresh call in between.
        Settings.Gem = 99999;
        Assert.Equal(button.disable, button.button.color);
        Settings.Coin = Tanks.randomTankCost;
        Assert.Equal(button.active, button.button.color);
    }
}
