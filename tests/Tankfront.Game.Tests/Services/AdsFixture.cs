using Tankfront.Engine.Sdk;
using Tankfront.Game.Tests.Core;
using Tankfront.Services;

namespace Tankfront.Game.Tests.Services;

/// <summary>A fresh engine with no advertisement slots yet, quick loads and a fake device clock.</summary>
public class AdsFixture : CoreFixture
{
    internal readonly FakeClock Clock = new();
    readonly TimeProvider savedClock;
    public const float Dt = 0.05f;

    public AdsFixture()
    {
        Media.adss.Clear();
        AdsCenter.Instance = null;
        savedClock = TimeCountDown.clock;
        TimeCountDown.clock = Clock;
        foreach (var kind in new[] { AdKind.Banner, AdKind.Interstitial, AdKind.Rewarded })
            Settings(kind).loadDelaySeconds = 0.5;
        // As the game sets it up; the worker-thread delivery is tested with the stand-in itself.
        AdsSdk.RaiseAdEventsOnMainThread = true;
        Settings(AdKind.Rewarded).watchSeconds = 1;
        Settings(AdKind.Interstitial).watchSeconds = 1;
    }

    public static AdKindSettings Settings(AdKind kind) => SdkSettings.Current.For(kind);

    public void Seconds(double seconds) => Host.StepSeconds((float)seconds, Dt);

    public bool Until(Func<bool> condition, double maxSeconds = 30) => Host.StepUntil(condition, (int)(maxSeconds / Dt), Dt);

    public AdsCenter CreateCenter() => new GameObject("AdsCenter").AddComponent<AdsCenter>();

    public override void Dispose()
    {
        Media.adss.Clear();
        AdsCenter.Instance = null;
        TimeCountDown.clock = savedClock;
        base.Dispose();
    }
}
