using System.Collections;
using Tankfront.Core;

namespace Tankfront.Services;

/// <summary>
/// The one advertising front of the process: creates the slots, shows the banner every minute,
/// keeps interstitials at least <see cref="interTimeCount"/> seconds apart and shows the
/// "Ads not load!" notice when a rewarded advertisement is asked for and none is ready.
/// </summary>
public class AdsCenter : Behaviour
{
    static readonly ContextLocal<AdsCenter> instance = new();

    /// <summary>The front of the running engine context; none before its first one wakes.</summary>
    public static AdsCenter? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    public const string INTER_KEY = "INTER_KEY";

    [NonSerialized] public TimeCountDown interTime = null!;
    public int interTimeCount = 45;

    public override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (Instance.IsAlive())
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        // Ready before Start, so an interstitial asked for in the first frame finds its countdown.
        interTime = NewCountdown();
        Media.Initialize();
    }

    public override void Start()
    {
        if (Instance != this) return;
        StartCoroutine(Run());
    }

    TimeCountDown NewCountdown()
    {
        var countdown = new TimeCountDown(INTER_KEY, interTimeCount, true);
        countdown.FirstDay = countdown.Now;
        return countdown;
    }

    IEnumerator Run()
    {
        interTime = NewCountdown();
        var minute = new WaitForSeconds(60);
        while (true)
        {
            yield return minute;
            ShowBanner("ingame");
        }
    }

    public void ShowBanner(string location, Action? onComplete = null, Action? onFail = null) =>
        Media.Show(Ads.Type.Banner, onComplete, onFail);

    public void ShowInter(string location, Action? onComplete = null, Action? onFail = null)
    {
        if (interTime.TimeOffset < interTime.SecondsLimit || !Media.InterstitialLoaded) return;
        Media.Show(Ads.Type.Interstitial, onComplete, onFail);
        interTime.FirstDay = interTime.Now;
    }

    public void ShowReward(string location, Action? onComplete = null, Action? onFail = null)
    {
        Media.Show(Ads.Type.Rewarded, () => onComplete?.Invoke(), () => onFail?.Invoke());
        interTime.FirstDay = interTime.Now;
    }

    public void ShowRewardWithNotification(string location, Action? onComplete = null, Action? onFail = null)
    {
        if (Media.RewardedLoaded)
        {
            var front = Instance.IsAlive() ? Instance! : this;
            front.ShowReward(location, () => onComplete?.Invoke(), () => onFail?.Invoke());
            return;
        }
        ShowNotLoaded();
    }

    public void ShowNative(string location, Action? onComplete = null, Action? onFail = null) =>
        Media.Show(Ads.Type.Native, onComplete, onFail);

    static void ShowNotLoaded() => YesNoPopup.ShowNotice("Ads not load!");
}
