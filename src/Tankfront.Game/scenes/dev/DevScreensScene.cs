using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Dev;

/// <summary>
/// Developer scene for the screen kit: a screen with a scrolling table, big buttons and the popup
/// stack. It plays a short script through the real event system: scroll the list, open a popup,
/// close it with its button, open it again and hold its button down.
/// </summary>
public static class DevScreensScene
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#CFE6F5");
        camera.orthographic = true;
        cam.transform.position = new Vector3(0, 0, -10);

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var keys = new GameObject("Keys");
        keys.AddComponent<OrientationKey>();
#if DEBUG
        keys.AddComponent<Test>();
#endif

        var screen = ScreenKit.ScreenCanvas("Screen", 0);
        var bg = ScreenKit.Fill(screen, "Background").gameObject.AddComponent<Image>();
        bg.sprite = UiSprites.White;
        bg.color = Color.Hex("#CFE6F5");

        var bar = ScreenKit.Place(screen, "Top bar", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1000, 150));
        ScreenKit.Block(bar, ScreenKit.Primary, 40);
        ScreenKit.Label(bar, "Title", "SCREENS", ScreenKit.TitleSize, ScreenKit.Paper, TextAnchor.MiddleLeft, 40);
        var coins = ScreenKit.Place(bar, "Coins", new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(260, 90));
        ScreenKit.Block(coins, ScreenKit.Paper, 45);
        ScreenKit.Label(coins, "Amount", "<color=#D99A00>12,500</color>", 44, ScreenKit.Ink);

        var table = BuildTable(screen);
        var open = ScreenKit.Button(screen, "Open", "OPEN POPUP", ScreenKit.Confirm, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(620, 160), out _);

        var popups = ScreenKit.ScreenCanvas("Popups", 100);
        var stack = ScreenKit.Fill(popups, "Stack").gameObject.AddComponent<StackUI>();
        open.onClick.AddListener(() => OpenPopup(stack));

        var script = new GameObject("Script").AddComponent<DevScreensScript>();
        script.table = table;
        script.open = open;
        script.stack = stack;
    }

    static void OpenPopup(StackUI stack)
    {
        stack.Show<YesNoPopup>(out var popup, null, false, false);
        popup.Alive()?.SetContent("YES", "NO", "Leave the battle and lose this round?", null, null);
    }

    static ScrollRect BuildTable(Canvas screen)
    {
        var body = ScreenKit.Panel(screen, "List", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(960, 1240), ScreenKit.Paper);
        var view = ScreenKit.Fill(body, "Viewport", 30);
        view.gameObject.AddComponent<RectMask2D>();
        var hit = view.gameObject.AddComponent<Image>();
        hit.color = new Color(1, 1, 1, 0);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = ScreenKit.Fill(view, "Content");
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        scroll.content = content;
        scroll.horizontal = false;

        var source = view.gameObject.AddComponent<SampleTableViewDataSource>();
        source.data =
        [
            new SampleTableViewDataSource.SectionData { header = Cell("header", 110, ScreenKit.Primary, 48), cell = Cell("row", 150, ScreenKit.PaperShade, 44), numberOfRows = 12, spacing = 16 },
            new SampleTableViewDataSource.SectionData { header = Cell("header", 110, ScreenKit.Primary, 48), cell = Cell("row", 150, ScreenKit.PaperShade, 44), numberOfRows = 20, spacing = 16 },
        ];
        var tableView = view.gameObject.AddComponent<TableView>();
        tableView.datasource = source;
        tableView.ReloadData(false);
        return scroll;
    }

    /// <summary>A row or header template: a rounded strip with a label.</summary>
    static TableViewCell Cell(string id, float height, Color color, int textSize)
    {
        var go = new GameObject(id + " template");
        go.SetActive(false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(860, height);
        ScreenKit.Block(rt, color, 30);
        ScreenKit.Label(go.transform, "Label", "", textSize, id == "header" ? ScreenKit.Paper : ScreenKit.Ink, TextAnchor.MiddleLeft, 36);
        var cell = go.AddComponent<TableViewCell>();
        cell.reuseIdentifier = id;
        return cell;
    }
}
