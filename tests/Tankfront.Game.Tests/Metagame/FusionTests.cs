/*
 * Drives the fusion popup through taps and stepped frames. OpenFusion fetches its two views: the
 * bench with three slots, and the grid whose cells send their entries to the bench when tapped. A
 * merge takes its price at once, runs for a number of frames, then swaps the three entries for one
 * a tier higher, pays back the levels that are not carried over and reports one fusion mission.
 * The view fields are null until OpenFusion has run.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>Fusion on a real screen: who may join the slots, the merge and its refunds, and input held off while it runs.</summary>
public class FusionTests : MetaScreenFixture
{
    FusionPopup popup = null!;
    EquipmentFusionView bench = null!;
    InventoryFusionView candidates = null!;

    void OpenFusion()
    {
        popup = Open<FusionPopup>();
        bench = popup.GetComponentInChildren<EquipmentFusionView>()!;
        candidates = popup.GetComponentInChildren<InventoryFusionView>()!;
    }

    /// <summary>
    /// Read anew on each use, so a check sees the grid as it stands after the last tap.
    /// </summary>
    List<InventoryFusionItem> Candidates => Shown<InventoryFusionItem>(candidates);

    /// <summary>
    /// Single makes the lookup itself a check: it throws when the entry has no cell or more than
    /// one.
    /// </summary>
    InventoryFusionItem CellOf(InventoryData entry) => Candidates.Single(c => c.inventoryData == entry);

    [Theory]
    // in the slots (item/tier, "" for none), candidate item/tier, may join
    [InlineData("", "armor_plating/0", true)]
    [InlineData("", "armor_plating/4", false)]
    [InlineData("armor_plating/0", "armor_plating/0", true)]
    [InlineData("armor_plating/0", "armor_plating/1", false)]
    [InlineData("armor_plating/0", "damage_shell/0", false)]
    [InlineData("armor_plating/2 armor_plating/2", "armor_plating/2", true)]
    public void Only_the_same_item_at_the_same_tier_below_the_top_may_join(string held, string candidate, bool joins)
    {
        OpenFusion();
        // Dropping empty parts turns "" into no items at all, which leaves the bench empty;
        // "armor_plating/2 armor_plating/2" fills two slots with separate entries.
        foreach (var spec in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = spec.Split('/');
            bench.AddInventory(Give(parts[0], int.Parse(parts[1])));
        }
        var c = candidate.Split('/');
        var entry = Give(c[0], int.Parse(c[1]));
        Assert.Equal(joins, bench.CanFusion(entry));
        // An entry already placed never joins twice.
        if (bench.InventoryDatas[0] is { } placed) Assert.False(bench.CanFusion(placed));
    }

    [Fact]
    public void A_candidate_that_cannot_join_starts_the_choice_again_and_a_full_bench_takes_no_more()
    {
        // The tier 1 piece is tapped first and takes a slot. The tier 0 piece tapped next cannot
        // join it, so the bench lets the first one go and starts again with the second.
        var rare = Give("armor_plating", 1);
        var a = Give("armor_plating");
        var b = Give("armor_plating");
        var c = Give("armor_plating");
        var d = Give("armor_plating");
        OpenFusion();
        Tap(CellOf(rare).button);
        Tap(CellOf(a).button);
        Assert.Equal([a, null, null], bench.InventoryDatas);
        Assert.True(CellOf(a).IsLock);
        Assert.True(CellOf(a).lockUI!.activeSelf);
        Tap(CellOf(b).button);
        Tap(CellOf(c).button);
        // The fourth matching piece finds three slots taken and is ignored; it does not restart
        // the choice as a mismatch does.
        Tap(CellOf(d).button);
        Assert.Equal([a, b, c], bench.InventoryDatas);
        Assert.True(bench.mergeButton!.activeSelf);

        // A tap on a filled slot puts its item back among the candidates.
        Tap(bench.equipmentFusionItems[1].button);
        // The gap stays in the middle: the third item does not move up, so code that reads the
        // bench must expect null between two entries.
        Assert.Equal([a, null, c], bench.InventoryDatas);
        Assert.False(CellOf(b).IsLock);
        Assert.False(bench.mergeButton.activeSelf);
    }

    [Fact]
    public void The_grid_hides_worn_items_and_materials_and_locks_the_top_tier()
    {
        var worn = Give("armor_plating");
        Slot(EquipmentType.Armor).SetInventoryData(worn);
        var top = Give("damage_shell", Catalogue.TopTier);
        InventoryManager.AddEquipmentCount(Item("material_scrap"), 4);
        OpenFusion();
        // Three kinds of entry are held, but the worn plating and the scrap stack get no cell. The
        // top-tier shell is shown, locked and not tappable.
        var cell = Assert.Single(Candidates);
        Assert.Same(top, cell.inventoryData);
        Assert.True(cell.IsLock);
        Assert.False(cell.button!.interactable);
    }

    [Fact]
    public void A_merge_keeps_the_highest_level_pays_the_others_back_and_holds_all_input_until_the_item_is_granted()
    {
        // Levels 2, 5 and 5: the first level-5 entry carries over, the second one and the level-2 one are paid back.
        var two = Give("armor_plating", 0, 2);
        var five = Give("armor_plating", 0, 5);
        var alsoFive = Give("armor_plating", 0, 5);
        var spare = Give("armor_plating");
        Settings.Coin = 10000;
        int fusions = 0;
        // A named local function, so that the same handler can be handed to RemoveListener
        // afterwards.
        void Count(object? p)
        {
            if (p is MissionDataBinding { missionType: MissionType.Fusion }) fusions++;
        }
        EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA, Count);
        try
        {
            OpenFusion();
            // The order of taps matters: two entries tie at level 5, and the one in the earlier
            // slot is the one carried over.
            foreach (var e in new[] { two, five, alsoFive }) Tap(CellOf(e).button);
            Tap(bench.mergeButton!.GetComponent<RippleButton>());
            // The price is taken when the merge starts, before the item is granted; the refunds
            // are added to this sum at the end.
            int paid = 10000 - GameResource.Instance.mergeCost;
            Assert.Equal(paid, Settings.Coin);
            Assert.True(bench.IsMerging);
            Assert.True(bench.alphaFill!.activeSelf);

            // While the bar fills: the close control, the slots, the candidates and the merge button do nothing.
            popup.OnCloseButtonClicked();
            Tap(bench.equipmentFusionItems[0].button);
            bench.AddInventory(spare);
            bench.OnMerge();
            // Ten frames are too few to finish the merge, so the checks below see it still
            // running. The 60 that follow complete it.
            Host.Step(10);
            Assert.Same(popup, Stack.Current);
            Assert.Equal([two, five, alsoFive], bench.InventoryDatas);
            Assert.Equal(paid, Settings.Coin);

            Host.Step(60);
            Assert.False(bench.IsMerging);
            // Tier is stored as type. The three pieces were tier 0, so the made one is the sole
            // entry at tier 1.
            var made = InventoryManager.InventoryDatas.Single(e => e.type == 1);
            Assert.Equal(("armor_plating", 5), (made.equipmentId, made.level));
            Assert.Same(made, bench.completeEffect!.inventoryData);
            Assert.True(bench.completeEffect.gameObject.activeSelf);
            // The filter leaves out the refunded scrap stack. What remains is the untouched spare,
            // then the new item at the end of the list.
            Assert.Equal([spare, made], InventoryManager.InventoryDatas.Where(e => e.Equipment() is EquipmentLevelResource));
            // Steps 0..4 of the plating cost 200 + 250 + 300 + 350 + 400, steps 0..1 cost 200 + 250; scrap 15 and 3.
            Assert.Equal(paid + 1500 + 450, Settings.Coin);
            Assert.Equal(18, InventoryManager.GetEquipmentCount(Item("material_scrap")));
            Assert.Equal(1, fusions);
            Assert.Equal([null, null, null], bench.InventoryDatas);
            Assert.False(bench.alphaFill.activeSelf);
        }
        finally
        {
            // The dispatcher is shared, so a handler left behind by a failed check would go on
            // counting in later tests.
            EventDispatcher.Instance.RemoveListener(EventKey.MISSION_DATA, Count);
        }
    }

    [Fact]
    public void Short_coins_keep_the_slots_and_a_screen_taken_away_mid_merge_still_grants_the_item()
    {
        var entries = new[] { Give("damage_shell"), Give("damage_shell"), Give("damage_shell") };
        OpenFusion();
        foreach (var e in entries) Tap(CellOf(e).button);
        // One coin short is the nearest failing case; the exact price, tried further down, must
        // pass and leave 0.
        Settings.Coin = GameResource.Instance.mergeCost - 1;
        bench.OnMerge();
        Assert.Equal("Not enough coin!", Notice);
        Assert.Equal(entries, bench.InventoryDatas);
        // Takes the notice off the stack so that the popup is on top again for the second attempt.
        Stack.Pop();
        Host.Step(10);

        Settings.Coin = GameResource.Instance.mergeCost;
        bench.OnMerge();
        // Five frames in, the merge is still running when the frames are dismissed.
        Host.Step(5);
        Stack.DismissAllFrames();
        // The closing panel fades out first, then goes with the bench in it.
        Host.Step(20);
        Assert.False(bench.IsAlive());
        // The bench is gone, yet the three shells have become one at tier 1, so the grant does not
        // depend on the screen living to the end of the bar.
        var made = Assert.Single(InventoryManager.InventoryDatas);
        Assert.Equal(("damage_shell", 1), (made.equipmentId, made.type));
        Assert.Equal(0, Settings.Coin);
    }
}
