using Tankfront.Core;

namespace Tankfront.Battles;

/// <summary>
/// The battle manager of the tutorial scene: it plays the tutorial's battle object that the scene
/// placed itself, builds nothing from the mode asset and takes down no earlier battle.
/// </summary>
public class TutorialGame : Game
{
    public override void LoadLevel()
    {
        GameManager.SetState(GameState.Playing);
        var battle = SubGame;
        if (!battle.IsAlive())
        {
            Debug.LogError("The tutorial scene has no tutorial battle: nothing to play.");
            return;
        }
        battle!.Set(this);
        EventDispatcher.Instance.Dispatch(EventKey.LOAD_LEVEL);
    }
}
