namespace Tankfront.Bench;

/// <summary>
/// The arena battle of <see cref="ArenaFight"/> for a minute of game time at 60 frames a second,
/// after a 5 s warm-up: each frame timed on its own, and the bytes allocated per frame.
/// Run with: dotnet run -c Release --project bench/Tankfront.Bench -- arena [seconds]
/// </summary>
public static class ArenaBench
{
    public static int Run(string[] args)
    {
        float seconds = args.Length > 0 && float.TryParse(args[0], out var s) ? s : 60f;
        using var fight = new ArenaFight();
        int start = fight.Tanks;
        int warm = (int)(5f / ArenaFight.Step), frames = (int)(seconds / ArenaFight.Step);
        for (int i = 0; i < warm; i++) fight.Frame();
        var samples = new FrameSamples(frames);
        samples.Begin();
        for (int i = 0; i < frames; i++)
        {
            fight.Frame();
            samples.Mark();
        }
        samples.End();
        Console.WriteLine($"arena: {start} tanks at the start, {fight.Tanks} left after {seconds + 5:0} s");
        Console.WriteLine($"arena: {samples.Summary()}");
        return 0;
    }
}
