using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;
using Tankfront.Metagame;
using Tankfront.Services;

namespace Tankfront.GameScenes;

/// <summary>What both scenes share: the camera and light, the popup canvas, and the objects that survive scene loads.</summary>
internal static class SceneKit
{
    public static Camera MainCamera(Vector3 position, Vector3 euler, Color background)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = background;
        cam.transform.position = position;
        cam.transform.rotation = Rotation.Euler(euler.X, euler.Y, euler.Z);

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = Palette.Sunlight;
        light.intensity = 1.0f;
        sun.transform.rotation = Rotation.Euler(52f, -35f, 0);
        RenderSettings.ambientLight = Palette.AmbientSky * 0.62f;
        RenderSettings.ambientGroundColor = Palette.AmbientGround * 0.55f;
        RenderSettings.fogColor = background;
        RenderSettings.fogStartDistance = 22f;
        RenderSettings.fogEndDistance = 60f;
        return camera;
    }

    /// <summary>The screen canvas with the popup stack on top of a layer for the scene's own panels.</summary>
    public static (Canvas canvas, RectTransform screen, StackUI stack) Canvas()
    {
        var canvas = ScreenKit.ScreenCanvas("Canvas", 10);
        var screen = ScreenKit.Fill(canvas, "Screen");
        var stack = ScreenKit.Fill(canvas, "Stack").gameObject.AddComponent<StackUI>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return (canvas, screen, stack);
    }

    /// <summary>The loading overlay, the advertising layer, the save notice and the sound controller, made once and kept across scene loads.</summary>
    public static void Persistent()
    {
        if (!LoadingScreen.Instance.IsAlive())
        {
            var canvas = ScreenKit.ScreenCanvas("Loading", 100);
            var bg = ScreenKit.Fill(canvas, "Background");
            ScreenKit.Block(bg, Palette.UiPanelDark, 0);
            ScreenKit.Label(bg, "Label", "LOADING...", 80, ScreenKit.Paper);
            bg.gameObject.SetActive(false);
            var loading = canvas.gameObject.AddComponent<LoadingScreen>();
            loading.bg = bg.gameObject;
        }
        if (!AdsCenter.Instance.IsAlive()) new GameObject("AdsCenter").AddComponent<AdsCenter>();
        if (!SaveNotice.Instance.IsAlive()) SaveNotice.Build();
        if (!SoundController.Instance.IsAlive()) SoundController.Build();
        // Before the scene's content: mission messages of the first scene already count.
        if (!MissionManager.Instance.IsAlive()) new GameObject(nameof(MissionManager)).AddComponent<MissionManager>();
    }

    /// <summary>The scene's object pool, placed with the scene so that the first shot finds it there.</summary>
    public static PoolManager ObjectPool() => new GameObject(nameof(PoolManager)).AddComponent<PoolManager>();

    public static Text Counter(RectTransform parent, string name, Vector2 position, string icon)
    {
        var holder = ScreenKit.Place(parent, name, new Vector2(0f, 1f), position, new Vector2(300, 100));
        ScreenKit.Block(holder, Palette.UiHud, 50);
        ScreenKit.Icon(holder, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(84, 84));
        var label = ScreenKit.Place(holder, "Value", new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(200, 80));
        return ScreenKit.Label(label, "0", 52, ScreenKit.Ink);
    }
}
