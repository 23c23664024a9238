/*
 * Builds, fills and settles one row of the daily mission list. Register offers two template sizes,
 * and Build creates the objects and wires them to the item's fields. UpdateUI then stores the view
 * and mission it is handed, and OnUpdateUI paints the row from them. A tap on the collect button
 * runs OnCollect, which settles the mission and has the owning view regenerate its list.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>One mission row: its icon, name, rule, progress and reward, and the collect button once it is done.</summary>
public class DailyMissionItem : Item
{
    /// <summary>
    /// Null until UpdateUI hands over a mission; OnUpdateUI and OnCollect do nothing before that.
    /// </summary>
    [NonSerialized] public MissionData? missionData;
    [NonSerialized] public DailyMissionView? dailyMissionView;

    public Image? missionIcon;
    public Text? missionName;
    public Text? description;
    public Text? processText;
    public Text? rewardCount;
    public Slider? processUI;
    public Image? rewardIcon;
    public GameObject? collectButton;
    public Image? mainBackground;
    public Image? rewardBg;
    public Sprite? unlockMainBg;
    public Sprite? unlockRewardBg;
    public Sprite? normalMainBg;
    public Sprite? normalRewardBg;
    // The row's two looks also differ in colour, since the sprites are one rounded shape.
    public Color unlockMainColor = Color.white;
    public Color normalMainColor = Color.white;

    /// <summary>
    /// Looked up on each read; a null here passes on through MissionInfo and RewardResource, so
    /// callers test the end of the chain.
    /// </summary>
    public MissionResource? MissionResource => missionData?.GetMissionResource();

    public override void Awake()
    {
        var button = collectButton.IsAlive() ? collectButton!.GetComponent<RippleButton>() : null;
        button.Alive()?.onClick.AddListener(OnCollect);
    }
    public MissionInfo? MissionInfo => MissionResource?.missionInfo;
    public RewardResource? RewardResource => MissionInfo?.rewardResource;

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        // A view or data of another type leaves the earlier reference in place, and the row is
        // repainted from that.
        if (view is DailyMissionView missions) dailyMissionView = missions;
        if (data is MissionData mission) missionData = mission;
        OnUpdateUI();
    }

    public void OnUpdateUI()
    {
        var mission = MissionResource;
        var info = MissionInfo;
        if (missionData is null || mission is null || info is null) return;
        // Read once, so the bar, the button and both backgrounds agree: the bar shows while the
        // mission is unfinished, and the button takes its place when it can be collected.
        bool done = missionData.CanCollect;
        NativeImage.Show(missionIcon, mission.icon);
        if (missionName.IsAlive()) missionName!.text = mission.name;
        if (description.IsAlive()) description!.text = info.Description;
        if (processUI.IsAlive())
        {
            processUI!.value = missionData.ProcessValue;
            processUI.gameObject.SetActive(!done);
        }
        if (processText.IsAlive()) processText!.text = missionData.Description;
        var reward = RewardResource;
        if (reward.IsAlive())
        {
            NativeImage.Show(rewardIcon, reward!.icon);
            if (rewardCount.IsAlive()) rewardCount!.text = reward.Description();
        }
        if (collectButton.IsAlive()) collectButton!.SetActive(done);
        Look(mainBackground, done ? unlockMainBg : normalMainBg, done ? unlockMainColor : normalMainColor);
        Look(rewardBg, done ? unlockRewardBg : normalRewardBg, null);
    }

    /// <summary>
    /// A missing sprite or a null colour leaves that part of the image as it was; the reward
    /// background relies on this to keep its colour.
    /// </summary>
    static void Look(Image? image, Sprite? sprite, Color? colour)
    {
        if (!image.IsAlive()) return;
        if (sprite.IsAlive()) image!.sprite = sprite;
        if (colour.HasValue) image!.color = colour.Value;
    }

    /// <summary>Pays a completed mission once, takes its row away and shows what it paid.</summary>
    public void OnCollect()
    {
        // Tested again at the tap, because the button only reflects the state at the last repaint.
        if (missionData is null || !missionData.CanCollect) return;
        // Looked up before the mission is collected and the list regenerated, so the popup gets
        // the reward of the mission that was tapped.
        var reward = RewardResource;
        missionData.OnCollect();
        dailyMissionView.Alive()?.Generate();
        RewardGetPopup.Open(reward);
        kv.Analytics.GetReward("mission_reward", missionData.id);
    }

    /// <summary>
    /// True gives "Prefabs/UI/DailyMissionItem", false the same path ending in "Wide"; Register
    /// uses these names as its keys.
    /// </summary>
    public static string TemplateName(bool portrait) => "Prefabs/UI/DailyMissionItem" + (portrait ? "" : "Wide");

    internal static void Register()
    {
        // Portrait rows are narrower and taller than the wide ones; Build derives its layout from
        // the size given here.
        Resources.RegisterTemplate(TemplateName(true), () => Build(new Vector2(924, 220)));
        Resources.RegisterTemplate(TemplateName(false), () => Build(new Vector2(1444, 200)));
    }

    // Icon, name and rule on the left, the progress bar or the collect button under them, the reward on the right.
    static GameObject Build(Vector2 size)
    {
        var go = new GameObject("DailyMissionItem");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        var item = go.AddComponent<DailyMissionItem>();
        item.mainBackground = ScreenKit.Block(rt, ScreenKit.Paper, 30);
        // The background ignores raycasts, so it does not catch taps meant for other elements.
        item.mainBackground.raycastTarget = false;
        // Both looks share the block's sprite, so here only the two colours below tell a finished
        // row from an unfinished one.
        item.normalMainBg = item.unlockMainBg = item.mainBackground.sprite;
        item.normalMainColor = ScreenKit.Paper;
        item.unlockMainColor = Palette.MissionDone;

        float h = size.Y;
        item.missionIcon = MetaScreenKit.NativeSized(rt, "Icon", new Vector2(0f, 0.5f), new Vector2(h * 0.5f, 0), h * 0.55f);
        // The icon gets a square as wide as the row is high. For the 924 by 220 row the text
        // starts at 220 and stops 190 + 44 = 234 short of the right edge, leaving 470 for it.
        float textLeft = h, rewardWidth = 190, right = rewardWidth + 44;
        // Strip centres on the given height, so the name covers 10 to 70 below the top edge, and
        // the rule at -92 covers 69 to 115.
        var name = DailyScreenKit.Strip(rt, "Name", textLeft, right, -40, 60, fromTop: true);
        item.missionName = ScreenKit.Label(name, "", 44, ScreenKit.Ink, TextAnchor.MiddleLeft);
        var rule = DailyScreenKit.Strip(rt, "Description", textLeft, right, -92, 46, fromTop: true);
        item.description = ScreenKit.Label(rule, "", 34, ScreenKit.InkSoft, TextAnchor.MiddleLeft);

        // Measured from the bottom edge this time: centred at 46 and 46 high, it covers 23 to 69.
        var bar = DailyScreenKit.Strip(rt, "Progress", textLeft, right, 46, 46, fromTop: false);
        item.processUI = DailyScreenKit.Bar(bar, ScreenKit.Gold, out var progress, 32);
        item.processText = progress;
        var collect = ScreenKit.Button(rt, "Collect", "COLLECT", ScreenKit.Confirm, new Vector2(0f, 0f), new Vector2(textLeft + 150, 56), new Vector2(300, 96), out var label);
        label.fontSize = 40;
        item.collectButton = collect.gameObject;

        // Half the width plus a margin of 16 puts the centre 111 in from the right edge. The panel
        // then ends 206 in, which leaves 28 between it and the text.
        var reward = ScreenKit.Place(rt, "Reward", new Vector2(1f, 0.5f), new Vector2(-rewardWidth / 2 - 16, 0), new Vector2(rewardWidth, h - 32));
        item.rewardBg = ScreenKit.Block(reward, ScreenKit.PaperShade, 26);
        item.rewardBg.raycastTarget = false;
        item.rewardIcon = MetaScreenKit.NativeSized(reward, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 22), 84);
        var count = ScreenKit.Place(reward, "Count", new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(rewardWidth - 16, 50));
        item.rewardCount = ScreenKit.Label(count, "", 38, ScreenKit.Ink);
        return go;
    }
}
