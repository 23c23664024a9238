/*
 * Plays the tutorial from the home screen's battle button and follows its goals: reach the ring,
 * break the crate, take the pick-up, choose a skill, destroy the enemy. `Start` brings each test
 * to the running battle, and `Drive` and the fixture's `Kill` stand for the player's actions.
 * Between the steps the engine is advanced by frames or seconds, since the goals change over time.
 * `Settings.Tutorial` must be false at the start and turns true only when the enemy falls, after
 * which the battle button opens the mode popup instead.
 */
using Tankfront.Ai;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Battles;

/// <summary>The tutorial from a fresh start: the battle button plays it, its goals come in turn, and it is never played again.</summary>
public class TutorialTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Accepts derived types, because the portrait battle is a subclass of `TutorialSubGame`; an
    /// exact type check would fail there.
    /// </summary>
    static TutorialSubGame Tutorial => Assert.IsAssignableFrom<TutorialSubGame>(BattleFixture.Battle);

    /// <summary>Home on a fresh data folder, then the battle button: the tutorial's scene with its battle set up.</summary>
    TutorialSubGame Start()
    {
        // The button leads to the tutorial only while this flag is false, so a leftover true would
        // make the wait below fail for an unclear reason.
        Assert.False(Settings.Tutorial);
        f.LoadHome();
        f.Click(BattleFixture.Named<RippleButton>("BattleButton"));
        // The scene index alone is not enough: the player must exist too before the tests can use
        // the battle.
        Assert.True(f.Host.StepUntil(() => Scenes.ActiveIndex == 1 && Tankfront.Battles.Game.Instance?.SubGame?.Player is not null, 30), string.Join("\n", f.Errors));
        f.Host.Step(2);
        return Tutorial;
    }

    [Fact]
    public void A_fresh_start_plays_the_tutorial_with_a_hidden_weak_enemy_and_no_exit()
    {
        var tutorial = Start();
        Assert.IsType<TutorialGame>(Tankfront.Battles.Game.Instance);
        // The fixture's screen is portrait: the portrait form, with the drag stick and its hint.
        Assert.IsType<TutorialSubGameVertical>(tutorial);
        Assert.True(GameManager.IsState(GameState.Playing));
        Assert.Equal(TutorialSubGame.PlayerAt.X, tutorial.Player!.transform.position.X, 1);
        var enemy = tutorial.enemy!;
        Assert.Same(tutorial.characters[1], enemy);
        Assert.Equal("Enemy", enemy.name);
        Assert.False(enemy.gameObject.activeSelf);
        Assert.False(enemy.GetComponent<AiStateManager>()!.enabled);
        var own = enemy.characterInfo.characterResource!.characterData!.hpmax.BaseValue;
        // The enemy has a sixth of its resource's base strength: a base of 300 would give 50.
        Assert.Equal(own / 6, (double)enemy.characterInfo.CharacterData!.hpmax.Value, 1);

        Assert.False(Object.FindObjectOfType<GamePlayUI>()!.backButton!.activeSelf);
        var manager = Object.FindObjectOfType<TutorialManager>()!;
        Assert.All(manager.gamePlayUIs, piece => Assert.False(piece.activeSelf));
        Assert.Contains(manager.gamePlayUIs, piece => piece.GetComponent<StageUI>() is not null);
        Assert.True(UIManager.Instance!.joystickMiddle!.gameObject.activeInHierarchy);
        var hint = Object.FindObjectOfType<DragUITutorial>()!;
        Assert.True(hint.tutorial!.activeSelf);
        var drag = (MouseJoystick)UIManager.Instance.joystickMiddle;
        // Calls the stick's press handler directly, as a touch would, and the hint must go.
        drag.onPointerDown!();
        Assert.False(hint.tutorial.activeSelf);
        // Switching the hint's object off and on brings the hint back, and the next press must
        // hide it again, so the handler has to outlast the switch.
        hint.gameObject.SetActive(false);
        hint.gameObject.SetActive(true);
        Assert.True(hint.tutorial.activeSelf);
        drag.onPointerDown!();
        Assert.False(hint.tutorial.activeSelf);

        Assert.False(tutorial.boxReward!.activeSelf);
        Assert.Equal(tutorial.moveTutorial!.transform.position, tutorial.arrow!.position);
    }

    /// <summary>Puts the player's tank on a point, as driving there would.</summary>
    static void Drive(Character player, Vector3 to)
    {
        // A tank with a navigation agent is moved through `Warp`, so the agent goes along; others
        // just get the new position.
        var agent = player.GetComponent<Tankfront.Engine.Navigation.NavMeshAgent>();
        if (agent is not null) agent.Warp(to);
        else player.transform.position = to;
    }

    [Fact]
    public void The_ring_goes_only_after_half_a_second_and_its_shrink_then_the_crate_is_the_goal()
    {
        var tutorial = Start();
        var ring = tutorial.moveTutorial!;
        Drive(tutorial.Player!, ring.transform.position);
        // At 0.45 s the half second is not yet over and the ring still stands. At 0.85 s in all,
        // both the wait and the shrink must be done.
        f.Host.StepSeconds(0.45f);
        Assert.True(ring.activeSelf);
        f.Host.StepSeconds(0.4f);
        Assert.False(ring.activeSelf);
        f.Host.Step(2);
        Assert.True(tutorial.boxReward!.activeSelf);
        Assert.Equal(tutorial.boxReward.transform.position, tutorial.arrow!.position);
        Assert.False(tutorial.enemy!.gameObject.activeSelf);
    }

    [Fact]
    public void The_goals_come_in_turn_the_enemy_last_and_its_fall_leads_home_for_good()
    {
        var tutorial = Start();
        var player = tutorial.Player!;
        Drive(player, tutorial.moveTutorial!.transform.position);
        Assert.True(f.Host.StepUntil(() => tutorial.boxReward!.activeSelf, 120));

        // The crate breaks: it leaves a pick-up, and the enemy still waits for it to be taken.
        var crate = tutorial.boxReward!.GetComponent<Character>()!;
        f.Kill(crate, player);
        f.Host.Step(3);
        Assert.False(tutorial.boxReward.activeSelf);
        var item = Object.FindObjectOfType<Tankfront.Boards.SkillItem>()!;
        Assert.NotNull(item);
        // A full second passes with the pick-up untaken, which shows that the enemy waits for the
        // player and not for a timer.
        f.Host.StepSeconds(1f);
        Assert.False(tutorial.enemy!.gameObject.activeSelf);

        Drive(player, item.transform.position);
        Assert.True(f.Host.StepUntil(() => StackUI.Instance!.Current is Tankfront.Skills.SkillSelectPopup, 60));
        var offer = (Tankfront.Skills.SkillSelectPopup)StackUI.Instance!.Current!;
        // Taking the pick-up only opens the offer; choosing a skill is what brings the enemy out.
        offer.skillItemUIs[0].OnClick();
        Assert.True(f.Host.StepUntil(() => tutorial.enemy.gameObject.activeSelf, 60));
        // The arrow becomes a child of the enemy, so it moves with it, whereas for the ring and
        // the crate it is only placed at their position.
        Assert.Same(tutorial.enemy.transform, tutorial.arrow!.parent);
        Assert.False(Settings.Tutorial);

        f.Kill(tutorial.enemy, player);
        f.Host.Step(2);
        Assert.True(Settings.Tutorial);
        // The tutorial's end is not a normal win: the state stays Playing, and no win or lose
        // screen appears on the way home.
        Assert.True(GameManager.IsState(GameState.Playing));
        // The battle scene must still be showing after this wait, so the return home is delayed
        // and not immediate.
        f.Host.StepSeconds(1.8f);
        Assert.Equal(1, Scenes.ActiveIndex);
        Assert.True(f.Host.StepUntil(() => Scenes.ActiveIndex == 0, 30));
        Assert.DoesNotContain(Object.FindObjectsOfType<MonoFrame>(), frame => frame is WinUI or LoseUI);

        f.Host.Step(3);
        f.Click(BattleFixture.Named<RippleButton>("BattleButton"));
        f.Host.Step(20);
        Assert.IsType<Tankfront.Metagame.BattleModePopup>(StackUI.Instance!.Current);
        Assert.Equal(0, Scenes.ActiveIndex);
    }

    [Fact]
    public void In_landscape_the_aiming_stick_shows_once_the_ring_is_reached()
    {
        // Set before `Start`, because the battle's form is chosen while it is being set up.
        Settings.IsPortrait = false;
        var tutorial = Start();
        Assert.IsNotType<TutorialSubGameVertical>(tutorial);
        var stick = UIManager.Instance!.joystickRight!;
        Assert.False(stick.gameObject.activeSelf);
        Assert.DoesNotContain(Object.FindObjectsOfType<DragUITutorial>(), d => d.tutorial!.activeInHierarchy);
        Drive(tutorial.Player!, tutorial.moveTutorial!.transform.position);
        Assert.True(f.Host.StepUntil(() => tutorial.boxReward!.activeSelf, 120));
        Assert.True(stick.gameObject.activeSelf);
    }
}
