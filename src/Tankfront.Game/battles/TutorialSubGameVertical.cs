using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>The tutorial in portrait: the drag stick shows for the ring; the crate needs no stick of its own.</summary>
public class TutorialSubGameVertical : TutorialSubGame
{
    public override System.Collections.IEnumerator RunTutorial()
    {
        yield return null;
        SetActive(boxReward, false);
        SetActive(UIManager.Instance.Alive()?.joystickMiddle, true);
        PointAt(moveTutorial);
        while (IsOn(moveTutorial)) yield return null;

        SetActive(boxReward, true);
        PointAt(boxReward);
        while (IsOn(boxReward)) yield return null;

        yield return FinalSteps();
    }
}
