/*
 * Builds the shared scene for the control tests and takes it down again. The constructor sets up
 * screen, battle, camera, joysticks and navigation in an order in which later steps use earlier
 * ones, then runs one frame. Tests add tanks through `Tank`, feed pointer input at places found
 * with `StickCentre`, and step `host` by `Dt`. Some of the state touched here is static, so a
 * world has to be disposed before the next one is built.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Engine.Resources;
using Tankfront.Game.Tests.Characters;

namespace Tankfront.Game.Tests.Controls;

/// <summary>
/// A running battle for the controls: a top-down camera, the game manager with the orientation
/// manager and its three joysticks, a flat 20×20 navigation surface and tanks with hull and barrel.
/// </summary>
sealed class ControlsWorld : IDisposable
{
    /// <summary>
    /// A field initializer, so the engine is running before the constructor body makes its first
    /// object.
    /// </summary>
    public readonly EngineHost host = EngineHost.Create(seed: 3);
    public readonly Camera camera;
    public readonly SubGame battle;
    public readonly CameraController rig;
    public readonly UIManager ui;
    public readonly MouseJoystick drag;
    public readonly Joystick left, right;

    public const float Dt = 1f / 60f;

    public ControlsWorld(bool portrait = true, int width = 1080, int height = 1920)
    {
        Screen.SetSize(width, height);
        // Parks the pointer off the screen so that it rests on no joystick before a test presses
        // one.
        Input.Feed.SetMousePosition(new Vector2(-100, -100));
        (battle, rig) = Battle.Start();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        camera = cam.AddComponent<Camera>();
        camera.orthographic = true;
        cam.transform.SetParent(rig.transform, false);
        cam.transform.localPosition = new Vector3(0, 20, 0);
        cam.transform.localRotation = Rotation.Euler(90, 0, 0);
        rig.camera = camera;
        // The rig was enabled before it had a camera. Switching it off and on repeats its enabling
        // step with the camera in place.
        rig.enabled = false;
        rig.enabled = true;

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        ui = GameManager.Instance!.gameObject.AddComponent<UIManager>();
        GameManager.Instance.managers.Add(ui);
        drag = new GameObject("Drag").AddComponent<MouseJoystick>();
        left = Stick(canvas.transform, "Left", new Vector2(-300, -600));
        right = Stick(canvas.transform, "Right", new Vector2(300, -600));
        ui.joystickMiddle = drag;
        ui.joystickLeft = left;
        ui.joystickRight = right;
        // Comes after the three joysticks are assigned, because the orientation decides which of
        // them are switched on.
        ui.IsPortrait = portrait;
        ui.SetActiveJoystick(portrait);
        GameManager.SetState(GameState.Playing);

        var walkable = new bool[40 * 40];
        Array.Fill(walkable, true);
        // 40 cells of 0.5 units each way, starting at (-10, 0, -10), cover the ground from -10 to
        // 10 on both axes.
        NavMesh.BuildFromGrid(new Vector3(-10, 0, -10), 40, 40, 0.5f, walkable, 0.3f);
        host.Step();
    }

    /// <summary>Screen centre of a stick made by <see cref="Stick"/>, for pressing it.</summary>
    public static Vector2 StickCentre(Joystick stick) =>
        new Vector2(Screen.width * 0.5f, Screen.height * 0.5f) + stick.rectTransform.anchoredPosition;

    /// <summary>
    /// The touch area is 300 pixels wide and the visible background 200, so a press can land
    /// outside the background and still reach the stick. The background is assigned before the
    /// constructor runs its first frame.
    /// </summary>
    static Joystick Stick(Transform canvas, string name, Vector2 at)
    {
        var area = Rect(canvas, name, at, new Vector2(300, 300));
        area.gameObject.AddComponent<Image>();
        var stick = area.gameObject.AddComponent<Joystick>();
        var bg = Rect(area.transform, "Background", Vector2.Zero, new Vector2(200, 200));
        bg.gameObject.AddComponent<Image>();
        stick.background = bg;
        return stick;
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

    /// <summary>A tank model: a hull and a barrel with a recoiling tube, all with flash-ready materials.</summary>
    public static GameObject TankTemplate()
    {
        // Every call to `Tank` comes through here, so the check keeps a second tank from
        // registering the template again.
        if (!Resources.HasTemplate("Prefabs/Test/Tank")) Resources.RegisterTemplate("Prefabs/Test/Tank", TankModel);
        return Resources.Load<GameObject>("Prefabs/Test/Tank")!;
    }

    static GameObject TankModel()
    {
        var model = new GameObject("Model");
        var tank = model.AddComponent<TankAnimation>();
        tank.body = Part("Hull", model.transform);
        tank.gunBarrel = Part("Turret", model.transform);
        tank.gunBarrel.localPosition = new Vector3(0, 0.5f, 0);
        // The tube hangs under the turret and not the hull, so it turns with the barrel while its
        // own recoil stays a local movement.
        Part("Tube", tank.gunBarrel).localPosition = new Vector3(0, 0, 0.4f);
        return model;
    }

    static Transform Part(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Get(PrimitiveType.Cube);
        var renderer = go.AddComponent<MeshRenderer>();
        // A separate material per part, with the flash amount present from the start at zero, so
        // effects have a defined value to read and restore.
        renderer.sharedMaterial = new Material();
        renderer.sharedMaterial.SetFloat(TakeHitEffect.FlashAmount, 0);
        return go.transform;
    }

    /// <summary>A tank in the battle's list: body box, agent, health, the given components and a model.</summary>
    public Character Tank(string name, Vector3 at, CharacterData data, Character? source = null, Action<GameObject>? add = null, bool agent = true)
    {
        // The callback puts components on the object while the fixture is making it, and `add`
        // runs last, so the caller's components find the collider and agent already there.
        var character = CombatFixture.Make(name, data, at, source, go =>
        {
            go.AddComponent<BoxCollider>().size = Vector3.One;
            if (agent) go.AddComponent<NavMeshAgent>();
            add?.Invoke(go);
        });
        // Without a source the tank counts as its own. It joins the battle's list only after this,
        // so the battle never sees a tank without its model.
        character.Initialize(source ?? character, CombatFixture.Asset(data, TankTemplate()));
        battle.characters.Add(character);
        return character;
    }

    /// <summary>
    /// Game state and orientation are static and would otherwise carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        GameManager.SetState(GameState.None);
        Settings.IsPortrait = true;
        host.Dispose();
    }
}
