/*
 * Runs a prize wheel whose result is fixed before it moves. Start fetches the bonus group and
 * Initialize lays out one slice per bonus; until then the count is 0 and both spin buttons do
 * nothing. Spin and the paid advertisement meet in RandomRotation, which draws a bonus, finds its
 * slice and starts the Rotation coroutine, and that pays out once the wheel stands at TargetAngle.
 * The turning flag links these steps: it blocks further turns and closing, and UpdateUI reads it
 * to keep the buttons hidden. BuildTemplate assembles the popup's objects and fills the fields the
 * rest relies on.
 */
using System.Collections;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Metagame;

/// <summary>
/// The lucky wheel: a turn costs one spin, or once a day a rewarded advertisement. The slice is
/// drawn by weight first; the wheel then turns seven times less that slice's angle over 5 s of real
/// time, pays the slice, shows it and counts the mission. One wheel turns once at a time.
/// </summary>
public class LuckySpinPopup : MonoFrame
{
    public const float TurnSeconds = 5f;
    /// <summary>
    /// 7 x 360. It has to stay a multiple of 360, or the drawn slice would not stop at the wheel's
    /// zero angle.
    /// </summary>
    public const int FullTurns = 2520;

    public Transform? main;
    public Transform? parent;
    public RippleButton? closeButton;
    public GameObject? spinButton;
    public GameObject? freeSpinButton;
    public GameObject? noTurns;
    public Text? spinCount;
    public GameObject? spinPrefab;

    [NonSerialized] public List<SpinItem> spinerItems = new();
    [NonSerialized] public SpinBonusGroup? spinBonusGroup;
    [NonSerialized] public SpinBonus? spinBonus;
    /// <summary>
    /// Width of one slice in whole degrees, set by Initialize; it both places the slices and bounds
    /// the jitter in TargetAngle.
    /// </summary>
    [NonSerialized] public int angleOffset;
    /// <summary>
    /// Set in RandomRotation once a slice is found, and cleared by Rotation 0.2 s after the payout.
    /// </summary>
    [NonSerialized] bool turning;

    public List<SpinBonus> SpinBonus => spinBonusGroup?.spinBonus ?? new List<SpinBonus>();
    public int SpinBonusCount => spinBonusGroup?.spinBonus.Count ?? 0;

    /// <summary>
    /// True means today's free turn is used up, so UpdateUI offers the free button only while this
    /// is false.
    /// </summary>
    public bool FreeSpin
    {
        get => DailyTimeHandle.FreeSpin;
        set => DailyTimeHandle.FreeSpin = value;
    }

    /// <summary>The wheel is turning: no second turn, no close.</summary>
    public bool Turning => turning;

    public override void Awake()
    {
        Bind(spinButton, Spin);
        Bind(freeSpinButton, OnFreeSpin);
    }

    /// <summary>
    /// A missing object, or one without a RippleButton, is passed over and simply gets no listener.
    /// </summary>
    static void Bind(GameObject? button, Action call)
    {
        var b = button.IsAlive() ? button!.GetComponent<RippleButton>() : null;
        b.Alive()?.onClick.AddListener(call);
    }

    public override void OnEnable()
    {
        // Refreshes at once, because changes announced while the popup was disabled did not reach
        // it.
        UpdateUI();
        EventDispatcher.Instance.AddListener(EventKey.OnLuckySpinChanged, UpdateUI);
        EventDispatcher.Instance.AddListener(EventKey.DAILY_TIME_HANDLE, OnDailyTimeHandle);
    }

