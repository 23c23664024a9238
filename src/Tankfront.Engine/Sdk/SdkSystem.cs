using Tankfront.Engine.Logging;
using Tankfront.Engine.Storage;

namespace Tankfront.Engine.Sdk;

/// <summary>
/// Per-context state of the stand-in SDKs: the settings, the advertisement on screen, the banners,
/// consent and the statistics file. Answers come back after their delay through the engine's
/// dispatcher, then on the main thread or, unless the game asked otherwise, on a worker thread.
/// </summary>
internal sealed class SdkSystem : IEngineSystem
{
    EngineContext context = null!;
    // Seeded from the engine's source, so a seeded run rolls the same fills and failures.
    readonly System.Random random = new(Randomness.Random.DerivedSeed());
    readonly List<BannerView> banners = new();
    const int WorkerWaitMs = 2000;

    public SdkSettings Settings { get; private set; } = new();
    public bool RaiseOnMainThread { get; set; }
    public bool Initialized { get; set; }
    public bool PauseAppOnFullScreen { get; set; }
    public RequestConfiguration RequestConfiguration { get; set; } = new();
    public AdPlaceholder? Showing { get; private set; }
    public ConsentStatus? consentStatus;
    public AnalyticsLog Analytics { get; private set; } = null!;
    public event Action<AdKind, string>? LoadStarted;

    public static SdkSystem Current => EngineContext.Current.GetSystem<SdkSystem>();

    public void Attach(EngineContext ctx)
    {
        context = ctx;
        var folder = new DataFolder(ctx.DataRoot);
        Settings = SdkSettings.Load(folder.SettingsPath);
        Analytics = new AnalyticsLog(folder.AnalyticsPath);
        // After the input poll, so a click this frame closes the placeholder before the game updates.
        ctx.AddPhase(FramePhase.Input, Tick, order: 200);
    }

    void Tick()
    {
        if (Showing is not null) Showing.Tick(context.unscaledDeltaTime);
    }

    public bool Roll(double chance)
    {
        if (chance <= 0) return false;
        if (chance >= 1) return true;
        lock (random) return random.NextDouble() < chance;
    }

    public bool RollFill(AdKindSettings k) => k.fill switch
    {
        FillMode.Always => true,
        FillMode.Never => false,
        _ => Roll(k.fillRate),
    };

    /// <summary>Answers a load of <paramref name="kind"/> after the kind's delay: true when filled.</summary>
    public void BeginLoad(AdKind kind, string adUnitId, Action<bool> answer)
    {
        var k = Settings.For(kind);
        LoadStarted?.Invoke(kind, adUnitId);
        bool filled = RollFill(k);
        Deliver(() => answer(filled), k.loadDelaySeconds);
    }

    /// <summary>Raises an SDK callback no sooner than the next dispatcher pass, after <paramref name="delaySeconds"/> of real time.</summary>
    public void Deliver(Action callback, double delaySeconds = 0) =>
        context.dispatcher.Post(() => Raise(callback), (float)delaySeconds);

    void Raise(Action callback)
    {
        if (RaiseOnMainThread)
        {
            callback();
            return;
        }
        // The callback runs on a worker, as the SDK's do, but the frame waits for it: what it posts
        // back then reaches the next dispatcher pass on every run, so a seeded run replays.
        var done = new ManualResetEventSlim();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Debug.LogError($"advertising callback failed on its worker thread: {e}");
            }
            finally
            {
                done.Set();
            }
        });
        if (!done.Wait(WorkerWaitMs)) Debug.LogWarning($"an advertising callback took over {WorkerWaitMs} ms on its worker thread");
    }

    public bool TryOpen(AdPlaceholder placeholder)
    {
        if (Showing is not null) return false;
        Showing = placeholder;
        // As on a phone, the game stops while the advertisement covers it.
        context.pauses.Request(placeholder, 0f);
        context.NotifyPause(true);
        return true;
    }

    public void OnClosed(AdPlaceholder placeholder)
    {
        if (Showing != placeholder) return;
        Showing = null;
        context.pauses.Release(placeholder);
        context.NotifyPause(false);
    }

    public void AddBanner(BannerView view) => banners.Add(view);

    public void RemoveBanner(BannerView view) => banners.Remove(view);

    public BannerView? VisibleBanner
    {
        get
        {
            for (int i = 0; i < banners.Count; i++)
                if (banners[i].IsVisible && banners[i].IsLoaded) return banners[i];
            return null;
        }
    }
}
