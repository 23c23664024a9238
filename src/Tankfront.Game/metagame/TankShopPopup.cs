using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>
/// The tank shop: the catalogue's tanks to look at, the used one turning in its preview, and an
/// unlock for coins of the tank looked at. Leaving sends every view back to the used tank.
/// </summary>
public class TankShopPopup : MonoFrame
{
    public GameObject? buttonUnlock;
    public GameObject? lockIcon;
    public Text? cost;
    public GameObject? notification;
    public CharacterResource? characterSelected;

    public override void Awake() => ScreenKit.Bind(buttonUnlock.Alive()?.GetComponent<RippleButton>(), UnlockCharacter);

    public override void OnEnable()
    {
        buttonUnlock.Alive()?.SetActive(false);
        lockIcon.Alive()?.SetActive(false);
        EventDispatcher.Instance.AddListener(EventKey.CHARACTER_SELECTED, OnCharacterSelected);
    }

    public override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventKey.CHARACTER_SELECTED, OnCharacterSelected);

    void OnCharacterSelected(object? payload)
    {
        if (payload is not CharacterResource tank) return;
        characterSelected = tank;
        bool locked = !tank.Unlocked;
        buttonUnlock.Alive()?.SetActive(locked);
        lockIcon.Alive()?.SetActive(locked);
        if (cost.IsAlive()) cost!.text = new SecuredDouble(TankSelect.Price(tank)).FormattedString;
        notification.Alive()?.SetActive(Settings.Coin >= TankSelect.Price(tank));
    }

    /// <summary>Buys the tank looked at, once: one unlocked meanwhile costs nothing.</summary>
    public void UnlockCharacter()
    {
        var tank = characterSelected;
        if (!tank.IsAlive() || tank!.Unlocked) return;
        if (!Settings.SpentCoin(TankSelect.Price(tank)))
        {
            HomeUI.Notice("Not enough gold!");
            return;
        }
        tank.Unlock();
        kv.Analytics.SkinUnlock(tank.name, "coin");
        buttonUnlock.Alive()?.SetActive(false);
        lockIcon.Alive()?.SetActive(false);
        SoundManager.Instance.PlayTankUnlock();
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        FindObjectOfType<HomeUI>().Alive()?.SetActiveGamePlayUI(true);
        var used = TanksResource.Instance.CurrentPlayer;
        if (characterSelected.IsAlive() && !ReferenceEquals(characterSelected, used))
            EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_SELECTED, used);
    }
}
