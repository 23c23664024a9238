using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Hosting;

/// <summary>
/// A headless run of the engine: a fresh context in its own data folder, stepped frame by frame
/// with a fixed time step. Tests and benchmarks use it; the window host builds on it.
/// </summary>
public sealed class EngineHost : IDisposable
{
    readonly bool ownsDataDir;
    bool disposed;

    public EngineContext Context { get; }
    public string DataRoot => Context.DataRoot;

    EngineHost(EngineContext context, bool ownsDataDir)
    {
        Context = context;
        this.ownsDataDir = ownsDataDir;
    }

    /// <summary>Makes a fresh context current. Without a folder, a temporary one is made and removed on dispose.</summary>
    public static EngineHost Create(string? dataRoot = null, int seed = 1)
    {
        bool owns = dataRoot is null;
        dataRoot ??= Path.Combine(Path.GetTempPath(), "tankfront-" + Guid.NewGuid().ToString("N"));
        var ctx = EngineContext.Create(dataRoot);
        Application.ResetForNewContext();
        Randomness.Random.InitState(seed);
        return new EngineHost(ctx, owns);
    }

    public Scenes Scenes => Context.Scenes;

    /// <summary>Runs whole frames of <paramref name="dt"/> seconds each.</summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Context.Frame(dt);
    }

    /// <summary>Runs frames until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000, float dt = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Context.Frame(dt);
        }
        return condition();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        Step(frames, dt);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Context.Shutdown();
        if (!ownsDataDir) return;
        try
        {
            Directory.Delete(DataRoot, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
