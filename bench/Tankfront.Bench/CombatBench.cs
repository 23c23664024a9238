using BenchmarkDotNet.Attributes;

namespace Tankfront.Bench;

/// <summary>One simulated frame of the headless fight of <see cref="CombatFight"/>, at three sizes.</summary>
[MemoryDiagnoser]
public class CombatBench
{
    CombatFight fight = null!;

    [Params(60, 120, 240)]
    public int Tanks;

    [GlobalSetup]
    public void Setup() => fight = new CombatFight(Tanks);

    [GlobalCleanup]
    public void Cleanup() => fight.Dispose();

    [Benchmark]
    public void Frame() => fight.Frame();
}
