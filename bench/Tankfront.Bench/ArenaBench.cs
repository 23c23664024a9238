namespace Tankfront.Bench;

/// <summary>
/// The arena battle of <see cref="ArenaFight"/> for a minute of game time at 60 frames a second,
/// after a 5 s warm-up: each frame timed on its own, and the bytes allocated per frame. With
/// "steady" nobody dies, which leaves the fight's steady state (kills make wrecks and effects).
/// The warm-up is 5 s, or S seconds with "warm=S" (the first minute still grows pools and caches).
/// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- arena [seconds] [steady] [warm=S]
/// </summary>
public static class ArenaBench
{
    public static int Run(string[] args)
    {
        float seconds = args.Length > 0 && float.TryParse(args[0], out var s) ? s : 60f;
        using var fight = new ArenaFight();
        bool steady = args.Contains("steady");
        if (steady) fight.NobodyDies();
        int start = fight.Tanks;
        float warmSeconds = 5f;
        foreach (var a in args)
            if (a.StartsWith("warm=", StringComparison.Ordinal) && float.TryParse(a[5..], out var w) && w >= 0) warmSeconds = w;
        int warm = (int)(warmSeconds / ArenaFight.Step), frames = (int)(seconds / ArenaFight.Step);
        for (int i = 0; i < warm; i++) fight.Frame();
        var samples = FrameSamples.Of(frames, fight.Frame);
        string what = steady ? "arena, nobody dies" : "arena";
        Console.WriteLine($"{what}: {start} tanks at the start, {fight.Tanks} left after {seconds + warmSeconds:0} s");
        Console.WriteLine($"{what}: {samples.Summary()}");
        return 0;
    }
}
