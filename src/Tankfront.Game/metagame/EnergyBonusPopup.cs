/*
 * Offers the player energy in return for watching a rewarded advertisement. Open puts the popup on
 * the stack, Start writes the configured amount, and the watch button leads to WatchVideo. That
 * either starts the advertisement, with the energy granted from its callback, or shows a notice on
 * top. BuildTemplate makes the card and connects the text and button that the other methods use.
 */
using Tankfront.Core.Ui;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Metagame;

/// <summary>Energy for a rewarded advertisement; without one ready it says so and stays open.</summary>
public class EnergyBonusPopup : MonoFrame
{
    public Text? bonus;
    public RippleButton? watchButton;

    /// <summary>Opens over the current frame, which stays as it is.</summary>
    public static void Open() => StackUI.Instance.Alive()?.Show<EnergyBonusPopup>(null, false, false);

    public override void Awake()
    {
        if (watchButton.IsAlive()) watchButton!.onClick.AddListener(WatchVideo);
    }

    public override void Start()
    {
        // Replaces the template's "+10" with the configured bonus, the same value WatchVideo
        // grants.
        if (bonus.IsAlive()) bonus!.text = "+" + GameResource.Instance.energyRewardBonus;
    }

    public void WatchVideo()
    {
        var ads = AdsCenter.Instance;
        if (Media.RewardedLoaded && ads.IsAlive())
        {
            // The energy is added in the callback, not here. The callback uses no state of this
            // popup, so closing it on the next step does not affect the grant.
            ads!.ShowReward("get_free_energy", () => Settings.AddEnergy(GameResource.Instance.energyRewardBonus));
            OnCloseButtonClicked();
            return;
        }
        var stack = StackUI.Instance;
        if (!stack.IsAlive()) return;
        // Reached when no advertisement is loaded or there is no ads centre; this popup stays open
        // beneath, so the player can try again.
        stack!.Show<YesNoPopup>(out var notice, null, false, false);
        notice.Alive()?.SetContent("Yes", null, "Ads not load!", null, null);
    }

    // A card with the energy to be had and the button that plays the advertisement for it.
    public static GameObject BuildTemplate(bool portrait)
    {
        var body = DailyScreenKit.Card(nameof(EnergyBonusPopup), portrait, new Vector2(900, 900), new Vector2(1100, 800), out var root);
        var frame = root.AddComponent<EnergyBonusPopup>();
        DailyScreenKit.Header(body, root, frame, "FREE ENERGY");
        var glow = ScreenKit.Place(body, "Glow", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(300, 300));
        var disc = glow.gameObject.AddComponent<Image>();
        disc.sprite = UiSprites.Circle;
        disc.color = ScreenKit.PaperShade;
        disc.raycastTarget = false;
        ScreenKit.Icon(glow, "Icon", IconAtlas.Energy, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 220));
        var amount = ScreenKit.Place(body, "Bonus", new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(500, 110));
        frame.bonus = ScreenKit.Label(amount, "+10", 90, Palette.EnergyDark);
        var line = ScreenKit.Place(body, "Line", new Vector2(0.5f, 0f), new Vector2(0, 262), new Vector2(800, 60));
        ScreenKit.Label(line, "Text", "Watch a short video for energy", 40, ScreenKit.InkSoft);
        var watch = ScreenKit.Button(body, "Watch", "WATCH", Palette.UiButtonWarn, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(440, 150), out var label);
        // Moves the caption's left edge in to 110, leaving the left end of the button to the icon
        // centred at 80.
        label.GetComponent<RectTransform>()!.offsetMin = new Vector2(110, 12);
        ScreenKit.Icon(watch.transform.Find("Face")!, "Ad", IconAtlas.Ad, new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(84, 84));
        frame.watchButton = watch;
        return root;
    }
}
