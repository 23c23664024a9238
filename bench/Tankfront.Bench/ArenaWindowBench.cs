using Tankfront.Dev;
using Tankfront.GameScenes;

namespace Tankfront.Bench;

/// <summary>
/// The arena battle in the window (the developer arena entry into the battle scene, the player
/// kept alive), paired with a bare Raylib loop drawing the same board, tanks and camera.
/// Run: dotnet run -c Release --project bench/Tankfront.Bench -- window-arena [pairs] [frames] [msaa|shipped]
/// </summary>
public static class ArenaWindowBench
{
    const int Width = 540, Height = 960;
    const int Entry = 95;

    public static int Run(string[] args)
    {
        var options = PairedWindowBench.Options.Parse(args);
        options.warmup = Math.Max(options.warmup, 240);
        Environment.SetEnvironmentVariable("TANKFRONT_DEV_ARENA", "1");
        PairedWindowBench.Run("arena battle", options, Width, Height, scenes =>
        {
            scenes.Register(1, "Battle", BattleScene.Build);
            scenes.Register(Entry, "Arena battle", DevArenaScene.Build);
        }, Entry);
        return 0;
    }
}
