using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Metagame;
using Tankfront.Skills;

namespace Tankfront.Battles;

/// <summary>
/// The rules of every configuration asset, checked as the asset loads (the resource store hands
/// each one here): a field out of the range the game can work with is one log line naming the file,
/// the field and the value, and then takes its default, or the asset is left out of the lists that
/// name it. Each line is also kept, so that the home screen can tell the player.
/// </summary>
public static partial class AssetCheck
{
    // The problems of the assets loaded in this engine context only.
    static readonly ContextLocal<List<string>> problems = new();

    public static IReadOnlyList<string> Problems => Kept;

    static List<string> Kept => problems.Value ??= new List<string>();

    /// <summary>Hands every asset the resource store loads to its rules; the game's registration step sets it.</summary>
    public static void Register() => Resources.Check = Loaded;

    /// <summary>
    /// The rules of <paramref name="asset"/>'s kind; false when it cannot be used at all. A character
    /// kind is checked by the catalogue or skill that names it, which knows what it is for.
    /// </summary>
    public static bool Loaded(Object asset, string file)
    {
        switch (asset)
        {
            case GameResource g: Game(g, file); return true;
            case ZombieDefenseModeResource z: return Mode(z, file) & Defense(z, file);
            case BattleModeResource m: return Mode(m, file);
            case RewardResource r: return Reward(r, file);
            case TanksResource t: Tanks(t, file); return true;
            case TowerDefenseResource d: Towers(d, file); return true;
            case SkillResource s: return Skill(s, file);
            case ThemeResource themes: Themes(themes, file); return true;
            case SoundManager sounds: Sounds(sounds, file); return true;
            case EquipmensResource equipment: Equipment(equipment, file); return true;
            case MissionsResource missions: Missions(missions, file); return true;
            case MissionResource mission: return Mission(mission, file);
            case SpinResource wheel: Wheel(wheel, file); return true;
            case DailyRewardsResource days: Days(days, file); return true;
            default: return true;
        }
    }

    static void Report(string file, string field, string what)
    {
        string line = $"{file}.json: field {field} {what}";
        var kept = Kept;
        if (kept.Contains(line)) return;
        kept.Add(line);
        Debug.LogError(line);
    }

    /// <summary>The resource name an asset was loaded under ("Rewards/Gold300"), else its own name.</summary>
    static string FileOf(Object asset) => Resources.NameOf(asset) ?? asset.name;

    static int AboveZero(string file, string field, int value, int fallback) =>
        value > 0 ? value : Replaced(file, field, value, "it must be above 0", fallback);

    static int NotNegative(string file, string field, int value, int fallback) =>
        value >= 0 ? value : Replaced(file, field, value, "it must not be negative", fallback);

    static double AboveZero(string file, string field, double value, double fallback) =>
        value > 0 && double.IsFinite(value) ? value : Replaced(file, field, value, "it must be above 0", fallback);

    static double NotNegative(string file, string field, double value, double fallback) =>
        value >= 0 && double.IsFinite(value) ? value : Replaced(file, field, value, "it must not be negative", fallback);

    static T Replaced<T>(string file, string field, T value, string rule, T fallback)
    {
        Report(file, field, $"is {value}; {rule}; using {fallback}");
        return fallback;
    }

    // ---- the game asset and the battle modes ----

    public static void Game(GameResource g, string file)
    {
        var d = new GameResource();
        g.gemReward = NotNegative(file, "gemReward", g.gemReward, d.gemReward);
        g.randomSkillUnlockCost = NotNegative(file, "randomSkillUnlockCost", g.randomSkillUnlockCost, d.randomSkillUnlockCost);
        g.coinReward = NotNegative(file, "coinReward", g.coinReward, d.coinReward);
        g.mergeCost = NotNegative(file, "mergeCost", g.mergeCost, d.mergeCost);
        g.playerExpMax = AboveZero(file, "playerExpMax", g.playerExpMax, d.playerExpMax);
        g.playerExpBonus = NotNegative(file, "playerExpBonus", g.playerExpBonus, d.playerExpBonus);
        g.energyRewardBonus = NotNegative(file, "energyRewardBonus", g.energyRewardBonus, d.energyRewardBonus);
        g.energyMax = NotNegative(file, "energyMax", g.energyMax, d.energyMax);
        if (!g.squareViewPrefab.IsAlive()) Report(file, "squareViewPrefab", "names no template");
        if (!g.infoTextPrefab.IsAlive()) Report(file, "infoTextPrefab", "names no template; heals and empty drops show no text");
        if (g.skillResources.RemoveAll(static x => !x.IsAlive()) > 0) Report(file, "skillResources", "had entries that cannot be used; they are left out");
        Names(g, file);
        if (g.battleModeResources.Count == 0) Report(file, "battleModeResources", "lists no battle mode");
        for (int i = 0; i < g.centerResources.Count; i++)
            Character(g.centerResources[i], FileOf(g.centerResources[i]), Role.Center);
    }

