using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>
/// The battle HUD's root: it builds the running mode's HUD pieces and offers the exit home, which
/// asks first and stores the mode's record. The exit works only while the battle is being played:
/// once it is won or lost the result screens lead home and keep the level's advance.
/// </summary>
public class GamePlayUI : Behaviour
{
    public const string ExitQuestion = "Are you sure you want to exit?";

    /// <summary>The exit button; optional.</summary>
    public GameObject? backButton;
    [NonSerialized] RippleButton? backRipple;
    [NonSerialized] CanvasGroup? backGroup;
    [NonSerialized] bool shownPlayable = true;

    public override void Start()
    {
        var mode = GameResource.Instance.currentBattleModeResource;
        if (mode.IsAlive())
            foreach (var template in mode!.uis)
                if (template.IsAlive()) Build(template);
        if (!backButton.IsAlive()) return;
        backButton!.SetActive(!HidesExit);
        backRipple = backButton.GetComponent<RippleButton>();
        backGroup = backButton.GetComponent<CanvasGroup>();
        Refresh();
    }

    /// <summary>Screen pieces go under the HUD; world pieces (the radar) stand in the scene.</summary>
    void Build(GameObject template)
    {
        var piece = template.GetComponent<RectTransform>().IsAlive() ? Instantiate(template, transform) : Instantiate(template);
        piece.SetActive(true);
    }

    /// <summary>The tutorial shows no exit: it ends by its own steps.</summary>
    public static bool HidesExit
    {
        get
        {
            var mode = GameResource.Instance.currentBattleModeResource;
            return mode.IsAlive() && mode!.battleMode == BattleMode.Tutorial;
        }
    }

    public override void Update() => Refresh();

    void Refresh()
    {
        bool playable = GameManager.IsState(GameState.Playing);
        if (playable == shownPlayable || !backRipple.IsAlive()) return;
        shownPlayable = playable;
        backRipple!.SetInteractable(playable);
        if (backGroup.IsAlive()) backGroup!.alpha = playable ? 1f : 0.5f;
    }

    /// <summary>Bound to the exit button: asks before leaving; outside play nothing happens.</summary>
    public void Home()
    {
        if (!GameManager.IsState(GameState.Playing)) return;
        var stack = StackUI.Instance;
        if (!stack.IsAlive()) return;
        stack!.Show<YesNoPopup>(out var popup, null, false, false);
        popup.Alive()?.SetContent("YES", "NO", ExitQuestion, Exit, null);
    }

    /// <summary>
    /// The battle runs on under the question, so it may be won or lost while it is open: then the
    /// result screen leads home instead, and this does nothing.
    /// </summary>
    public static void Exit()
    {
        if (!GameManager.IsState(GameState.Playing)) return;
        RunningBattle.Current?.SaveData();
        Scenes.LoadScene(0);
    }
}
