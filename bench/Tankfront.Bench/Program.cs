using BenchmarkDotNet.Running;

namespace Tankfront.Bench;

public static class Program
{
    /// <summary>
    /// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- --filter '*'
    /// or one of the frame-time runs: ... -- render | window-arena | arena | attackall | scaling | startup
    /// | alloc | skills | equipment (each file's summary gives its arguments).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render") return RenderBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "arena") return ArenaBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "attackall") return AttackAllBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "defense") return DefenseBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "alloc") return AllocProbe.Run(args[1..]);
        if (args.Length > 0 && args[0] == "window-arena") return ArenaWindowBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "startup") return StartupBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "bare-first-frame") return StartupBench.BareFirstFrame();
        if (args.Length > 0 && args[0] == "scaling") return ScalingBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "skills") return SkillBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "equipment") return EquipmentBench.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
