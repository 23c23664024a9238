/*
 * Holds no state of its own: each property reads and writes one preference key, so two reads in a
 * row are two lookups. Counter setters all pass through SetCounter, which stores the number and
 * then dispatches its event, while the name, the flags and the tank colour are stored without an
 * event. The Add, Spend and Spent methods compute a new total with StoredInt, which stops at int's
 * limits, and assign it to the property. Spend methods take the amount unasked, whereas Spent
 * methods refuse when the balance is short and report that as false. AddPlayerExp builds on the
 * same setters to turn experience into levels.
 */
using Tankfront.Battles;
using Tankfront.Metagame;

namespace Tankfront.Core;

/// <summary>
/// The player profile: name, currencies, chests, spins, energy, level and experience, tank colour
/// and a few flags. Every value is read from the preferences on each access and written at once;
/// each counter change is announced on the hub with the new value.
/// </summary>
public static class Settings
{
    public static readonly string PLAYER_NAME = "PLAYER_NAME";
    public static readonly string CURRENT_LEVEL = "CURRENT_LEVEL";
    public static readonly string LEVEL_MAX = "LEVEL_MAX";
    public static readonly string COIN = "COIN";
    public static readonly string GEM = "GEM";
    public static readonly string CHEST = "CHEST";
    public static readonly string SPECIAL_CHEST = "SPECIAL_CHEST";
    public static readonly string TANK_COLOR = "TANK_COLOR";
    public static readonly string RATED = "RATED";
    public static readonly string DIFFICULT = "DIFFICULT";
    public static readonly string TUTORIAL = "TUTORIAL";
    public static readonly string PLAYER_LEVEL = "PLAYER_LEVEL";
    public static readonly string PLAYER_EXP = "PLAYER_EXP";
    public static readonly string LUCKY_SPIN = "LUCKY_SPIN";
    /// <summary>
    /// The stored key differs from the field's name; changing this text would leave energy saved
    /// under the old key unread.
    /// </summary>
    public static readonly string ENERGY = "ENERGY_PLAY_COUNT";
    public static readonly string ISPORTRAIT = "ISPORTRAIT";

    static EventDispatcher Hub => EventDispatcher.Instance;

    public static string PlayerName
    {
        get => IPlayerPrefs.GetString(PLAYER_NAME, "Player");
        set => IPlayerPrefs.SetString(PLAYER_NAME, value);
    }

    public static int Coin
    {
        get => IPlayerPrefs.GetInt(COIN, 0);
        set => SetCounter(COIN, value, EventKey.OnCoinChanged);
    }

    public static int Gem
    {
        get => IPlayerPrefs.GetInt(GEM, 0);
        set => SetCounter(GEM, value, EventKey.OnGemChanged);
    }

    public static int Chest
    {
        // The default of 1 is only returned, not written, until something sets the counter:
        // AddChest(2) on a fresh profile stores 3.
        get => IPlayerPrefs.GetInt(CHEST, 1);
        set => SetCounter(CHEST, value, EventKey.OnChestChanged);
    }

    public static int SpecialChest
    {
        get => IPlayerPrefs.GetInt(SPECIAL_CHEST, 0);
        set => SetCounter(SPECIAL_CHEST, value, EventKey.OnSpecialChanged);
    }

    public static int LuckySpin
    {
        get => IPlayerPrefs.GetInt(LUCKY_SPIN, 1);
        set => SetCounter(LUCKY_SPIN, value, EventKey.OnLuckySpinChanged);
    }

    public static int PlayerLevel
    {
        get => IPlayerPrefs.GetInt(PLAYER_LEVEL, 0);
        set => SetCounter(PLAYER_LEVEL, value, EventKey.OnPlayerLevelChanged);
    }

    public static int PlayerExp
    {
        get => IPlayerPrefs.GetInt(PLAYER_EXP, 0);
        set => SetCounter(PLAYER_EXP, value, EventKey.OnPlayerExpChanged);
    }

    public static int Energy
    {
        get => IPlayerPrefs.GetInt(ENERGY, 50);
        set => SetCounter(ENERGY, value, EventKey.OnEnergyChanged);
    }

    public static bool Rated
    {
        get => IPlayerPrefs.GetBool(RATED, false);
        set => IPlayerPrefs.SetBool(RATED, value);
    }

    /// <summary>
    /// A stored flag, separate from IsActiveTutorial, which is worked out from experience and level
    /// and does not read it.
    /// </summary>
    public static bool Tutorial
    {
        get => IPlayerPrefs.GetBool(TUTORIAL, false);
        set => IPlayerPrefs.SetBool(TUTORIAL, value);
    }

    public static bool IsPortrait
    {
        get => IPlayerPrefs.GetBool(ISPORTRAIT, true);
        set => IPlayerPrefs.SetBool(ISPORTRAIT, value);
    }

