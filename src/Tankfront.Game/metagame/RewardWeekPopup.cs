/*
 * Runs the login calendar over the cells listed in rewardWeekItems. Start takes the cycle length
 * from that list and hands over to the base's polling; each time reading then updates the day
 * state and refills the cells. BuildTemplate makes the seven cells in advance, and Caption writes
 * the line at the bottom for this calendar and the month's.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>The week calendar: one cell per day, placed in its template.</summary>
public class RewardWeekPopup : RewardPopup
{
    public const string RewardsName = "DailyRewards/Week";

    public List<RewardWeekItem> rewardWeekItems = new();

    public override void Start()
    {
        // Set before base.Start, since loop is part of the storage keys: seven cells give keys
        // ending in 7.
        loop = rewardWeekItems.Count;
        base.Start();
    }

    protected override void OffsetTimeHandle(DateTime currentTime, long sc)
    {
        // Moves the current day and the missed marks on before FillCells redraws from them.
        base.OffsetTimeHandle(currentTime, sc);
        FillCells(rewardWeekItems);
    }

    // Seven days: four and three in portrait, one row in landscape.
    public static GameObject BuildTemplate(bool portrait)
    {
        var body = DailyScreenKit.Card(nameof(RewardWeekPopup), portrait, new Vector2(1000, 1080), new Vector2(1760, 760), out var root);
        var frame = root.AddComponent<RewardWeekPopup>();
        DailyScreenKit.Header(body, root, frame, "7-DAY REWARDS");
        frame.dailyRewardsResource = Resources.Load<DailyRewardsResource>(RewardsName);
        var area = DailyScreenKit.Content(body, bottom: 110);
        var grid = ScreenKit.Fill(area, "Days");
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Four columns take 4 × 210 + 3 × 22 = 906 units in portrait; seven take 7 × 220 + 6 × 22
        // = 1672 in landscape.
        layout.cellSize = portrait ? new Vector2(210, 260) : new Vector2(220, 300);
        layout.spacing = new Vector2(22, 26);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = portrait ? 4 : 7;
        layout.childAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < 7; i++)
        {
            var cell = RewardWeekItem.BuildCell<RewardWeekItem>("Day " + (i + 1), i + 1, 38);
            cell.transform.SetParent(grid.transform, false);
            // The order of adding matters: a cell's place in this list becomes its day index and
            // picks its reward.
            frame.rewardWeekItems.Add(cell);
        }
        frame.main = grid.gameObject;
        frame.loadingIcon = DailyScreenKit.WaitingForTime(area);
        Caption(body, "Come back every day for a new reward!");
        return root;
    }

    internal static void Caption(RectTransform body, string text)
    {
        var line = ScreenKit.Place(body, "Caption", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(900, 70));
        ScreenKit.Label(line, "", text, 38, ScreenKit.InkSoft);
    }
}
