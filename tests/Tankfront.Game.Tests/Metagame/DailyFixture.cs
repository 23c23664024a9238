using Tankfront.Core;
using Tankfront.Engine.Sdk;
using Tankfront.Game.Tests.Core;
using Tankfront.Metagame;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>A portrait screen with its popup stack, network time from a fake clock, and the advertising layer on request.</summary>
public class DailyFixture : ScreenFixture
{
    internal readonly FakeNetworkClock Clock = new();

    public DailyFixture()
    {
        NetworkTime.Clock = Clock;
        Media.adss.Clear();
        AdsCenter.Instance = null;
    }

    /// <summary>The advertising front with quick loads, its callbacks on the main thread, and a loaded rewarded advertisement.</summary>
    public AdsCenter StartAds(bool rewarded = true)
    {
        foreach (var kind in new[] { AdKind.Banner, AdKind.Interstitial, AdKind.Rewarded })
            SdkSettings.Current.For(kind).loadDelaySeconds = 0.1;
        SdkSettings.Current.rewarded.watchSeconds = 0.5;
        if (!rewarded) SdkSettings.Current.rewarded.fill = FillMode.Never;
        AdsSdk.RaiseAdEventsOnMainThread = true;
        var center = new GameObject("AdsCenter").AddComponent<AdsCenter>();
        Host.StepSeconds(0.5f);
        Assert.Equal(rewarded, Media.RewardedLoaded);
        return center;
    }

    /// <summary>Steps until the advertisement on screen has closed by itself and its result has been delivered.</summary>
    public void WatchAd()
    {
        Assert.NotNull(AdsSdk.Showing);
        Assert.True(Host.StepUntil(() => AdsSdk.Showing is null, 300));
        Host.Step(2);
    }

    /// <summary>The anchor as the timers store it, <paramref name="secondsAgo"/> before the fake clock's now.</summary>
    public void Anchor(string key, double secondsAgo) => TimeAnchor.Write(key, Clock.LocalNow.AddSeconds(-secondsAgo));

    public T Top<T>() where T : MonoFrame => Assert.IsType<T>(Stack.Current);

    public override void Dispose()
    {
        Media.adss.Clear();
        AdsCenter.Instance = null;
        base.Dispose();
    }
}
