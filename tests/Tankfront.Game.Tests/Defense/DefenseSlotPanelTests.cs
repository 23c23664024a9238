/*
 * Plays defense battles through the battle fixture and checks money, panels, popups and battle
 * speed after each action. The usual path is Start, then Park to put the tank on a slot so that
 * TriggerDefense shows a panel, then a click on that panel, which may open a DefenseSelectPopup.
 * Frames are stepped between an action and its checks, because contacts, closing popups and
 * rebuilt panels need them. Battle speed is shared through Pauses: a slot panel slows the battle,
 * a popup stops it, and closing one must leave the other's request in force. The type draw and the
 * nearest-slot search are tested without a battle.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Timing;
using Tankfront.Game.Tests.Battles;
using Tankfront.Skills;
using Resources = Tankfront.Engine.Resources.Resources;

namespace Tankfront.Game.Tests.Defense;

/// <summary>
/// The defense slots in the player's hands, stepped frame by frame: the tank parked on a slot, its
/// panels, the battle's speed while they are open, the choice popup's draw and refunds, the swap,
/// and the first battle's guide.
/// </summary>
public class DefenseSlotPanelTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Gives the same mode object that the running battle reads, so a change made through it, such
    /// as shortening the list of types, shows up in panels built later.
    /// </summary>
    static ZombieDefenseModeResource Mode() => (ZombieDefenseModeResource)BattleFixture.Mode(BattleMode.Defense);

    /// <summary>A defense battle on a long countdown, with no zombie and an unattended skill pick-up unless asked.</summary>
    DefenseModeGame Start(Action<ZombieDefenseModeResource>? tune = null, bool offers = false)
    {
        f.LoadHome();
        var m = Mode();
        // The mode is changed before PlayMode so that the battle starts with these values. The
        // long countdown and the empty enemy count keep it from moving on by itself while a test
        // steps frames.
        m.fightTime = 1000f;
        m.enemiesCount = 0;
        // Runs after the defaults, so a test can override them.
        tune?.Invoke(m);
        f.PlayMode(BattleMode.Defense);
        var battle = Assert.IsType<DefenseModeGame>(BattleFixture.Battle);
        if (!offers) Tankfront.Dev.DevArenaScene.Unattended(battle.Player!);
        return battle;
    }

    /// <summary>The tank put down on the slot (or anywhere) and enough frames stepped for its contacts, at a tenth of the speed too.</summary>
    void Park(Character player, Vector3 at)
    {
        var agent = player.GetComponent<NavMeshAgent>();
        // A tank with an agent is moved through the agent, so that agent and transform agree on
        // the position; the transform is written directly just when there is no agent.
        if (agent is not null) agent.Warp(at);
        else player.transform.position = at;
        f.Host.Step(12);
    }

    /// <summary>The path's first tile, by the gate: on the ground the tank drives on, clear of every slot.</summary>
    static Vector3 Away(DefenseModeGame battle) => battle.FirstPosition;

    static TriggerDefense Trigger(DefenseModeGame battle) => battle.Player!.GetComponent<TriggerDefense>()!;

    /// <summary>The mode's guide, placed afresh for a player who has not played the tutorial; its arrow.</summary>
    GameObject Guide()
    {
        // Cleared before the guide is created, so that it starts as for a new player and a later
        // true can only come from this run.
        Settings.Tutorial = false;
        var guide = Object.Instantiate(Resources.Load<GameObject>(DefensePanelKit.Tutorial)!);
        guide.SetActive(true);
        // Gives the guide some frames to start before its arrow is handed out.
        f.Host.Step(3);
        return guide.GetComponent<TutorialDefenseGame>()!.arrow!;
    }

    /// <summary>
    /// Null when there is no UI stack or when something else is on top, so it also serves to check
    /// that no popup opened.
    /// </summary>
    static DefenseSelectPopup? Popup => StackUI.Instance?.Current as DefenseSelectPopup;

    [Fact]
    public void Unlocking_charges_the_price_of_the_moment_and_a_close_without_a_choice_gives_exactly_that_back()
    {
        var battle = Start();
        // Enough for the first slot's price of 75, with 5 left over to tell a charge from an
        // emptied purse.
        battle.AddMoney(80);
        var slot = battle.SlotViews[0];
        Park(battle.Player!, slot.transform.position);
        Assert.True(Trigger(battle).IsShow, "no panel on the slot");
        Assert.Equal(TriggerDefense.PanelTimeScale, Time.timeScale, 5);
        var unlock = Object.FindObjectOfType<DefenseSlotUnlock>()!;
        Assert.Equal("75", unlock.cost!.text);

        f.Click(unlock.unlockButton!);
        var popup = Popup;
        Assert.NotNull(popup);
        // The price is taken when the popup opens, before any choice: 80 - 75 = 5. That is why
        // closing it has to refund.
        Assert.Equal(5, battle.Money.Value, 9);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(Trigger(battle).IsShow);
        Assert.Equal(3, popup!.items.Count);
        // One request for the popup, not one per choice.
        Assert.Equal(1, Pauses.Count);

        f.Click(popup.closeButton!);
        f.Host.Step(2);
        Assert.Equal(80, battle.Money.Value, 9);
        Assert.False(slot.SlotUnlocked);
        Assert.Equal(1f, Time.timeScale);

        // Back on the slot: this time a defense is chosen, and nothing comes back.
        Park(battle.Player!, Away(battle));
        Park(battle.Player!, slot.transform.position);
        f.Click(Object.FindObjectOfType<DefenseSlotUnlock>()!.unlockButton!);
        var choice = Popup!.items[1];
        // The offered types are drawn at random, so the expected index is looked up from the
        // choice instead of being fixed.
        int index = Mode().defenseResoures.IndexOf(choice.defenseLevelData!);
        f.Click(choice.button!);
        f.Host.Step(4);
        Assert.Equal(index, slot.DefenseIndex);
        Assert.NotNull(slot.MainDefense);
        // This unlock cost 75 again, since the abandoned one opened no slot and so did not raise
        // the price. With a choice made, nothing is refunded.
        Assert.Equal(5, battle.Money.Value, 9);
        Assert.Equal(300, battle.DefenseUnlockCost);
        // The slot's contact is made again: the open slot's panel is shown, at a tenth of the speed.
        Assert.NotNull(Object.FindObjectOfType<DefenseInfo>());
        Assert.Equal(TriggerDefense.PanelTimeScale, Time.timeScale, 5);
        Park(battle.Player!, Away(battle));
        Assert.False(Trigger(battle).IsShow);
        Assert.Equal(1f, Time.timeScale);

        // The next slot costs the full price, and a close gives back the full price.
        battle.AddMoney(400);
        var second = battle.SlotViews[1];
        Park(battle.Player!, second.transform.position);
        var panel = Object.FindObjectOfType<DefenseSlotUnlock>()!;
        Assert.Equal("300", panel.cost!.text);
        f.Click(panel.unlockButton!);
        // 5 + 400 - 300 = 105. The refund below brings it back to 405, so the amount returned is
        // the 300 paid here and not the earlier 75.
        Assert.Equal(105, battle.Money.Value, 9);
        Popup!.OnCloseButtonClicked();
        f.Host.Step(2);
        Assert.Equal(405, battle.Money.Value, 9);
        Assert.False(second.SlotUnlocked);
    }

    [Fact]
    public void The_open_slot_panel_shows_the_level_and_its_dots_and_a_new_level_widens_the_ring()
    {
        var battle = Start();
        battle.AddMoney(10_000);
        var slot = battle.SlotViews[0];
        // Set before UnlockDefense, so that the defense is built at this level.
        slot.slotDefenseData!.currentLevel = 5;
        slot.UnlockDefense(0);
        Park(battle.Player!, slot.transform.position);
        var info = Object.FindObjectOfType<DefenseInfo>()!;
        // Six stored levels make one shown level, and the remainder is shown as dots. Stored level
        // 5 reads LEVEL 1 with 5 dots; the next, 6, reads LEVEL 2 with none.
        Assert.Equal("LEVEL 1", info.level!.text);
        Assert.Equal(5, info.dotProcessView!.Items.Count(d => d.main!.gameObject.activeSelf));
        var ring = Trigger(battle).circleDrawer!.GetComponent<LineRenderer>()!;
        // The ring's first point lies on the X axis, so its X is the radius and can be compared
        // with the attack range.
        float before = ring.GetPosition(0).X;
        Assert.Equal((float)slot.MainDefense!.characterInfo.CharacterData!.attackRange.Value.Value, before, 4);
        // Read before the click, because afterwards the panel prices the following level.
        double cost = info.UpgradeCost.Value;

        f.Click(info.upgradeButton!);
        f.Host.Step(2);
        Assert.Equal(6, slot.CurrentLevel);
        Assert.Equal("LEVEL 2", info.level.text);
        Assert.Equal(0, info.dotProcessView.Items.Count(d => d.main!.gameObject.activeSelf));
        Assert.Equal(10_000 - cost, battle.Money.Value, 6);
        var redrawn = Trigger(battle).circleDrawer!.GetComponent<LineRenderer>()!;
        Assert.Equal(before + 0.5f, redrawn.GetPosition(0).X, 4);
    }

    [Fact]
    public void A_swap_leaves_out_the_slot_type_refunds_on_close_and_is_off_when_no_other_type_exists()
    {
        var battle = Start();
        battle.AddMoney(1_000);
        var slot = battle.SlotViews[0];
        // Opening a slot directly charges nothing, so the full 1,000 is still there for the swap.
        slot.UnlockDefense(1);
        Park(battle.Player!, slot.transform.position);
        var info = Object.FindObjectOfType<DefenseInfo>()!;
        Assert.True(info.resetButton!.interactable);
        f.Click(info.resetButton);
        Assert.Equal(1_000 - Mode().defenseResetCost, battle.Money.Value, 9);
        var offered = Popup!.items.Select(i => i.defenseLevelData).ToList();
        // Three shipped types less the slot's own leave two, fewer than the three a popup can
        // show.
        Assert.Equal(Mode().DefenseCount - 1, offered.Count);
        Assert.DoesNotContain(Mode().GetDefenseLevelData(1), offered);
        Popup.OnCloseButtonClicked();
        f.Host.Step(2);
        Assert.Equal(1_000, battle.Money.Value, 9);
        Assert.Equal(1, slot.DefenseIndex);

        // One type only: the swap would buy an empty popup, so it is off and takes nothing.
        Mode().defenseResoures.RemoveRange(1, Mode().DefenseCount - 1);
        var before = info;
        // Reopening the slot replaces its panel. The old one is kept in a variable and waited out,
        // because a search made too early could return it instead of its successor.
        slot.UnlockDefense(0);
        Assert.True(f.Host.StepUntil(() => !before.IsAlive(), 30), "the slot's panel was not built again");
        f.Host.Step(2);
        info = Object.FindObjectOfType<DefenseInfo>()!;
        Assert.False(info.resetButton!.interactable);
        // Calls the handler directly, past the disabled button, to show that the handler refuses
        // by itself as well.
        info.OnDelete();
        f.Host.Step();
        Assert.Null(Popup);
        Assert.Equal(1_000, battle.Money.Value, 9);
    }

    [Fact]
    public void The_draw_holds_distinct_types_never_the_current_one_and_at_most_the_count()
    {
        var types = Enumerable.Range(0, 5).Select(i => new DefenseLevelData { key = "t" + i, name = "T" + i }).ToList();
        // Five types less the current one leave four, capped at 3. Two without a current type give
        // 2, one that is itself the current type gives 0, and three less the current one give 2.
        var cases = new (List<DefenseLevelData> list, DefenseLevelData? current, int expected)[]
        {
            (types, types[2], 3),
            (types.Take(2).ToList(), null, 2),
            (types.Take(1).ToList(), types[0], 0),
            (types.Take(3).ToList(), types[0], 2),
        };
        // A fixed seed makes a failing round repeatable.
        Random.InitState(11);
        foreach (var (list, current, expected) in cases)
        {
            for (int round = 0; round < 30; round++)
            {
                var drawn = DefenseSelectPopup.Draw(list, current, 3);
                Assert.Equal(expected, drawn.Count);
                Assert.Equal(drawn.Count, drawn.Distinct().Count());
                if (current is not null) Assert.DoesNotContain(current, drawn);
                Assert.All(drawn, d => Assert.Contains(d, list));
            }
        }
    }

    [Fact]
    public void A_slot_panel_under_the_skill_offer_neither_starts_the_battle_nor_is_undone_by_the_offer()
    {
        // Lets the skill offer appear, which Start otherwise prevents, because this test needs
        // both holds on the speed at once.
        var battle = Start(offers: true);
        var slot = battle.SlotViews[0];
        Park(battle.Player!, slot.transform.position);
        Assert.True(Trigger(battle).IsShow);
        var offer = battle.Player!.GetComponent<PlayerSkillItemTrigger>()!;
        offer.AddSkill();
        var skills = Assert.IsType<SkillSelectPopup>(StackUI.Instance!.Current);
        Assert.Equal(0f, Time.timeScale);
        skills.OnCloseButtonClicked();
        f.Host.Step(2);
        // Closing the offer withdraws its own request, and the panel's slow speed applies again
        // instead of full speed.
        Assert.Equal(TriggerDefense.PanelTimeScale, Time.timeScale, 5);

        offer.AddSkill();
        skills = Assert.IsType<SkillSelectPopup>(StackUI.Instance!.Current);
        // A touch of the ground closes the panel: the offer still holds the battle.
        Trigger(battle).ResetDefenseInfo();
        Assert.False(Trigger(battle).IsShow);
        // The panel's request is gone, but the offer's stop still decides the speed; full speed
        // returns after the last of the two is withdrawn.
        Assert.Equal(0f, Time.timeScale);
        skills.OnCloseButtonClicked();
        f.Host.Step(2);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_battle_that_ends_takes_the_slot_panel_and_its_slow_down_with_it()
    {
        var battle = Start();
        Park(battle.Player!, battle.SlotViews[0].transform.position);
        Assert.True(Trigger(battle).IsShow);
        Assert.True(DefenseCheats.FinishLaps());
        f.Host.Step(3);
        Assert.False(GameManager.IsState(GameState.Playing));
        Assert.False(Trigger(battle).IsShow);
        // Asks for the trigger's own request rather than the time scale, which other requesters
        // can change too.
        Assert.False(Pauses.IsRequested(Trigger(battle)));
    }

    [Fact]
    public void The_panel_waits_for_the_tank_to_rest_and_the_keyboard_counts_as_steering()
    {
        var battle = Start();
        var player = battle.Player!;
        // The tank does not move off the slot while the key is held.
        player.GetComponent<PlayerMover>()!.enabled = false;
        // Input is shared state, so the key is released in a finally block even when the assertion
        // fails.
        Input.Feed.SetKey(KeyCode.W, true);
        try
        {
            Park(player, battle.SlotViews[0].transform.position);
            f.Host.Step(10);
            Assert.False(Trigger(battle).IsShow, "the panel came up while the player was steering");
        }
        finally
        {
            Input.Feed.SetKey(KeyCode.W, false);
        }
        // The axis falls back to rest over a few frames.
        f.Host.Step(30);
        Assert.True(Trigger(battle).IsShow);
    }

    [Fact]
    public void The_guide_points_at_the_nearest_slot_once_a_slot_is_affordable_starts_over_and_stores_its_flag_after_the_choice()
    {
        var battle = Start();
        var arrow = Guide();
        Assert.False(arrow.activeSelf);
        // One short of the first slot's price of 75, so that the single coin added next crosses
        // the threshold.
        battle.AddMoney(74);
        f.Host.Step(3);
        Assert.False(arrow.activeSelf, "the arrow showed before a slot was affordable");
        battle.AddMoney(1);
        f.Host.Step(3);
        Assert.True(arrow.activeSelf);
        // Serves as the slot to park on later. The arrow's expected target is worked out
        // separately with FindClosest from the tank's place by the gate.
        var near = battle.SlotViews[3];
        Park(battle.Player!, Away(battle));
        var nearest = TutorialDefenseGame.FindClosest(battle.SlotViews, battle.Player!.transform)!;
        Assert.Equal(nearest.position, arrow.transform.position);

        // On a slot the arrow goes; off it again without a defense, the guide starts over.
        Park(battle.Player!, near.transform.position);
        Assert.False(arrow.activeSelf);
        Park(battle.Player!, Away(battle));
        f.Host.Step(3);
        Assert.True(arrow.activeSelf, "the guide did not start over");

        // A defense chosen: the flag is stored once the popup and the panel have closed.
        Park(battle.Player!, near.transform.position);
        f.Click(Object.FindObjectOfType<DefenseSlotUnlock>()!.unlockButton!);
        f.Host.Step(3);
        // Opening the popup is not enough, since it can still be closed without a choice.
        Assert.False(Settings.Tutorial);
        f.Click(Popup!.items[0].button!);
        f.Host.Step(4);
        Park(battle.Player!, Away(battle));
        f.Host.Step(3);
        Assert.True(Settings.Tutorial);
        Assert.False(arrow.activeSelf);
    }

    [Fact]
    public void The_guide_ends_without_its_flag_when_a_defense_already_stands_at_the_threshold()
    {
        var battle = Start();
        var arrow = Guide();
        // The defense has to stand before the money arrives, so that the guide finds it when it
        // reaches the price check. It then ends without counting as completed.
        battle.SlotViews[0].UnlockDefense(0);
        battle.AddMoney(1_000);
        f.Host.Step(5);
        Assert.False(arrow.activeSelf);
        Assert.False(Settings.Tutorial);
    }

    [Fact]
    public void The_nearest_slot_is_the_first_of_equally_near_ones_and_none_for_no_slot()
    {
        f.LoadHome();
        var target = new GameObject("Target").transform;
        var slots = new[] { new Vector3(2, 0, 0), new Vector3(-2, 0, 0), new Vector3(0, 0, 5) }
            .Select(p =>
            {
                var go = new GameObject("Slot");
                go.transform.position = p;
                return go.AddComponent<SlotView>();
            }).ToList();
        // The first two slots are both 2 away from the origin, so list order decides and the
        // result stays stable.
        Assert.Same(slots[0].transform, TutorialDefenseGame.FindClosest(slots, target));
        target.position = new Vector3(0, 0, 4);
        // From z = 4 the third slot is 1 away and the others about 4.5, so the later entry wins by
        // distance.
        Assert.Same(slots[2].transform, TutorialDefenseGame.FindClosest(slots, target));
        Assert.Null(TutorialDefenseGame.FindClosest(new List<SlotView>(), target));
    }
}
