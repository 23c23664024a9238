/*
 * Builds the arena's heads-up display as a tree of objects and hands its labels to the components
 * that will update them. Build makes the stretched root, then the counter block for IOModeUI, then
 * the ranking board for LeaderBoardView, and last asks Row for the row template the board needs.
 * The board, its row area and the template share RowHeight, so the sizes have to change together.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>
/// The arena's heads-up display, built in code: the enemies-left and kills counters at the top
/// and the ranking down the right-hand side, one row per tank out of the fight.
/// </summary>
public static class ArenaHudKit
{
    /// <summary>
    /// Height of one ranking row, used for the board's size and offset, for the row area and for
    /// the template.
    /// </summary>
    const float RowHeight = 46f;
    static readonly Color RowTint = new(0.12f, 0.16f, 0.24f, 0.62f);
    static readonly Color Gold = Palette.Coin;
    static readonly Color Silver = Palette.RankSilver;
    static readonly Color Bronze = Palette.RankBronze;
    static readonly Color Own = Palette.RankOwn;

    /// <summary>
    /// Returns the root with all fields assigned here already filled; the counters read "0" until
    /// something writes to them.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject("ArenaHud");
        var rt = root.AddComponent<RectTransform>();
        ScreenKit.Stretch(rt);

        var counters = ScreenKit.Place(rt, "Counters", new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(620, 90));
        ScreenKit.Block(counters, RowTint, 45);
        var ui = root.AddComponent<IOModeUI>();
        ScreenKit.Label(ScreenKit.Place(counters, "Enemies label", new Vector2(0.25f, 0.5f), new Vector2(-40, 0), new Vector2(190, 70)), "ENEMIES", 34, Silver);
        ui.characterCount = ScreenKit.Label(ScreenKit.Place(counters, "Enemies", new Vector2(0.25f, 0.5f), new Vector2(100, 0), new Vector2(90, 70)), "0", 48, Color.white);
        ScreenKit.Label(ScreenKit.Place(counters, "Kills label", new Vector2(0.75f, 0.5f), new Vector2(-30, 0), new Vector2(150, 70)), "KILLS", 34, Silver);
        ui.killCount = ScreenKit.Label(ScreenKit.Place(counters, "Kills", new Vector2(0.75f, 0.5f), new Vector2(90, 0), new Vector2(90, 70)), "0", 48, Gold);

        // The height is 17 * 46 + 70 = 852. The offset carries half of the 17 rows, 8.5 * 46 =
        // 391, which gives -300 - 391 = -691. Another row count has to change both the 17 and the
        // 8.5.
        var board = ScreenKit.Place(rt, "Ranking", new Vector2(1f, 1f), new Vector2(-200, -300 - 8.5f * RowHeight), new Vector2(370, 17 * RowHeight + 70));
        var title = ScreenKit.Place(board, "Title", new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(370, 56));
        ScreenKit.Block(title, RowTint, 20);
        ScreenKit.Label(title, "Text", "RANKING", 34, Gold);
        // Room for 16 rows: 16 * 46 = 736 high, with half of that, 368, in the offset: -70 - 368 =
        // -438.
        var rows = ScreenKit.Place(board, "Rows", new Vector2(0.5f, 1f), new Vector2(0, -70 - 8 * RowHeight), new Vector2(370, 16 * RowHeight));
        var layout = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 0;
        // The group takes each row's height from its LayoutElement; with forced expansion off, a
        // short list is not stretched over the whole area.
        layout.childControlHeight = true;
        layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.UpperCenter;

        var view = board.gameObject.AddComponent<LeaderBoardView>();
        view.parent = rows.transform;
        view.itemPrefab = Row();
        // The template hangs under the root and not under the rows, so it is not a child of the
        // layout group.
        view.itemPrefab.transform.SetParent(root.transform, false);
        return root;
    }

    // The row template stays switched off inside the HUD; the view copies it.
    static GameObject Row()
    {
        var go = new GameObject("Row");
        // Switched off before any component is added, so the template is never active while half
        // built.
        go.SetActive(false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(370, RowHeight - 4);
        // The rectangle is 42 high, but the row asks the layout for the full 46.
        go.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        ScreenKit.Block(rt, RowTint, 16).raycastTarget = false;
        var item = go.AddComponent<LeaderBoardItem>();
        item.position = ScreenKit.Label(ScreenKit.Place(rt, "Position", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(70, 40)), "#", 30, Color.white);
        item.name = ScreenKit.Label(ScreenKit.Place(rt, "Name", new Vector2(0.5f, 0.5f), new Vector2(-10, 0), new Vector2(200, 40)), "", 28, Color.white, TextAnchor.MiddleLeft);
        item.bonus = ScreenKit.Label(ScreenKit.Place(rt, "Bonus", new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(70, 40)), "", 28, Gold, TextAnchor.MiddleRight);
        item.s1 = Gold;
        item.s2 = Silver;
        item.s3 = Bronze;
        item.player = Own;
        return go;
    }
}