    static void Names(GameResource g, string file)
    {
        if (string.IsNullOrEmpty(g.namesAsset))
        {
            Report(file, "namesAsset", "is empty; the computer's tanks are called Tank 1, Tank 2, ...");
            return;
        }
        var names = g.ReadNames();
        if (names is not null && names.NameAll.Count == 0)
            Report(file, "namesAsset", $"\"{g.namesAsset}\" lists no names; the computer's tanks are called Tank 1, Tank 2, ...");
    }

    /// <summary>False when the mode cannot be played: it is left out of the game's list of modes.</summary>
    public static bool Mode(BattleModeResource m, string file)
    {
        bool playable = true;
        if (!Enum.IsDefined(m.battleMode)) playable = LeftOut(file, "battleMode", $"is {(int)m.battleMode}, which names no mode", "mode");
        if (string.IsNullOrEmpty(m.dataKey)) playable = LeftOut(file, "dataKey", "is empty, so its progress has nowhere to go", "mode");
        if (!m.subGame.IsAlive()) playable = LeftOut(file, "subGame", "names no battle template", "mode");
        if (!m.playerPrefab.IsAlive()) playable = LeftOut(file, "playerPrefab", "names no template", "mode");
        if (!m.aiPrefab.IsAlive()) playable = LeftOut(file, "aiPrefab", "names no template", "mode");
        var d = new BattleModeResource();
        m.energyCost = NotNegative(file, "energyCost", m.energyCost, d.energyCost);
        m.playCount = NotNegative(file, "playCount", m.playCount, d.playCount);
        if (m.rewardResources.Count == 0) Report(file, "rewardResources", "lists no reward; a win pays nothing");
        if (m.uis.Count == 0) Report(file, "uis", "lists no HUD piece; the battle shows no stage, radar or kill feed");
        return playable;
    }

    static bool LeftOut(string file, string field, string what, string kind)
    {
        Report(file, field, $"{what}; the {kind} is left out");
        return false;
    }

    // ---- rewards ----

    /// <summary>False when the reward would grant nothing or take from the player: it is left out of every list.</summary>
    public static bool Reward(RewardResource r, string file)
    {
        r.description ??= "";
        switch (r)
        {
            case GoldRewardResource gold: return Amount(file, gold.value);
            case GemRewardResource gem: return Amount(file, gem.value);
            case EnergyRewardResource energy: return Amount(file, energy.value);
            case LuckySpinRewardResource spin: return Amount(file, spin.value);
            case EquipmentMaterialRewardResource material: return Amount(file, material.value);
            case MutilChestResource chest:
                if (!Enum.IsDefined(chest.type)) return LeftOut(file, "type", $"is {(int)chest.type}, which names no chest", "reward");
                return Amount(file, chest.value);
            case ChestRewardResource equipment: return Tiers(equipment, file);
            default: return true;
        }
    }

    static bool Amount(string file, int value) =>
        value > 0 || LeftOut(file, "value", $"is {value}; it must be above 0", "reward");

    static bool Tiers(ChestRewardResource chest, string file)
    {
        chest.elements.RemoveAll(static e => e is null);
        float total = 0;
        for (int i = 0; i < chest.elements.Count; i++)
        {
            var e = chest.elements[i];
            e.points = (float)NotNegative(file, $"elements[{i}].points", e.points, 0);
            e.type = NotNegative(file, $"elements[{i}].type", e.type, 0);
            total += e.points;
        }
        if (chest.elements.Count == 0) return LeftOut(file, "elements", "lists no equipment tier", "reward");
        return total > 0 || LeftOut(file, "elements", "weights add up to 0", "reward");
    }
}
