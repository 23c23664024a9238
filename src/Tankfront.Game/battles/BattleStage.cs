using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Battles;

/// <summary>
/// What the tanks of a battle need from the scene around them: the orientation manager with the
/// drag joystick and the two sticks, the follow camera wired to them, and the walkable ground whose
/// navigation surface is baked from the board. Each piece is made once per scene and reused.
/// </summary>
public static class BattleStage
{
    public const string GroundName = "Battle ground";
    /// <summary>The height the board's tiles stand on, and so the tanks.</summary>
    public const float BoardLevel = 0.5f;
    static readonly Color GroundColor = Palette.BattleGround;

    /// <summary>The scene's orientation manager, built with its sticks when the scene has none.</summary>
    public static UIManager? EnsureControls()
    {
        var ui = UIManager.Instance;
        var manager = GameManager.Instance;
        if (!ui.IsAlive())
        {
            if (!manager.IsAlive()) return null;
            ui = BuildControls();
            manager!.AddThread(ui);
        }
        var rig = Object.FindObjectOfType<CameraController>();
        if (rig.IsAlive())
        {
            ui!.cameraController = rig;
            if (!rig!.camera.IsAlive()) rig.camera = Camera.main;
            if (rig.camera.IsAlive()) rig.firstLocalPos = rig.camera!.transform.localPosition;
            rig.rightJoystick = ui.joystickRight;
        }
        return ui;
    }

    static UIManager BuildControls()
    {
        var canvas = ScreenKit.ScreenCanvas("Battle controls", 5);
        if (!Object.FindObjectOfType<EventSystem>().IsAlive()) new GameObject("EventSystem").AddComponent<EventSystem>();
        var ui = canvas.gameObject.AddComponent<UIManager>();
        ui.canvasScaler = canvas.GetComponent<CanvasScaler>();

        var drag = new GameObject("Drag joystick").AddComponent<MouseJoystick>();
        drag.transform.SetParent(canvas.transform, false);
        var ring = Rect(canvas.transform, "Drag ring", Vector2.Zero, new Vector2(300, 300));
        Round(ring, Palette.StickRing);
        var knob = Rect(ring.transform, "Drag knob", Vector2.Zero, new Vector2(130, 130));
        Round(knob, Palette.StickKnob);
        var dragUi = canvas.gameObject.AddComponent<MouseJoystickUI>();
        dragUi.joystick = drag;
        dragUi.background = ring;
        dragUi.handle = knob;
        dragUi.radius = 100f;

        ui.joystickMiddle = drag;
        ui.joystickLeft = Stick(canvas.transform, "Left stick", new Vector2(0f, 0f), new Vector2(300, 300));
        ui.joystickRight = Stick(canvas.transform, "Right stick", new Vector2(1f, 0f), new Vector2(-300, 300));
        ui.SetActiveJoystick(ui.IsPortrait);
        return ui;
    }

    static Joystick Stick(Transform canvas, string name, Vector2 anchor, Vector2 at)
    {
        var area = Rect(canvas, name, at, new Vector2(420, 420));
        area.anchorMin = area.anchorMax = anchor;
        area.gameObject.AddComponent<Image>().color = Palette.StickArea;
        var stick = area.gameObject.AddComponent<Joystick>();
        var bg = Rect(area.transform, "Background", Vector2.Zero, new Vector2(280, 280));
        Round(bg, Palette.StickBack);
        var handle = Rect(bg.transform, "Handle", Vector2.Zero, new Vector2(120, 120));
        Round(handle, Palette.StickKnob);
        stick.background = bg;
        stick.handle = handle;
        return stick;
    }

    static void Round(RectTransform rt, Color color)
    {
        var image = ScreenKit.Block(rt, color, (int)(rt.sizeDelta.X * 0.5f));
        image.raycastTarget = false;
    }

    static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Fits the ground under the board and bakes the navigation surface from it and the board's
    /// tiles. The ground listens for every later level load, so a new board is baked again. It
    /// takes the theme's material now, so the first picture of the battle already shows it (the
    /// ground's own start gives it the same material again two frames later).
    /// </summary>
    public static void BakeNavigation(IArray? board)
    {
        if (board is null) return;
        var go = GameObject.Find(GroundName);
        GroundScale? ground = go.IsAlive() ? go!.GetComponent<GroundScale>() : null;
        if (!ground.IsAlive()) ground = BuildGround();
        ground!.ApplyTheme();
        ground.Fit(board);
    }

    // Times the board: beyond its edge by a whole board, further than the walls ever stand.
    const float ApronScale = 3f;

    static GroundScale BuildGround()
    {
        var go = Primitives.CreatePrimitive(PrimitiveType.Plane);
        go.name = GroundName;
        // The board loader stands its tiles on this level.
        go.transform.position = new Vector3(0, BoardLevel - 0.01f, 0);
        // Not static: it is refitted to every board and takes the theme's material after it is made.
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = new Material { name = "Battle ground", color = GroundColor };
        // Past the board's border ring, out to the arena's walls and beyond, the view lands on ground.
        var apron = Primitives.CreatePrimitive(PrimitiveType.Plane);
        apron.name = "Apron";
        apron.transform.SetParent(go.transform, false);
        apron.transform.localPosition = new Vector3(0, -0.02f, 0);
        apron.transform.localScale = new Vector3(ApronScale, 1, ApronScale);
        apron.GetComponent<MeshRenderer>()!.sharedMaterial = new Material { name = "Apron", color = Palette.GroundApron };
        var floor = go.AddComponent<BoxCollider>();
        floor.size = new Vector3(10f, 0.02f, 10f);
        var surface = go.AddComponent<NavMeshSurface>();
        surface.agentRadius = 0.55f;
        surface.cellSize = 0.5f;
        // In the plane's own units: a tenth beyond its edge whatever the board's size, 6 high.
        surface.size = new Vector3(11f, 6f, 11f);
        var ground = go.AddComponent<GroundScale>();
        ground.plane = renderer;
        ground.navMeshSurface = surface;
        return ground;
    }
}
