/*
 * Checks the battle data apart from any running battle: play counts, the stored record, level
 * counters, the shipped catalogue, asset checks and unlocking. Each test runs in its own engine
 * host with its own preferences store, set up in the constructor and taken down in Dispose, so
 * nothing a test stores reaches the next. The record tests go through DataCenter, which works on
 * the mode held in GameResource's currentBattleModeResource, so that has to be set before a record
 * is stored or read.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Engine.Storage;

namespace Tankfront.Game.Tests.Battles;

public class BattleDataTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which needs its data folder for the store. xUnit
    /// builds a new instance for each theory row too, so every row starts with nothing stored.
    /// </summary>
    readonly EngineHost host = EngineHost.Create();

    public BattleDataTests() => PreferencesStore.Current = new PreferencesStore(host.DataRoot);

    public void Dispose()
    {
        // The store goes first, while the host that owns its data folder is still alive.
        PreferencesStore.ClearCurrent();
        host.Dispose();
    }

    /// <summary>
    /// A mode made in memory. Its name becomes part of the play count's key, PLAY_COUNT_KEY_Test,
    /// while dataKey is the key of its record. subGame is left unset, which the broken-asset test
    /// relies on.
    /// </summary>
    static BattleModeResource Mode(bool unlimited = false)
    {
        var m = ScriptableObject.CreateInstance<BattleModeResource>();
        m.name = "Test";
        m.dataKey = "TEST_DATA";
        m.unlimitPlay = unlimited;
        return m;
    }

    // stored plays (null: never written), unlimited, spends, then plays left, CanPlay, CanPlayWithAds
    [Theory]
    [InlineData(null, false, 0, 2, true, false)]
    [InlineData(null, false, 2, 0, false, true)]
    [InlineData(0, false, 1, -1, false, false)]
    [InlineData(5, true, 3, 5, true, false)]
    [InlineData(0, true, 1, 0, true, true)]
    [InlineData(int.MinValue, false, 1, int.MinValue, false, false)] // no wrap to a full count
    public void Play_counts(int? stored, bool unlimited, int spends, int left, bool canPlay, bool canPlayWithAds)
    {
        var mode = Mode(unlimited);
        // A null row skips the write, so the mode falls back to its full count of 2. Two spends
        // then take 2 to 0, where only a play with ads is left; a limited count of 0 spent once
        // becomes -1, which rules out both. An unlimited mode keeps its number: 5 after three
        // spends is still 5.
        if (stored is int s) mode.CurrentPlayCount = s;
        for (int i = 0; i < spends; i++) mode.SpendPlayCount();
        Assert.Equal((left, canPlay, canPlayWithAds), (mode.CurrentPlayCount, mode.CanPlay, mode.CanPlayWithAds));
        // The fallback 99 comes back only if the key was never written, so this proves that
        // reading a count does not store it.
        Assert.Equal(stored is null && spends == 0 ? 99 : left, IPlayerPrefs.GetInt("PLAY_COUNT_KEY_Test", 99));
        // A reset gives 2 from every row's end state, be it -1, 5 or int.MinValue.
        mode.ResetPlayerCount();
        Assert.Equal(2, mode.CurrentPlayCount);
    }

    [Fact]
    public void The_record_is_read_afresh_until_stored_then_shared_and_kept_by_its_run_time_type()
    {
        var mode = Mode();
        GameResource.Instance.currentBattleModeResource = mode;
        // With a mode chosen but no record stored, both values read as 0 instead of failing.
        Assert.Equal((0, 0), (DataCenter.CurrentLevel, DataCenter.Difficult));

        var record = new IOModeData(BattleMode.IO, new List<Level> { new Level(new Tankfront.Boards.IArray(3, 2)) });
        // The type argument is the base GameData although the object is an IOModeData.
        DataCenter.SetGameData<GameData>(record);
        // Changed after storing and not stored again: DataCenter sees the 4 only because it hands
        // back this same object.
        record.level = 4;
        Assert.Equal(4, DataCenter.CurrentLevel);

        // The text still ends with level 0, since it was written when the record was set. A later
        // change to the object reaches the preferences only with another store.
        string text = IPlayerPrefs.GetString("TEST_DATA", "");
        Assert.StartsWith("{\"battleMode\":0,\"levels\":[{\"board\":{\"coordinates\":{\"x\":3,\"y\":2},\"data\":[", text);
        Assert.EndsWith(",\"review\":0}],\"level\":0,\"levelMax\":0,\"difficult\":0}", text);

        // Storing null removes the record. Without a current mode there is no key to read, so the
        // record is null and the level 0.
        DataCenter.SetGameData<GameData>(null);
        Assert.Null(IPlayerPrefs.Get<GameData>("TEST_DATA"));
        GameResource.Instance.currentBattleModeResource = null;
        Assert.Null(DataCenter.GetGameData<GameData>());
        Assert.Equal(0, DataCenter.CurrentLevel);
    }

    [Fact]
    public void Level_and_difficulty_counters()
    {
        var data = new GameData { levelMax = 5 };
        // Going to 3 leaves the maximum at 5, while going to 7 lifts it to 7: levelMax only ever
        // follows the level upwards here.
        data.CurrentLevel = 3;
        Assert.Equal((3, 5), (data.level, data.levelMax));
        data.CurrentLevel = 7;
        Assert.Equal((7, 7), (data.level, data.levelMax));
        // The difficulty is already 0 and must not go negative.
        data.SubtractDifficult();
        Assert.Equal(0, data.difficult);
        var board = new Tankfront.Boards.IArray(2, 2);
        // An older level is in the list first, so Board has to give the level passed to NextLevel
        // and not merely the first one added.
        data.levels.Add(new Level(new Tankfront.Boards.IArray(1, 1)));
        data.NextLevel(new Level(board));
        Assert.Same(board, data.Board);
        Assert.Equal((8, 8), (data.level, data.levelMax));

        // A record edited to the integer's limit stays there rather than turning negative.
        data.level = int.MaxValue;
        data.difficult = int.MaxValue;
        // The level was set through its field, so levelMax is still 8 here; NextLevel has to raise
        // it as well.
        data.NextLevel();
        data.AddDifficult();
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (data.level, data.levelMax, data.difficult));
    }

    [Fact]
    public void The_shipped_catalogue_loads_clean()
    {
        var game = GameResource.Instance;
        var tanks = TanksResource.Instance;
        // The box battle's own tank kind is checked by the battle that names it.
        Assert.True(Tankfront.Engine.Resources.Resources.Load<GameObject>(BattleTemplates.BoxBattle)!.GetComponent<BoxBattleModeGame>()!.enemyResource.IsAlive());
        // The broken-asset test reports under Modes/Broken on purpose, and its entries may still
        // be in this list, depending on the order of the tests.
        Assert.DoesNotContain(AssetCheck.Problems, p => !p.StartsWith("Modes/Broken", StringComparison.Ordinal));
        Assert.Equal(5, game.battleModeResources.Count);
        // The order is checked along with the content.
        Assert.Equal(new[] { BattleMode.IO, BattleMode.AttackAll, BattleMode.BoxBattle, BattleMode.Defense, BattleMode.Tutorial },
            game.battleModeResources.Select(m => m.battleMode));
        Assert.All(game.battleModeResources, m => Assert.NotEmpty(m.rewardResources));
        Assert.True(tanks.CharacterCount >= 5);
        Assert.True(tanks.characterResources[0].Unlocked);
        // No two tanks may have equal combat power.
        Assert.Equal(tanks.CharacterCount, tanks.characterResources.Select(t => t.characterData!.CalculateCombatPower()).Distinct().Count());
        Assert.True(tanks.tankColorDatas.Count >= 3);
        Assert.Same(tanks.characterResources[0], tanks.CurrentPlayer);

        var names = game.GetNames(30);
        Assert.Equal(30, names.Distinct().Count());
        Assert.Equal(40, game.GetNames(40).Count);
        // Two more than there are colours. The first ones are all different and the extra ones
        // fall back to the first colour; with 3 colours the last index is 4, where wrapping round
        // would give the second colour instead.
        var colours = tanks.GetTextures(tanks.tankColorDatas.Count + 2);
        Assert.Equal(tanks.tankColorDatas.Count, colours.Take(tanks.tankColorDatas.Count).Distinct().Count());
        Assert.Same(tanks.tankColorDatas[0], colours[^1]);
    }

    [Fact]
    public void A_broken_mode_asset_is_reported_by_file_and_field()
    {
        var mode = Mode();
        mode.dataKey = "";
        var lines = new List<string>();
        using var sink = Debug.AddSink((_, t) => lines.Add(t));
        // One call has to report both fields, so the check must carry on after the first problem.
        AssetCheck.Mode(mode, "Modes/Broken");
        Assert.Contains(lines, l => l.StartsWith("Modes/Broken.json: field dataKey"));
        Assert.Contains(lines, l => l.StartsWith("Modes/Broken.json: field subGame"));
    }

    [Fact]
    public void Unlock_uses_the_tank_before_announcing_the_unlock()
    {
        var tanks = TanksResource.Instance;
        var events = new List<EventKey>();
        // Held in variables so that the finally block removes the very delegates that were added.
        Action<object?> use = _ => events.Add(EventKey.USE_CHARACTER), unlock = _ => events.Add(EventKey.UNLOCK_CHARACTER);
        EventDispatcher.Instance.AddListener(EventKey.USE_CHARACTER, use);
        EventDispatcher.Instance.AddListener(EventKey.UNLOCK_CHARACTER, unlock);
        try
        {
            tanks.characterResources[2].Unlock();
        }
        finally
        {
            EventDispatcher.Instance.RemoveListener(EventKey.USE_CHARACTER, use);
            EventDispatcher.Instance.RemoveListener(EventKey.UNLOCK_CHARACTER, unlock);
        }
        Assert.Equal([EventKey.USE_CHARACTER, EventKey.UNLOCK_CHARACTER], events);
        Assert.Same(tanks.characterResources[2], tanks.CurrentPlayer);
        // Passes reliably only if the random choice leaves out the tank in use.
        tanks.UseRandomTank();
        Assert.NotSame(tanks.characterResources[2], tanks.CurrentPlayer);
    }
}
