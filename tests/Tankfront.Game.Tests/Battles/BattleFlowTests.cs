/*
 * Plays whole battles through BattleFixture, mostly from the home screen's buttons, and follows
 * them to the result frame. A test starts a mode, kills characters with the fixture's Kill, then
 * steps the host and reads the game state, the top of StackUI and the stored record. Kills change
 * the game state at once, but the frames and the stored result come only after about half a
 * second, hence the 0.6 second steps. BattleFixture.Battle may be read only once the battle scene
 * is built.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Battles;

/// <summary>A battle from the home screen's battle-mode button to its result and back, with the record kept across a restart.</summary>
public class BattleFlowTests : IDisposable
{
    readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Killing_every_enemy_wins_once_advances_the_mode_and_keeps_the_record_after_a_restart()
    {
        int loads = 0, wins = 0;
        Action onLoad = () => loads++, onWin = () => wins++;
        // Added before the start, because LOAD_LEVEL is sent while the battle is being built.
        EventDispatcher.Instance.AddListener(EventKey.LOAD_LEVEL, onLoad);
        EventDispatcher.Instance.AddListener(EventKey.MANAGER_WIN, onWin);
        var mode = f.StartArena();

        // The record is in the preferences from the start of the battle, not only after its end.
        // The long message tells a wrong key from a wrong current mode.
        Assert.True(IPlayerPrefs.HasKey(mode.dataKey), "start: " + mode.dataKey + " " + ReferenceEquals(mode, GameResource.Instance.currentBattleModeResource) + " " + string.Join("\n", f.Errors));
        Assert.Equal(40, Settings.Energy);
        // One of the two plays is spent by starting, not by finishing.
        Assert.Equal(1, mode.CurrentPlayCount);
        Assert.Equal(1, loads);
        var battle = BattleFixture.Battle;
        var player = battle.Player!;
        // The player has to be the first character; the revive test checks that it gets this place
        // back.
        Assert.Same(player, battle.characters[0]);
        Assert.NotEmpty(battle.Enemies);
        f.Host.Step(2);
        Assert.Contains("\"level_start\"", File.ReadAllText(Path.Combine(f.Host.DataRoot, "analytics.jsonl")));
        // Taken after the start, so that the comparison below sees the reward alone.
        int coins = Settings.Coin;

        // The last death settles the win within the call: the state, the counts and the coins
        // below are checked without a step of the host.
        foreach (var enemy in battle.Enemies) f.Kill(enemy, player);
        Assert.Equal(1, wins);
        Assert.True(GameManager.IsState(GameState.Win));
        // These agree because the player, who would be among the dead but is no kill, is alive.
        Assert.Equal(battle.characterDies.Count, battle.KillCount);
        // The arena pays 300 coins and 10 gems once on a win.
        Assert.Equal(coins + 300, Settings.Coin);
        // The running battle's record has already moved on to level 1, while the stored copy read
        // next still says 0. Only the delayed end of the battle writes it.
        Assert.Equal(1, battle.GameData!.level);
        Assert.Equal(1, battle.GameData.difficult);
        var early = IPlayerPrefs.Get<GameData>(mode.dataKey);
        Assert.True(early is not null, string.Join("\n", f.Errors) + IPlayerPrefs.GetString(mode.dataKey, "(none)"));
        Assert.Equal(0, early!.level);

        // Long enough for the win frame to open and the record to be stored; the win event must
        // not be sent again meanwhile.
        f.Host.StepSeconds(0.6f);
        Assert.IsType<WinUI>(StackUI.Instance!.Current);
        Assert.Equal(1, IPlayerPrefs.Get<GameData>(mode.dataKey)!.level);
        Assert.Equal(1, wins);

        f.Click(((WinUI)StackUI.Instance.Current!).homeButton!);
        Assert.True(f.Host.StepUntil(() => Scenes.ActiveIndex == 0, 60));

        // The new context reads the preferences from the data folder, so what follows was really
        // saved and not just held in memory.
        f.Restart();
        var stored = IPlayerPrefs.Get<GameData>(mode.dataKey)!;
        Assert.Equal((1, 1, 1), (stored.level, stored.levelMax, stored.difficult));
        // The next level's board is stored too.
        Assert.NotNull(stored.Board);
        Assert.Equal(BattleMode.IO, stored.battleMode);
    }

    [Fact]
    public void The_home_screen_places_one_sound_controller_that_plays_the_music_and_survives_into_the_battle()
    {
        f.LoadHome();
        var controller = SoundController.Instance;
        Assert.NotNull(controller);
        Assert.True(controller!.music!.isPlaying);

        // Goes through the home screen a second time before the battle, so a scene that placed a
        // controller on each load would leave two.
        f.StartArena();
        f.Host.Step(2);
        Assert.Same(controller, SoundController.Instance);
        Assert.Single(Controllers());

        f.LoadHome();
        Assert.Same(controller, SoundController.Instance);
        Assert.Single(Controllers());
    }

    static SoundController[] Controllers() => Tankfront.Engine.Scene.Object.FindObjectsOfType<SoundController>();

    [Fact]
    public void The_stage_label_and_the_win_card_name_the_level_just_played_though_the_win_moved_the_record_on()
    {
        // Picks the mode directly and loads the battle scene below, without the home screen and
        // its play button.
        GameResource.Instance.currentBattleModeResource = Resources.Load<BattleModeResource>("Modes/AttackAll");
        // The second round starts from the record the first one stored, so it must show stage 2.
        for (int played = 1; played <= 2; played++)
        {
            Scenes.LoadScene(1);
            f.Host.Step();
            // The battle is built over several frames, and the label and the enemies are only
            // worth reading once the player exists.
            Assert.True(f.Host.StepUntil(() => Tankfront.Battles.Game.Instance?.SubGame?.Player is not null, 30));
            f.Host.Step(2);
            var label = BattleFixture.Named<StageUI>(BattleHudKit.StageName).stage!;
            Assert.Equal($"STAGE 1-{played}", label.text);

            var battle = BattleFixture.Battle;
            foreach (var enemy in battle.Enemies) f.Kill(enemy, battle.Player!);
            f.Host.StepSeconds(0.6f);

            // Accepts a frame derived from WinUI as well.
            var card = Assert.IsAssignableFrom<WinUI>(StackUI.Instance!.Current);
            Assert.Equal($"Level {played} cleared", card.levelText!.text);
            Assert.Equal($"STAGE 1-{played}", label.text);
            // In the first round the level goes from 0 to 1, so a label or card that read the
            // record again after the win would say 2 instead of 1.
            Assert.Equal(played, DataCenter.CurrentLevel);
        }
    }

    [Fact]
    public void A_killed_player_is_offered_a_revive_whose_time_out_leads_to_the_lose_frame_and_one_store()
    {
        var mode = f.StartArena();
        var battle = BattleFixture.Battle;
        var player = battle.Player!;
        f.Kill(player, battle.Enemies[0]);
        Assert.True(GameManager.IsState(GameState.Lose));

        f.Host.StepSeconds(0.6f);
        var offer = Assert.IsType<RevivePopup>(StackUI.Instance!.Current);
        // The battle is frozen while the offer is open.
        Assert.Equal(0f, Time.timeScale);

        // The offer counts in real time although the battle stands still.
        f.Host.StepSeconds(5.2f);
        // Letting the time run out counts as an answer: the offer is settled, the lose frame takes
        // its place and time runs again.
        Assert.True(offer.Resolved);
        var card = Assert.IsType<LoseUI>(StackUI.Instance.Current);
        Assert.Equal("Level 1", card.levelText!.text);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, IPlayerPrefs.Get<GameData>(mode.dataKey)!.difficult);
    }

    [Fact]
    public void A_revive_brings_the_player_back_once_and_the_next_death_goes_straight_to_the_lose_frame()
    {
        f.StartArena();
        var battle = BattleFixture.Battle;
        var player = battle.Player!;
        f.Kill(player, battle.Enemies[0]);
        f.Host.StepSeconds(0.6f);
        var offer = Assert.IsType<RevivePopup>(StackUI.Instance!.Current);

        offer.ReviveNow();
        // Asks for a second revive straight after the offer's own. The player must still be listed
        // once, at the front, and no longer among the dead.
        battle.Revive();
        Assert.Single(battle.characters, c => ReferenceEquals(c, player));
        Assert.Same(player, battle.characters[0]);
        Assert.DoesNotContain(player, battle.characterDies);
        Assert.True(GameManager.IsState(GameState.Playing));
        Assert.True(player.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // The offer is closed for good: its countdown cannot end the battle any more.
        f.Host.StepSeconds(6f);
        Assert.True(GameManager.IsState(GameState.Playing));

        // The one revive is used up, so the same wait now brings the lose frame with no offer
        // before it.
        f.Kill(player, battle.Enemies[0]);
        f.Host.StepSeconds(0.6f);
        Assert.IsType<LoseUI>(StackUI.Instance.Current);
    }

    [Fact]
    public void Short_energy_starts_nothing_and_spends_no_play()
    {
        // One test of the start price: 9 is too little. It is set before the home screen loads.
        Settings.Energy = 9;
        // PlayMode would set this, but it also waits for the battle scene, which must not open
        // here, so the clicks are made by hand.
        Settings.Tutorial = true;
        f.LoadHome();
        f.Click(BattleFixture.Named<RippleButton>("BattleButton"));
        f.Host.Step(20);
        var button = Object.FindObjectsOfType<OpenBattleModeButton>().First(b => b.battleModeResource!.battleMode == BattleMode.IO);
        f.Click(button.playButton!.GetComponent<RippleButton>()!);
        f.Host.Step(5);
        Assert.Equal(0, Scenes.ActiveIndex);
        Assert.Equal(9, Settings.Energy);
        // The refusal comes before anything is paid: both plays and all 9 energy are left.
        Assert.Equal(2, button.battleModeResource!.CurrentPlayCount);
        // The energy top-up opens over the battle popup instead.
        Assert.IsType<EnergyBonusPopup>(StackUI.Instance!.Current);
    }
}
