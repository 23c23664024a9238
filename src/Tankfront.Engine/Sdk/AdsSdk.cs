namespace Tankfront.Engine.Sdk;

/// <summary>
/// The advertising stand-in's global switches and what the window needs to draw it. Fill, load
/// delay, watch time and failures come from settings.json (<see cref="SdkSettings"/>).
/// </summary>
public static class AdsSdk
{
    static SdkSystem S => SdkSystem.Current;

    /// <summary>Raise advertisement callbacks on the main thread (the default is a worker thread).</summary>
    public static bool RaiseAdEventsOnMainThread
    {
        get => S.RaiseOnMainThread;
        set => S.RaiseOnMainThread = value;
    }

    public static void SetRequestConfiguration(RequestConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        S.RequestConfiguration = configuration;
    }

    public static RequestConfiguration GetRequestConfiguration() => S.RequestConfiguration;

    /// <summary>Starts the SDK; <paramref name="onInitialized"/>, when given, is called back like any SDK event.</summary>
    public static void Initialize(Action? onInitialized)
    {
        var s = S;
        s.Initialized = true;
        if (onInitialized is not null) s.Deliver(onInitialized);
    }

    public static bool IsInitialized => S.Initialized;

    /// <summary>The phone switch that pauses the app under a full-screen advertisement; the stand-in always pauses.</summary>
    public static void SetPauseAppOnFullScreen(bool pause) => S.PauseAppOnFullScreen = pause;

    /// <summary>The full-window advertisement on screen, or null.</summary>
    public static AdPlaceholder? Showing => EngineContext.HasCurrent ? S.Showing : null;

    public static bool IsShowingFullScreen => Showing is not null;

    /// <summary>The first loaded, visible banner, or null.</summary>
    public static BannerView? VisibleBanner => EngineContext.HasCurrent ? S.VisibleBanner : null;

    /// <summary>Heard at every load request: the format and the unit id (for testers and tests).</summary>
    public static event Action<AdKind, string>? LoadStarted
    {
        add => S.LoadStarted += value;
        remove => S.LoadStarted -= value;
    }
}
