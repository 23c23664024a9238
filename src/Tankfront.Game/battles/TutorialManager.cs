using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>Hides the listed HUD pieces while the player is new (no level and no experience yet).</summary>
public class TutorialManager : Behaviour
{
    /// <summary>Kept with the tutorial's settings; nothing reads it.</summary>
    public BattleModeResource? tutorialresource;
    public List<GameObject> gamePlayUIs = new();

    public override void Start() => StartCoroutine(Begin());

    System.Collections.IEnumerator Begin()
    {
        SetActiveGamePlayUI(!Settings.IsActiveTutorial);
        yield return null;
    }

    public void SetActiveGamePlayUI(bool value)
    {
        foreach (var go in gamePlayUIs)
            if (go.IsAlive()) go.SetActive(value);
    }
}
