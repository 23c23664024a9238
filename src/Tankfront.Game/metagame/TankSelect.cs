/*
 * Steps through the tank catalogue and sells the tank on show. The arrow buttons move index and
 * meet in CharacterChanged, which picks the tank, uses it if unlocked, redraws, and dispatches
 * CHARACTER_SELECTED, to which TankAvatar listens. The coin and advertisement paths both end in
 * Unlock and UpdateUI. Awake binds the buttons and starts at the current player's tank, while
 * OnEnable and OnDisable tie the affordability marker to coin changes.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Metagame;

/// <summary>
/// The home screen's tank carousel: steps through the catalogue both ways, makes every unlocked tank
/// it shows the used one, and offers a locked one for coins or a watched advertisement.
/// </summary>
public class TankSelect : Behaviour
{
    public CharacterResource? characterSelected;
    public int index;
    public Text? tankCost;
    public List<GameObject> unlockUIs = new();
    public GameObject? randomTankNotification;
    public RippleButton? nextButton;
    public RippleButton? previousButton;
    public RippleButton? unlockButton;
    public RippleButton? unlockFreeButton;

    static TanksResource Tanks => TanksResource.Instance;

    public override void Awake()
    {
        ScreenKit.Bind(nextButton, CharacterNext);
        ScreenKit.Bind(previousButton, CharacterPre);
        ScreenKit.Bind(unlockButton, UnlockCharacter);
        ScreenKit.Bind(unlockFreeButton, UnlockCharacterFree);
        if (Tanks.CharacterCount == 0) return;
        // IndexOf gives -1 for a tank outside the catalogue, which CharacterChanged clamps to 0,
        // the first tank.
        index = Tanks.characterResources.IndexOf(Tanks.CurrentPlayer);
        CharacterChanged();
    }

    public override void OnEnable()
    {
        NotificationEvent();
        EventDispatcher.Instance.AddListener(EventKey.OnCoinChanged, NotificationEvent);
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.OnCoinChanged, NotificationEvent);

    /// <summary>The whole coins a tank costs: what is shown and what is charged.</summary>
    public static int Price(CharacterResource tank) => (int)tank.cost.Value;

    public void CharacterChanged()
    {
        if (Tanks.CharacterCount == 0) return;
        index = Math.Clamp(index, 0, Tanks.CharacterCount - 1);
        characterSelected = Tanks.characterResources[index];
        if (characterSelected.Unlocked) characterSelected.Use();
        UpdateUI();
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_SELECTED, characterSelected);
    }

    public void CharacterNext()
    {
        index = index + 1 >= Tanks.CharacterCount ? 0 : index + 1;
        CharacterChanged();
    }

    /// <summary>
    /// Wraps from the first tank to the last: with five tanks, index 0 goes to 4. An empty
    /// catalogue gives -1, but CharacterChanged returns before using it.
    /// </summary>
    public void CharacterPre()
    {
        index = index - 1 < 0 ? Tanks.CharacterCount - 1 : index - 1;
        CharacterChanged();
    }

    public void UpdateUI()
    {
        if (!characterSelected.IsAlive()) return;
        bool locked = !characterSelected!.Unlocked;
        foreach (var ui in unlockUIs) ui.Alive()?.SetActive(locked);
        // The cast in Price drops the fraction, so a cost of 199.9 is shown and charged as 199.
        if (tankCost.IsAlive()) tankCost!.text = new SecuredDouble(Price(characterSelected)).FormattedString;
        NotificationEvent();
    }

    void NotificationEvent()
    {
        if (randomTankNotification.IsAlive() && characterSelected.IsAlive())
            randomTankNotification!.SetActive(Settings.Coin >= Price(characterSelected!));
    }

    /// <summary>Buys the tank shown, once: a tank already unlocked costs nothing more.</summary>
    public void UnlockCharacter()
    {
        var tank = characterSelected;
        if (!tank.IsAlive() || tank!.Unlocked) return;
        // Payment comes before Unlock: when SpentCoin returns false the player sees the notice and
        // the tank stays locked.
        if (!Settings.SpentCoin(Price(tank)))
        {
            HomeUI.Notice("Not enough gold!");
            return;
        }
        tank.Unlock();
        UpdateUI();
        kv.Analytics.SkinUnlock(tank.name, "coin");
    }

    public void UnlockCharacterFree()
    {
        var tank = characterSelected;
        if (!tank.IsAlive() || tank!.Unlocked) return;
        if (!Media.RewardedLoaded || !AdsCenter.Instance.IsAlive())
        {
            HomeUI.Notice("Ads not load!");
            return;
        }
        // The tank is captured at the tap, so the reward goes to that one even if the carousel has
        // moved on meanwhile.
        AdsCenter.Instance!.ShowReward("random_tank_free", () => UnlockWatched(tank));
    }

    void UnlockWatched(CharacterResource tank)
    {
        // Checked again because the tank may have been unlocked while the advertisement ran.
        if (!tank.IsAlive() || tank.Unlocked) return;
        tank.Unlock();
        // The carousel may be gone by now; the unlock still counts and just the redraw is skipped.
        if (this.IsAlive()) UpdateUI();
        kv.Analytics.SkinUnlock(tank.name, "ads");
    }
}
