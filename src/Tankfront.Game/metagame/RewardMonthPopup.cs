/*
 * Runs the login calendar with as many days as its reward resource holds. Start sets the cycle
 * length, instantiates the cells and only then starts the base's polling; each time reading passes
 * through OffsetTimeHandle, which settles the day state and refills the cells. BuildTemplate
 * assembles the screen and loads the cell template by the name under which Register files it.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The month calendar: one cell per day reward, made from its cell template when it opens.</summary>
public class RewardMonthPopup : RewardPopup
{
    public const string RewardsName = "DailyRewards/Month";
    public const string CellTemplate = "Prefabs/UI/RewardMonthItem";

    [NonSerialized] public List<RewardMonthItem> rewardMonthItems = new();
    public GameObject? itemPrefab;
    public Transform? parent;

    public override void Start()
    {
        // Must be set before base.Start, because the storage keys contain loop and a new day map
        // gets that many entries. Without a resource it is 0 and no cell is made.
        loop = dailyRewardsResource.IsAlive() ? dailyRewardsResource!.RewardCount : 0;
        CreateCells();
        base.Start();
    }

    void CreateCells()
    {
        if (!itemPrefab.IsAlive()) return;
        var under = parent.IsAlive() ? parent! : transform;
        for (int i = 0; i < loop; i++)
        {
            var go = Instantiate(itemPrefab, under);
            go.SetActive(true);
            var cell = go.GetComponent<RewardMonthItem>();
            if (!cell.IsAlive()) continue;
            // The template look until network time fills it: at least the right day.
            if (cell!.indexText.IsAlive()) cell.indexText!.text = "DAY " + (i + 1);
            rewardMonthItems.Add(cell);
        }
    }

    protected override void OffsetTimeHandle(DateTime currentTime, long sc)
    {
        // The base goes first: filling a cell reads the current day and the collected and missed
        // marks that it settles.
        base.OffsetTimeHandle(currentTime, sc);
        FillCells(rewardMonthItems);
    }

    internal static void Register() =>
        Resources.RegisterTemplate(CellTemplate, () => RewardWeekItem.BuildCell<RewardMonthItem>("RewardMonthItem", 1, 30).gameObject);

    // Four weeks of seven.
    public static GameObject BuildTemplate(bool portrait)
    {
        var body = DailyScreenKit.Card(nameof(RewardMonthPopup), portrait, new Vector2(1040, 1240), new Vector2(1780, 1000), out var root);
        var frame = root.AddComponent<RewardMonthPopup>();
        DailyScreenKit.Header(body, root, frame, "MONTHLY REWARDS");
        frame.dailyRewardsResource = Resources.Load<DailyRewardsResource>(RewardsName);
        frame.itemPrefab = Resources.Load<GameObject>(CellTemplate);
        var area = DailyScreenKit.Content(body, bottom: 110);
        var grid = ScreenKit.Fill(area, "Days");
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Seven columns take 7 × 126 + 6 × 12 = 954 units in portrait and 7 × 196 + 6 × 16 = 1468
        // in landscape.
        layout.cellSize = portrait ? new Vector2(126, 200) : new Vector2(196, 176);
        layout.spacing = portrait ? new Vector2(12, 16) : new Vector2(16, 14);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 7;
        layout.childAlignment = TextAnchor.MiddleCenter;
        frame.parent = grid.transform;
        // SetLoadingIcon switches this grid and the waiting sign in turn, so the days stay hidden
        // until a time reading arrives.
        frame.main = grid.gameObject;
        frame.loadingIcon = DailyScreenKit.WaitingForTime(area);
        RewardWeekPopup.Caption(body, "Every seventh day pays more!");
        return root;
    }
}
