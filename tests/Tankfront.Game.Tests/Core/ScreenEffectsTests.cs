/*
 * Exercises three on-screen helpers: a collector that spawns icons and counts them home, a log
 * that writes into a label, and a tooltip held inside the canvas. Each test builds its objects in
 * code on the fixture's engine and canvas, sets public fields by hand, then steps frames and reads
 * the state left behind. Callbacks only bump local counters, so a test can tell how often each one
 * ran.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Core;

public class ScreenEffectsTests : ScreenFixture
{
    [Fact]
    public void The_collector_makes_at_most_fifty_icons_and_reports_each_arrival_then_the_last()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5;
        cam.transform.position = new Vector3(0, 0, -10);
        var collector = new GameObject("Collector").AddComponent<Collector>();
        var icon = new GameObject("Icon");
        icon.AddComponent<ItemCollect>();
        icon.SetActive(false);
        collector.itemCollectPrefab = icon;
        int steps = 0, completes = 0;
        collector.OnStep += () => steps++;
        collector.OnComplete += () => completes++;

        // Zero and negative counts must neither create icons nor report completion; the totals at
        // the end include these two calls.
        collector.Create(Vector3.Zero, null, 0);
        collector.Create(Vector3.Zero, null, -3);
        Assert.Empty(collector.itemCollects);
        collector.Create(new Vector3(1, 1, 0), null, 80);
        Assert.Equal(50, collector.itemCollects.Count);
        // The null count yields one icon, so 50 capped plus this one make the 51 steps. Completion
        // comes once, when the last of both batches is home.
        collector.Create(new Vector3(1.05f, 1, 0), new Vector3(1, 1, 0), null);   // arrives right after its wait
        Host.StepSeconds(5);
        Assert.Empty(collector.itemCollects);
        Assert.Equal(51, steps);
        Assert.Equal(1, completes);
        Assert.Same(collector, Collector.Instance);
    }

    [Fact]
    public void The_log_gathers_text_while_hidden_and_without_a_log_nothing_happens()
    {
        // Must pass without throwing, and this text must not turn up in the label later.
        IDebug.Instance.Log("no label anywhere");
        var label = ScreenKit.Label(Canvas, "Log", "", 30, ScreenKit.Ink);
        var log = label.gameObject.AddComponent<IDebug>();
        Assert.False(label.enabled);
        log.Log("first");
        IDebug.Instance.Log("second");
        Assert.Equal("first\nsecond\n", label.text);
    }

    [Fact]
    public void A_tooltip_shows_for_its_time_stays_inside_the_canvas_and_ignores_a_second_request()
    {
        var root = ScreenKit.Place(Canvas, "Tooltip", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var tip = root.gameObject.AddComponent<Tooltip>();
        tip.tooltip = ScreenKit.Place(root, "Bubble", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 120));
        tip.content = ScreenKit.Label(tip.tooltip, "Text", "", 40, ScreenKit.Ink);
        tip.point = ScreenKit.Place(root, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(30, 30));
        tip.tooltip.gameObject.SetActive(false);
        Host.Step();

        int done = 0, ignored = 0;
        tip.Show("Tap to fire", new Vector3(1000, 900, 0), 1f, () => done++);
        // The first bubble is still up, so this request is dropped together with its callback and
        // ignored stays 0.
        tip.Show("Other", new Vector3(100, 900, 0), 1f, () => ignored++);
        Host.Step(3);
        Assert.Equal("Tap to fire", tip.content.text);
        // Right edge meets the canvas half-width (1080 / 2 = 540 from the centre).
        Assert.Equal(540, tip.tooltipRight.X, 1);
        // The arrow keeps the requested x of 1000 although the bubble is pushed back from the
        // edge.
        Assert.Equal(1000, tip.point.transform.position.X, 1);
        Host.StepSeconds(1.1f);
        Assert.False(tip.tooltip.gameObject.activeSelf);
        Assert.Equal((1, 0), (done, ignored));
    }
}
