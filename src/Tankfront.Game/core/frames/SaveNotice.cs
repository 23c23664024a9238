using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Storage;
using Tankfront.Engine.UI;

namespace Tankfront.Core;

/// <summary>
/// A short banner at the foot of the screen when the save could not be written or a damaged save
/// was replaced: each is said the first time it happens in a run, for a few seconds, and play goes
/// on under it (the banner takes no clicks). Kept across scene loads.
/// </summary>
public class SaveNotice : SingletonMono<SaveNotice>
{
    public const string RestoredText = "Your save was damaged; the previous copy was restored";
    public const string StartedEmptyText = "Your save was damaged and no earlier copy could be read; the game starts afresh";
    public const string FailedText = "Progress could not be saved: ";
    public const float ShowSeconds = 5f;

    public static SaveNotice? Instance => instance.Value;

    public GameObject? banner;
    public Text? label;

    bool toldRecovery;
    bool toldFailure;
    float hideAt;
    string? waiting;

    public bool IsShowing => banner.IsAlive() && banner!.activeSelf;

    protected override void OnAwake() => DontDestroyOnLoad(gameObject);

    public override void Update()
    {
        if (IsShowing && Time.unscaledTime >= hideAt) Hide();
        if (!PreferencesStore.HasCurrent) return;
        var store = PreferencesStore.Current;
        if (!toldRecovery && store.Recovery != PreferencesRecovery.None)
        {
            toldRecovery = true;
            Say(store.Recovery == PreferencesRecovery.RestoredCopy ? RestoredText : StartedEmptyText);
        }
        if (!toldFailure && store.FailedSaves > 0)
        {
            toldFailure = true;
            Say(FailedText + (store.SaveError ?? "the disk refused it"));
        }
    }

    // A second notice while one is up waits for it to go.
    void Say(string text)
    {
        if (IsShowing)
        {
            waiting = text;
            return;
        }
        if (label.IsAlive()) label!.text = text;
        if (banner.IsAlive()) banner!.SetActive(true);
        hideAt = Time.unscaledTime + ShowSeconds;
    }

    void Hide()
    {
        banner!.SetActive(false);
        if (waiting is null) return;
        string next = waiting;
        waiting = null;
        Say(next);
    }

    /// <summary>The banner's canvas, above the screens and the loading overlay.</summary>
    public static SaveNotice Build()
    {
        var canvas = ScreenKit.ScreenCanvas(nameof(SaveNotice), 150);
        var body = ScreenKit.Panel(canvas, "Banner", new Vector2(0.5f, 0f), new Vector2(0, 115), new Vector2(980, 170), ScreenKit.Ink, 36);
        var holder = body.parentRect!;
        foreach (var image in holder.GetComponentsInChildren<Image>()) image.raycastTarget = false;
        var notice = canvas.gameObject.AddComponent<SaveNotice>();
        notice.banner = holder.gameObject;
        notice.label = ScreenKit.Label(body, "Text", "", ScreenKit.BodySize, ScreenKit.Paper, TextAnchor.MiddleCenter, 30);
        notice.banner.SetActive(false);
        return notice;
    }
}
