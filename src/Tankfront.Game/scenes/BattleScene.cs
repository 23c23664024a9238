using Tankfront.Core.Ui;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Skills;

namespace Tankfront.GameScenes;

/// <summary>
/// Scene 1, the battle: the managers (the battle manager with its board loader), the follow
/// camera, the popup canvas and a small status bar. The battle itself is built by the battle
/// manager one frame after the scene starts.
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
        var game = managers.AddComponent<Game>();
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

        var (_, screen, _) = SceneKit.Canvas();
        var bar = ScreenKit.Place(screen, "Status", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(760, 100));
        ScreenKit.Block(bar, Palette.UiHud, 50);
        var status = bar.gameObject.AddComponent<Status>();
        status.text = ScreenKit.Label(bar, "Text", "", 48, ScreenKit.Ink);
        status.group = bar.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// The level and how many opponents are left, for modes without a HUD of their own. The level
    /// is the one the battle was set up with, as a stage label reads it when it starts: a win moves
    /// the record on at once, but the battle on screen is still the level just played.
    /// </summary>
    sealed class Status : Behaviour
    {
        [NonSerialized] public Text? text;
        [NonSerialized] public CanvasGroup? group;
        [NonSerialized] SubGame? shownBattle;
        [NonSerialized] int playedLevel, shownLevel = -1, shownLeft = -1;

        public override void Update()
        {
            var game = Game.Instance;
            if (!game.IsAlive() || !text.IsAlive()) return;
            var battle = game!.SubGame;
            if (!battle.IsAlive()) return;
            var mode = GameResource.Instance.currentBattleModeResource;
            bool ownHud = mode.IsAlive() && mode!.uis.Count > 0;
            if (group.IsAlive()) group!.alpha = ownHud ? 0f : 1f;
            if (ownHud) return;
            if (!ReferenceEquals(battle, shownBattle))
            {
                shownBattle = battle;
                playedLevel = battle!.GameData?.level ?? 0;
            }
            int level = playedLevel;
            int left = battle!.CharacterCount - (battle.Player.IsAlive() ? 1 : 0);
            if (level == shownLevel && left == shownLeft) return;
            shownLevel = level;
            shownLeft = left;
            text!.text = "LEVEL " + (level + 1) + "   ENEMIES " + Math.Max(0, left);
        }
    }
}
