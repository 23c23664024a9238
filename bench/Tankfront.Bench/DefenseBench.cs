using System.Diagnostics;
using Tankfront.Ai;
using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>
/// The heaviest defense battle headless, with the real managers: a bench board with 30 slots
/// holding defenses, 300 zombies spread along the path (immortal, the exit shut, so the crowd
/// stays), the first of them waiting at the gate, and the defenses firing at it fast enough to
/// keep about 300 shells in flight. Prints the median and 95th-percentile ms per frame and the
/// bytes allocated per frame after a warm-up.
/// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- defense [seconds]
/// </summary>
public static class DefenseBench
{
    const float Dt = 1f / 60f;
    const int Slots = 30, Zombies = 300;

    public static int Run(string[] args)
    {
        float seconds = args.Length > 0 && float.TryParse(args[0], out var s) ? s : 20f;
        using var host = Start(out var battle);
        if (battle is null) return 1;
        host.Step((int)(5f / Dt), Dt);
        var shell = Resources.Load<GameObject>("Prefabs/Bullets/PlayerShell")!;
        int frames = (int)(seconds / Dt);
        var times = new double[frames];
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0), flying = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            host.Step(1, Dt);
            times[i] = clock.Elapsed.TotalMilliseconds;
            flying += PoolManager.CountSpawned(shell);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        int zombies = 0;
        foreach (var c in battle.characters)
            if (c.GetComponent<ZombieMover>() is not null) zombies++;
        Console.WriteLine($"defense: {battle.SlotViews.Count} defenses, {zombies} zombies, {flying / frames} shells in flight on average, playing {GameManager.IsState(GameState.Playing)}");
        Console.WriteLine($"defense: median {times[frames / 2]:0.000} ms, p95 {times[frames * 95 / 100]:0.000} ms per frame, " +
            $"{(double)bytes / frames:0} bytes per frame, {GC.CollectionCount(0) - gen0} gen-0 collections over {frames} frames");
        return 0;
    }

    /// <summary>The bench battle built and crowded, or no battle when it would not start (said why).</summary>
    public static EngineHost Start(out DefenseModeGame? battle)
    {
        var host = BenchArena.Start("defense-bench", out var started, "Modes/Defense", m => StoreBoard((ZombieDefenseModeResource)m));
        battle = started as DefenseModeGame;
        if (battle is null) return host;
        battle.teleport!.GetComponent<Collider>()!.enabled = false;
        Crowd(battle);
        FastDefenses(battle);
        return host;
    }

    /// <summary>
    /// A defense board with 30 slots, every slot open with the types in turn, stored as the mode's
    /// record. The board builder places eight: the bench adds the rest on free ground beside the road.
    /// </summary>
    static void StoreBoard(ZombieDefenseModeResource mode)
    {
        // No lap of the mode's own: the bench brings the crowd.
        mode.enemiesCount = 0;
        mode.fightTime = 1e6f;
        var board = RandomRoomMap.CreateDefenseBoard(DefenseModeGame.SlotCount);
        int slots = board.GetSquareCount(Square.Type.TowerDefense);
        foreach (var cell in board.data)
        {
            if (slots >= Slots) break;
            if (cell.squareType != Square.Type.Normal || !BesideRoad(board, cell)) continue;
            cell.SquareType = Square.Type.TowerDefense;
            cell.Value = 1;
            slots++;
        }
        if (slots < Slots) throw new InvalidOperationException($"defense bench: only {slots} slots fit the board");
        var record = new ZombieDefenseGameData(BattleMode.Defense, new List<Level> { new(board) });
        record.CreateSlotDefenseData();
        for (int i = 0; i < record.slotDefenseDatas.Count; i++) record.slotDefenseDatas[i].defenseIndex = i % mode.DefenseCount;
        mode.SetGameData(record);
    }

    /// <summary>Next to the road's band, and no slot within two cells.</summary>
    static bool BesideRoad(IArray board, Square cell)
    {
        bool road = false;
        foreach (var near in Logic.GetAllSurroundingSquares(board, cell, 2))
        {
            if (near.squareType == Square.Type.TowerDefense) return false;
            if (near.squareType == Square.Type.LineMove && Logic.SquaresDistance(board, near, cell) <= 1) road = true;
        }
        return road;
    }

    /// <summary>300 immortal zombies, small and big, spread along the path and walking it.</summary>
    static void Crowd(DefenseModeGame battle)
    {
        var small = Resources.Load<CharacterResource>("Zombies/Small")!;
        var big = Resources.Load<CharacterResource>("Zombies/Big")!;
        for (int i = 0; i < Zombies; i++)
        {
            battle.SpawnEnemy(i % 5 == 4 ? big : small);
            var zombie = battle.characters[^1];
            zombie.characterInfo.takeHit!.isImmortal = true;
            var walk = (ZombieFollowLineState)zombie.GetComponent<ZombieStateManager>()!.currentState!;
            int at = i * (walk.positions.Count - 1) / Zombies;
            zombie.transform.position = walk.positions[at];
            walk.currentPositionIndex = at + 1;
        }
        // The first of the queue, whom every defense hunts, waits at the gate: the shells fly the length of the board.
        var first = Zombies == 0 ? null : FirstZombie(battle);
        first?.GetComponent<ZombieStateManager>()!.SetState(null);
    }

    static Character? FirstZombie(DefenseModeGame battle)
    {
        foreach (var c in battle.characters)
            if (c.GetComponent<ZombieMover>() is not null) return c;
        return null;
    }

    /// <summary>Every defense reaches the whole board and fires fast: the shells stay about 300.</summary>
    static void FastDefenses(DefenseModeGame battle)
    {
        foreach (var slot in battle.SlotViews)
        {
            var data = slot.MainDefense?.characterInfo.CharacterData;
            if (data is null) continue;
            data.attackRange.BaseValue = 60;
            data.attackSpeed.BaseValue = 0.035;
            // The hunt reads the reach when it starts: start it again.
            var brain = slot.MainDefense!.GetComponent<DefenseEnemyStateManager>()!;
            brain.SetState(new TankFindZombieState(brain));
        }
    }
}
