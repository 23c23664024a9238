/*
 * Binds the tower-defense HUD to the running battle and repaints it from the game's events. Start
 * runs Bind, which waits for a sub-game, paints the current state by hand and only then
 * subscribes; OnDestroy takes the same handlers off again. The hit-point and lap handlers ignore
 * the event's argument and read the game and the mode's resource afresh, which is why Bind can
 * call them with 0.
 */
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;
using Tankfront.Services;

namespace Tankfront.Battles;

/// <summary>
/// The tower-defense HUD: the base's hit points as dots that shake on every change, the laps as
/// numbered dots over a slider, the countdown to the next lap with its start-now button, the boss
/// banner, and the skip of the level for a rewarded advertisement.
/// </summary>
public class DefenseModeUI : Behaviour
{
    [NonSerialized] public DefenseModeGame? defenseModeGame;
    public DotProcessView? processView;
    public DotProcessView? dotLapView;
    public Slider? lapProcess;
    public Text? fightTime;
    public GameObject? fightTimeUI;
    public Text? bossEffect;
    public AudioClip? bossAudio;
    /// <summary>Rest place of the HP row on its panel (local, so a turned screen keeps it there).</summary>
    [NonSerialized] public Vector3 firstPos;
    /// <summary>
    /// False until Bind has stored firstPos; a shake that ends earlier would otherwise send the row
    /// to the zero vector.
    /// </summary>
    [NonSerialized] bool rested;

    [NonSerialized] Action<int>? hpHandle, lapChanged;
    [NonSerialized] Action<float>? fightTimeChanged;
    [NonSerialized] Action<bool>? bossActive;
    [NonSerialized] Action? settlePosition, settleRotation, bossShown;
    /// <summary>
    /// Starts at a value no countdown reaches, so the first one is written even when it is 0.
    /// </summary>
    [NonSerialized] int shownSeconds = int.MinValue;

    /// <summary>
    /// Null when the current mode's resource is of another type; the readers here then fall back to
    /// 0.
    /// </summary>
    public ZombieDefenseModeResource? ZombieDefenseModeResource => GameResource.Instance.currentBattleModeResource as ZombieDefenseModeResource;

    /// <summary>The laps finished.</summary>
    public int CurrentWave => (ZombieDefenseModeResource?.lapCount ?? 0) - (defenseModeGame.IsAlive() ? defenseModeGame!.currentLap : 0);

    public override void Start() => StartCoroutine(Bind());

    System.Collections.IEnumerator Bind()
    {
        while (!(Game.Instance.Alive()?.SubGame).IsAlive()) yield return null;
        // The wait ends for a sub-game of any kind; another kind leaves this null, and nothing
        // below is subscribed.
        defenseModeGame = Game.Instance!.SubGame as DefenseModeGame;
        OnHpHandle(0);
        OnLapChanged(0);
        if (defenseModeGame.IsAlive())
        {
            hpHandle ??= OnHpHandle;
            lapChanged ??= OnLapChanged;
            fightTimeChanged ??= OnCurrentFightTimeChanged;
            bossActive ??= OnBossActive;
            defenseModeGame!.OnHpChanged += hpHandle;
            defenseModeGame.OnLapChanged += lapChanged;
            defenseModeGame.OnFightTimeChanged += fightTimeChanged;
            defenseModeGame.OnBossActive += bossActive;
            OnCurrentFightTimeChanged(defenseModeGame.currentFightTime);
        }
        yield return null;
        // The row may have been destroyed during the waited frame.
        if (!processView.IsAlive()) yield break;
        firstPos = processView!.transform.localPosition;
        rested = true;
    }

    public override void OnDestroy()
    {
        // Also covers a HUD destroyed while Bind was still waiting, when nothing had been
        // subscribed.
        if (!defenseModeGame.IsAlive()) return;
        defenseModeGame!.OnHpChanged -= hpHandle;
        defenseModeGame.OnLapChanged -= lapChanged;
        defenseModeGame.OnFightTimeChanged -= fightTimeChanged;
        defenseModeGame.OnBossActive -= bossActive;
    }

    public void OnHpHandle(int _)
    {
        if (!processView.IsAlive() || !defenseModeGame.IsAlive()) return;
        processView!.Set(defenseModeGame!.currentHp, ZombieDefenseModeResource?.hpMax ?? 0);
        var row = processView.transform;
        settlePosition ??= SettlePosition;
        settleRotation ??= SettleRotation;
        // A flat screen row shakes in its own plane.
        row.DOShakePosition(0.5f, new Vector3(35, 35, 0), 20, 90, false, true).OnComplete(settlePosition);
        row.DOShakeRotation(0.5f, new Vector3(0, 0, 25), 20, 90, true).OnComplete(settleRotation);
    }

    void SettlePosition()
    {
        // Going back to firstPos, and not to where this shake began, keeps the row from drifting
        // when hits come faster than the half-second shake.
        if (processView.IsAlive() && rested) processView!.transform.localPosition = firstPos;
    }

    void SettleRotation()
    {
        if (processView.IsAlive()) processView!.transform.localEulerAngles = Vector3.Zero;
    }

    public void OnLapChanged(int _)
    {
        int laps = ZombieDefenseModeResource?.lapCount ?? 0;
        dotLapView.Alive()?.Set(CurrentWave + 1, laps);
        // With 10 laps and currentLap at 7, CurrentWave is 3: the dots get 4 of 10 and the slider
        // 3 / 9, about 0.33. A single lap would divide by zero, so the slider is then left alone.
        if (lapProcess.IsAlive() && laps > 1) lapProcess!.value = (float)CurrentWave / (laps - 1);
    }

    public void OnCurrentFightTimeChanged(float value)
    {
        fightTimeUI.Alive()?.SetActive(value > 0);
        // Truncates, so 4.9 reads "4s" and the last fraction of a second reads "0s" while the
        // timer is still shown. The text is rebuilt only when the whole second changes.
        int seconds = (int)value;
        if (!fightTime.IsAlive() || seconds == shownSeconds) return;
        shownSeconds = seconds;
        fightTime!.text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + "s";
    }

    /// <summary>Starts the next lap at once.</summary>
    public void OnFight() => defenseModeGame.Alive()?.ResetCurrentFightTime();

    public void OnBossActive(bool active)
    {
        if (!bossEffect.IsAlive()) return;
        var banner = bossEffect!.transform;
        bossEffect.gameObject.SetActive(active);
        if (!active)
        {
            // Hiding also sets the start of the next showing: three times the size and
            // transparent, from where the tweens below shrink the banner and fade it in.
            banner.localScale = new Vector3(3, 3, 3);
            bossEffect.color = bossEffect.color.WithAlpha(0);
            return;
        }
        bossShown ??= BossShown;
        banner.DOScale(1f, 0.5f).SetEase(Ease.InExpo);
        bossEffect.DOFade(1f, 0.5f).SetEase(Ease.InExpo).OnComplete(bossShown);
    }

    void BossShown() => SoundController.Instance.Alive()?.PlaySFXClip(bossAudio, 1f);

    /// <summary>A new board for the same level, for a rewarded advertisement.</summary>
    public void Skip()
    {
        AdsCenter.Instance.Alive()?.ShowRewardWithNotification("skip", () =>
        {
            // The callback runs later, when the battle may already be gone.
            if (!defenseModeGame.IsAlive()) return;
            defenseModeGame!.SkipLevel();
            LoadingScreen.Instance.Alive()?.SetActive(true);
            Scenes.LoadScene(1);
        });
    }
}
