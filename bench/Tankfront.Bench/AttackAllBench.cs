using System.Diagnostics;
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Rendering;

namespace Tankfront.Bench;

/// <summary>
/// An attack-all battle headless with the real managers: five rooms at a high level (every tank
/// kind but the last), the fog of war on, the player (who cannot die) driving round the rooms so
/// the room tanks wake and the fog is redrawn. Prints the median and 95th percentile ms per frame
/// and the bytes allocated per frame after a 5 s warm-up.
/// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- attackall [seconds] [level]
/// </summary>
public static class AttackAllBench
{
    const float Dt = 1f / 60f;
    static readonly KeyCode[] Route = [KeyCode.W, KeyCode.D, KeyCode.S, KeyCode.A];

    public static int Run(string[] args)
    {
        float seconds = args.Length > 0 && float.TryParse(args[0], out var s) ? s : 60f;
        int level = args.Length > 1 && int.TryParse(args[1], out var l) ? l : 30;
        using var host = BenchArena.Start("attackall-bench", out var battle, "Modes/AttackAll", mode => mode.SetGameData<GameData>(Record(level)));
        if (battle is null) return 1;
        var map = battle.GetComponent<FogOfWarMap>()!;
        int start = battle.characters.Count;

        int warm = (int)(5f / Dt), frames = (int)(seconds / Dt);
        for (int i = 0; i < warm; i++) Frame(host, i);
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0), fogBefore = map.version;
        var times = new double[frames];
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            Frame(host, warm + i);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"attack-all: level {level}, a {map.Side}² fog map redrawn on {map.version - fogBefore} of {frames} frames, " +
            $"{start} enemies and the player at the start, {battle.characters.Count} left, playing {GameManager.IsState(GameState.Playing)}");
        Console.WriteLine($"attack-all: median {times[frames / 2]:0.000} ms, p95 {times[frames * 95 / 100]:0.000} ms, worst {times[^1]:0.00} ms per frame; " +
            $"{(double)bytes / frames:0} bytes per frame, {GC.CollectionCount(0) - gen0} gen-0 collections over {frames} frames");
        return 0;
    }

    /// <summary>One frame, the player holding one arrow of its route for three seconds at a time.</summary>
    static void Frame(EngineHost host, int frame)
    {
        int leg = frame / 180 % Route.Length;
        for (int k = 0; k < Route.Length; k++) Input.Feed.SetKey(Route[k], k == leg);
        host.Step(1, Dt);
    }

    /// <summary>A five-room board as the mode makes it for the level after <paramref name="level"/> - 1.</summary>
    static GameData Record(int level)
    {
        var board = RandomRoomMap.CreateRoomBoard(0, 5);
        int tankBound = Math.Clamp(level, 0, TanksResource.Instance.CharacterCount - 1);
        int towerBound = Math.Clamp(level, 0, TowerDefenseResource.Instance.TowerCount - 1);
        RandomRoomMap.GenEnemy(board, Square.Type.Enemy, AttackAllModeGame.enemyInRoomCountMax - 1, tankBound);
        RandomRoomMap.GenEnemy(board, Square.Type.TowerDefense, AttackAllModeGame.towerInRoomCountMin, towerBound);
        return new AttackAllModeData(BattleMode.AttackAll, new List<Level> { new Level(board) }) { level = level, levelMax = level };
    }
}
