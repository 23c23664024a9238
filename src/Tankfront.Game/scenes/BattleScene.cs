using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Skills;

namespace Tankfront.GameScenes;

/// <summary>
/// Scene 1, the battle: the managers (the battle manager with its board loader), the follow
/// camera, the popup canvas, the sticks and the HUD's root, which builds the mode's HUD pieces.
/// The battle itself is built by the battle manager one frame after the scene starts; the
/// tutorial's scene places its battle object at once, for its own manager to play.
/// </summary>
public static class BattleScene
{
    public static void Build()
    {
        SceneKit.Persistent();
        SkillTemplates.SeparateAreas();
        var rig = new GameObject("Camera rig");
        rig.AddComponent<CameraController>();
        var camera = SceneKit.MainCamera(Vector3.Zero, new Vector3(58f, 0, 0), Palette.Sky);
        // Orthographic: the rig sizes the view from the player's attack range and the screen's
        // shape, so a landscape window shows the board at the scale a portrait one does.
        camera.orthographic = true;
        camera.orthographicSize = 9.5f;
        camera.transform.SetParent(rig.transform, false);
        camera.transform.localPosition = new Vector3(0, 17f, -11f);

        SceneKit.ObjectPool();
        var managers = new GameObject("Managers");
        managers.SetActive(false);
        var gameManager = managers.AddComponent<GameManager>();
        // The tutorial's scene places its own battle object; its manager plays that one.
        var mode = GameResource.Instance.currentBattleModeResource;
        bool tutorial = mode.IsAlive() && mode!.battleMode == BattleMode.Tutorial;
        var game = tutorial ? managers.AddComponent<TutorialGame>() : managers.AddComponent<Game>();
        if (tutorial) game.subGame = TutorialKit.PlaceBattle(mode!);
        game.gameLoader = managers.AddComponent<GameLoader>();
        gameManager.managers.Add(game);
        gameManager.managers.Add(managers.AddComponent<PlayerManager>());
        gameManager.managers.Add(managers.AddComponent<PlayerController>());
        managers.SetActive(true);

        // O turns the screen for a desktop player; F1 opens the cheat panel in debug builds.
        var keys = new GameObject("Keys");
        keys.AddComponent<OrientationKey>();
#if DEBUG
        keys.AddComponent<Test>();
#endif

        SceneKit.Canvas();
        BattleStage.EnsureControls();
        BattleHudKit.BuildRoot();
    }
}
