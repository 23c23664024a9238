/*
 * Runs the defeat frame from its sound to one of two exits. Home starts the trip to the first
 * scene, while Revive shows a rewarded advertisement whose callback resumes the battle and closes
 * the frame. The leaving flag settles the race between them: once Home is chosen, a late reward no
 * longer revives.
 */
using Tankfront.Core.Ui;
using Tankfront.Core;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Battles;

/// <summary>The lose frame: plays the lose sound, sells a revive for a rewarded advertisement, leads home.</summary>
public class LoseUI : MonoFrame
{
    public RippleButton? homeButton;
    public RippleButton? reviveButton;
    public Text? levelText;
    [NonSerialized] bool leaving;

    public override void Awake()
    {
        ResultFrameKit.Bind(homeButton, Home);
        ResultFrameKit.Bind(reviveButton, Revive);
    }

    public override void Start()
    {
        SoundManager.Instance.Alive()?.PlayLose();
        // A loss keeps the record on the level played; labels count levels from 1.
        if (levelText.IsAlive()) levelText!.text = "Level " + (DataCenter.CurrentLevel + 1);
        // With no live battle to ask, BattleCanRevive is true and the button stays enabled.
        if (reviveButton.IsAlive() && !BattleCanRevive) ScreenKit.SetEnabled(reviveButton, false, ScreenKit.Muted);
    }

    /// <summary>A battle that a revive could not resume (a fallen base) is not revived.</summary>
    static bool BattleCanRevive => Game.Instance.Alive()?.SubGame.Alive()?.CanRevive ?? true;

    public virtual void Home()
    {
        if (leaving) return;
        // Set before the coroutine, since GoHome may wait 0.2 s, during which a second press would
        // start another trip.
        leaving = true;
        StartCoroutine(ResultFrameKit.GoHome("lose"));
    }

    public void Revive()
    {
        if (!BattleCanRevive) return;
        if (!Media.RewardedLoaded || !AdsCenter.Instance.IsAlive())
        {
            YesNoPopup.ShowNotice("Ads not load!");
            return;
        }
        AdsCenter.Instance!.ShowReward("revive", () =>
        {
            // The reward arrives later, when the player may have gone home or the frame may be
            // destroyed.
            if (leaving || !this.IsAlive()) return;
            Game.Instance.Alive()?.SubGame.Alive()?.Revive();
            OnCloseButtonClicked();
        });
    }

    public static GameObject BuildTemplate(bool portrait) => Build<LoseUI>(portrait, nameof(LoseUI));

    /// <summary>
    /// Generic so that a derived frame such as LoseAttackAllUI gets its own component on the same
    /// card and buttons.
    /// </summary>
    internal static GameObject Build<T>(bool portrait, string name) where T : LoseUI, new()
    {
        var root = ResultFrameKit.Card(name, portrait, "DEFEAT", ScreenKit.Danger, out var body, out var line);
        var frame = root.AddComponent<T>();
        frame.levelText = line;
        frame.reviveButton = ResultFrameKit.Button(body, "Revive", "REVIVE", ScreenKit.Confirm, -200, 120);
        frame.homeButton = ResultFrameKit.Button(body, "Home", "HOME", ScreenKit.Primary, 200, 120);
        return root;
    }
}
