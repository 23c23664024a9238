using Tankfront.Core.Ui;
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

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
        var rig = new GameObject("Camera rig");
        rig.AddComponent<CameraController>();
        var camera = SceneKit.MainCamera(Vector3.Zero, new Vector3(58f, 0, 0), Color.Hex("#CFE6F5"));
        camera.transform.SetParent(rig.transform, false);
        camera.transform.localPosition = new Vector3(0, 17f, -11f);
        rig.AddComponent<Follow>();

        var managers = new GameObject("Managers");
        managers.SetActive(false);
        var gameManager = managers.AddComponent<GameManager>();
        var game = managers.AddComponent<Game>();
        game.gameLoader = managers.AddComponent<GameLoader>();
        gameManager.managers.Add(game);
        gameManager.managers.Add(managers.AddComponent<PlayerManager>());
        gameManager.managers.Add(managers.AddComponent<PlayerController>());
        managers.SetActive(true);

        var (_, screen, _) = SceneKit.Canvas();
        var bar = ScreenKit.Place(screen, "Status", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(760, 100));
        ScreenKit.Block(bar, new Color(1, 1, 1, 0.85f), 50);
        bar.gameObject.AddComponent<Status>().text = ScreenKit.Label(bar, "Text", "", 48, ScreenKit.Ink);
    }

    /// <summary>Keeps the camera rig over the player's tank.</summary>
    sealed class Follow : Behaviour
    {
        public override void LateUpdate()
        {
            var player = Game.Instance?.SubGame?.Player;
            if (player is null || !player.gameObject.activeInHierarchy) return;
            transform.position = Vector3.Lerp(transform.position, player.transform.position, Math.Min(1f, Time.unscaledDeltaTime * 6f));
        }
    }

    /// <summary>The level and how many opponents are left.</summary>
    sealed class Status : Behaviour
    {
        [NonSerialized] public Text? text;
        [NonSerialized] int shownLevel = -1, shownLeft = -1;

        public override void Update()
        {
            var battle = Game.Instance?.SubGame;
            if (battle is null || !text.IsAlive()) return;
            int level = battle.GameData?.level ?? 0;
            int left = battle.CharacterCount - (battle.Player is null ? 0 : 1);
            if (level == shownLevel && left == shownLeft) return;
            shownLevel = level;
            shownLeft = left;
            text!.text = "LEVEL " + (level + 1) + "   ENEMIES " + Math.Max(0, left);
        }
    }
}
