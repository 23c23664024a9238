using Tankfront.Engine;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.RaylibBackend;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;

namespace Tankfront.Bench;

/// <summary>
/// One run of the game's own window loop on a scene: every frame after the warm-up timed from
/// one presented frame to the next, bytes per frame on the loop's thread, and a copy of what the
/// last frame drew, for the bare loop to draw the same.
/// </summary>
public sealed class GameWindowRun
{
    public FrameSamples samples = null!;
    public BareScene? scene;

    /// <param name="register">Registers the run's scenes on the fresh host.</param>
    /// <param name="msaa">Forces anti-aliasing on or off; null keeps the game's own default.</param>
    /// <param name="throttle">Keeps the game's target frame rate instead of running flat out.</param>
    public static GameWindowRun Run(Action<Scenes> register, int startScene, int width, int height, bool? msaa,
        bool throttle, int warmup, int frames, string? screenshot = null, int seed = 3)
    {
        var run = new GameWindowRun { samples = new FrameSamples(frames) };
        string data = Path.Combine(Path.GetTempPath(), "tankfront-window-bench-" + Guid.NewGuid().ToString("N"));
        Tankfront.Core.GameContent.Register();
        using var host = EngineHost.Create(data, seed);
        register(host.Scenes);
        if (msaa is bool on) QualitySettings.antiAliasing = on ? 4 : 0;
        using var ticks = Environment.GetEnvironmentVariable("TANKFRONT_BENCH_ALLOC") == "1" ? new AllocationTicks() : null;
        int seen = 0;
        void BeforeFrame()
        {
            if (!throttle) Application.targetFrameRate = 0;
        }
        void AfterFrame()
        {
            seen++;
            if (seen == warmup)
            {
                run.samples.Begin();
                if (ticks is not null) ticks.On = true;
            }
            else if (seen > warmup) run.samples.Mark();
            if (seen == warmup + frames)
            {
                run.samples.End();
                if (ticks is not null) ticks.On = false;
                run.scene = BareScene.Capture();
            }
        }
        BackendPasses.BeforeFrame.Add(BeforeFrame);
        BackendPasses.AfterFrame.Add(AfterFrame);
        try
        {
            RaylibWindow.Run(host.Context, new WindowSettings { width = width, height = height, frames = warmup + frames, startScene = startScene, title = "Game bench", screenshotPath = screenshot });
        }
        finally
        {
            BackendPasses.BeforeFrame.Remove(BeforeFrame);
            BackendPasses.AfterFrame.Remove(AfterFrame);
            Application.targetFrameRate = 60;
        }
        ticks?.Print(frames);
        return run;
    }
}
