/*
 * Checks the inventory through two windows: the text it leaves in PlayerPrefs, and the events it
 * raises. Listen hooks four handlers that write what they hear into one list, so a test can check
 * the order of events as well as their number. Tests call it after their setup when that setup
 * would add events of its own. The slots keep an entry's id and not the entry, which is why
 * removal and slot state are checked together.
 */
using Tankfront.Core;
using Tankfront.Engine.Storage;
using Tankfront.Game.Tests.Core;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The inventory store: its stored text, the stackable rules, level-ups and the slots' keys.</summary>
public class InventoryTests : CoreFixture
{
    readonly List<string> heard = new();

    static EquipmensResource Catalogue => EquipmensResource.Instance;
    static EquipmentBaseResource Item(string id) => Catalogue.GetEquipment(id)!;
    /// <summary>
    /// The fallback text tells a key that was never written from one that holds an empty list.
    /// </summary>
    static string Stored => PlayerPrefs.GetString(InventoryManager.INVENTORY_KEY, "<none>");

    void Listen()
    {
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.INVENTORY_CHANGED, OnInventory);
        hub.AddListener(EventKey.EQUIPMENT_CHANGED, OnEquipment);
        hub.AddListener(EventKey.EQUIPMENT_LEVEL_UP, OnLevelUp);
        hub.AddListener(EventKey.MISSION_DATA, OnMission);
    }

    void OnInventory() => heard.Add("inventory");
    void OnEquipment() => heard.Add("equipment");
    void OnLevelUp() => heard.Add("level-up");
    /// <summary>
    /// The mission type is part of the line, so a wrong type fails the comparison; a payload of
    /// another class leaves it blank.
    /// </summary>
    void OnMission(object? p) => heard.Add("mission " + (p as MissionDataBinding)?.missionType);

    /// <summary>
    /// Runs for tests that never called Listen too. The handlers come off the shared dispatcher
    /// before the base class tears down.
    /// </summary>
    public override void Dispose()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.INVENTORY_CHANGED, OnInventory);
        hub.RemoveListener(EventKey.EQUIPMENT_CHANGED, OnEquipment);
        hub.RemoveListener(EventKey.EQUIPMENT_LEVEL_UP, OnLevelUp);
        hub.RemoveListener(EventKey.MISSION_DATA, OnMission);
        base.Dispose();
    }

    [Fact]
    public void A_first_start_stores_the_empty_list_and_entries_are_stored_in_exactly_five_members()
    {
        // The order matters: reading the list is what writes "[]" on a first start, so the stored
        // text is checked after it.
        Assert.Empty(InventoryManager.InventoryDatas);
        Assert.Equal("[]", Stored);

        var plate = InventoryManager.Add(Item("armor_plating"), 2, 3);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", plate.id);
        // Compared as a whole string, so a renamed, added or reordered member fails here. Saves
        // already on a player's device depend on these names.
        Assert.Equal($"[{{\"id\":\"{plate.id}\",\"equipmentId\":\"armor_plating\",\"count\":1,\"type\":2,\"level\":3}}]", Stored);

        // A member missing from stored text reads as its default.
        PlayerPrefs.SetString(InventoryManager.INVENTORY_KEY, "[{\"equipmentId\":\"material_scrap\",\"count\":4}]");
        // The text above went into PlayerPrefs past the manager, and this property shows it at
        // once. The missing id reads as an empty string, tier and level as 0.
        var read = Assert.Single(InventoryManager.InventoryDatasInMemory);
        Assert.Equal(("", "material_scrap", 4, 0, 0), (read.id, read.equipmentId, read.count, read.type, read.level));
    }

    [Fact]
    public void Single_items_get_an_entry_each_and_stackable_ones_one_counted_entry()
    {
        Assert.Empty(InventoryManager.InventoryDatas);
        Listen();
        var first = InventoryManager.Add(Item("armor_plating"), 0, 0);
        var second = InventoryManager.Add(Item("armor_plating"), 0, 0);
        Assert.NotEqual(first.id, second.id);
        Assert.Equal((1, 1), (first.count, second.count));
        // No shell is held, yet the count is 1: a single item answers 1 regardless, while an
        // absent stackable one answers 0. Callers cannot use this count to see whether a single
        // item is owned.
        Assert.Equal(1, InventoryManager.GetEquipmentCount(Item("damage_shell")));

        var scrap = Item("material_scrap");
        Assert.Equal(0, InventoryManager.GetEquipmentCount(scrap));
        var stack = InventoryManager.Add(scrap, 3, 7);
        // The second piece joins the first entry; its own tier and level are not used.
        Assert.Same(stack, InventoryManager.Add(scrap, 1, 1));
        Assert.Equal((2, 3, 7), (stack.count, stack.type, stack.level));
        // Four calls to Add, four announcements; joining an existing stack is announced like a new
        // entry.
        Assert.Equal(4, heard.Count(h => h == "inventory"));

        InventoryManager.AddEquipmentCount(Item("material_alloy"), 5);
        Assert.Equal(5, InventoryManager.GetEquipmentCount(Item("material_alloy")));
        Assert.Contains("\"equipmentId\":\"material_alloy\",\"count\":5", Stored);
        // Adding to a single item does nothing; neither does spending it.
        InventoryManager.AddEquipmentCount(Item("armor_plating"), 5);
        Assert.False(InventoryManager.SpentEquipment(Item("armor_plating"), 1));
        // Two platings, one scrap stack and one alloy stack.
        Assert.Equal(4, InventoryManager.InventoryDatas.Count);
    }

    [Theory]
    // held, spent, spend succeeds, pieces left (0: the entry is gone)
    [InlineData(3, 3, true, 0)]
    [InlineData(3, 4, false, 3)]
    [InlineData(3, 1, true, 2)]
    [InlineData(0, 1, false, 0)]
    public void Spending_a_stack_takes_its_pieces_and_removes_it_when_used_up(int held, int spent, bool ok, int left)
    {
        var scrap = Item("material_scrap");
        // With 0 held no entry is made, so that row spends from a missing stack and not from an
        // empty one.
        if (held > 0) InventoryManager.AddEquipmentCount(scrap, held);
        Assert.Equal(ok, InventoryManager.SpentEquipment(scrap, spent));
        // A spend is all or nothing: asking for 4 of 3 takes none and leaves 3.
        Assert.Equal(left, InventoryManager.GetEquipmentCount(scrap));
        Assert.Equal(left > 0, InventoryManager.GetInventoryData(scrap) is not null);
        Assert.Equal(left > 0, Stored.Contains("material_scrap", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_takes_one_piece_and_missing_entries_are_left_alone()
    {
        var scrap = Item("material_scrap");
        InventoryManager.AddEquipmentCount(scrap, 4);
        var stack = InventoryManager.GetInventoryData(scrap)!;
        // One call takes one piece, 4 to 3, and the stack stays. The plating below has a count of
        // 1, so the same call removes its entry.
        InventoryManager.Remove(stack);
        Assert.Equal(3, stack.count);
        var plate = InventoryManager.Add(Item("armor_plating"), 0, 0);
        InventoryManager.Remove(plate);
        Assert.DoesNotContain(plate, InventoryManager.InventoryDatas);

        string before = Stored;
        Listen();
        // Names a real item but carries an id that is not held; the id decides, so neither call
        // below may touch the real entries.
        var stranger = new InventoryData("not-held", "armor_plating", 0, 1, 0);
        InventoryManager.Remove(stranger);
        // LevelUp hands back the very object it was given, unchanged, so getting a result is no
        // proof that a level was gained.
        Assert.Same(stranger, InventoryManager.LevelUp(stranger));
        Assert.Equal(0, stranger.level);
        Assert.Equal(before, Stored);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_level_up_is_announced_to_the_mission_then_the_screens_then_stored()
    {
        var plate = InventoryManager.Add(Item("armor_plating"), 1, 4);
        Listen();
        // A bare object with nothing but the right id is enough: the held entry is looked up by
        // id, raised from 4 to 5 and returned in its place.
        var levelled = InventoryManager.LevelUp(new InventoryData(plate.id, "", 0, 0, 0));
        Assert.Same(plate, levelled);
        Assert.Equal(5, plate.level);
        Assert.Equal(["mission EquipmentUpgrader", "level-up", "inventory"], heard);
        Assert.Contains("\"level\":5", Stored);
    }

    [Fact]
    public void A_slot_takes_only_its_kind_keeps_an_id_and_forgets_entries_that_are_gone()
    {
        var armor = Catalogue.GetEquipmentSlotData(EquipmentType.Armor)!;
        var shell = InventoryManager.Add(Item("damage_shell"), 0, 0);
        var plate = InventoryManager.Add(Item("armor_plating"), 0, 0);
        Listen();
        // A shell offered to the armor slot is refused quietly, with no exception and no event.
        armor.SetInventoryData(shell);
        Assert.Null(armor.InventoryData);
        Assert.Empty(heard);

        armor.SetInventoryData(plate);
        Assert.Same(plate, armor.InventoryData);
        // The key is spelled out in full because it is part of the save: a changed prefix or slot
        // name would lose what players have equipped.
        Assert.Equal(plate.id, PlayerPrefs.GetString("INVENTORY_EQUIPMENT_SLOT_KEY_slot_armor", ""));
        Assert.True(plate.Used());
        Assert.False(shell.Used());

        InventoryManager.Remove(plate);
        // The slot looks its id up in the inventory on reading, so it answers null once the entry
        // is gone. The id itself stays stored until ResetInventoryData clears it.
        Assert.Null(armor.InventoryData);
        Assert.Equal(plate.id, PlayerPrefs.GetString(armor.INVENTORY_SLOT_KEY, ""));
        armor.ResetInventoryData();
        Assert.Equal("", PlayerPrefs.GetString(armor.INVENTORY_SLOT_KEY, "<none>"));
        // Equipping, removing the entry, resetting. Removing a worn item raises the inventory
        // event alone, so a screen that shows slots cannot rely on the equipment event for that
        // case.
        Assert.Equal(["equipment", "inventory", "equipment"], heard);
    }

    [Fact]
    public void A_stored_inventory_that_does_not_read_is_kept_aside_once_and_the_store_starts_empty()
    {
        // Must be written before the first read of the list, which is when the text is parsed.
        PlayerPrefs.SetString(InventoryManager.INVENTORY_KEY, "[{\"id\": oops");
        Assert.Empty(InventoryManager.InventoryDatas);
        Assert.Equal("[{\"id\": oops", PlayerPrefs.GetString(InventoryManager.INVENTORY_KEY + IPlayerPrefs.BadRecordSuffix, ""));
        Assert.Single(Errors, e => e.Contains(InventoryManager.INVENTORY_KEY, StringComparison.Ordinal));

        // Adding an entry writes readable text under the main key again; the copy set aside must
        // still hold the broken text afterwards.
        InventoryManager.Add(Item("armor_plating"), 0, 0);
        Assert.Single(InventoryManager.InventoryDatas);
        Assert.Equal("[{\"id\": oops", PlayerPrefs.GetString(InventoryManager.INVENTORY_KEY + IPlayerPrefs.BadRecordSuffix, ""));
    }
}
