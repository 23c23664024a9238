/*
 * Shows one day of a login calendar and pays its reward on a tap. The popup hands over itself, the
 * reward and the index, then calls UpdateUI, which asks the popup whether the day is current,
 * collected or missed; the cell keeps none of these states itself. Awake ties the button to
 * OnGetReward, which pays, records the day through the popup and redraws. BuildCell assembles the
 * objects for both the plain cell and the month's subclass.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>A calendar day: its reward, whether it is today, collected or missed, and the button that collects it.</summary>
public class RewardWeekItem : Behaviour
{
    [NonSerialized] public RewardPopup? rewardPopup;
    [NonSerialized] public RewardResource? dailyRewardResource;
    [NonSerialized] public int index;

    public Text? indexText;
    public Text? countText;
    public Image? icon;
    public GameObject? activeUI;
    public GameObject? clearUI;
    public GameObject? clearText;
    public RippleButton? button;

    /// <summary>
    /// Without a live popup this and the next two properties are false, so the cell cannot be
    /// collected. A negative CurrentIndex matches no cell, as indexes start at 0.
    /// </summary>
    public bool Actived => rewardPopup.IsAlive() && index == rewardPopup!.CurrentIndex;
    public bool Collected => rewardPopup.IsAlive() && rewardPopup!.OnCollected(index);
    public bool NotCollect => rewardPopup.IsAlive() && rewardPopup!.OnNotCollect(index);

    public override void Awake()
    {
        if (button.IsAlive()) button!.onClick.AddListener(OnGetReward);
    }

    public void Initialize(RewardPopup rewardPopup, RewardResource dailyRewardResource, int index)
    {
        this.rewardPopup = rewardPopup;
        this.dailyRewardResource = dailyRewardResource;
        this.index = index;
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
        // Collected and NotCollect each read the stored day map afresh, so the answers are taken
        // once and reused below.
        bool today = Actived, collected = Collected, missed = NotCollect;
        if (indexText.IsAlive()) indexText!.text = "DAY " + (index + 1);
        if (dailyRewardResource.IsAlive())
        {
            if (countText.IsAlive()) countText!.text = dailyRewardResource!.Description();
            NativeImage.Show(icon, dailyRewardResource!.icon);
        }
        button.Alive()?.SetInteractable(today && !collected);
        if (activeUI.IsAlive()) activeUI!.SetActive(today && !collected);
        // The shade covers collected and missed days alike; only the tick tells them apart.
        if (clearUI.IsAlive()) clearUI!.SetActive(collected || missed);
        if (clearText.IsAlive()) clearText!.SetActive(collected);
    }

    /// <summary>Collects today's reward once.</summary>
    public void OnGetReward()
    {
        // The stored state is checked again on each tap, not just the button's look: after a
        // payout Collected is true and a second call returns here.
        if (!rewardPopup.IsAlive() || !dailyRewardResource.IsAlive() || !Actived || Collected) return;
        dailyRewardResource!.Get();
        // Recorded before UpdateUI runs, since the redraw reads the mark back to disable the
        // button and show the tick. Actived has already ensured that CurrentIndex equals this
        // cell's index.
        rewardPopup!.SetDayCollected(rewardPopup.CurrentIndex, RewardPopup.Collected);
        RewardGetPopup.Open(dailyRewardResource);
        UpdateUI();
        kv.Analytics.GetReward("daily_reward", index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        EventDispatcher.Instance.Dispatch(EventKey.GET_DAY_REWARD);
    }

    /// <summary>
    /// A day cell that fits any size its grid gives it: today's gold ring behind the card, the day on
    /// a band at the top, the reward in the middle, a shade over days gone and a tick on collected ones.
    /// </summary>
    internal static T BuildCell<T>(string name, int day, int textSize) where T : RewardWeekItem, new()
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(200, 240);
        var hit = go.AddComponent<Image>();
        // Invisible, but it gives the whole cell a surface for taps; the blocks laid over it turn
        // their raycastTarget off so that they don't take them.
        hit.color = Color.clear;
        var cell = go.AddComponent<T>();
        cell.button = go.AddComponent<RippleButton>();
        cell.button.activeScale = 1.08f;

        var ring = ScreenKit.Fill(rt, "Today", -10);
        ScreenKit.Block(ring, Palette.DayToday, 36).raycastTarget = false;
        cell.activeUI = ring.gameObject;
        var face = ScreenKit.Fill(rt, "Face");
        var faceImage = ScreenKit.Block(face, Palette.CalendarPage, 28);
        faceImage.raycastTarget = false;
        // Anchors are fractions of the face, so the parts scale with the grid's cell size: the
        // band takes the top 26 %, the count runs from 2 % to 24 %, and the picture centres at 45
        // %.
        var band = DailyScreenKit.Anchored(face, "Band", new Vector2(0, 0.74f), Vector2.One);
        var bandImage = ScreenKit.Block(band, ScreenKit.PaperShade, 28);
        bandImage.raycastTarget = false;
        cell.indexText = ScreenKit.Label(band, "Day", "DAY " + day, textSize, ScreenKit.Ink);
        var picture = DailyScreenKit.Anchored(face, "Picture", new Vector2(0.5f, 0.45f), new Vector2(0.5f, 0.45f));
        // Picture and tick follow the text size: 38 gives an icon size of 91.2, and 30 gives 72.
        cell.icon = MetaScreenKit.NativeSized(picture, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, textSize * 2.4f);
        var count = DailyScreenKit.Anchored(face, "Count", new Vector2(0, 0.02f), new Vector2(1, 0.24f));
        cell.countText = ScreenKit.Label(count, "Value", "", textSize, ScreenKit.Ink);
        var shade = ScreenKit.Fill(rt, "Gone");
        ScreenKit.Block(shade, Palette.DayGone, 28).raycastTarget = false;
        cell.clearUI = shade.gameObject;
        var tick = DailyScreenKit.Anchored(rt, "Collected", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        ScreenKit.Icon(tick, "Icon", IconAtlas.Check, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(textSize * 2.2f, textSize * 2.2f));
        cell.clearText = tick.gameObject;
        // All three marks start hidden, because the day's state is unknown until the popup first
        // fills the cell.
        ring.gameObject.SetActive(false);
        shade.gameObject.SetActive(false);
        tick.gameObject.SetActive(false);
        if (cell is RewardMonthItem month)
        {
            month.background = faceImage;
            // Both kinds of day get the same sprite here, so a special day differs only by the
            // tint of its band, which serves as the glow.
            month.normalBackground = month.specialBackground = faceImage.sprite;
            month.glow = bandImage;
            month.normalColor = ScreenKit.PaperShade;
            month.specialColor = Palette.DaySpecial;
        }
        return cell;
    }
}
