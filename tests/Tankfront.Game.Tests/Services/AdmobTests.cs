/*
 * Pins down how a single ad slot loads, retries and recovers, using the simulated ad SDK. The
 * fixture's Settings chooses per ad kind whether loads fill, how long they take and whether
 * showing fails, and Until or Seconds moves time forward. A failure raises the slot's retry
 * counter, which selects the next wait, and a successful load sets it back to 0. Time measurements
 * allow a few frames of slack, since a retry can start only on a frame.
 */
using Tankfront.Engine.Sdk;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Services;

public class AdmobTests : AdsFixture
{
    /// <summary>
    /// A retry count past the end of the table gets its last wait of 600 seconds, and so does a
    /// negative one, so no count can index outside it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(4, 20)]
    [InlineData(13, 600)]
    [InlineData(14, 600)]
    [InlineData(-1, 600)]
    public void Retry_wait_comes_from_the_table_and_saturates(int retry, double seconds)
    {
        var ad = new RewardedAdmob("");
        Assert.Equal(seconds, ad.GetRetryTime(retry));
    }

    [Fact]
    public void Failed_loads_are_retried_after_the_table_delays_and_a_success_resets_them()
    {
        Settings(AdKind.Rewarded).fill = FillMode.Never;
        Settings(AdKind.Rewarded).loadDelaySeconds = 0;
        var starts = new List<float>();
        // The event reports the kind being loaded, so other kinds are filtered out before the
        // start time is kept.
        AdsSdk.LoadStarted += (kind, _) => { if (kind == AdKind.Rewarded) starts.Add(Time.realtimeSinceStartup); };
        var ad = new RewardedAdmob("");

        // Fifteen starts enclose the 14 waits listed below. These add up to 2877 seconds, so a
        // limit of 3000 leaves room for frame delays.
        Assert.True(Until(() => starts.Count == 15, 3000));

        double[] expected = [2, 5, 10, 20, 60, 60, 120, 120, 240, 240, 400, 400, 600, 600];
        for (int k = 0; k < expected.Length; k++)
        {
            double gap = starts[k + 1] - starts[k];
            // A retry may be up to four frames late but never early.
            Assert.InRange(gap, expected[k], expected[k] + 4 * Dt);
        }
        Assert.Equal(0, starts[0], 0.2);
        Assert.Equal(14, ad.retry);

        Settings(AdKind.Rewarded).fill = FillMode.Always;
        // The slot is now in a 600 second wait, so the limit has to be longer than that.
        Assert.True(Until(ad.IsLoaded, 700));
        Assert.Equal(0, ad.retry);
        Assert.False(ad.requesting);
    }

    [Fact]
    public void Two_requests_in_a_row_schedule_one_load()
    {
        Settings(AdKind.Interstitial).fill = FillMode.Never;
        int loads = 0;
        AdsSdk.LoadStarted += (kind, _) => { if (kind == AdKind.Interstitial) loads++; };
        var ad = new InterstitialAdmob("");
        ad.Request();
        ad.Request();
        // One second is shorter than the first retry wait of 2 seconds, so a second load seen here
        // could only come from the doubled request.
        Seconds(1);
        Assert.Equal(1, loads);
        Assert.Equal(1, ad.retry);
    }

    /// <summary>
    /// A slot whose request step throws twice and then loads, to check the retry handling in the
    /// base class without the SDK.
    /// </summary>
    sealed class FlakyAdmob() : Admob("", Type.Interstitial)
    {
        public readonly List<float> attempts = new();
        public int throwsLeft = 2;
        public bool loaded;

        public override void Initialize() => Request();
        public override void Destroy() { }
        public override bool IsLoaded() => loaded;
        protected override void OnShow() { }

        protected override void OnRequest()
        {
            // The time is noted before the throw so that failed attempts are counted as well.
            attempts.Add(Time.realtimeSinceStartup);
            // The counter is tested and then lowered: it reads 2, 1 and 0 over the attempts, so
            // the first two throw and the third goes on.
            if (throwsLeft-- > 0) throw new InvalidOperationException("network stack not ready");
            loaded = true;
            HandleOnAdLoaded();
        }
    }

    [Fact]
    public void A_request_step_that_throws_counts_as_a_failed_load_and_is_retried()
    {
        var ad = new FlakyAdmob();
        ad.Initialize();
        // The waits of 2 and 5 seconds put the third attempt at about 7 seconds, well inside the
        // limit.
        Assert.True(Until(() => ad.loaded, 20));
        Assert.Equal(3, ad.attempts.Count);
        Assert.InRange(ad.attempts[1] - ad.attempts[0], 2, 2 + 4 * Dt);
        Assert.InRange(ad.attempts[2] - ad.attempts[1], 5, 5 + 4 * Dt);
        Assert.Equal(0, ad.retry);
        Assert.Contains(Logs, l => l.text.Contains("network stack not ready"));
    }

    [Fact]
    public void An_advertisement_that_fails_to_open_is_counted_as_a_failed_load_and_replaced()
    {
        Settings(AdKind.Rewarded).showFailureRate = 1;
        var ad = new RewardedAdmob("");
        Assert.True(Until(ad.IsLoaded));
        bool paid = false, failed = false;
        ad.Show(() => paid = true, () => failed = true);
        Seconds(0.2);
        Assert.False(ad.IsLoaded());
        // A failed show raises the same counter as a failed load, so the replacement arrives after
        // the first wait of 2 seconds.
        Assert.Equal(1, ad.retry);
        Assert.True(failed);

        Settings(AdKind.Rewarded).showFailureRate = 0;
        Assert.True(Until(ad.IsLoaded, 5));
        Assert.Equal(0, ad.retry);
        Assert.False(paid);
    }

    [Fact]
    public void Each_banner_load_marks_it_loaded_for_good_and_announces_it()
    {
        int notices = 0;
        // Kept in a variable so that the finally block removes the same delegate from the shared
        // dispatcher.
        Action heard = () => notices++;
        Tankfront.Core.EventDispatcher.Instance.AddListener(Tankfront.Core.EventKey.BANNER_ADMOB_LOADED, heard);
        try
        {
            Settings(AdKind.Banner).fill = FillMode.Always;
            var banner = new BannerAdmob("");
            // The media object sees only the slots in this list, so BannerLoaded and Show depend
            // on the banner being added.
            Media.adss.Add(banner);
            Assert.True(Until(() => Media.BannerLoaded));
            Assert.Equal(1, notices);

            Settings(AdKind.Banner).fill = FillMode.Never;
            Media.Show(Ads.Type.Banner, null, null);
            Seconds(1);
            // Showing again asked for another load, which failed and raised retry, yet the loaded
            // mark from the first success stays.
            Assert.True(Media.BannerLoaded);
            Assert.Equal(1, banner.retry);

            Settings(AdKind.Banner).fill = FillMode.Always;
            Media.Show(Ads.Type.Banner, null, null);
            Seconds(1);
            Assert.Equal(2, notices);
            Assert.Same(banner.bannerView, AdsSdk.VisibleBanner);
        }
        finally
        {
            Tankfront.Core.EventDispatcher.Instance.RemoveListener(Tankfront.Core.EventKey.BANNER_ADMOB_LOADED, heard);
        }
    }
}
