using Raylib_cs;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Storage;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// The game's window: opens it, loads the font and shaders, then each frame polls the devices,
/// runs the engine frame (whose render phase draws the world and overlays), captures and presents.
/// </summary>
public static class RaylibWindow
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 1;

    /// <summary>Preferences key: whether the last window drew with a software GL driver (1) or not (0).</summary>
    public const string SoftwareRendererKey = "Window.SoftwareRenderer";

    /// <summary>Preferences key: the font's pixel sizes the last start's first frame used ("16,20,32").</summary>
    public const string FirstFontSizesKey = "Window.FirstFontSizes";

    /// <summary>The folder of run-time data shipped next to the executable.</summary>
    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Frames drawn since the window last opened.</summary>
    public static int framesDrawn { get; private set; }

    // The first frames load, build and warm caches (a counted run gives them its first half);
    // what the loop allocates after them is the steady cost reported at quit.
    static int warmFrames = 600;
    static long warmBytes;
    static int warmGen0;
    static bool passesBuilt;

    /// <summary>Starts the display's checks on a worker thread, for the next <see cref="Run"/> to take.</summary>
    public static void CheckDisplayAhead() => DisplayProbe.StartAhead();

    /// <summary>Called before a start that opened no window returns: the check started ahead is waited for.</summary>
    public static void SettleDisplayCheck() => DisplayProbe.Settle();

    /// <summary>Runs the game in a window until it is closed, the game quits or the frame budget is spent.</summary>
    public static int Run(EngineContext context, WindowSettings settings)
    {
        if (DisplayProbe.Answer() is string problem)
        {
            Console.Error.WriteLine($"Tankfront: cannot open the game window: {problem}. Start it from a desktop session, or under xvfb-run for a virtual one.");
            Debug.LogError($"the window could not be opened: {problem}");
            return ExitNoWindow;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        BackendFonts.RasteriseAhead(AssetsRoot, FirstFontSizes());
        var flags = ConfigFlags.ResizableWindow;
        bool samples = WantsSamples();
        if (samples) flags |= ConfigFlags.Msaa4xHint;
        if (QualitySettings.vSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.width, settings.height, settings.title);
        if (!WindowExists())
        {
            Console.Error.WriteLine($"Tankfront: cannot open the game window on {DisplayName()}. Start it from a desktop session, or under xvfb-run for a virtual one.");
            Debug.LogError($"the window could not be opened on {DisplayName()}");
            return ExitNoWindow;
        }

        ChooseAntiAliasing(samples);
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
            Loop(context, settings, samples);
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

    /// <summary>
    /// Whether to ask for a multisampled window. Samples cost a software driver much of its frame
    /// rate and a tenth of a second at start, and the driver is only known once the window is
    /// open: unless the game chose anti-aliasing itself, the last start's driver decides.
    /// </summary>
    static bool WantsSamples()
    {
        if (QualitySettings.antiAliasing <= 0) return false;
        return RenderWorld.Current.antiAliasingChosen || PreferencesStore.Current.GetInt(SoftwareRendererKey, 0) != 1;
    }

    /// <summary>Anti-aliasing the game left to the window is turned off on a software driver, which the next start remembers.</summary>
    static void ChooseAntiAliasing(bool samples)
    {
        string? renderer = GlDriver.RendererName();
        var world = RenderWorld.Current;
        bool software = GlDriver.IsSoftware(renderer);
        var store = PreferencesStore.Current;
        if (renderer is not null && store.GetInt(SoftwareRendererKey, -1) != (software ? 1 : 0)) store.SetInt(SoftwareRendererKey, software ? 1 : 0);
        if (software && !world.antiAliasingChosen) world.antiAliasing = 0;
        Debug.Log($"drawing with {renderer ?? "an OpenGL renderer that does not give its name"}; anti-aliasing {(world.antiAliasing > 0 && samples ? "on" : "off")}{(software ? " (software renderer)" : "")}");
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

    static void Loop(EngineContext context, WindowSettings settings, bool samples)
    {
        int fps = int.MinValue;
        bool multisample = samples;
        framesDrawn = 0;
        warmFrames = settings.frames > 0 ? Math.Max(1, settings.frames / 2) : 600;
        bool everFocused = false, focused = false;
        while (!Raylib.WindowShouldClose() && !Application.quitRequested)
        {
            if (Application.targetFrameRate != fps)
            {
                fps = Application.targetFrameRate;
                Raylib.SetTargetFPS(fps > 0 ? fps : 0);
            }
            PollScreen();
            // A window opened with samples follows the quality switch from frame to frame.
            bool wanted = samples && QualitySettings.antiAliasing > 0;
            if (wanted != multisample && GlDriver.SetMultisample(wanted)) multisample = wanted;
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
            if (framesDrawn == 1)
            {
                LogFirstFrame();
                RememberFirstFontSizes();
            }
            BackendPasses.Run(BackendPasses.AfterFrame);
            if (last) break;
        }
    }

    static List<int> FirstFontSizes()
    {
        var sizes = new List<int>();
        foreach (var part in PreferencesStore.Current.GetString(FirstFontSizesKey).Split(','))
            if (int.TryParse(part, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int size) && size is >= 8 and <= 256 && sizes.Count < 32)
                sizes.Add(size);
        return sizes;
    }

    /// <summary>The next start rasterises these while its window opens.</summary>
    static void RememberFirstFontSizes()
    {
        string sizes = string.Join(",", BackendFonts.SizesLoaded());
        var store = PreferencesStore.Current;
        if (store.GetString(FirstFontSizesKey) != sizes) store.SetString(FirstFontSizesKey, sizes);
    }

    static void LogFirstFrame()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        Debug.Log($"first frame drawn {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms after the process started");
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