    /// <summary>The stored colour skin, or the catalogue's first one when the stored id is unknown.</summary>
    public static TankColorData? TankColorData
    {
        // Falling back to the first colour does not overwrite the stored id. The result is null
        // only when the id is unknown and the catalogue is empty, so callers must allow for that.
        get
        {
            var catalogue = TanksResource.Instance;
            var stored = catalogue.GetTankColorData(IPlayerPrefs.GetString(TANK_COLOR, ""));
            if (stored is not null) return stored;
            return catalogue.tankColorDatas.Count > 0 ? catalogue.tankColorDatas[0] : null;
        }
        set => IPlayerPrefs.SetString(TANK_COLOR, value?.id ?? "");
    }

    /// <summary>A new player: no experience and no level yet.</summary>
    public static bool IsActiveTutorial => PlayerExp == 0 && PlayerLevel == 0;

    /// <summary>
    /// The mission event follows the counter's own event and carries the requested amount, not the
    /// change in the total: adding 10 to 2147483640 stores 2147483647 but still reports 10.
    /// </summary>
    public static void AddCoin(int value)
    {
        Coin = StoredInt.Add(COIN, Coin, value);
        Hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.Gold, value));
    }

    public static void AddGem(int value)
    {
        Gem = StoredInt.Add(GEM, Gem, value);
        Hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.Gem, value));
    }

    public static void AddChest(int value) => Chest = StoredInt.Add(CHEST, Chest, value);
    public static void AddSpecialChest(int value) => SpecialChest = StoredInt.Add(SPECIAL_CHEST, SpecialChest, value);
    public static void AddLuckySpin(int value) => LuckySpin = StoredInt.Add(LUCKY_SPIN, LuckySpin, value);
    public static void AddEnergy(int value) => Energy = StoredInt.Add(ENERGY, Energy, value);

    /// <summary>
    /// No balance check here: 30 less 50 is stored as -20. SpentCoin is the variant that refuses.
    /// </summary>
    public static void SpendCoin(int value) => Coin = StoredInt.Subtract(COIN, Coin, value);
    public static void SpendGem(int value) => Gem = StoredInt.Subtract(GEM, Gem, value);
    /// <summary>
    /// Floored at zero, unlike the coin and gem versions: 3 less 5 gives -2, and 0 is stored and
    /// announced.
    /// </summary>
    public static void SpendEnergy(int value) => Energy = Math.Max(0, StoredInt.Subtract(ENERGY, Energy, value));

    /// <summary>
    /// On a short balance nothing is written and no event goes out, so a caller should grant the
    /// purchase only on true. A balance equal to the price passes and leaves 0.
    /// </summary>
    public static bool SpentCoin(int value)
    {
        if (Coin < value) return false;
        Coin = StoredInt.Subtract(COIN, Coin, value);
        return true;
    }

    public static bool SpentGem(int value)
    {
        if (Gem < value) return false;
        Gem = StoredInt.Subtract(GEM, Gem, value);
        return true;
    }

    public static bool SpentChest(int value)
    {
        if (Chest < value) return false;
        Chest = StoredInt.Subtract(CHEST, Chest, value);
        return true;
    }

    public static bool SpentSpecialChest(int value)
    {
        if (SpecialChest < value) return false;
        SpecialChest = StoredInt.Subtract(SPECIAL_CHEST, SpecialChest, value);
        return true;
    }

    public static bool SpentLuckySpin(int value)
    {
        if (LuckySpin < value) return false;
        LuckySpin = StoredInt.Subtract(LUCKY_SPIN, LuckySpin, value);
        return true;
    }

    public static bool SpentEnergy(int value)
    {
        if (Energy < value) return false;
        Energy = StoredInt.Subtract(ENERGY, Energy, value);
        return true;
    }

    /// <summary>Adds experience and turns each full <see cref="GameResource.playerExpMax"/> into a level.</summary>
    public static void AddPlayerExp(int value)
    {
        // Stored before the loop, since the loop works on the property itself; listeners therefore
        // first get the full total, then one further event for each level taken off.
        PlayerExp = StoredInt.Add(PLAYER_EXP, PlayerExp, value);
        while (true)
        {
            int perLevel = GameResource.Instance.playerExpMax;
            if (perLevel <= 0)
            {
                // Subtracting nothing would never leave the loop.
                Debug.LogError($"GameResource.playerExpMax is {perLevel}; experience kept, no level added.");
                return;
            }
            // With 100 per level, 80 stored and 150 added, 230 falls to 130 and then 30, giving
            // two levels. Exactly 100 gives a level and leaves 0.
            if (PlayerExp < perLevel) return;
            PlayerExp -= perLevel;
            // Called before PlayerLevel is raised, so code that reads the level during this call
            // still gets the old one.
            ShowLevelUpPopup();
            PlayerLevel = StoredInt.Add(PLAYER_LEVEL, PlayerLevel, 1);
            Hub.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(MissionType.LevelUp, 1));
        }
    }

    /// <summary>
    /// Stores first, so a listener that reads the property back gets the new value. The event goes
    /// out even when the value has not changed.
    /// </summary>
    static void SetCounter(string key, int value, EventKey changed)
    {
        IPlayerPrefs.SetInt(key, value);
        Hub.Dispatch(changed, value);
    }

    static void ShowLevelUpPopup()
    {
        var stack = StackUI.Instance;
        // Without a live stack the popup is skipped and the level is still counted.
        if (stack.IsAlive()) stack!.Show<LevelUpPopup>(null, false, true);
    }
}
