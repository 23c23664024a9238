/*
 * Plays the zombie defense mode from the home screen to a win or a loss and checks its rules on
 * the way. Start loads the home screen, tunes the resource found by Mode, enters the battle and
 * silences the tank, in that order, because the battle runs on the tuned numbers. Tests then let
 * the battle generate zombies, or ask for none and place them with SpawnEnemy, which puts the
 * newcomer last in battle.characters. Frames are advanced through f.Host, and the results are read
 * from the battle, its HUD and the frames on StackUI. Zombies leave by f.Kill, which pays money,
 * or by WalkIntoExit, which costs the base.
 */
using Tankfront.Ai;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Game.Tests.Battles;
using Tankfront.Metagame;
using Resources = Tankfront.Engine.Resources.Resources;

namespace Tankfront.Game.Tests.Defense;

/// <summary>
/// The defense battle from the home screen's mode popup, its laps stepped frame by frame on a
/// seeded board with short numbers: countdowns, gaps, bosses, money, arrivals at the exit, a win
/// and a loss with their frames.
/// </summary>
public class DefenseBattleTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test, so each one gets its
    /// own fixture and Dispose ends it.
    /// </summary>
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Returns the resource object held by GameResource, not a copy, so what a test changes on it
    /// is what the battle and later calls of Mode see.
    /// </summary>
    static ZombieDefenseModeResource Mode()
    {
        foreach (var m in GameResource.Instance.battleModeResources)
            if (m is ZombieDefenseModeResource d) return d;
        throw new InvalidOperationException("no defense mode");
    }

    /// <summary>
    /// The battle with the mode's numbers tuned first; the player's gun stays silent so only the
    /// test kills, and (unless <paramref name="offers"/>) its kills open no skill offer, which would stop the battle.
    /// </summary>
    DefenseModeGame Start(Action<ZombieDefenseModeResource> tune, bool offers = false)
    {
        f.LoadHome();
        tune(Mode());
        f.PlayMode(BattleMode.Defense);
        // IsType demands exactly this class, so a popup that started another mode fails here and
        // not in some later check.
        var battle = Assert.IsType<DefenseModeGame>(BattleFixture.Battle);
        battle.Player!.GetComponent<Attacker>()!.enabled = false;
        if (!offers) Tankfront.Dev.DevArenaScene.Unattended(battle.Player);
        return battle;
    }

    /// <summary>
    /// The result is a new list, so KillZombies can loop over it while the kills change
    /// battle.characters. It is also a snapshot: a test must call this again to see newcomers.
    /// </summary>
    static List<Character> Zombies(DefenseModeGame battle) =>
        battle.characters.Where(c => c.GetComponent<ZombieMover>() is not null).ToList();

    void KillZombies(DefenseModeGame battle)
    {
        // The tank is named as the killer, although its gun is off, so that the kill pays the
        // battle's money.
        foreach (var z in Zombies(battle)) f.Kill(z, battle.Player!);
    }

    static void Short(ZombieDefenseModeResource m, int laps, int zombies, float gap)
    {
        m.lapCount = laps;
        m.enemiesCount = zombies;
        // Equal minimum and maximum leave no random spread, so a test can predict the moment a
        // zombie appears.
        m.generatorTimeMin = m.generatorTimeMax = gap;
        m.fightTime = 2f;
    }

    [Fact]
    public void A_lap_counts_down_spawns_at_gaps_four_times_longer_while_money_is_short_and_ends_with_its_boss()
    {
        // CurrentLap counts down: it starts at the 3 laps set here, drops to 2 after the first
        // boss and is 0 once the level is won.
        var battle = Start(m => Short(m, laps: 3, zombies: 2, gap: 1f));
        var hud = Object.FindObjectOfType<DefenseModeUI>()!;
        var bosses = new List<bool>();
        battle.OnBossActive += bosses.Add;
        f.Host.Step(2);
        Assert.Equal(3, battle.CurrentLap);
        Assert.True(hud.fightTimeUI!.activeSelf, "the countdown is not shown");
        // The 2 s countdown has already begun to run, so the text shows the one whole second that
        // is left.
        Assert.Equal("1s", hud.fightTime!.text);
        Assert.Equal(1f / 3 * 0, hud.lapProcess!.value);

        Assert.True(f.Host.StepUntil(() => Zombies(battle).Count == 1, 200));
        Assert.False(hud.fightTimeUI.activeSelf);
        var first = Zombies(battle)[0];
        Assert.True(Vector3.Distance(first.transform.position, battle.FirstPosition) < 0.5f, "the zombie did not come out at the gate");
        Assert.IsType<ZombieFollowLineState>(first.GetComponent<ZombieStateManager>()!.currentState);
        // Money 0 and no defense: the 1 s gap lasts 4 s.
        f.Host.StepSeconds(3.8f);
        Assert.Single(Zombies(battle));
        f.Host.StepSeconds(0.4f);
        Assert.Equal(2, Zombies(battle).Count);

        int coins = 0;
        // Added up before the kill, because Zombies reads the live character list and would no
        // longer return them afterwards.
        foreach (var z in Zombies(battle)) coins += DefenseModeGame.MoneyOf(z.characterInfo.characterResource);
        KillZombies(battle);
        Assert.Equal(coins, battle.Money.Value);
        // The gap after the last zombie of the lap runs out, then the boss countdown starts.
        Assert.True(f.Host.StepUntil(() => bosses.Count == 1, 400));
        Assert.True(bosses[0]);
        Assert.True(hud.bossEffect!.gameObject.activeSelf, "no boss banner");
        Assert.True(f.Host.StepUntil(() => Zombies(battle).Count == 1, 200));
        var boss = Zombies(battle)[0];
        Assert.Equal(CharacterResource.Type.ZombieBoss, boss.characterInfo.characterResource!.type);
        f.Kill(boss, battle.Player!);
        // The boss adds its 120 to what the two ordinary zombies paid; money is kept from one
        // phase of a lap to the next.
        Assert.Equal(coins + 120, battle.Money.Value);
        f.Host.Step(2);
        Assert.Equal([true, false], bosses);
        Assert.False(hud.bossEffect.gameObject.activeSelf);
        Assert.Equal(2, battle.CurrentLap);
        // One of the two steps from lap 3 to lap 1 is done, so the bar stands at 1/2. At the start
        // it was at 0.
        Assert.Equal(0.5f, hud.lapProcess.value, 4);
        Assert.Equal(2, hud.dotLapView!.Items.Count(d => d.main!.gameObject.activeSelf));

        // With more money than a slot costs the gaps are the plain 1 s.
        battle.AddMoney(500);
        Assert.True(f.Host.StepUntil(() => Zombies(battle).Count == 1, 300));
        // Just over the plain gap of 1 s. Were the gap still four times longer, the second zombie
        // would be missing here.
        f.Host.StepSeconds(1.05f);
        Assert.Equal(2, Zombies(battle).Count);
    }

    [Fact]
    public void The_last_boss_wins_the_level_pays_once_and_the_win_frame_shows_the_stars_of_the_base_left()
    {
        var battle = Start(m => Short(m, laps: 2, zombies: 1, gap: 0.2f));
        int coins = Settings.Coin, exp = Settings.PlayerExp, wins = 0;
        Action onWin = () => wins++;
        EventDispatcher.Instance.AddListener(EventKey.MANAGER_WIN, onWin);
        // An untouched base has 5, so this stands for one zombie let through. The win frame below
        // turns it into two stars.
        battle.CurrentHP = 4;
        for (int lap = 0; lap < 2; lap++)
        {
            // A lap is one ordinary zombie followed by its boss, so two kills finish a lap and
            // four finish the battle. Each must appear alone before it is killed.
            for (int zombie = 0; zombie < 2; zombie++)
            {
                Assert.True(f.Host.StepUntil(() => Zombies(battle).Count == 1, 600), $"lap {lap}: no zombie {zombie}");
                KillZombies(battle);
            }
        }
        f.Host.Step(2);
        // Checked together with the exact coin and experience sums: a win reported twice would
        // show in the count or in the pay.
        Assert.Equal(1, wins);
        Assert.True(GameManager.IsState(GameState.Win));
        Assert.Equal(0, battle.CurrentLap);
        Assert.Equal(exp + GameResource.Instance.playerExpBonus, Settings.PlayerExp);
        Assert.Equal(coins + 500, Settings.Coin);
        // Winning moves the record to level 1 and empties it for the next battle: no money, and -1
        // in each slot for no defense chosen.
        var record = battle.ZombieDefenseGameData!;
        Assert.Equal(1, record.level);
        Assert.Equal(0, record.money.Value);
        Assert.All(record.slotDefenseDatas, s => Assert.Equal(-1, s.defenseIndex));

        // The frame does not open in the same step as the win, so the test gives it 0.6 s before
        // looking at the stack.
        f.Host.StepSeconds(0.6f);
        var frame = Assert.IsType<WinAttackAllUI>(StackUI.Instance!.Current);
        var block = frame.GetComponentInChildren<WinWithRewards>()!;
        Assert.True(block.gameObject.activeInHierarchy);
        Assert.Equal(2, block.StarCount);
        Assert.Equal(2, block.dotProcessView!.Items.Count(d => d.main!.gameObject.activeSelf));
        Assert.False(frame.homeButton!.gameObject.activeSelf);
        // Read back through the preferences under the mode's key, which shows that the new level
        // was stored and not just changed in memory.
        Assert.Equal(1, IPlayerPrefs.Get<ZombieDefenseGameData>(Mode().dataKey)!.level);
    }

    /// <summary>Walks the zombie into the exit from the waypoint before it, the way it goes; the base pays.</summary>
    void WalkIntoExit(DefenseModeGame battle, Character zombie)
    {
        // The cast needs a zombie that is walking its line; one that has tripped or has no state
        // would throw here.
        var state = (ZombieFollowLineState)zombie.GetComponent<ZombieStateManager>()!.currentState!;
        // Heading for the last waypoint from the one before it leaves a single leg to walk,
        // however long the path is.
        state.currentPositionIndex = state.positions.Count - 1;
        zombie.transform.position = state.positions[^2];
        // Any drop ends the wait, so the same helper serves an ordinary zombie that costs 1 and a
        // boss that takes everything left.
        int hp = battle.CurrentHP;
        Assert.True(f.Host.StepUntil(() => battle.CurrentHP < hp, 300), "the zombie never reached the exit");
    }

    [Fact]
    public void Zombies_at_the_exit_cost_the_base_a_boss_all_of_it_and_the_lost_base_goes_straight_to_the_lose_frame()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 3, gap: 0.2f));
        var hud = Object.FindObjectOfType<DefenseModeUI>()!;
        int coins = Settings.Coin;
        Assert.True(f.Host.StepUntil(() => Zombies(battle).Count == 1, 300));
        var zombie = Zombies(battle)[0];
        WalkIntoExit(battle, zombie);
        // The base starts with 5, and an ordinary zombie takes one.
        Assert.Equal(4, battle.CurrentHP);
        Assert.Equal(4, hud.processView!.Items.Count(d => d.main!.gameObject.activeSelf));
        // Back in the pool, with no death: no money, no kill.
        Assert.False(zombie.gameObject.activeSelf);
        Assert.Equal(0, battle.Money.Value);
        Assert.Empty(battle.characterDies);
        Assert.True(GameManager.IsState(GameState.Playing));

        battle.SpawnEnemy(Mode().bossEnemyResource);
        // The boss was added just above with no frame in between, so the last character is surely
        // the boss and not a zombie from the generator.
        WalkIntoExit(battle, battle.characters[^1]);
        Assert.Equal(0, battle.CurrentHP);
        Assert.True(GameManager.IsState(GameState.Lose));
        // A loss in the first lap pays the first lose rewards.
        Assert.Equal(coins + 50, Settings.Coin);

        f.Host.StepSeconds(0.6f);
        var frame = Assert.IsType<LoseAttackAllUI>(StackUI.Instance!.Current);
        Assert.True(frame.GetComponentInChildren<DefenseLoseWithReward>()!.gameObject.activeInHierarchy);
        Assert.False(frame.reviveButton!.interactable);
        // Called directly, past the disabled button, to show that the method itself leaves a lost
        // base lost.
        frame.Revive();
        Assert.True(GameManager.IsState(GameState.Lose), "a revive resumed a battle whose base had fallen");
        Assert.Equal(0, battle.CurrentHP);
    }

    [Fact]
    public void A_zombie_from_the_pool_that_stands_in_the_exit_where_the_last_one_arrived_costs_the_base_again()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 0, gap: 1f));
        var small = Resources.Load<CharacterResource>("Zombies/Small")!;
        battle.SpawnEnemy(small);
        var first = battle.characters[^1];
        WalkIntoExit(battle, first);
        Assert.Equal(4, battle.CurrentHP);

        // Spawned before the next physics step and put right on the exit's centre.
        battle.SpawnEnemy(small);
        var again = battle.characters[^1];
        // The pool hands out the very object that has just arrived. A frame stepped before it is
        // put back on the exit would let physics see it elsewhere, and this case would no longer
        // be tested.
        Assert.Same(first.gameObject, again.gameObject);
        // Fetched again after the spawn, since a zombie from the pool starts a new walk with its
        // own state object.
        var state = (ZombieFollowLineState)again.GetComponent<ZombieStateManager>()!.currentState!;
        state.currentPositionIndex = state.positions.Count - 1;
        // This time the last waypoint itself, not the one before: the zombie has no way to walk,
        // so the arrival must be noticed from where it stands.
        again.transform.position = state.positions[^1];
        f.Host.Step(3);
        Assert.Equal(3, battle.CurrentHP);
        Assert.False(again.gameObject.activeSelf);
    }

    [Fact]
    public void The_first_kill_of_a_battle_opens_the_skill_offer_and_a_zombie_at_the_exit_does_not()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 0, gap: 1f), offers: true);
        var small = Resources.Load<CharacterResource>("Zombies/Small")!;
        battle.SpawnEnemy(small);
        WalkIntoExit(battle, battle.characters[^1]);
        f.Host.Step(2);
        // The base has paid by now, so an offer triggered by the arrival would already be on top
        // of the stack.
        Assert.IsNotType<Tankfront.Skills.SkillSelectPopup>(StackUI.Instance!.Current);

        battle.SpawnEnemy(small);
        f.Kill(battle.characters[^1], battle.Player!);
        f.Host.Step(2);
        Assert.IsType<Tankfront.Skills.SkillSelectPopup>(StackUI.Instance.Current);
        battle.SpawnEnemy(small);
        f.Kill(battle.characters[^1], battle.Player!);
        // The second kill comes while the first offer is still open, and the stack must not hold
        // two of them.
        Assert.Single(StackUI.Instance.GetFrames(), frame => frame is Tankfront.Skills.SkillSelectPopup);
    }

    [Fact]
    public void Zombies_grow_with_the_laps_done_and_the_level_and_the_first_level_is_gentle()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 0, gap: 1f));
        var small = Resources.Load<CharacterResource>("Zombies/Small")!;
        var data = small.characterData!;

        // Nothing is changed before this spawn, so it gets the first level's discounts. The long
        // decimals below are 0.65 and 0.35 as floats widened to double.
        battle.SpawnEnemy(small);
        var gentle = battle.characters[^1].characterInfo.CharacterData!;
        Assert.Equal(data.hpmax.BaseValue.Value * (1 - 0.6499999761581421), gentle.hpmax.Value.Value, 6);
        Assert.Equal(data.moveSpeed.BaseValue.Value * (1 - 0.3499999940395355), gentle.moveSpeed.Value.Value, 6);
        // Health is filled after the scaling, so a zombie starts at its own reduced maximum and
        // not at the resource's value.
        Assert.Equal(battle.characters[^1].characterInfo.takeHit!.HPMax.Value, battle.characters[^1].characterInfo.takeHit!.CurrentHp.Value);

        battle.gameData!.level = 2;
        // Lap 3 of 5 means two laps done. Level and lap must be set before the spawn, because a
        // zombie takes its numbers when it is created.
        battle.currentLap = 3;
        battle.SpawnEnemy(small);
        var grown = battle.characters[^1].characterInfo.CharacterData!;
        Assert.Equal(data.hpmax.BaseValue.Value * 4.8, grown.hpmax.Value.Value, 3);
        Assert.Equal(data.damage.BaseValue.Value * 3.9, grown.damage.Value.Value, 3);
        Assert.Equal(data.armor.BaseValue.Value * 1.32, grown.armor.Value.Value, 3);
        // Speed is back at its base value: the first level's discount is gone, and neither the
        // level nor the laps add to it.
        Assert.Equal(data.moveSpeed.BaseValue.Value, grown.moveSpeed.Value.Value, 6);
    }

    /// <summary>
    /// MoneyOf is given the resource and not a spawned zombie, so the pay does not follow the
    /// health that a zombie gains with laps and level.
    /// </summary>
    [Theory]
    [InlineData("Zombies/Small", 10)]
    [InlineData("Zombies/Big", 25)]
    [InlineData("Zombies/Boss", 120)]
    public void A_kill_pays_a_hundredth_of_the_kinds_own_hp_twice_that_for_a_boss(string kind, int money) =>
        Assert.Equal(money, DefenseModeGame.MoneyOf(Resources.Load<CharacterResource>(kind)));

    [Fact]
    public void The_queue_waits_behind_a_zombie_nearer_than_half_a_unit_and_the_first_never_waits()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 0, gap: 1f));
        var small = Resources.Load<CharacterResource>("Zombies/Small")!;
        battle.SpawnEnemy(small);
        battle.SpawnEnemy(small);
        var front = battle.characters[^2];
        var back = battle.characters[^1];
        var frontState = (ZombieFollowLineState)front.GetComponent<ZombieStateManager>()!.currentState!;
        var backState = (ZombieFollowLineState)back.GetComponent<ZombieStateManager>()!.currentState!;
        // Each zombie walks with its own offset, yet both paths end on the same point, so all of
        // them reach the exit.
        Assert.NotEqual(frontState.offset, backState.offset);
        Assert.Equal(frontState.positions[^1], backState.positions[^1]);
        // The one spawned earlier is the one to wait for. The first in line has nobody ahead,
        // hence null.
        Assert.Same(front.transform, backState.FrontTank);
        Assert.Null(frontState.FrontTank);

        // The two distances lie on either side of half a unit: at 0.4 the rear zombie stands still
        // for the frame, at 0.6 it moves.
        foreach (var (gap, walks) in new[] { (0.4f, false), (0.6f, true) })
        {
            // Both are placed anew on each pass, because the frame stepped in the previous pass
            // has moved them.
            front.transform.position = frontState.positions[0] + new Vector3(0, 0, 3);
            back.transform.position = front.transform.position + new Vector3(gap, 0, 0);
            var frontAt = front.transform.position;
            var backAt = back.transform.position;
            f.Host.Step();
            Assert.NotEqual(frontAt, front.transform.position);
            Assert.Equal(walks, back.transform.position != backAt);
        }
    }

    [Fact]
    public void A_touch_of_the_tank_trips_a_zombie_which_then_walks_on_to_the_same_waypoint_unless_it_went_back_to_the_pool()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 0, gap: 1f));
        var small = Resources.Load<CharacterResource>("Zombies/Small")!;
        battle.SpawnEnemy(small);
        var zombie = battle.characters[^1];
        var brain = zombie.GetComponent<ZombieStateManager>()!;
        var walk = (ZombieFollowLineState)brain.currentState!;
        f.Host.StepSeconds(1f);
        // Remembered before the trip, to show afterwards that the walk goes on to the same
        // waypoint and does not start over.
        int heading = walk.currentPositionIndex;

        battle.Player!.GetComponent<Tankfront.Engine.Navigation.NavMeshAgent>()!.Warp(zombie.transform.position);
        f.Host.Step(3);
        Assert.IsType<ZombieTripState>(brain.currentState);
        var at = zombie.transform.position;
        f.Host.Step(10);
        Assert.Equal(at, zombie.transform.position);
        // The tank is moved well away first; left standing on the zombie, it could trip it again
        // when it gets up.
        battle.Player.GetComponent<Tankfront.Engine.Navigation.NavMeshAgent>()!.Warp(battle.FirstPosition + new Vector3(0, 0, 40));
        // The same state object must come back, not merely one of the same type, since it holds
        // the path and the waypoint reached.
        Assert.True(f.Host.StepUntil(() => ReferenceEquals(brain.currentState, walk), 120), "the trip never ended");
        Assert.Equal(heading, walk.currentPositionIndex);

        // Tripped, then killed and handed out again before the trip ends: the new walk is not replaced.
        battle.Player.GetComponent<Tankfront.Engine.Navigation.NavMeshAgent>()!.Warp(zombie.transform.position);
        f.Host.Step(3);
        Assert.IsType<ZombieTripState>(brain.currentState);
        f.Kill(zombie, battle.Player);
        battle.SpawnEnemy(small);
        // No frame passes between the kill and the spawn, so the trip is still pending when the
        // same object starts its second life.
        Assert.Same(zombie, battle.characters[^1]);
        var fresh = brain.currentState;
        Assert.NotSame(walk, fresh);
        // Long enough for the old trip to run out; had it survived the pool, it would put the old
        // walk back in place of the new one.
        f.Host.StepSeconds(1.5f);
        Assert.Same(fresh, brain.currentState);
    }

    [Fact]
    public void A_zombie_is_posed_only_in_the_cameras_view_and_always_through_a_trip()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 0, gap: 1f));
        battle.SpawnEnemy(Resources.Load<CharacterResource>("Zombies/Small"));
        var zombie = battle.characters[^1];
        var animator = ((ZombieAnimation)zombie.CharacterAnimation!).animator!;
        // The gate lies out of the view round the exit, where the camera starts.
        f.Host.Step(2);
        Assert.False(animator.enabled);
        // The view is round the tank, so two units beside it is certain to be on screen.
        zombie.transform.position = battle.Player!.transform.position + new Vector3(2, 0, 0);
        f.Host.Step(2);
        Assert.True(animator.enabled);
        ((ZombieAnimation)zombie.CharacterAnimation!).PlayZombieTripAnis();
        // The same place and the same wait as in the first check, where the animator was off, so
        // the trip is what keeps it on here.
        zombie.transform.position = battle.FirstPosition;
        f.Host.Step(2);
        Assert.True(animator.enabled, "a trip out of view must still end");
    }

    [Fact]
    public void A_slot_defense_takes_the_slot_level_and_the_types_level_and_rank_and_is_not_a_battle_character()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 0, gap: 1f));
        Assert.Equal(75, battle.DefenseUnlockCost);
        var slot = battle.SlotViews[0];
        Assert.False(slot.SlotUnlocked);
        Assert.Null(slot.MainDefense);
        Assert.True(slot.unlockObject!.activeSelf);
        var type = Mode().GetDefenseLevelData(0)!;
        // Type level, rank and slot level are set before the unlock, because the defense works out
        // its numbers while it is being built.
        type.Level = 2;
        type.Rank = 7;
        slot.slotDefenseData!.currentLevel = 6;

        slot.UnlockDefense(0);

        Assert.False(slot.unlockObject.activeSelf);
        var defense = slot.MainDefense!;
        // The price rises from 75 to 300 once the first slot is open, so it depends on what has
        // been unlocked already.
        Assert.Equal(300, battle.DefenseUnlockCost);
        // A defense carries no collider and no health bar and is missing from the battle's
        // characters, yet it still counts as the tank's teammate.
        Assert.Null(defense.GetComponent<Tankfront.Engine.Physics.Collider>());
        Assert.Null(defense.GetComponent<HpView>());
        Assert.DoesNotContain(defense, battle.characters);
        Assert.True(CharacterExtention.IsTeammate(defense, battle.Player));
        // Rank 7 is tier 1: the second defense of the type.
        var tier = type.GetDefenseResource(1)!.characterData!;
        Assert.Same(type.GetDefenseResource(1), defense.characterInfo.characterResource);
        var data = defense.characterInfo.CharacterData!;
        // The 6, 2 and 7 are the slot level, type level and rank set above: 1.9 * 1.3 * 8 * 1.1 is
        // about 21.7 times the base damage. The small products are taken in float and then
        // widened, because at nine decimals they differ from products taken in double.
        double damage = tier.damage.BaseValue.Value * (1 + (double)(0.15f * 6)) * (1 + (double)(0.15f * 2)) * (1 + 7) * (1 + (double)(0.1f * 1));
        Assert.Equal(damage, data.damage.Value.Value, 9);
        Assert.Equal((tier.armorPiercing.BaseValue.Value + 18) * (1 + 3), data.armorPiercing.Value.Value, 9);
        Assert.Equal(tier.crit.BaseValue.Value + 12, data.crit.Value.Value, 9);
        Assert.Equal(tier.attackRange.BaseValue.Value + 0.5, data.attackRange.Value.Value, 9);

        // An upgrade rebuilds the defense with one more slot level; a swap keeps the level.
        int told = 0;
        slot.onLevelChanged += () => told++;
        slot.UpgradeLevel();
        Assert.Equal((7, 1, 1), (slot.CurrentLevel, slot.CurrentDot, told));
        // Whoever keeps a reference to the defense must read MainDefense again after an upgrade,
        // as the old object is no longer the slot's.
        Assert.NotSame(defense, slot.MainDefense);
        slot.UnlockDefense(1);
        Assert.Equal(7, slot.CurrentLevel);
        Assert.Same(Mode().GetDefenseLevelData(1)!.CurrentDefenseResource, slot.MainDefense!.characterInfo.characterResource);
    }

    [Fact]
    public void A_defense_fires_at_the_first_zombie_only_once_it_is_within_reach_and_stops_when_it_dies()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 0, gap: 1f));
        var slot = battle.SlotViews[0];
        slot.UnlockDefense(0);
        var defense = slot.MainDefense!;
        var attacker = defense.GetComponent<Attacker>()!;
        // Read from the built defense, whose range already includes its bonuses; the resource's
        // base range would put the zombie at the wrong distance.
        float reach = (float)defense.characterInfo.CharacterData!.attackRange.Value.Value;
        battle.SpawnEnemy(Resources.Load<CharacterResource>("Zombies/Big"));
        var zombie = battle.characters[^1];
        // Without a state the zombie does not walk, so it stays at the distance the test chooses.
        zombie.GetComponent<ZombieStateManager>()!.SetState(null);

        zombie.transform.position = defense.transform.position + new Vector3(reach + 2, 0, 0);
        f.Host.Step(3);
        Assert.IsType<TankFindZombieState>(defense.GetComponent<DefenseEnemyStateManager>()!.currentState);
        Assert.False(attacker.canAttack);

        zombie.transform.position = defense.transform.position + new Vector3(reach - 1, 0, 0);
        f.Host.Step(3);
        Assert.IsType<TankAttackZombieState>(defense.GetComponent<DefenseEnemyStateManager>()!.currentState);
        Assert.True(attacker.canAttack);
        float hp = (float)zombie.characterInfo.takeHit!.CurrentHp.Value;
        f.Host.StepSeconds(2f);
        // The tank's gun was switched off in Start, so lost health can come from the defense
        // alone.
        Assert.True(zombie.characterInfo.takeHit.CurrentHp.Value < hp, "the defense's shots did not hit");

        f.Kill(zombie, battle.Player!);
        f.Host.Step(3);
        Assert.False(attacker.canAttack);
    }

    [Fact]
    public void A_dead_character_that_never_came_from_the_pool_is_switched_off_not_destroyed()
    {
        var battle = Start(m => Short(m, laps: 5, zombies: 0, gap: 1f));
        // AddCharacter builds the companion directly, whereas SpawnEnemy takes its zombies through
        // the pool.
        var companion = battle.AddCharacter(GameResource.Instance.Ai!, Resources.Load<CharacterResource>("Zombies/Small")!, battle.Player, battle.FirstPosition);
        f.Kill(companion, battle.Player!);
        f.Host.Step(2);
        Assert.True(companion.IsAlive(), "the companion was destroyed");
        Assert.False(companion.gameObject.activeSelf);
        // The dead companion stays listed in characterDies, so a destroyed object would leave a
        // dead reference there. A zombie that reaches the exit is not listed.
        Assert.Contains(companion, battle.characterDies);
    }
}
