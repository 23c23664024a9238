using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Dev;

/// <summary>
/// Developer scene: the planet test screen. The planet in the current theme's colours (drag to turn
/// it), with Generate (a new planet with the same settings) and Randomize (new settings and colours).
/// It never writes the game's planet cache.
/// </summary>
public static class DevPlanetScene
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = Palette.UiPanelDark;
        cam.transform.position = new Vector3(0, 0, -20);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().color = Palette.Sunlight;
        sun.transform.rotation = Rotation.Euler(35f, -30f, 0);
        RenderSettings.ambientLight = Palette.AmbientSky * 0.62f;
        RenderSettings.ambientGroundColor = Palette.AmbientGround * 0.55f;
        RenderSettings.fog = false;

        var planet = new GameObject("Planet");
        planet.SetActive(false);
        var generator = planet.AddComponent<PlanetGenerator>();
        generator.loadFile = false;
        planet.AddComponent<RotateAround>();
        planet.SetActive(true);

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = ScreenKit.ScreenCanvas("Screen", 0);
        var screen = ScreenKit.Fill(canvas, "Buttons");
        screen.gameObject.SetActive(false);
        var ui = screen.gameObject.AddComponent<UserInterface>();
        ui.Generator = generator;
        var bottom = new Vector2(0.5f, 0f);
        ui.GenerateButton = ScreenKit.Button(screen, "Generate", "GENERATE", ScreenKit.Primary, bottom, new Vector2(-220, 140), new Vector2(400, 150), out _);
        ui.Randomize = ScreenKit.Button(screen, "Randomize", "RANDOMIZE", ScreenKit.Confirm, bottom, new Vector2(220, 140), new Vector2(400, 150), out _);
        screen.gameObject.SetActive(true);
    }
}
