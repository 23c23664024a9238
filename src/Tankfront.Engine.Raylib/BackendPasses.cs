namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Where the backend's separate drawing and device pieces hook into the window loop. The window adds
/// its own pieces once, in draw order (<see cref="RaylibWindow"/>), and runs each list in order.
/// </summary>
public static class BackendPasses
{
    /// <summary>After the window and its GL context exist: load fonts, shaders, the audio device.</summary>
    public static readonly List<Action> WindowOpened = new();

    /// <summary>Before the engine frame: poll devices into the engine (input, window size, focus).</summary>
    public static readonly List<Action> BeforeFrame = new();

    /// <summary>Inside the 3D mode of each drawn camera, after the scene's meshes: particles, trails, world text.</summary>
    public static readonly List<Action> World3D = new();

    /// <summary>After all cameras, in screen space: canvases, then the advertisement placeholder over them.</summary>
    public static readonly List<Action> Overlay = new();

    /// <summary>After the frame is presented: audio streaming, screenshots.</summary>
    public static readonly List<Action> AfterFrame = new();

    /// <summary>Before the window closes: free GPU and audio resources.</summary>
    public static readonly List<Action> WindowClosing = new();

    public static void Run(List<Action> passes)
    {
        for (int i = 0; i < passes.Count; i++) passes[i]();
    }
}
