using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>
/// Game and bare loop side by side: each pair runs the game's window on the scene, then the bare
/// Raylib loop on what the game drew (the order swapped every other pair, so neither always runs
/// on a warmer machine), and the summary gives the medians over pairs and the ratio.
/// </summary>
public static class PairedWindowBench
{
    public sealed class Options
    {
        public int pairs = 3;
        public int frames = 600;
        public int warmup = 300;
        public bool msaa;
        /// <summary>Runs the game as shipped: its own anti-aliasing default and 60 fps cap, no bare loop.</summary>
        public bool shipped;
        /// <summary>Runs the game alone, for a profiler.</summary>
        public bool gameOnly;
        /// <summary>Alone and flat out, with the game's own anti-aliasing default.</summary>
        public bool ownDefault;
        /// <summary>Writes the last frame of the first pair's runs to game.png and bare.png in this folder.</summary>
        public string? shots;

        /// <summary>[pairs] [frames] then any of "msaa", "shipped".</summary>
        public static Options Parse(string[] args)
        {
            var o = new Options();
            if (args.Length > 0 && int.TryParse(args[0], out int p) && p > 0) o.pairs = p;
            if (args.Length > 1 && int.TryParse(args[1], out int f) && f > 0) o.frames = f;
            foreach (var a in args)
            {
                if (a == "msaa") o.msaa = true;
                if (a == "shipped") o.shipped = true;
                if (a == "game") o.gameOnly = true;
                if (a == "default") o.gameOnly = o.ownDefault = true;
                if (a.StartsWith("shots=", StringComparison.Ordinal)) o.shots = a["shots=".Length..];
                if (a.StartsWith("warmup=", StringComparison.Ordinal) && int.TryParse(a["warmup=".Length..], out int w) && w > 0) o.warmup = w;
            }
            return o;
        }
    }

    public static void Run(string what, Options o, int width, int height, Action<Scenes> register, int startScene)
    {
        if (o.shipped || o.gameOnly)
        {
            GameAlone(what, o, width, height, register, startScene);
            return;
        }
        var game = new Results();
        var bare = new Results();
        var ratios = new List<double>();
        BareScene? scene = null;
        for (int pair = 0; pair < o.pairs; pair++)
        {
            bool bareFirst = scene is not null && pair % 2 == 1;
            string? gameShot = pair == 0 && o.shots is not null ? Path.Combine(o.shots, "game.png") : null;
            string? bareShot = pair == 0 && o.shots is not null ? Path.Combine(o.shots, "bare.png") : null;
            FrameSamples? b = bareFirst ? BareLoop.Run(scene!, width, height, o.msaa, o.warmup, o.frames) : null;
            var g = GameWindowRun.Run(register, startScene, width, height, o.msaa, throttle: false, o.warmup, o.frames, gameShot);
            scene = g.scene ?? scene;
            if (scene is null || g.samples.Count == 0)
            {
                Console.WriteLine($"  pair {pair + 1}: the game's window did not run; the pair is left out");
                continue;
            }
            b ??= BareLoop.Run(scene, width, height, o.msaa, o.warmup, o.frames, bareShot);
            if (b.Count == 0)
            {
                Console.WriteLine($"  pair {pair + 1}: the bare window did not run; the pair is left out");
                continue;
            }
            game.Add(g.samples);
            bare.Add(b);
            ratios.Add(g.samples.Median / b.Median);
            Console.WriteLine($"  pair {pair + 1}: game {g.samples.Summary()}");
            Console.WriteLine($"  pair {pair + 1}: bare {b.Summary()} ({scene.Draws} draws)");
        }
        Console.WriteLine($"{what}, {o.pairs} pairs of {o.frames} frames, MSAA {(o.msaa ? "4x" : "off")}, medians over pairs:");
        Console.WriteLine($"  game: {game}");
        Console.WriteLine($"  bare: {bare}");
        Console.WriteLine($"  ratio game/bare: {game.Median / bare.Median:0.00} (median of the pairs' ratios {FrameSamples.MedianOf(ratios):0.00})");
    }

    static void GameAlone(string what, Options o, int width, int height, Action<Scenes> register, int startScene)
    {
        var game = new Results();
        for (int run = 0; run < o.pairs; run++)
        {
            var g = o.shipped
                ? GameWindowRun.Run(register, startScene, width, height, msaa: null, throttle: true, o.warmup, o.frames)
                : GameWindowRun.Run(register, startScene, width, height, o.ownDefault ? null : o.msaa, throttle: false, o.warmup, o.frames);
            if (g.samples.Count == 0)
            {
                Console.WriteLine($"  run {run + 1}: the window did not run; left out");
                continue;
            }
            game.Add(g.samples);
            Console.WriteLine($"  run {run + 1}: {g.samples.Summary()}");
        }
        string how = o.shipped ? "as shipped (own anti-aliasing default, 60 fps cap)"
            : o.ownDefault ? "alone, flat out, own anti-aliasing default" : $"alone, MSAA {(o.msaa ? "4x" : "off")}";
        Console.WriteLine($"{what} {how}, {o.pairs} runs of {o.frames} frames: {game}");
    }

    sealed class Results
    {
        readonly List<double> medians = new(), p95s = new(), bytes = new();

        public double Median => FrameSamples.MedianOf(medians);

        public void Add(FrameSamples s)
        {
            medians.Add(s.Median);
            p95s.Add(s.P95);
            bytes.Add(s.BytesPerFrame);
        }

        public override string ToString() =>
            $"median {Median:0.00} ms, p95 {FrameSamples.MedianOf(p95s):0.00} ms, {FrameSamples.MedianOf(bytes):0} B/frame";
    }
}
