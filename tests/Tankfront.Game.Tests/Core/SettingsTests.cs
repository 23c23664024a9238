/*
 * Checks the static Settings class, which keeps currencies, energy, experience and the chosen tank
 * colour in a key-value store and announces changes through the event dispatcher. The constructor
 * attaches a listener for each watched key that turns an event into a line of text, so tests can
 * compare the exact order of announcements. Tests that need a starting balance set it, clear the
 * recorded lines and only then act. The dispatcher and the resource objects are shared instances,
 * so Dispose detaches the listeners and puts the experience setting back.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Core;

public class SettingsTests : CoreFixture
{
    /// <summary>
    /// Only these keys are recorded; an event under another key would not show up in an assertion
    /// on the event list.
    /// </summary>
    static readonly EventKey[] Watched =
    [
        EventKey.OnCoinChanged, EventKey.OnGemChanged, EventKey.OnChestChanged, EventKey.OnSpecialChanged,
        EventKey.OnPlayerLevelChanged, EventKey.OnPlayerExpChanged, EventKey.OnLuckySpinChanged,
        EventKey.OnEnergyChanged, EventKey.MISSION_DATA,
    ];

    /// <summary>
    /// Lines in the order raised, as key then value, such as "OnCoinChanged 100"; a mission event
    /// reads key, mission type, value.
    /// </summary>
    readonly List<string> events = new();
    /// <summary>
    /// Keeps the exact delegates that were added, since removal in Dispose needs the same ones.
    /// </summary>
    readonly Dictionary<EventKey, Action<object?>> handlers = new();
    readonly int savedExpMax;

    public SettingsTests()
    {
        // Read before a test body can change it, as the resource object outlives the test.
        savedExpMax = GameResource.Instance.playerExpMax;
        foreach (var key in Watched)
        {
            var k = key;
            Action<object?> h = v => events.Add(v is MissionDataBinding m ? $"{k} {m.missionType} {m.value}" : $"{k} {v}");
            handlers[k] = h;
            EventDispatcher.Instance.AddListener(k, h);
        }
    }

    public override void Dispose()
    {
        // A listener left on the shared dispatcher would go on writing into the list of a finished
        // test.
        foreach (var (k, h) in handlers) EventDispatcher.Instance.RemoveListener(k, h);
        GameResource.Instance.playerExpMax = savedExpMax;
        TanksResource.Instance.tankColorDatas.Clear();
        base.Dispose();
    }

    [Fact]
    public void AFreshProfileReadsTheDefaults()
    {
        // One chest, one spin and 50 energy are the starting balances that later tests rely on
        // without setting them.
        Assert.Equal((0, 0, 1, 0, 1, 50), (Settings.Coin, Settings.Gem, Settings.Chest, Settings.SpecialChest, Settings.LuckySpin, Settings.Energy));
        Assert.Equal((0, 0), (Settings.PlayerLevel, Settings.PlayerExp));
        Assert.Equal("Player", Settings.PlayerName);
        Assert.Equal((true, false, false), (Settings.IsPortrait, Settings.Rated, Settings.Tutorial));
        Assert.True(Settings.IsActiveTutorial);
        // Reading a default must not announce anything.
        Assert.Empty(events);
    }

    [Fact]
    public void ValuesLiveInTheStoreUnderTheirKeys()
    {
        Settings.Energy = 12;
        Settings.IsPortrait = false;
        Settings.PlayerName = "Ace";
        // The fallback given to each read differs from the expected value (0 against 12, 1 against
        // 0, empty against Ace), so a key that was not written would fail.
        Assert.Equal(12, IPlayerPrefs.GetInt("ENERGY_PLAY_COUNT", 0));
        Assert.Equal(0, IPlayerPrefs.GetInt("ISPORTRAIT", 1));
        Assert.Equal("Ace", IPlayerPrefs.GetString("PLAYER_NAME", ""));
        IPlayerPrefs.SetInt("COIN", 77); // nothing is cached
        Assert.Equal(77, Settings.Coin);
    }

    [Fact]
    public void GuardedSpendingRefusesAShortBalance()
    {
        Settings.Coin = 9;
        events.Clear();
        Assert.False(Settings.SpentCoin(10));
        Assert.Empty(events);
        Assert.Equal(9, Settings.Coin);

        Settings.Coin = 10;
        events.Clear();
        // A balance equal to the price is enough: 10 - 10 leaves 0.
        Assert.True(Settings.SpentCoin(10));
        Assert.Equal(["OnCoinChanged 0"], events);

        Assert.True(Settings.SpentGem(-5)); // a negative amount always succeeds and raises the balance
        Assert.Equal(5, Settings.Gem);
        // These run against the defaults: 2 of 1 chest is refused, 1 of 1 spin and 50 of 50 energy
        // pass, 1 of 0 special chests is refused.
        Assert.False(Settings.SpentChest(2));
        Assert.True(Settings.SpentLuckySpin(1));
        Assert.True(Settings.SpentEnergy(50));
        Assert.False(Settings.SpentSpecialChest(1));
    }

    [Fact]
    public void UnguardedSpendingMayGoNegativeButEnergyStopsAtZero()
    {
        Settings.Coin = 5;
        events.Clear();
        // No balance check here: 5 - 10 is stored as -5. Energy differs, as 50 - 60 ends at 0.
        Settings.SpendCoin(10);
        Assert.Equal(["OnCoinChanged -5"], events);
        Settings.SpendEnergy(60);
        Assert.Equal(0, Settings.Energy);
        Settings.AddEnergy(100);
        Assert.Equal(100, Settings.Energy); // no cap here
    }

    [Fact]
    public void AddingCurrencyAnnouncesTheBalanceThenTheMission()
    {
        Settings.AddCoin(100);
        Settings.AddGem(3);
        Settings.AddChest(2);
        // Chests start at 1, so adding 2 announces 3, and they raise no mission event. Coins and
        // gems start at 0, which makes the amount added and the new balance the same number here.
        Assert.Equal(["OnCoinChanged 100", "MISSION_DATA Gold 100", "OnGemChanged 3", "MISSION_DATA Gem 3", "OnChestChanged 3"], events);
    }

    // Each stored counter, its adder, an amount that would carry it past a limit, and that limit.
    public static TheoryData<string, Action<int>, Action<int>, Func<int>, int, int, int> Limits => new()
    {
        { "COIN", v => Settings.Coin = v, Settings.AddCoin, () => Settings.Coin, 2_147_483_600, 400, int.MaxValue },
        { "GEM", v => Settings.Gem = v, Settings.AddGem, () => Settings.Gem, int.MaxValue - 5, 50, int.MaxValue },
        { "CHEST", v => Settings.Chest = v, Settings.AddChest, () => Settings.Chest, int.MaxValue, 1, int.MaxValue },
        { "SPECIAL_CHEST", v => Settings.SpecialChest = v, Settings.AddSpecialChest, () => Settings.SpecialChest, int.MaxValue - 1, 2, int.MaxValue },
        { "LUCKY_SPIN", v => Settings.LuckySpin = v, Settings.AddLuckySpin, () => Settings.LuckySpin, int.MaxValue, int.MaxValue, int.MaxValue },
        { "ENERGY_PLAY_COUNT", v => Settings.Energy = v, Settings.AddEnergy, () => Settings.Energy, int.MaxValue - 10, 11, int.MaxValue },
        { "COIN", v => Settings.Coin = v, Settings.SpendCoin, () => Settings.Coin, int.MinValue + 100, 400, int.MinValue },
        { "GEM", v => Settings.Gem = v, Settings.SpendGem, () => Settings.Gem, -5, int.MaxValue, int.MinValue },
        { "COIN", v => Settings.Coin = v, v => Settings.SpentCoin(v), () => Settings.Coin, int.MaxValue - 1, -10, int.MaxValue },
        { "ENERGY_PLAY_COUNT", v => Settings.Energy = v, Settings.SpendEnergy, () => Settings.Energy, int.MaxValue, int.MinValue, int.MaxValue },
    };

    /// <summary>
    /// Each row starts near a limit and pushes across it: 2,147,483,600 + 400 would wrap to a
    /// negative int, yet must end at int.MaxValue. The rows with a negative spend go the other way,
    /// since taking away a negative amount raises the balance.
    /// </summary>
    [Theory]
    [MemberData(nameof(Limits))]
    public void AStoredCounterStopsAtItsLimitInsteadOfWrapping(string key, Action<int> set, Action<int> add, Func<int> read, int start, int amount, int limit)
    {
        set(start);
        add(amount);
        Assert.Equal(limit, read());
        Assert.Equal(limit, IPlayerPrefs.GetInt(key, 0));

        // A second push past the limit keeps the value and says nothing new.
        add(amount);
        Assert.Equal(limit, read());
        // One warning for both pushes. Rows that already start at the limit get it too, so an
        // unchanged value alone does not silence the first warning.
        var said = Assert.Single(Logs, l => l.text.Contains("would pass its limit"));
        Assert.Contains(key, said.text);
    }

    [Fact]
    public void ExperienceAndLevelsStopAtTheirLimits()
    {
        GameResource.Instance.playerExpMax = int.MaxValue;
        Settings.PlayerExp = int.MaxValue - 1;
        // The sum is first held at int.MaxValue, then one level costing int.MaxValue is taken off,
        // which leaves 0.
        Settings.AddPlayerExp(1000);
        // The full integer is exactly one level: one level gained, nothing left over.
        Assert.Equal((1, 0), (Settings.PlayerLevel, Settings.PlayerExp));

        GameResource.Instance.playerExpMax = 1;
        Settings.PlayerLevel = int.MaxValue;
        // Three points at one per level are three level-ups with no room to rise: the points are
        // still used up and the level stays put.
        Settings.AddPlayerExp(3);
        Assert.Equal((int.MaxValue, 0), (Settings.PlayerLevel, Settings.PlayerExp));
        // One warning from the experience above and one from the level, although three level-ups
        // hit the limit.
        Assert.Equal(2, Logs.Count(l => l.text.Contains("would pass its limit")));
    }

    [Fact]
    public void ExperienceTurnsIntoLevels()
    {
        GameResource.Instance.playerExpMax = 1000;
        Settings.PlayerExp = 900;
        events.Clear();

        // 900 + 2500 = 3400. The full sum is stored and announced first; then each round takes off
        // 1000, raises the level and reports the mission, until 400 is less than a level. The
        // mission value is 1 per round, not the level reached.
        Settings.AddPlayerExp(2500);

        Assert.Equal(
        [
            "OnPlayerExpChanged 3400",
            "OnPlayerExpChanged 2400", "OnPlayerLevelChanged 1", "MISSION_DATA LevelUp 1",
            "OnPlayerExpChanged 1400", "OnPlayerLevelChanged 2", "MISSION_DATA LevelUp 1",
            "OnPlayerExpChanged 400", "OnPlayerLevelChanged 3", "MISSION_DATA LevelUp 1",
        ], events);
        Assert.Equal((3, 400), (Settings.PlayerLevel, Settings.PlayerExp));
        Assert.False(Settings.IsActiveTutorial);
    }

    [Fact]
    public void EachLevelGainedPushesALevelUpPopupBeforeTheLevelRises()
    {
        GameResource.Instance.playerExpMax = 100;
        var stack = new GameObject("stack").AddComponent<StackUI>();
        // Holds the number of popups on the stack at the moment of each level event. Getting 1
        // then 2 proves that each popup is pushed before its level is stored.
        var levelsSeenByPopups = new List<int>();
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerLevelChanged, OnLevel);
        try
        {
            // 250 points at 100 per level give two levels, so two popups and a stored level of 2,
            // shown as LV.3.
            Settings.AddPlayerExp(250);
        }
        finally
        {
            // Detached even when the call throws, because this listener is not among those Dispose
            // removes.
            EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerLevelChanged, OnLevel);
        }
        Assert.Equal(2, stack.GetFrames().Count);
        Assert.All(stack.GetFrames(), f => Assert.IsType<LevelUpPopup>(f));
        Assert.Equal([1, 2], levelsSeenByPopups);
        // Each starts when it is first shown, with every level of the rise stored: both read the
        // level reached, counted from 1 as the home screen counts it.
        Host.Step();
        Assert.Equal("LV.3", ((LevelUpPopup)stack.Current!).level!.text);
        ((LevelUpPopup)stack.Current!).OnCollect();
        // Collecting the first popup uncovers the second, which needs a frame to start and fill in
        // its label.
        Host.Step();
        Assert.Equal("LV.3", ((LevelUpPopup)stack.Current!).level!.text);

        void OnLevel(object? level) => levelsSeenByPopups.Add(stack.GetFrames().Count);
    }

    [Fact]
    public void ZeroExperienceWritesOnceAndAddsNoLevel()
    {
        Settings.AddPlayerExp(0);
        // Adding nothing still writes and announces the value once, which is what creates the key
        // checked next.
        Assert.Equal(["OnPlayerExpChanged 0"], events);
        Assert.True(IPlayerPrefs.HasKey("PLAYER_EXP"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-10)]
    public void ANonPositiveExperiencePerLevelIsLoggedInsteadOfLoopingForever(int perLevel)
    {
        GameResource.Instance.playerExpMax = perLevel;
        // Taking off 0 would leave 50 for ever, and taking off -10 would make it grow. The points
        // are therefore stored, no level is given, and the error names the setting at fault.
        Settings.AddPlayerExp(50);
        Assert.Equal((50, 0), (Settings.PlayerExp, Settings.PlayerLevel));
        Assert.Equal(["OnPlayerExpChanged 50"], events);
        Assert.Contains("playerExpMax", Assert.Single(Errors, e => e.Contains("playerExpMax")));
    }

    [Fact]
    public void TheTankColourFallsBackToTheFirstSkin()
    {
        TanksResource.Instance.tankColorDatas.Clear(); // the shipped catalogue has skins of its own
        Assert.Null(Settings.TankColorData);
        var red = new TankColorData { id = "red" };
        var blue = new TankColorData { id = "blue" };
        TanksResource.Instance.tankColorDatas.AddRange([red, blue]);

        Assert.Same(red, Settings.TankColorData);
        Settings.TankColorData = blue;
        Assert.Equal("blue", IPlayerPrefs.GetString("TANK_COLOR", ""));
        Assert.Same(blue, Settings.TankColorData);
        // An id that matches no skin is treated like no choice at all, so the first in the list
        // comes back.
        IPlayerPrefs.SetString("TANK_COLOR", "gone");
        Assert.Same(red, Settings.TankColorData);
    }
}
