using Tankfront.Battles;
using Tankfront.Dev;
using Tankfront.Engine;
using Tankfront.Engine.RaylibBackend;
using Tankfront.Engine.Scene;
using Tankfront.GameScenes;

namespace Tankfront.Bench;

/// <summary>
/// The arena battle in the window (the developer arena entry into the battle scene, the player
/// kept alive and taking pick-ups without an offer by the bench, not by the entry's reporter,
/// which scans the scene every frame),
/// paired with a bare Raylib loop drawing the same board, tanks and camera.
/// Run: dotnet run -c Release --project bench/Tankfront.Bench -- window-arena [pairs] [frames] [msaa] [shipped|default|game] [steady] [warmup=N] [shots=DIR]
/// </summary>
public static class ArenaWindowBench
{
    const int Width = 540, Height = 960;
    const int Entry = 95;

    public static int Run(string[] args)
    {
        var options = PairedWindowBench.Options.Parse(args);
        // Past the battle's start and the first save of its record (within five seconds of it).
        if (!args.Any(a => a.StartsWith("warmup=", StringComparison.Ordinal))) options.warmup = 600;
        everyone = args.Contains("steady");
        BackendPasses.BeforeFrame.Add(KeepPlayerAlive);
        try
        {
            PairedWindowBench.Run("arena battle", options, Width, Height, scenes =>
            {
                scenes.Register(1, "Battle", BattleScene.Build);
                scenes.Register(Entry, "Arena battle", DevArenaScene.Build);
            }, Entry);
        }
        finally
        {
            BackendPasses.BeforeFrame.Remove(KeepPlayerAlive);
        }
        return 0;
    }

    // With "steady" nobody dies: the fight's steady state, without the wrecks and effects of kills.
    static bool everyone;

    static void KeepPlayerAlive()
    {
        if (!EngineContext.HasCurrent) return;
        var battle = Game.Instance.Alive()?.SubGame;
        if (!battle.IsAlive()) return;
        // As in every benchmark, the player takes pick-ups without an offer, which would stop the battle.
        if (battle!.Player.IsAlive()) DevArenaScene.Unattended(battle.Player!);
        foreach (var c in battle.characters)
        {
            if (!everyone && !ReferenceEquals(c, battle.Player)) continue;
            var takeHit = c.IsAlive() ? c.characterInfo.takeHit : null;
            if (takeHit.IsAlive()) takeHit!.isImmortal = true;
        }
    }
}
