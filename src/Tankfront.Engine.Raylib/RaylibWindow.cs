using Raylib_cs;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// The game's window: opens it, loads the font and shaders, then each frame polls the devices,
/// runs the engine frame (whose render phase draws the world and overlays), captures and presents.
/// </summary>
public static class RaylibWindow
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 1;

    /// <summary>The folder of run-time data shipped next to the executable.</summary>
    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Frames drawn since the window opened.</summary>
    public static int framesDrawn { get; private set; }

    // The first frames load, build and warm caches (a counted run gives them its first half);
    // what the loop allocates after them is the steady cost reported at quit.
    static int warmFrames = 600;
    static long warmBytes;
    static int warmGen0;
    static bool passesBuilt;

    /// <summary>Runs the game in a window until it is closed, the game quits or the frame budget is spent.</summary>
    public static int Run(EngineContext context, WindowSettings settings)
    {
        if (DisplayProbe.Problem() is string problem)
        {
            Console.Error.WriteLine($"Tankfront: cannot open the game window: {problem}. Start it from a desktop session, or under xvfb-run for a virtual one.");
            Debug.LogError($"the window could not be opened: {problem}");
            return ExitNoWindow;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (QualitySettings.antiAliasing > 0) flags |= ConfigFlags.Msaa4xHint;
        if (QualitySettings.vSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.width, settings.height, settings.title);
        if (!WindowExists())
        {
            Console.Error.WriteLine($"Tankfront: cannot open the game window on {DisplayName()}. Start it from a desktop session, or under xvfb-run for a virtual one.");
            Debug.LogError($"the window could not be opened on {DisplayName()}");
            return ExitNoWindow;
        }

        BuildPasses();
        var drawer = new WorldDrawer();
        try
        {
            Application.isHeadless = false;
            Raylib.SetExitKey(KeyboardKey.Null); // Esc means "back" in the game, not "quit"
            Raylib.SetWindowMinSize(270, 480);
            Application.UrlOpener ??= url => Raylib.OpenURL(url);
            PollScreen();
            BackendFonts.Load(AssetsRoot);
            drawer.Load();
            BackendPasses.Run(BackendPasses.WindowOpened);
            context.AddPhase(FramePhase.Render, drawer.DrawFrame, 1000);
            context.Scenes.LoadNow(settings.startScene);
            Loop(context, settings);
            Debug.Log($"frame loop ran {framesDrawn} frames{SteadyMemory()}");
        }
        finally
        {
            // Each step on its own: a failing one (the preferences on a full disk, the audio
            // device) is logged and the rest still close.
            Closing.Step("the game", context.Shutdown);
            for (int i = 0; i < BackendPasses.WindowClosing.Count; i++) Closing.Step("a device", BackendPasses.WindowClosing[i]);
            Closing.Step("the drawing", drawer.Unload);
            Closing.Step("the textures", BackendTextures.Unload);
            Closing.Step("the fonts", BackendFonts.Unload);
            Closing.Step("the window", Raylib.CloseWindow);
            Application.isHeadless = true;
        }
        return ExitOk;
    }

    // Drawing into a window the library only believes it made ends the process, so every part of
    // it is checked: the library's flag, the native window and a size.
    static unsafe bool WindowExists() =>
        Raylib.IsWindowReady() && Raylib.GetWindowHandle() != null && Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0;

    // The backend's own pieces, in the order they run: the input poll before the frame, the audio
    // device with the window, particles inside each camera's 3D pass, then the UI and, last, the
    // advertisement placeholder, so that it covers every canvas.
    static void BuildPasses()
    {
        if (passesBuilt) return;
        passesBuilt = true;
        InputPass.Register();
        AudioPass.Register();
        ParticlePass.Register();
        UiPass.Register();
        Sdk.AdOverlayPass.Register();
    }

    static void Loop(EngineContext context, WindowSettings settings)
    {
        int fps = int.MinValue;
        if (settings.frames > 0) warmFrames = Math.Max(1, settings.frames / 2);
        bool everFocused = false, focused = false;
        while (!Raylib.WindowShouldClose() && !Application.quitRequested)
        {
            if (Application.targetFrameRate != fps)
            {
                fps = Application.targetFrameRate;
                Raylib.SetTargetFPS(fps > 0 ? fps : 0);
            }
            PollScreen();
            // A window that never had focus (no window manager, as under Xvfb) is not "losing" it.
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused) everFocused = true;
            if (everFocused && nowFocused != focused)
            {
                focused = nowFocused;
                Application.isFocused = nowFocused;
                context.NotifyFocus(nowFocused);
            }

            BackendPasses.Run(BackendPasses.BeforeFrame);
            Raylib.BeginDrawing();
            // A counted run (--frames) steps fixed frames so that what it shows does not depend on
            // how fast this machine draws.
            float step = 1f / Math.Max(1, fps > 0 ? fps : 60);
            float dt = settings.frames > 0 ? step : Raylib.GetFrameTime();
            context.Frame(dt > 0 ? Math.Min(dt, 0.25f) : step);
            framesDrawn++;
            if (framesDrawn == warmFrames)
            {
                warmBytes = GC.GetTotalAllocatedBytes();
                warmGen0 = GC.CollectionCount(0);
            }
            bool last = settings.frames > 0 && framesDrawn >= settings.frames;
            ScreenGrabber.ServeRequests();
            if (last && settings.screenshotPath is not null) ScreenGrabber.Write(settings.screenshotPath);
            Raylib.EndDrawing();
            BackendPasses.Run(BackendPasses.AfterFrame);
            if (last) break;
        }
    }

    static string SteadyMemory()
    {
        int frames = framesDrawn - warmFrames;
        if (frames <= 0) return "";
        long bytes = GC.GetTotalAllocatedBytes() - warmBytes;
        return $"; after {warmFrames} warm-up frames {bytes / frames} bytes per frame, {GC.CollectionCount(0) - warmGen0} gen-0 collections";
    }

    static void PollScreen()
    {
        if (Screen.requestedSize is (int w, int h))
        {
            Screen.requestedSize = null;
            Raylib.SetWindowSize(w, h);
        }
        var scale = Raylib.GetWindowScaleDPI();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 96f * Math.Max(1f, scale.X));
    }

    static string DisplayName()
    {
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(x)) return $"display \"{x}\" (DISPLAY)";
        if (!string.IsNullOrEmpty(wayland)) return $"display \"{wayland}\" (WAYLAND_DISPLAY)";
        return "any display: DISPLAY is not set";
    }
}
