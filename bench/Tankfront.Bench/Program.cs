using BenchmarkDotNet.Running;

namespace Tankfront.Bench;

public static class Program
{
    /// <summary>
    /// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- --filter '*'
    /// or, for the window frame-rate run: ... -- render [frames] [screenshot.png]
    /// or, for the equipment screen with a big inventory: ... -- equipment [items] [screenshot.png]
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render") return RenderBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "arena") return ArenaBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "attackall") return AttackAllBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "defense") return DefenseBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "alloc") return AllocProbe.Run(args[1..]);
        if (args.Length > 0 && args[0] == "skills") return SkillBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "equipment") return EquipmentBench.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
