/*
 * Checks the defense mode's configuration and saved record without playing a battle: the shipped
 * asset, the weighted enemy draw, level buffs, rewards, upgrade costs, JSON storage, money and
 * stars. The constructor points the static preferences store at the data root of a new engine host
 * and starts collecting error logs, and Dispose undoes this in reverse order. xUnit builds a new
 * instance for each test case, so a case writes the level or rank it needs before reading anything
 * derived from it. Several cases listen on the shared EventDispatcher to check what an upgrade or
 * a money change announces.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brenn.CharacterStats;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Storage;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Defense;

/// <summary>The defense mode's asset, its defense types' ladder and its progress record, without a battle.</summary>
public class DefenseConfigTests : IDisposable
{
    readonly EngineHost host = EngineHost.Create();
    /// <summary>
    /// Filled by the log sink, which locks the list while adding because messages may come from
    /// more than one thread.
    /// </summary>
    readonly List<string> errors = new();
    readonly IDisposable sink;

    public DefenseConfigTests()
    {
        // The host field is initialized before this body runs, so its data root already exists
        // here.
        PreferencesStore.Current = new PreferencesStore(host.DataRoot);
        sink = Debug.AddSink((level, text) => { if (level == LogLevel.Error) lock (errors) errors.Add(text); });
    }

    public void Dispose()
    {
        // The sink goes first, so nothing logged while the store and the host shut down reaches
        // the list.
        sink.Dispose();
        PreferencesStore.ClearCurrent();
        host.Dispose();
    }

    /// <summary>
    /// Builds a character resource in memory with nothing but a name, which is enough for tests
    /// that tell kinds apart by name.
    /// </summary>
    static CharacterResource Kind(string name)
    {
        var c = ScriptableObject.CreateInstance<CharacterResource>();
        c.name = name;
        return c;
    }

    [Fact]
    public void The_shipped_mode_loads_as_the_defense_asset_with_its_kinds_types_and_rewards()
    {
        var mode = Resources.Load<BattleModeResource>("Modes/Defense");
        // IsType demands the exact runtime type, so loading through the base class still proves
        // which asset class was stored.
        var defense = Assert.IsType<ZombieDefenseModeResource>(mode);
        Assert.Equal(BattleMode.Defense, defense.battleMode);
        Assert.Equal(3, defense.DefenseCount);
        Assert.All(defense.defenseResoures, t => Assert.Equal(3, t.LevelCount));
        Assert.Equal(5, defense.loseRewardDatas.Count);
        Assert.NotNull(defense.bossEnemyResource);
        Assert.Equal(CharacterResource.Type.ZombieBoss, defense.bossEnemyResource!.type);
        Assert.True(defense.teleportPrefab.IsAlive() && defense.slotViewPrefab.IsAlive() && defense.aiPrefab.IsAlive());
        // An asset can load and still log errors for broken references; this catches those too.
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(2, "B")]
    [InlineData(3, "B")]
    [InlineData(4, null)]
    public void A_draw_falls_on_the_kind_whose_running_weight_passes_it_and_a_weight_of_0_never_comes(int draw, string? kind)
    {
        // The weights 1, 0 and 3 give running totals 1, 1 and 4. Draw 0 is below 1 and gives A,
        // draws 1 to 3 are below 4 and give B, and draw 4 reaches the total and gives null. The
        // middle kind adds nothing to the total, so no draw can land on it.
        var mode = ScriptableObject.CreateInstance<ZombieDefenseModeResource>();
        mode.genarateEnemyDatas.Add(new GenarateEnemyData { characterResource = Kind("A"), ratio = 1 });
        mode.genarateEnemyDatas.Add(new GenarateEnemyData { characterResource = Kind("Never"), ratio = 0 });
        mode.genarateEnemyDatas.Add(new GenarateEnemyData { characterResource = Kind("B"), ratio = 3 });
        Assert.Equal(kind, mode.EnemyAt(draw)?.name);
        // The random path must also stay inside the total: a draw past it would give null and
        // throw here.
        for (int i = 0; i < 200; i++) Assert.NotEqual("Never", mode.GetRandomEnemy()!.name);
    }

    /// <summary>
    /// The level 10 row holds single-precision values slightly below 0.1 and 0.05. Times 100 they
    /// differ from the round numbers by several ten-millionths, which a comparison to 9 decimals
    /// would notice.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0, 1.0)]
    [InlineData(10, 1 + 0.09999999403953552, 1 + 0.04999999701976776)]
    [InlineData(100, 2.0, 1.5)]
    public void The_level_buff_multiplies_damage_by_1_percent_and_the_rest_by_half_a_percent_a_level(int level, double damage, double other)
    {
        // BuffWithLevel receives just the stats and takes the level from the settings, so the
        // level has to be stored first.
        Settings.PlayerLevel = level;
        var data = new CharacterData(new CharacterStat(100), new CharacterStat(100), new CharacterStat(4), new CharacterStat(7),
            new CharacterStat(100), new CharacterStat(0), new CharacterStat(1), new CharacterStat(100));
        ScriptableObject.CreateInstance<ZombieDefenseModeResource>().BuffWithLevel(data);
        // Four modifiers even at level 0, each of value 0 there.
        Assert.Single(data.hpmax.StatModifiers);
        Assert.Single(data.damage.StatModifiers);
        // The buffed stats start at 100, so at level 100 damage reads 200 and the other three read
        // 150.
        Assert.Equal(100 * damage, data.damage.Value.Value, 9);
        Assert.Equal(100 * other, data.hpmax.Value.Value, 9);
        Assert.Equal(100 * other, data.armor.Value.Value, 9);
        Assert.Equal(100 * other, data.armorPiercing.Value.Value, 9);
    }

    [Fact]
    public void The_player_tank_and_its_combat_power_get_the_level_buff_only_while_the_defense_mode_is_current()
    {
        Settings.PlayerLevel = 100;
        var game = GameResource.Instance;
        var tank = TanksResource.Instance.CurrentPlayer;
        // Makes the given mode current, then builds and initializes a new tank. The mode has to be
        // set first, because the buff is decided during Initialize; a new tank each time keeps an
        // earlier buff out of the result.
        double Damage(BattleModeResource? mode)
        {
            game.SetBattleModeResource(mode);
            var go = new GameObject("Tank");
            var player = go.AddComponent<Player>();
            go.AddComponent<TakeHit>();
            player.Initialize(player, tank);
            return player.characterInfo.CharacterData!.damage.Value.Value;
        }
        double plain = Damage(Resources.Load<BattleModeResource>("Modes/Arena"));
        // Read while the arena is still the current mode, since the next Damage call switches to
        // defense and leaves it set.
        int power = EquipmentPopup.CombatPower();
        // Level 100 at 1 percent a level adds 100 percent, hence twice the plain damage.
        Assert.Equal(2 * plain, Damage(Resources.Load<BattleModeResource>("Modes/Defense")), 6);
        // The home screen's combat power reads the same buff.
        Assert.True(EquipmentPopup.CombatPower() > power, "the combat power does not count the defense mode's level buff");
    }

    [Theory]
    [InlineData(7, 4)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    public void A_lose_reward_index_is_clamped_into_the_list(int laps, int entry)
    {
        var mode = ScriptableObject.CreateInstance<ZombieDefenseModeResource>();
        // Five entries make 0 to 4 the valid indexes, so 7 falls back to 4 and -1 rises to 0.
        for (int i = 0; i < 5; i++) mode.loseRewardDatas.Add(new LoseRewardData());
        Assert.Same(mode.loseRewardDatas[entry].loseRewardResources, mode.GetCurrentLoseReward(laps));
    }

    // rank stored → tier, step, at the top; then one rank-up → rank stored
    [Theory]
    [InlineData(0, 0, 0, false, 1)]
    [InlineData(5, 0, 5, false, 6)]
    [InlineData(11, 1, 5, false, 12)]
    [InlineData(12, 2, 0, false, 13)]
    [InlineData(16, 2, 4, false, 17)]
    [InlineData(17, 2, 5, true, 17)]
    public void The_rank_ladder_has_three_tiers_of_six_steps_and_stops_at_its_top(int rank, int tier, int step, bool max, int after)
    {
        // The rows follow rank / 6 for the tier and rank % 6 for the step: 16 gives tier 2, step
        // 4, and 17 is the last of the 18 ranks. The list holds two defenses for three tiers on
        // purpose, so tier 2 has to fall back to T1.
        var type = new DefenseLevelData { key = "test", defenseLevels = { Kind("T0"), Kind("T1") } };
        IPlayerPrefs.SetInt(type.RANK_KEY, rank);
        var sent = new List<object?>();
        // Both listeners append to one list, so the positions in it also prove the order: the new
        // rank first, then the mission.
        Action<object?> rankChanged = v => sent.Add(v), mission = v => sent.Add(v);
        EventDispatcher.Instance.AddListener(EventKey.RANK_DEFENSE_CHANGED, rankChanged);
        EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA, mission);
        Assert.Equal((tier, step, max), (type.CurrentRank, type.CurrentStep, type.IsMaxRank));
        // Tiers past the list stay on its last defense.
        Assert.Equal(tier == 0 ? "T0" : "T1", type.CurrentDefenseResource!.name);

        type.UpgradeRank();

        Assert.Equal(after, type.Rank);
        // At the top the rank stays at 17 and neither event goes out, so a refused upgrade cannot
        // advance a mission.
        if (max) Assert.Empty(sent);
        else
        {
            Assert.Equal(after, sent[0]);
            var binding = Assert.IsType<MissionDataBinding>(sent[1]);
            Assert.Equal((MissionType.DefenseRankUpgrader, 1), (binding.missionType, binding.value));
        }
    }

    [Fact]
    public void The_shipped_types_price_their_next_level_and_rank_on_their_curves()
    {
        var mode = (ZombieDefenseModeResource)Resources.Load<BattleModeResource>("Modes/Defense")!;
        var type = mode.GetDefenseLevelData(0)!;
        IPlayerPrefs.SetInt(type.LEVEL_KEY, 2);
        IPlayerPrefs.SetInt(type.RANK_KEY, 3);
        // Each cost is base + base * factor * current level or rank: 500 + 1200 = 1700 for level
        // 2, 20 + 90 = 110 for rank 3, and 100 + 200 = 300 below.
        Assert.Equal(500 + 500 * 1.2 * 2, type.CurrentCostLevelUpgrade.Value, 6);
        Assert.Equal(20 + 20 * 1.5 * 3, type.CurrentCostRankUpgrade.Value, 6);
        Assert.Equal(100 + 100 * 0.5 * 4, mode.defefenseUpgrader.GetCost(4).Value, 6);
    }

    [Fact]
    public void A_level_up_stores_the_level_then_tells_the_level_and_the_mission()
    {
        var type = new DefenseLevelData { key = "test" };
        var sent = new List<object?>();
        Action<object?> level = v => sent.Add(v), mission = v => sent.Add(v);
        EventDispatcher.Instance.AddListener(EventKey.LEVEL_DEFENSE_CHANGED, level);
        EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA, mission);
        type.UpgradeLevel();
        // The key is spelled out instead of read from LEVEL_KEY, so a changed prefix, which would
        // orphan stored levels, fails here.
        Assert.Equal(1, IPlayerPrefs.GetInt("DEFENSE_LEVEL_DATA_test", 0));
        Assert.Equal(1, sent[0]);
        var binding = Assert.IsType<MissionDataBinding>(sent[1]);
        Assert.Equal((MissionType.DefenseLevelUpgrader, 1), (binding.missionType, binding.value));
    }

    [Fact]
    public void The_record_stores_its_money_as_the_masked_pair_and_reads_it_back_bit_for_bit()
    {
        var record = new ZombieDefenseGameData(BattleMode.Defense, new List<Level>()) { level = 4, levelMax = 6, difficult = 2 };
        record.money = new SecuredDouble(SecuredDouble.RandomKey(), 1234.5678);
        record.slotDefenseDatas.Add(new SlotDefenseData(17) { currentLevel = 9, defenseIndex = 2 });
        string text = JsonSerializer.Serialize(record, record.GetType(), EngineJson.Records);

        var keys = JsonNode.Parse(text)!.AsObject().Select(p => p.Key).ToList();
        // Saved records depend on these names. Comparing the whole sequence also catches an added,
        // missing or reordered field.
        Assert.Equal(["battleMode", "levels", "level", "levelMax", "difficult", "money", "slotDefenseDatas"], keys);
        var money = JsonNode.Parse(text)!["money"]!.AsObject().Select(p => p.Key).ToList();
        Assert.Equal(["key", "masked"], money);
        var slot = JsonNode.Parse(text)!["slotDefenseDatas"]![0]!.AsObject().Select(p => p.Key).ToList();
        Assert.Equal(["squareIndex", "currentLevel", "defenseIndex"], slot);
        // The mode is stored as its number, so renumbering the enum would change the meaning of
        // existing records.
        Assert.Equal(3, JsonNode.Parse(text)!["battleMode"]!.GetValue<int>());

        var back = JsonSerializer.Deserialize<ZombieDefenseGameData>(text, EngineJson.Records)!;
        Assert.Equal(record.money.key, back.money.key);
        // Double equality treats all NaN values as equal, and 0 as equal to -0. Comparing the bits
        // catches a change that it would let through.
        Assert.Equal(BitConverter.DoubleToInt64Bits(record.money.masked), BitConverter.DoubleToInt64Bits(back.money.masked));
        Assert.Equal(1234.5678, back.money.Value);
        Assert.Equal((17, 9, 2), (back.slotDefenseDatas[0].squareIndex, back.slotDefenseDatas[0].currentLevel, back.slotDefenseDatas[0].defenseIndex));
    }

    [Fact]
    public void Money_is_taken_only_when_there_is_enough_and_every_change_is_told_once()
    {
        var record = new ZombieDefenseGameData(BattleMode.Defense, new List<Level>());
        Assert.Equal(0, record.money.Value);
        int told = 0;
        Action<object?> changed = _ => told++;
        EventDispatcher.Instance.AddListener(EventKey.OnMoneyChanged, changed);
        record.AddMoney(299);
        Assert.False(record.SpentMoney(300));
        // 299 is short of 300, so the refused purchase changes nothing and sends no event; the
        // count of 1 comes from AddMoney.
        Assert.Equal((299.0, 1), (record.money.Value, told));
        record.AddMoney(1);
        Assert.True(record.SpentMoney(300));
        // Three events by now: two additions and one successful purchase.
        Assert.Equal((0.0, 3), (record.money.Value, told));
        record.AddMoney(20);
        // Unlike SpentMoney, SpendMoney does not check the balance: 20 - 50 leaves -30.
        record.SpendMoney(50);
        Assert.Equal(-30, record.money.Value);
    }

    [Fact]
    public void A_fresh_record_lists_one_locked_slot_per_defense_cell_and_a_reset_keeps_the_counters()
    {
        var board = RandomRoomMapFor(out int cells);
        var record = new ZombieDefenseGameData(BattleMode.Defense, new List<Level> { new(board) }) { level = 3, levelMax = 5, difficult = 1 };
        record.CreateSlotDefenseData();
        Assert.Equal(cells, record.slotDefenseDatas.Count);
        // A defenseIndex of -1 marks a slot without a defense, because 0 is already a valid type.
        Assert.All(record.slotDefenseDatas, s => Assert.Equal((-1, 0), (s.defenseIndex, s.currentLevel)));
        record.AddMoney(10);
        // Money and slots belong to one run and are emptied, so CreateSlotDefenseData has to fill
        // the list again for the next one.
        record.Reset();
        Assert.Equal(0, record.money.Value);
        Assert.Empty(record.slotDefenseDatas);
        Assert.Equal((3, 5, 1), (record.level, record.levelMax, record.difficult));
    }

    static Tankfront.Boards.IArray RandomRoomMapFor(out int cells)
    {
        var board = Tankfront.Boards.RandomRoomMap.CreateDefenseBoard(DefenseModeGame.SlotCount);
        // Counted on the finished board rather than taken from the requested number, so the test
        // compares the record with the cells that exist.
        cells = board.GetSquareCount(Tankfront.Boards.Square.Type.TowerDefense);
        return board;
    }

    /// <summary>
    /// The bounds belong to the lower rating: a share has to exceed 60 percent for two stars and 80
    /// percent for three. A base with nothing left still gets one.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(3, 5, 1)] // exactly 60 %
    [InlineData(4, 5, 2)] // exactly 80 %
    [InlineData(5, 5, 3)]
    [InlineData(7, 10, 2)]
    [InlineData(9, 10, 3)]
    public void Stars_follow_the_share_of_the_base_left(int hp, int hpMax, int stars) => Assert.Equal(stars, WinWithRewards.Stars(hp, hpMax));
}
