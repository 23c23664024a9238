using BenchmarkDotNet.Attributes;
using Tankfront.Boards;

namespace Tankfront.Bench;

/// <summary>
/// Cost of building each battle mode's board, as the modes call the builders. Each call reseeds, so every
/// iteration builds the same board and the numbers compare across runs.
/// </summary>
[MemoryDiagnoser]
public class BoardGenerationBench
{
    [Params(1, 2, 3)]
    public int Seed;

    [Benchmark]
    public IArray AttackAllRooms()
    {
        Tankfront.Engine.Randomness.Random.InitState(Seed);
        IArray board = RandomRoomMap.CreateRoomBoard(0, 5);
        RandomRoomMap.GenEnemy(board, Square.Type.Enemy, Tankfront.Engine.Randomness.Random.Range(3, 5), 1);
        RandomRoomMap.GenEnemy(board, Square.Type.TowerDefense, Tankfront.Engine.Randomness.Random.Range(2, 3), 1);
        return board;
    }

    [Benchmark]
    public IArray LastTankStanding()
    {
        Tankfront.Engine.Randomness.Random.InitState(Seed);
        return RandomRoomMap.CreateBoard(0, 7, 12);
    }

    [Benchmark]
    public IArray BoxBattle()
    {
        Tankfront.Engine.Randomness.Random.InitState(Seed);
        return RandomRoomMap.CreateBoxBattleBoard(0, 2, 4);
    }

    [Benchmark]
    public IArray TowerDefense()
    {
        Tankfront.Engine.Randomness.Random.InitState(Seed);
        return RandomRoomMap.CreateDefenseBoard(8);
    }

    [Benchmark]
    public IArray ZombieForest()
    {
        Tankfront.Engine.Randomness.Random.InitState(Seed);
        return RandomRoomMap.CreateZombieBoard(0);
    }

    [Benchmark]
    public IArray Tutorial()
    {
        var board = new IArray(20, 20);
        RandomRoomMap.CreateBoder(board);
        return board;
    }
}
