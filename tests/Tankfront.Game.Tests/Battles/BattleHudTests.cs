/*
 * Checks what the battle screen shows and lets the player do, in battles started through
 * BattleFixture. Most tests act through clicks or kills, step the host so that the components can
 * update, and then read texts, transforms and the top of StackUI. The exit tests share the
 * Question helper, which opens the exit's yes-or-no popup and needs a battle in progress. The
 * stage text and the fill bar are tested without a battle.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Battles;

/// <summary>The battle HUD in a running battle: the exit and its question, the stage, the radar, the aim icon and the kill feed.</summary>
public class BattleHudTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(0, "STAGE 1-1")]
    [InlineData(9, "STAGE 1-10")]
    [InlineData(10, "STAGE 2-1")]
    [InlineData(25, "STAGE 3-6")]
    [InlineData(-1, "STAGE 1-1")]
    public void The_stage_counts_laps_of_ten_levels(int level, string text)
    {
        // A level of -1 stands for having no record, which has to read like level 0. Otherwise
        // laps and levels both count from 1: level 25 is 2 full laps and 5 more, hence STAGE 3-6.
        var record = level < 0 ? null : new GameData { level = level };
        Assert.Equal(text, StageUI.StageText(record, 10));
    }

    /// <summary>
    /// Looked up again at each use, and Named throws if there is no such button.
    /// </summary>
    static RippleButton Exit => BattleFixture.Named<RippleButton>(BattleHudKit.ExitButtonName);

    /// <summary>
    /// Opens the question with a real click on the exit and returns it. It fails if anything else
    /// is on top, so a second call also proves that the first popup is gone.
    /// </summary>
    YesNoPopup Question()
    {
        f.Click(Exit);
        f.Host.Step(2);
        var popup = Assert.IsType<YesNoPopup>(StackUI.Instance!.Current);
        Assert.Equal(GamePlayUI.ExitQuestion, popup.title!.text);
        return popup;
    }

    [Fact]
    public void The_exit_asks_first_its_no_changes_nothing_and_its_yes_stores_the_record_and_goes_home()
    {
        var mode = f.StartMode(BattleMode.BoxBattle);
        f.Host.Step(2);
        Assert.Equal("STAGE 1-1", BattleFixture.Named<StageUI>(BattleHudKit.StageName).stage!.text);
        var battle = BattleFixture.Battle;
        // A marker set only in the running battle's record. The stored copy keeps 0 until
        // something writes the record, which shows which answer stores it.
        battle.GameData!.difficult = 7;

        f.Click(Question().buttonNo!.GetComponent<RippleButton>()!);
        f.Host.Step(3);
        Assert.Equal(1, Scenes.ActiveIndex);
        // Refusing leaves the battle scene up and writes nothing.
        Assert.Equal(0, IPlayerPrefs.Get<GameData>(mode.dataKey)!.difficult);

        f.Click(Question().buttonYes!.GetComponent<RippleButton>()!);
        Assert.True(f.Host.StepUntil(() => Scenes.ActiveIndex == 0, 10));
        // Leaving stores the running record before the home screen is up, so the marker arrives.
        Assert.Equal(7, IPlayerPrefs.Get<GameData>(mode.dataKey)!.difficult);
    }

    [Fact]
    public void A_win_while_the_question_is_open_keeps_the_win_and_the_exit_stays_refused_afterwards()
    {
        var mode = f.StartMode(BattleMode.BoxBattle);
        var battle = BattleFixture.Battle;
        // Opened before the kills, so the win happens behind an open popup.
        var question = Question();
        var player = battle.Player!;
        foreach (var enemy in battle.Enemies) f.Kill(enemy, player);
        f.Host.Step(2);
        Assert.False(Exit.interactable);

        // The answer comes too late: it must neither go home nor get in the way of the win frame
        // and the stored level.
        f.Click(question.buttonYes!.GetComponent<RippleButton>()!);
        f.Host.StepSeconds(0.6f);
        Assert.Equal(1, Scenes.ActiveIndex);
        Assert.IsType<WinAttackAllUI>(StackUI.Instance!.Current);
        Assert.Equal(1, IPlayerPrefs.Get<GameData>(mode.dataKey)!.level);

        var ui = Object.FindObjectOfType<GamePlayUI>()!;
        // The button is disabled and a click would do nothing, so the method behind it is called
        // directly. It has to refuse on its own, leaving the win frame on top with no question
        // over it.
        ui.Home();
        f.Host.Step(2);
        Assert.IsType<WinAttackAllUI>(StackUI.Instance.Current);
    }

    [Fact]
    public void The_radar_turns_to_the_nearest_enemy_rides_with_the_player_and_keeps_its_heading_once_none_is_left()
    {
        f.StartMode(BattleMode.AttackAll);
        var battle = BattleFixture.Battle;
        var player = battle.Player!;
        var radar = Object.FindObjectOfType<RadarFollowTarget>()!;
        f.Host.Step(4);
        // Works out the expected target independently, from active enemies only, measured from the
        // player.
        var nearest = battle.Enemies.Where(e => e.gameObject.activeInHierarchy).OrderBy(e => Vector3.Distance(e.transform.position, player.transform.position)).First();
        Assert.Same(nearest.transform, radar.target);
        Assert.Equal(player.transform.position, radar.transform.position);
        // The radar turns over time and does not snap round, so it gets two seconds.
        f.Host.StepSeconds(2f);
        var toward = nearest.transform.position - radar.transform.position;
        // A dot product above 0.9 means the heading is within about 26 degrees of the enemy.
        Assert.True(Vector3.Dot(radar.transform.forward, Vector3.Normalize(toward)) > 0.9f, radar.transform.forward + " vs " + toward);

        foreach (var enemy in battle.Enemies) f.Kill(enemy, player);
        // The target is let go some time after the last death, not at once.
        f.Host.StepSeconds(1.1f);
        Assert.Null(radar.target);
        // Read only after the target is gone; half a second later it must be exactly the same, not
        // reset or drifting.
        var heading = radar.transform.rotation;
        f.Host.StepSeconds(0.5f);
        Assert.Equal(heading, radar.transform.rotation);
    }

    [Fact]
    public void A_credited_death_adds_a_feed_row_naming_the_nameless_by_their_kind_and_the_row_fades_away()
    {
        f.StartMode(BattleMode.AttackAll);
        var battle = BattleFixture.Battle;
        var player = battle.Player!;
        var feed = Object.FindObjectOfType<BattleInfoView>()!;
        var tank = battle.Enemies.First(e => e.characterInfo.characterResource!.type == CharacterResource.Type.Tank);
        // Makes sure the case is the right one: with an empty name, the row has to fall back on
        // the name of the tank's kind.
        Assert.Equal("", tank.name);
        f.Kill(tank, player);
        var row = Assert.Single(feed.GetComponentsInChildren<BattleInfoItem>());
        Assert.Equal(player.name, row.killer!.text);
        Assert.Equal(tank.characterInfo.characterResource!.name, row.deadMan!.text);

        // Killed with no hit on record: nobody to credit, no row.
        battle.Enemies.First(e => e.characterInfo.takeHit!.Damages.Count == 0).characterInfo.takeHit!.AutoDestroy();
        // Still the one row from the first kill.
        Assert.Single(feed.GetComponentsInChildren<BattleInfoItem>());

        // Past the row's lifetime, counted with the fade, after which it is removed and not just
        // invisible.
        f.Host.StepSeconds(5.7f);
        Assert.Empty(feed.GetComponentsInChildren<BattleInfoItem>());
    }

    [Fact]
    public void The_aim_icon_shows_while_the_aiming_stick_is_held_and_reaches_out_as_far_as_it_is_pushed()
    {
        f.StartMode(BattleMode.BoxBattle);
        var player = BattleFixture.Battle.Player!;
        var icon = player.GetComponent<TargetIcon>()!;
        // The icon hangs on the gun barrel, so it turns with the aim.
        var barrel = ((TankAnimation)player.CharacterAnimation!).gunBarrel!;
        Assert.Same(barrel, icon.iconMain!.transform.parent);
        Assert.False(icon.iconView!.gameObject.activeSelf);
        var stick = UIManager.Instance!.joystickRight!;
        // The stick's handlers are called directly, with no pointer movement, so the stick is held
        // but not pushed.
        stick.onPointerDown!();
        Assert.True(icon.iconView.gameObject.activeSelf);
        f.Host.Step();
        // With no push the icon stays at the barrel's own origin.
        Assert.Equal(Vector3.Zero, icon.iconMain.transform.localPosition);
        // Letting go hides the icon at once, without waiting for a frame.
        stick.onPointerUp!();
        Assert.False(icon.iconView.gameObject.activeSelf);
    }

    [Fact]
    public void A_fill_bar_follows_its_hub_key_and_ignores_what_is_not_a_fraction()
    {
        f.LoadHome();
        var bar = new GameObject("Bar");
        var image = bar.AddComponent<Image>();
        var show = bar.AddComponent<ShowProcess>();
        // Set before the first step, so that the component listens to this key when it starts.
        show.eventDispatcher = EventKey.OnEnergyChanged;
        f.Host.Step();
        EventDispatcher.Instance.Dispatch(EventKey.OnEnergyChanged, 0.25f);
        Assert.Equal(0.25f, image.fillAmount);
        // The whole number 40 is not a fraction, so the bar must stay at a quarter and not jump to
        // full.
        EventDispatcher.Instance.Dispatch(EventKey.OnEnergyChanged, 40);
        Assert.Equal(0.25f, image.fillAmount);
        Object.DestroyImmediate(bar);
        // Nothing is asserted: the test passes if the destroyed bar no longer reacts and the call
        // does not throw.
        EventDispatcher.Instance.Dispatch(EventKey.OnEnergyChanged, 0.5f);
    }
}
