using Tankfront.Core.Ui;
using Tankfront.Core;
using Tankfront.Engine.Timing;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Battles;

/// <summary>
/// The revive offer: the battle stands still while it counts down in real time; it ends exactly
/// one way: revived by a watched advertisement, or refused or run out (then the completion runs).
/// </summary>
public class RevivePopup : MonoFrame
{
    public float duration = 5f;
    public Text? count;
    public Image? process;
    public RippleButton? reviveButton;
    public RippleButton? noThanksButton;
    public float countTime;
    [NonSerialized] public Action? onComplete;
    // Set by whichever outcome comes first; every later one is ignored.
    [NonSerialized] bool resolved;

    public bool Resolved => resolved;

    public override void Awake()
    {
        ResultFrameKit.Bind(reviveButton, OnRevive);
        ResultFrameKit.Bind(noThanksButton, NoThank);
    }

    // The battle stands still while the offer shows; the request ends when the offer closes or is covered.
    public override void OnEnable() => Pauses.Request(this);

    public void SetAction(Action? onComplete) => this.onComplete = onComplete;

    public override void Update()
    {
        if (resolved) return;
        countTime += Time.unscaledDeltaTime;
        float left = duration - countTime;
        if (process.IsAlive()) process!.fillAmount = duration > 0 ? Math.Clamp(left / duration, 0f, 1f) : 0f;
        if (count.IsAlive()) count!.text = ((int)MathF.Ceiling(Math.Max(0f, left))).ToString();
        if (countTime >= duration) Finish();
    }

    public void OnRevive()
    {
        if (resolved) return;
        var ads = AdsCenter.Instance;
        if (!ads.IsAlive())
        {
            YesNoPopup.ShowNotice("Ads not load!");
            return;
        }
        ads.ShowRewardWithNotification("revive", () => MainThreadDispatcher.Enqueue(ReviveNow));
    }

    /// <summary>The revive paid for by the advertisement, one dispatcher pass after its reward.</summary>
    internal void ReviveNow()
    {
        // The offer may have run out or been refused while the advertisement showed.
        if (resolved || !this.IsAlive()) return;
        resolved = true;
        Game.Instance.Alive()?.SubGame.Alive()?.Revive();
        Close();
    }

    public void NoThank()
    {
        if (resolved) return;
        Finish();
    }

    void Finish()
    {
        resolved = true;
        if (count.IsAlive()) count!.text = "0";
        Close();
        var action = onComplete;
        onComplete = null;
        action?.Invoke();
    }

    // The battle goes on from this frame, not only once the closed offer is gone.
    void Close()
    {
        OnCloseButtonClicked();
        Pauses.Release(this);
    }

    public static GameObject BuildTemplate(bool portrait)
    {
        var root = ResultFrameKit.Card(nameof(RevivePopup), portrait, "REVIVE?", ScreenKit.Primary, out var body, out var line);
        line.text = "Watch a video to fight on";
        var popup = root.AddComponent<RevivePopup>();
        var ring = ScreenKit.Place(body, "Timer", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(220, 220));
        var back = ScreenKit.Block(ring, ScreenKit.PaperShade, 110);
        back.raycastTarget = false;
        var fill = ScreenKit.Fill(ring, "Fill");
        var image = ScreenKit.Block(fill, ScreenKit.Gold, 110);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.raycastTarget = false;
        popup.process = image;
        popup.count = ScreenKit.Label(ring, "Count", "5", 110, ScreenKit.Ink);
        popup.reviveButton = ResultFrameKit.Button(body, "Revive", "REVIVE", ScreenKit.Confirm, -200, 120);
        popup.noThanksButton = ResultFrameKit.Button(body, "NoThanks", "NO", ScreenKit.Muted, 200, 120);
        return root;
    }
}
