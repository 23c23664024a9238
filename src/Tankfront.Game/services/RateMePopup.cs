/*
 * Runs a popup in which the player picks a star and confirms. BuildTemplate makes the object tree
 * and fills the star lists, Awake connects the buttons, and Start resets the choice and shows the
 * hand. A tapped star goes through SetStar into review, which Rate then reports before closing the
 * popup. Stars are counted from 0 throughout, and an index means the same star in both lists.
 */
using Tankfront.Metagame;
using Tankfront.Engine.UI;
using Tankfront.Core.Ui;
using Tankfront.Core;

namespace Tankfront.Services;

/// <summary>
/// The rate-us popup: five stars to choose from; rating is stored as done and reported, and the
/// fifth star also opens the game's store page. Closing asks nothing and stores nothing.
/// </summary>
public class RateMePopup : MonoFrame
{
    public List<GameObject> stars = new();
    public List<RippleButton> starButtons = new();
    /// <summary>
    /// The chosen star counted from 0, so 4 is the fifth; -1 means none has been chosen yet.
    /// </summary>
    [NonSerialized] public int review = -1;
    public GameObject? hand;
    public RippleButton? rateButton;
    public RippleButton? closeButton;

    public override void Awake()
    {
        for (int i = 0; i < starButtons.Count; i++)
        {
            // Each listener needs its own copy: a for loop has a single i shared by the lambdas,
            // and every button would otherwise pass the final count to SetStar.
            int star = i;
            if (starButtons[i].IsAlive()) starButtons[i].onClick.AddListener(() => SetStar(star));
        }
        if (rateButton.IsAlive()) rateButton!.onClick.AddListener(Rate);
        if (closeButton.IsAlive()) closeButton!.onClick.AddListener(OnClose);
    }

    public override void Start()
    {
        // SetStar also hides the hand, so it must run before the hand is switched on; the other
        // way round the hint would never be seen.
        SetStar(-1);
        if (hand.IsAlive()) hand!.SetActive(true);
    }

    /// <summary>Lights the stars up to <paramref name="value"/> (counted from 0; -1 lights none).</summary>
    public void SetStar(int value)
    {
        review = value;
        for (int k = 0; k < stars.Count; k++)
            if (stars[k].IsAlive()) stars[k].SetActive(value >= k);
        if (hand.IsAlive()) hand!.SetActive(false);
    }

    public void Rate()
    {
        Settings.Rated = true;
        // The index is sent as it is, so five stars are reported as 4, and -1 is reported if the
        // player confirms without choosing.
        kv.Analytics.LogEvent("rate_us", new Dictionary<string, object> { { "rate_result", review } });
        // Only index 4, the fifth star, passes this test.
        if (review > 3) Web.OpenStorePage();
        OnCloseButtonClicked();
    }

    public void OnClose() => OnCloseButtonClicked();

    // Five stars in a row, the hand pointing at the last one, the rate button and a close button.
    public static GameObject BuildTemplate(bool portrait)
    {
        var size = portrait ? new Vector2(940, 860) : new Vector2(1160, 800);
        var body = DailyScreenKit.Card(nameof(RateMePopup), portrait, size, size, out var root);
        var frame = root.AddComponent<RateMePopup>();
        var title = ScreenKit.Place(body, "Title", new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(size.X - 260, 110));
        ScreenKit.Label(title, "", "ENJOYING IT?", ScreenKit.TitleSize, ScreenKit.Ink);
        var line = ScreenKit.Place(body, "Line", new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(size.X - 120, 70));
        ScreenKit.Label(line, "", "Tap a star to rate the game", 42, ScreenKit.InkSoft);
        frame.closeButton = ScreenKit.IconButton(body, "Close", IconAtlas.Close, ScreenKit.Danger, new Vector2(1f, 1f), new Vector2(-84, -90), new Vector2(112, 112));
        const float step = 150, starSize = 136;
        for (int i = 0; i < 5; i++)
        {
            // Offsets run from -300 to 300 in steps of 150, which puts the third star in the
            // centre.
            var slot = ScreenKit.Place(body, "Star " + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 2) * step, 20), new Vector2(starSize, starSize));
            var hit = slot.gameObject.AddComponent<Image>();
            hit.color = Color.clear;
            ScreenKit.Icon(slot, "Unlit", IconAtlas.StarOff, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(starSize, starSize));
            var lit = ScreenKit.Icon(slot, "Lit", IconAtlas.Star, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(starSize, starSize));
            // The lit icon lies over the unlit one and starts hidden; SetStar only switches this
            // upper icon on or off.
            lit.gameObject.SetActive(false);
            frame.stars.Add(lit.gameObject);
            var button = slot.gameObject.AddComponent<RippleButton>();
            button.activeScale = 1.15f;
            frame.starButtons.Add(button);
        }
        // The fifth star is centred at 2 * 150 = 300, so the hand sits at 330, a little to its
        // right and below.
        var hand = ScreenKit.Icon(body, "Hand", IconAtlas.Hand, new Vector2(0.5f, 0.5f), new Vector2(2 * step + 30, -90), new Vector2(110, 110));
        frame.hand = hand.gameObject;
        hand.gameObject.SetActive(false);
        frame.rateButton = ScreenKit.Button(body, "Rate", "RATE", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(0, 120), ScreenKit.ButtonSize, out _);
        return root;
    }
}
