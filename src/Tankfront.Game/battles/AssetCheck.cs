namespace Tankfront.Battles;

/// <summary>
/// Checks the battle assets when they load: each problem is one log line naming the file and the
/// field, and is kept so that the home screen can tell the player instead of failing later.
/// </summary>
public static partial class AssetCheck
{
    // The problems of the assets loaded in this engine context only.
    static readonly ContextLocal<List<string>> problems = new();

    public static IReadOnlyList<string> Problems => Kept;

    static List<string> Kept => problems.Value ??= new List<string>();

    static void Report(string file, string field, string what)
    {
        string line = $"{file}.json: field {field} {what}";
        var kept = Kept;
        if (kept.Contains(line)) return;
        kept.Add(line);
        Debug.LogError(line);
    }

    public static void Game(GameResource g, string file)
    {
        if (g.playerExpMax <= 0) Report(file, "playerExpMax", $"is {g.playerExpMax}; it must be above 0");
        if (g.energyMax < 0) Report(file, "energyMax", "is below 0");
        if (!g.squareViewPrefab.IsAlive()) Report(file, "squareViewPrefab", "names no template");
        if (string.IsNullOrEmpty(g.namesAsset)) Report(file, "namesAsset", "is empty");
        if (g.battleModeResources.Count == 0) Report(file, "battleModeResources", "lists no battle mode");
        foreach (var mode in g.battleModeResources) Mode(mode, mode.name);
    }

    public static void Mode(BattleModeResource m, string file)
    {
        if (string.IsNullOrEmpty(m.dataKey)) Report(file, "dataKey", "is empty");
        if (!m.subGame.IsAlive()) Report(file, "subGame", "names no battle template");
        if (!m.playerPrefab.IsAlive()) Report(file, "playerPrefab", "names no template");
        if (!m.aiPrefab.IsAlive()) Report(file, "aiPrefab", "names no template");
        if (m.energyCost < 0) Report(file, "energyCost", "is below 0");
        if (m.playCount < 0) Report(file, "playCount", "is below 0");
    }

    public static void Tanks(TanksResource t, string file)
    {
        if (t.characterResources.Count == 0) Report(file, "characterResources", "lists no tank");
        if (t.tankColorDatas.Count == 0) Report(file, "tankColorDatas", "lists no colour");
        for (int i = 0; i < t.tankColorDatas.Count; i++)
            if (!t.tankColorDatas[i].texture.IsAlive()) Report(file, $"tankColorDatas[{i}].texture", "names no texture");
        foreach (var c in t.characterResources)
        {
            if (c.characterData is null) Report(c.name, "characterData", "is missing");
            if (!c.model.IsAlive()) Report(c.name, "model", "names no template");
            if (!c.bulletPrefab.IsAlive()) Report(c.name, "bulletPrefab", "names no template");
        }
    }
}
