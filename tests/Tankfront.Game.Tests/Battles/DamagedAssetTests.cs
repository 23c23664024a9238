/*
 * Runs the game on a temporary copy of the JSON assets with one fault put in, and checks that the
 * log names the fault and play goes on. The constructor copies the assets and points the static
 * `Resources.Root` at the copy; `Dispose` puts the old root back and deletes the copy. Each test
 * calls `Damage` before it creates its `BattleFixture`, so the game meets the fault from its first
 * load. The rows of `Faults` and the cases of `Damage` are matched by asset and fault name, and
 * the two must be kept in step.
 */
using System.Text.Json.Nodes;
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Metagame;
using Resources = Tankfront.Engine.Resources.Resources;

namespace Tankfront.Game.Tests.Battles;

/// <summary>
/// The shipped assets with one fault each: the fault is named in the log by file, field and value,
/// and the game still starts and an arena battle is still won.
/// </summary>
public sealed class DamagedAssetTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the root as it was before
    /// the constructor redirects it.
    /// </summary>
    readonly string previousRoot = Resources.Root;
    /// <summary>
    /// The fresh GUID gives each test instance a folder of its own, so no run meets another's
    /// damaged files.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "tankfront-assets-" + Guid.NewGuid().ToString("N"));

    public DamagedAssetTests()
    {
        Copy(previousRoot, root);
        Resources.Root = root;
    }

    /// <summary>
    /// The root is restored before the delete, so a folder that can't be removed still leaves later
    /// tests on the real assets. The two caught exceptions only leave the temporary folder behind.
    /// </summary>
    public void Dispose()
    {
        Resources.Root = previousRoot;
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Folders are made before files because `File.Copy` does not create a missing folder. The
    /// target itself is created separately, which matters when the source has no subfolders. Only
    /// `.json` files are taken over.
    /// </summary>
    static void Copy(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*.json", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    string FileOf(string asset) => Path.Combine(root, asset + ".json");

    /// <summary>
    /// Parses the copied asset, lets the caller change the tree and writes it back, so the file
    /// stays well-formed JSON with just the wanted fault. The asset's top level must be an object.
    /// </summary>
    void Edit(string asset, Action<JsonObject> edit)
    {
        var json = JsonNode.Parse(File.ReadAllText(FileOf(asset)))!.AsObject();
        edit(json);
        File.WriteAllText(FileOf(asset), json.ToJsonString());
    }

    static void AllStats(JsonObject tank, double value)
    {
        var stats = tank["characterData"]!.AsObject();
        // The keys are listed first so that the object isn't changed while it is being enumerated.
        foreach (var name in stats.Select(p => p.Key).ToList()) stats[name] = value;
    }

    // Each asset kind once, each fault kind at least once: the asset, the fault, and what the log must say.
    public static TheoryData<string, string, string> Faults => new()
    {
        { "GameResource", "wrong type", "GameResource.json: field playerExpMax is \"lots\"" },
        { "GameResource", "negative", "GameResource.json: field energyMax is -5; it must not be negative; using 50" },
        { "Modes/Tutorial", "syntax", "resource \"Modes/Tutorial\" could not be read" },
        { "Modes/BoxBattle", "missing key", "missing required properties including: 'battleMode'" },
        { "Modes/AttackAll", "empty list", "Modes/AttackAll.json: field rewardResources lists no reward" },
        { "Modes/Defense", "too few", "Modes/Defense.json: field lapCount is 1; a level needs at least 2 laps; using 5" },
        { "Modes/Defense", "zero", "Modes/Defense.json: field genarateEnemyDatas weights add up to 0; the first kind gets weight 1" },
        { "Rewards/Gold300", "negative", "Rewards/Gold300.json: field value is -400; it must be above 0; the reward is left out" },
        { "Rewards/Chest1", "zero", "Rewards/Chest1.json: field value is 0; it must be above 0; the reward is left out" },
        { "Tanks/Scout", "zero", "Tanks/Scout.json: field characterData.damage is 0; it must be above 0; using 20" },
        { "Tanks/Hornet", "negative", "Tanks/Hornet.json: field characterData.hpmax is -1; it must be above 0; using 250" },
        { "TanksResource", "empty list", "TanksResource.json: field tankColorDatas lists no colour" },
        { "Centers/Headquarters", "missing key", "Centers/Headquarters.json: field characterData is missing" },
        { "Towers/Cannon", "zero", "Towers/Cannon.json: field characterData.attackSpeed is 0; it must be above 0; using 0.8" },
        { "Names", "empty list", "GameResource.json: field namesAsset \"Names\" lists no names" },
        { "Skills/Gun", "zero", "Skills/Gun.json: field duplicatedCount is 0; it must be above 0; using 3" },
        { "ThemeResource", "negative", "ThemeResource.json: field themes[0].boders[0].ratio is -3; it must not be negative; using 0" },
        { "SoundManager", "missing key", "SoundManager.json: field win names no sound; using the game's own" },
    };

    /// <summary>
    /// Turns a row of `Faults` into an edit of the copied file. A row without a case here throws,
    /// so it can't pass by running on undamaged assets.
    /// </summary>
    void Damage(string asset, string fault)
    {
        switch (asset, fault)
        {
            case ("GameResource", "wrong type"): Edit(asset, j => j["playerExpMax"] = "lots"); break;
            case ("GameResource", "negative"): Edit(asset, j => j["energyMax"] = -5); break;
            // Keeps the first 40 characters, which cuts the JSON off before its end and makes it
            // unparsable; the file must be at least that long.
            case ("Modes/Tutorial", "syntax"): File.WriteAllText(FileOf(asset), File.ReadAllText(FileOf(asset))[..40]); break;
            case ("Modes/BoxBattle", "missing key"): Edit(asset, j => j.Remove("battleMode")); break;
            case ("Modes/AttackAll", "empty list"): Edit(asset, j => j["rewardResources"] = new JsonArray()); break;
            case ("Modes/Defense", "too few"): Edit(asset, j => j["lapCount"] = 1); break;
            // Each weight is set to 0, because the expected message is about their sum and one
            // remaining weight would keep it above 0.
            case ("Modes/Defense", "zero"): Edit(asset, j => { foreach (var e in j["genarateEnemyDatas"]!.AsArray()) e!["ratio"] = 0; }); break;
            case ("Rewards/Gold300", "negative"): Edit(asset, j => j["value"] = -400); break;
            case ("Rewards/Chest1", "zero"): Edit(asset, j => j["value"] = 0); break;
            // All stats become 0, not just the one in the expected message; the log check looks
            // for `damage` as one of them.
            case ("Tanks/Scout", "zero"): Edit(asset, j => AllStats(j, 0)); break;
            case ("Tanks/Hornet", "negative"): Edit(asset, j => AllStats(j, -1)); break;
            case ("TanksResource", "empty list"): Edit(asset, j => j["tankColorDatas"] = new JsonArray()); break;
            case ("Centers/Headquarters", "missing key"): Edit(asset, j => j.Remove("characterData")); break;
            case ("Towers/Cannon", "zero"): Edit(asset, j => AllStats(j, 0)); break;
            // Empties each list in the file, so no names are left whichever list is read.
            case ("Names", "empty list"): Edit(asset, j => { foreach (var p in j.Select(p => p.Key).ToList()) j[p] = new JsonArray(); }); break;
            case ("Skills/Gun", "zero"): Edit(asset, j => j["duplicatedCount"] = 0); break;
            case ("ThemeResource", "negative"): Edit(asset, j => j["themes"]![0]!["boders"]![0]!["ratio"] = -3); break;
            case ("SoundManager", "missing key"): Edit(asset, j => j.Remove("win")); break;
            default: throw new ArgumentException($"no damage {fault} for {asset}");
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_damaged_asset_is_named_and_the_game_still_plays_a_battle_to_a_win(string asset, string fault, string said)
    {
        Damage(asset, fault);
        // Created after the damage is done, and disposed when the method ends, which is before the
        // class's `Dispose` removes the asset folder.
        using var f = new BattleFixture();
        // Taken before anything is played, as the floor for the coin check after the win.
        int coins = Settings.Coin;

        f.LoadHome();
        // The home screen tells the player of the first problem; OK, and play.
        if (StackUI.Instance!.Current is YesNoPopup notice)
        {
            Assert.StartsWith("Some game data could not be read: ", notice.title!.text);
            f.Click(notice.buttonYes!.GetComponent<RippleButton>()!);
            // Frames are run between closing the notice and starting the arena. If no notice is on
            // top, the whole block is skipped.
            f.Host.Step(40);
        }
        var mode = f.PlayArena();
        // The towers' catalogue is read by the defense mode only; reach it as that mode would.
        _ = TowerDefenseResource.Instance;
        var battle = BattleFixture.Battle;
        // Killing all enemies is the arena's win condition, so the battle ends without being
        // fought out.
        foreach (var enemy in battle.Enemies) f.Kill(enemy, battle.Player!);

        Assert.True(GameManager.IsState(GameState.Win), $"{asset} ({fault}): the battle was not won:\n{string.Join("\n", f.Logs)}");
        Assert.Contains(f.Logs, l => l.Contains(said, StringComparison.Ordinal));
        // A reward that would take coins is left out: the arena's win pays no gold, never less.
        Assert.True(Settings.Coin >= coins, $"{asset} ({fault}): coins went from {coins} to {Settings.Coin}");
        // Each listed mode must still have a battle to play, including a mode whose own file was
        // damaged.
        Assert.All(GameResource.Instance.battleModeResources, m => Assert.NotNull(m.subGame));
        Assert.NotEmpty(mode.rewardResources);
    }

    // The start reads the home screen's assets once on a worker thread first: that read says nothing
    // and keeps nothing, and the real loads still name the fault.
    [Theory]
    [InlineData("GameResource", "wrong type", "GameResource.json: field playerExpMax is \"lots\"")]
    [InlineData("Modes/Tutorial", "syntax", "resource \"Modes/Tutorial\" could not be read")]
    [InlineData("Tanks/Scout", "zero", "Tanks/Scout.json: field characterData.damage is 0; it must be above 0; using 20")]
    public void A_damaged_asset_read_ahead_is_still_named_by_the_real_load(string asset, string fault, string said)
    {
        Damage(asset, fault);
        using var f = new BattleFixture();
        // Counted after the fixture is set up, so that a line added by the read-ahead alone would
        // change the number.
        int before = f.Logs.Count;

        var reader = new Thread(() => Resources.ReadAhead(GameContent.HomeScreenAssets));
        reader.Start();
        // The thread is joined before the count is compared; otherwise a late log line could slip
        // past the check.
        reader.Join();

        Assert.Equal(before, f.Logs.Count);
        f.LoadHome();
        // Had the read-ahead kept its result, the home screen's load would not meet the fault
        // again and this line would be missing.
        Assert.Contains(f.Logs, l => l.Contains(said, StringComparison.Ordinal));
    }
}
