using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Metagame;

namespace Tankfront.GameScenes;

/// <summary>Scene 0, the home screen: the player's tank on the themed ground, the counters, the name, the battle button and the ways into the meta-game.</summary>
public static class HomeScene
{
    public const string BattleButtonName = "BattleButton";

    /// <summary>The mode the home screen makes current: the first of the game's list.</summary>
    public static BattleModeResource? DefaultMode
    {
        get
        {
            var modes = GameResource.Instance.battleModeResources;
            return modes.Count > 0 ? modes[0] : null;
        }
    }

    public static void Build()
    {
        SceneKit.Persistent();
        LoadingScreen.Instance.Alive()?.SetActive(false);
        var camera = SceneKit.MainCamera(new Vector3(0, 8.5f, -9f), new Vector3(40f, 0, 0), Palette.Sky);
        camera.gameObject.AddComponent<HomeCamera>().camera = camera;

        var controller = new GameObject("HomeUI");
        controller.SetActive(false);
        var home = controller.AddComponent<HomeUI>();
        home.defaultBattleModeResource = DefaultMode;
        controller.SetActive(true);
#if DEBUG
        new GameObject("Keys").AddComponent<Test>().equipmentMaterials = HomeMetaKit.Materials();
#endif

        Ground();
        HomeMetaKit.Avatar();

        var (_, screen, _) = SceneKit.Canvas();
        var top = ScreenKit.Fill(screen, "Top");
        // Switched on once the counters have their labels, so they fill them when enabled.
        top.gameObject.SetActive(false);
        top.gameObject.AddComponent<CoinView>().text = SceneKit.Counter(top, "Coin", new Vector2(190, -90), IconAtlas.Coin);
        top.gameObject.AddComponent<GemView>().text = SceneKit.Counter(top, "Gem", new Vector2(520, -90), IconAtlas.Gem);
        var energy = SceneKit.Counter(top, "Energy", new Vector2(850, -90), IconAtlas.Energy);
        top.gameObject.AddComponent<EnergyView>().text = energy;
        LevelBar(top);
        top.gameObject.SetActive(true);
        NameField(screen, home);

        var battle = ScreenKit.Button(screen, BattleButtonName, "BATTLE", ScreenKit.Confirm, new Vector2(0.5f, 0f), new Vector2(0, 260), new Vector2(560, 190), out _);
        battle.onClick.AddListener(home.OpenBattleMode);
        var settings = ScreenKit.IconButton(screen, "SettingsButton", "Settings", ScreenKit.Muted, new Vector2(1f, 1f), new Vector2(-100, -240), new Vector2(150, 120));
        settings.onClick.AddListener(home.OpenSettings);
        home.gamePlayUIs.Add(battle.gameObject);
        home.gamePlayUIs.Add(settings.gameObject);
        HomeMetaKit.Build(screen, home);
        HomeDaily.Build(screen, energy.transform.parent!.GetComponent<RectTransform>()!, home);
    }

    static void LevelBar(RectTransform top)
    {
        var holder = ScreenKit.Place(top, "PlayerLevel", new Vector2(0.5f, 1f), new Vector2(0, -220), new Vector2(700, 70));
        ScreenKit.Block(holder, Palette.UiHud, 35);
        var view = holder.gameObject.AddComponent<PlayerLevelView>();
        var badge = ScreenKit.Place(holder, "Level", new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(110, 110));
        ScreenKit.Block(badge, ScreenKit.Primary, 55);
        view.level = ScreenKit.Label(badge, "Text", "1", 54, ScreenKit.Paper);
        var barRect = ScreenKit.Place(holder, "Bar", new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(540, 34));
        view.process = ScreenKit.Bar(barRect, ScreenKit.Gold);
        view.exp = ScreenKit.Label(barRect, "Exp", "0/1000", 30, ScreenKit.Ink);
    }

    static void NameField(RectTransform screen, HomeUI home)
    {
        var holder = ScreenKit.Place(screen, "Name", new Vector2(0.5f, 0f), new Vector2(0, 520), new Vector2(560, 100));
        ScreenKit.Block(holder, Palette.UiField, 50);
        var text = ScreenKit.Label(holder, "Text", "", 48, ScreenKit.Ink);
        var input = holder.gameObject.AddComponent<InputField>();
        input.textComponent = text;
        home.input = input;
        home.enabled = false;
        home.enabled = true;
    }

    static void Ground()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<MeshFilter>().sharedMesh = Primitives.Cube(new Vector3(40f, 0.2f, 40f));
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material { name = "Home ground", color = Palette.GrassGround };
        renderer.isStatic = true;
        ground.transform.position = new Vector3(0, -0.1f, 4f);
        ground.AddComponent<HomeBackground>().meshRenderer = renderer;
    }
}