    public override void OnDisable()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.OnLuckySpinChanged, UpdateUI);
        EventDispatcher.Instance.RemoveListener(EventKey.DAILY_TIME_HANDLE, OnDailyTimeHandle);
    }

    public override void Start()
    {
        spinBonusGroup = SpinResource.Instance.GetSpinerBonusGroup();
        Initialize();
    }

    public void Initialize()
    {
        int count = SpinBonusCount;
        // Integer division, with an empty group kept away from a division by zero. Eight bonuses
        // give 45, so the slices sit at 0, 45, 90 and on to 315.
        angleOffset = count == 0 ? 0 : 360 / count;
        if (!spinPrefab.IsAlive()) return;
        var under = parent.IsAlive() ? parent! : transform;
        for (int i = 0; i < count; i++)
        {
            var go = Instantiate(spinPrefab, under);
            go.transform.localPosition = Vector3.Zero;
            go.transform.localRotation = Tankfront.Engine.Rotation.Euler(0, 0, angleOffset * i);
            var item = go.GetComponent<SpinItem>();
            // A copy without a SpinItem never enters spinerItems, so SliceOf cannot choose it.
            if (!item.IsAlive()) continue;
            item.Initialize(spinBonusGroup!.spinBonus[i]);
            item.SetWedge(angleOffset, i);
            spinerItems.Add(item);
            go.SetActive(true);
        }
    }

    public void OnDailyTimeHandle() => UpdateUI();

    /// <summary>
    /// Picks by the counters: with spins left the spin button shows, at 0 spins the free button
    /// while the daily turn is unused, and otherwise the notice.
    /// </summary>
    public void UpdateUI()
    {
        int spins = Settings.LuckySpin;
        // While the wheel turns its buttons stay hidden, whatever the counters do meanwhile.
        if (spinButton.IsAlive()) spinButton!.SetActive(!turning && spins > 0);
        if (freeSpinButton.IsAlive()) freeSpinButton!.SetActive(!turning && spins <= 0 && !FreeSpin);
        if (noTurns.IsAlive()) noTurns!.SetActive(spins <= 0 && FreeSpin);
        if (spinCount.IsAlive()) spinCount!.text = "SPIN x" + spins;
    }

    public void Spin()
    {
        // Checked before the spin is spent, so a tap during a turn or on a wheel without bonuses
        // costs nothing.
        if (turning || SpinBonusCount == 0) return;
        if (Settings.SpentLuckySpin(1)) RandomRotation();
    }

    public void OnFreeSpin()
    {
        if (turning || SpinBonusCount == 0) return;
        var ads = AdsCenter.Instance;
        if (!ads.IsAlive())
        {
            YesNoPopup.ShowNotice("Ads not load!");
            return;
        }
        // The free turn is marked as used only in the paid callback, so an advertisement that does
        // not pay leaves it available.
        ads!.ShowRewardWithNotification("lucky_spin", OnFreeSpinPaid);
    }

    void OnFreeSpinPaid()
    {
        // The callback comes later than the tap, so the state is checked again: the popup may be
        // gone, or a turn may have begun in the meantime.
        if (!this.IsAlive() || turning) return;
        // Started before the flag is stored, so that turning is already true if storing it leads
        // to UpdateUI, which would otherwise show a button again.
        RandomRotation();
        FreeSpin = true;
    }

    public void RandomRotation()
    {
        SoundManager.Instance.Alive()?.PlayLuckySpin();
        spinBonus = spinBonusGroup?.GetRandomReward();
        var slice = SliceOf(spinBonus);
        // Without a matching slice nothing has been locked yet, so the popup stays usable.
        if (slice is null) return;
        turning = true;
        StartCoroutine(Rotation(slice));
        // Hidden directly, as this path does not call UpdateUI itself; Rotation calls it at the
        // end to bring back whichever control then applies.
        if (spinButton.IsAlive()) spinButton!.SetActive(false);
        if (freeSpinButton.IsAlive()) freeSpinButton!.SetActive(false);
        closeButton.Alive()?.SetInteractable(false);
        kv.Analytics.GetReward("spin_reward", "0");
    }

    SpinItem? SliceOf(SpinBonus? drawn)
    {
        if (drawn is null) return null;
        for (int i = 0; i < spinerItems.Count; i++)
            if (spinerItems[i].IsAlive() && spinerItems[i].spinBonus == drawn) return spinerItems[i];
        return null;
    }

    /// <summary>The wheel's end angle for a slice: seven turns less the slice's angle and a jitter inside the slice.</summary>
    public int TargetAngle(SpinItem slice)
    {
        // With 45-degree slices half is 22, so the jitter stays within 21 degrees either way and
        // the stop never reaches the slice's edge. For the slice at 135 the result is 2520 - 135 =
        // 2385 less the jitter; 2385 is six full turns and 225, and 225 + 135 = 360 brings the
        // slice to the top. The slice's angle is local to the turning part, so where the last turn
        // stopped does not matter. The final % 360 turns a value rounded up to 360 back into 0.
        int half = angleOffset / 2;
        // A half slice of 1 or less leaves no room to move inside it.
        int jitter = half > 1 ? Random.Range(1 - half, half - 1) : 0;
        // A whole number of degrees by construction; read back from the rotation it may come out a hair under.
        int sliceAngle = (int)MathF.Round(Extension.Clamp0360(slice.transform.localEulerAngles.Z)) % 360;
        return FullTurns - jitter - sliceAngle;
    }

    IEnumerator Rotation(SpinItem slice)
    {
        int target = TargetAngle(slice);
        float elapsed = 0;
        float t = 0;
        while (t < 1f)
        {
            elapsed += Time.unscaledDeltaTime;
            // From 5 s on t is set to exactly 1, which ends the loop on the full target angle. The
            // easing is fast at first: at 2.5 s it gives 1 - 0.5^5, about 0.97 of the way.
            t = elapsed >= TurnSeconds ? 1f : EaseFunctions.Evaluate(Ease.OutQuint, elapsed / TurnSeconds);
            // The angle is absolute, counted from 0 and not from the wheel's last resting place,
            // which is what TargetAngle assumes.
            if (main.IsAlive()) main!.localRotation = Tankfront.Engine.Rotation.Euler(0, 0, Math.Clamp(t, 0f, 1f) * target);
            if (t < 1f) yield return null;
        }
        PayOut(slice);
        yield return new WaitForSeconds(0.2f);
        // Cleared before UpdateUI, which would otherwise keep the buttons hidden.
        turning = false;
        UpdateUI();
        closeButton.Alive()?.SetInteractable(true);
    }

    static void PayOut(SpinItem slice)
    {
        // Not null here: SliceOf returns only a slice whose bonus equals a drawn bonus that is not
        // null.
        var bonus = slice.spinBonus!;
        bonus.Get();
        RewardGetPopup.Open(bonus.rewardResource);
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.LuckySpin, 1));
    }

    /// <summary>Closing is refused while the wheel turns.</summary>
    public override void OnCloseButtonClicked()
    {
        if (turning) return;
        base.OnCloseButtonClicked();
    }

    // The wheel with its pointer at the top; the turn's controls below it, or beside it in landscape.
    public static GameObject BuildTemplate(bool portrait)
    {
        var body = DailyScreenKit.Card(nameof(LuckySpinPopup), portrait, new Vector2(1000, 1600), new Vector2(1640, 1000), out var root);
        var frame = root.AddComponent<LuckySpinPopup>();
        frame.closeButton = DailyScreenKit.Header(body, root, frame, "LUCKY SPIN");
        var wheelAt = portrait ? new Vector2(0, 120) : new Vector2(-340, -60);
        var wheel = ScreenKit.Place(body, "Wheel", new Vector2(0.5f, 0.5f), wheelAt, new Vector2(SpinItem.Diameter, SpinItem.Diameter));
        if (!portrait) wheel.transform.localScale = new Vector3(0.9f, 0.9f, 1);
        Disc(wheel, "Rim", SpinItem.Diameter + 56, ScreenKit.Ink);
        Disc(wheel, "Trim", SpinItem.Diameter + 30, Palette.ChestTrim);
        var turning = ScreenKit.Place(wheel, "Turning", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SpinItem.Diameter, SpinItem.Diameter));
        // The slices are created under the same transform that Rotation turns, so they move with
        // it. The hub and the pointer are children of the wheel instead and stand still.
        frame.main = turning.transform;
        frame.parent = turning.transform;
        Disc(wheel, "Hub", 130, ScreenKit.Ink);
        Disc(wheel, "HubTrim", 96, Palette.ChestTrim);
        ScreenKit.Icon(wheel, "Pointer", IconAtlas.WheelPointer, new Vector2(0.5f, 1f), new Vector2(0, 10), new Vector2(120, 120));
        frame.spinPrefab = Resources.Load<GameObject>(SpinItem.TemplateName);

        var controls = portrait
            ? ScreenKit.Place(body, "Controls", new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(900, 360))
            : ScreenKit.Place(body, "Controls", new Vector2(1f, 0.5f), new Vector2(-370, -60), new Vector2(640, 460));
        var count = ScreenKit.Place(controls, "SpinCount", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(360, 90));
        ScreenKit.Block(count, ScreenKit.PaperShade, 45).raycastTarget = false;
        frame.spinCount = ScreenKit.Label(count, "Value", "SPIN x0", 48, ScreenKit.Ink);
        var buttonAt = new Vector2(0, 120);
        var buttonSize = new Vector2(480, 160);
        frame.spinButton = ScreenKit.Button(controls, "Spin", "SPIN", ScreenKit.Confirm, new Vector2(0.5f, 0f), buttonAt, buttonSize, out _).gameObject;
        var free = ScreenKit.Button(controls, "FreeSpin", "FREE SPIN", Palette.UiButtonWarn, new Vector2(0.5f, 0f), buttonAt, buttonSize, out var freeLabel);
        freeLabel.GetComponent<RectTransform>()!.offsetMin = new Vector2(110, 12);
        ScreenKit.Icon(free.transform.Find("Face")!, "Ad", IconAtlas.Ad, new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(84, 84));
        frame.freeSpinButton = free.gameObject;
        var none = ScreenKit.Place(controls, "NoTurns", new Vector2(0.5f, 0f), buttonAt, new Vector2(620, 170));
        ScreenKit.Label(none, "Text", "No turns left.\nCome back tomorrow!", ScreenKit.BodySize, ScreenKit.InkSoft);
        frame.noTurns = none.gameObject;
        // The three controls share one position, so all start hidden and UpdateUI, run from
        // OnEnable, shows the one that applies.
        frame.spinButton.SetActive(false);
        free.gameObject.SetActive(false);
        none.gameObject.SetActive(false);
        return root;
    }

    static void Disc(RectTransform parent, string name, float size, Color colour)
    {
        var rt = ScreenKit.Place(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = UiSprites.Circle;
        image.color = colour;
        // Decoration only, so it must not catch taps meant for what lies beneath.
        image.raycastTarget = false;
    }
}
