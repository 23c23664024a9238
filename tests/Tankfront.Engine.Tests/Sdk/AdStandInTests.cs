/*
 * Runs the placeholder advertisements through loading, showing, reward and closing without an ad
 * network. Each test adjusts the current settings, starts a load, and steps the host by simulated
 * time until the callbacks arrive. Settings, the event-thread flag, the headless flag and the time
 * scale are static state, so a test sets what it needs before it loads or shows an ad.
 */
using Tankfront.Engine.Sdk;

namespace Tankfront.Engine.Tests.Sdk;

public class AdStandInTests : IDisposable
{
    const float Dt = 0.05f;
    readonly EngineHost host = EngineHost.Create();

    public void Dispose()
    {
        // This flag is static and one test turns it off, so it is put back before the next test
        // can see it.
        Application.isHeadless = true;
        host.Dispose();
    }

    /// <summary>
    /// Returns the live settings object, so assigning to its fields changes what later loads and
    /// shows use.
    /// </summary>
    static AdKindSettings Kind(AdKind kind) => SdkSettings.Current.For(kind);

    /// <summary>
    /// Records pause messages in order, so a missing or doubled one shows up in the list.
    /// </summary>
    sealed class PauseProbe : Behaviour
    {
        public readonly List<bool> pauses = new();
        public override void OnApplicationPause(bool paused) => pauses.Add(paused);
    }

    RewardedAd LoadRewarded()
    {
        // The error argument is dropped: an answer without an ad leaves this null and fails the
        // assertion below.
        RewardedAd? ad = null;
        RewardedAd.Load("unit", new AdRequest(), (a, _) => ad = a);
        Assert.True(host.StepUntil(() => ad is not null, 200, Dt));
        return ad!;
    }

    [Fact]
    public void A_load_is_answered_after_its_delay_on_a_worker_thread_unless_the_main_thread_is_asked_for()
    {
        Kind(AdKind.Interstitial).fill = FillMode.Never;
        Kind(AdKind.Interstitial).loadDelaySeconds = 1;
        int mainThread = Environment.CurrentManagedThreadId;
        var answered = new ManualResetEventSlim();
        AdError? error = null;
        int thread = -1;
        // Set comes last, so once the wait returns, error and thread have both been written.
        InterstitialAd.Load("unit", new AdRequest(), (ad, e) => { error = e; thread = Environment.CurrentManagedThreadId; answered.Set(); });

        // The delay is 1 s of simulated time: at 0.9 s there must be no answer, at 1.1 s there
        // must be one.
        host.StepSeconds(0.9f, Dt);
        Assert.False(answered.IsSet);
        host.StepSeconds(0.2f, Dt);
        // The worker thread runs on real time, which stepping the host does not wait for, hence a
        // real wait with a limit.
        Assert.True(answered.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal(AdError.NoFillCode, error!.Code);
        Assert.NotEqual(mainThread, thread);

        AdsSdk.RaiseAdEventsOnMainThread = true;
        Kind(AdKind.Interstitial).fill = FillMode.Always;
        InterstitialAd? loaded = null;
        InterstitialAd.Load("unit", new AdRequest(), (ad, e) => { loaded = ad; thread = Environment.CurrentManagedThreadId; });
        // With main-thread events the callback runs inside the stepping, so the result can be read
        // straight afterwards.
        host.StepSeconds(1.1f, Dt);
        Assert.NotNull(loaded);
        Assert.Equal(mainThread, thread);
        Assert.True(loaded!.CanShowAd());
    }

    [Fact]
    public void A_rewarded_placeholder_pauses_the_game_pays_at_the_end_of_its_countdown_then_closes()
    {
        AdsSdk.RaiseAdEventsOnMainThread = true;
        Kind(AdKind.Rewarded).watchSeconds = 2;
        var probe = new GameObject("probe").AddComponent<PauseProbe>();
        var ad = LoadRewarded();
        var order = new List<string>();
        ad.Opened += () => order.Add("opened");
        ad.Closed += () => order.Add("closed");
        // A slow-down asked for by someone else outlasts the advertisement.
        var slow = new object();
        Pauses.Request(slow, 0.5f);

        ad.Show(_ => order.Add("reward"));
        var shown = AdsSdk.Showing!;
        // The advertisement's stop wins over the 0.5 requested above. The countdown still has to
        // run while timeScale is 0.
        Assert.Equal(0f, Time.timeScale);
        Assert.False(shown.Close());
        Assert.False(ad.CanShowAd());

        // The countdown is 2 s: after 1.5 s only the opening has been reported, after 2.5 s the
        // reward and then the close have followed.
        host.StepSeconds(1.5f, Dt);
        Assert.Equal(["opened"], order);
        host.StepSeconds(1f, Dt);
        Assert.Equal(["opened", "reward", "closed"], order);
        Assert.Null(AdsSdk.Showing);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal([true, false], probe.pauses);
        Pauses.Release(slow);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void In_a_window_the_placeholder_waits_for_its_close_button()
    {
        AdsSdk.RaiseAdEventsOnMainThread = true;
        Application.isHeadless = false;
        Kind(AdKind.Rewarded).watchSeconds = 1;
        var ad = LoadRewarded();
        bool rewarded = false, closed = false;
        ad.Closed += () => closed = true;
        ad.Show(_ => rewarded = true);
        var shown = AdsSdk.Showing!;

        // Three seconds is well past the 1 s countdown. The reward is paid, but with a window the
        // placeholder stays open until Close is called.
        host.StepSeconds(3, Dt);
        Assert.True(rewarded);
        Assert.True(shown.IsOpen && shown.CanClose);
        Assert.False(closed);
        Assert.True(shown.Close());
        host.Step(2, Dt);
        Assert.True(closed);
        // A second Close reports false, as there is nothing left to close.
        Assert.False(shown.Close());
    }

    [Fact]
    public void A_spent_ad_or_one_shown_over_another_fails_to_show()
    {
        AdsSdk.RaiseAdEventsOnMainThread = true;
        Kind(AdKind.Rewarded).watchSeconds = 5;
        var first = LoadRewarded();
        var second = LoadRewarded();
        // Both ads write to one list, so it also shows the order of the failures.
        var errors = new List<int>();
        first.FailedToShow += e => errors.Add(e.Code);
        second.FailedToShow += e => errors.Add(e.Code);

        first.Show(_ => { });
        second.Show(_ => { });
        host.Step(2, Dt);
        Assert.Equal([AdError.AlreadyShowingCode], errors);
        // Six seconds outlast the 5 s countdown, so the first ad has closed by itself. Showing it
        // again fails because it is spent, not because the screen is taken.
        host.StepSeconds(6, Dt);
        first.Show(_ => { });
        host.Step(2, Dt);
        Assert.Equal([AdError.AlreadyShowingCode, AdError.ShowFailedCode], errors);
        Assert.Null(AdsSdk.Showing);
    }
}
