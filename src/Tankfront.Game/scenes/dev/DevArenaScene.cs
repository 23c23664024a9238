using Tankfront.Battles;
using Tankfront.Engine.Resources;

namespace Tankfront.Dev;

/// <summary>
/// Developer entry: chooses the arena mode and goes straight into the battle scene, skipping the
/// home screen, its energy and its plays.
/// </summary>
public static class DevArenaScene
{
    public const string Mode = "Modes/Arena";

    public static void Build()
    {
        // The battle's templates are registered with the game's resources, before the mode names them.
        var game = GameResource.Instance;
        var mode = Resources.Load<BattleModeResource>(Mode);
        if (mode is null)
        {
            Debug.LogError(Mode + ".json could not be loaded: staying on an empty scene.");
            return;
        }
        game.currentBattleModeResource = mode;
        new GameObject("Arena entry").AddComponent<Entry>();
    }

    // The battle scene loads at the end of this scene's first frame.
    sealed class Entry : Behaviour
    {
        public override void Start() => Scenes.LoadScene(1);
    }
}
