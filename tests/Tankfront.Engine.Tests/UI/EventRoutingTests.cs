/*
 * Checks which UI object receives pointer input, in what order its events arrive and what can hold
 * them back. Buttons add their name to a list when clicked, and PointerLog records entries of the
 * form name:event, so a test compares whole sequences. Rects are laid out around the canvas centre
 * and the host is stepped before the pointer moves. The pointer keeps its place between the parts
 * of a test, which is why Enter is missing from sequences that begin with the pointer already
 * inside.
 */
using Tankfront.Engine.Inputs;
using Tankfront.Engine.Sdk;
using Tankfront.Engine.UI;

namespace Tankfront.Engine.Tests.UI;

public class EventRoutingTests : UiFixture
{
    // The canvas is 1080x1920 with its centre at (540, 960).
    static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// The image gives the pointer something to hit. Each button is 200 by 100, so it reaches 100
    /// units to either side of its position.
    /// </summary>
    Button MakeButton(Transform parent, string name, Vector2 position, List<string> clicks)
    {
        var rt = Rect(parent, name, position, new Vector2(200, 100));
        With<Image>(rt);
        var b = With<Button>(rt);
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    [Fact]
    public void The_top_most_target_gets_the_click_by_sibling_order_then_sorting_order()
    {
        var clicks = new List<string>();
        MakeButton(canvas.transform, "Back", Vector2.Zero, clicks);
        // Front spans -50 to 150 and Back -100 to 100. An offset of 20 is thus inside both and -80
        // only inside Back.
        MakeButton(canvas.transform, "Front", new Vector2(50, 0), clicks);
        host.Step();

        Click(Centre + new Vector2(20, 0));   // inside both: the later sibling is on top
        Click(Centre + new Vector2(-80, 0));  // only inside Back
        Assert.Equal(["Front", "Back"], clicks);

        // A second canvas with a higher order covers both.
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        overlay.sortingOrder = 5;
        MakeButton(overlay.transform, "Popup", Vector2.Zero, clicks);
        // Created later but ordered lower: it stays beneath.
        var under = new GameObject("Under").AddComponent<Canvas>();
        under.sortingOrder = -1;
        MakeButton(under.transform, "Hidden", Vector2.Zero, clicks);
        host.Step();
        // All four buttons overlap here, and the canvas order decides before the sibling order
        // does.
        Click(Centre);
        Assert.Equal("Popup", clicks[^1]);
        Assert.DoesNotContain("Hidden", clicks);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_the_pointer_through_and_one_that_blocks_stops_it()
    {
        var clicks = new List<string>();
        MakeButton(canvas.transform, "Behind", Vector2.Zero, clicks);
        // Cover is a later sibling than Behind and so lies on top of it. Its group also governs
        // Inner, its child.
        var cover = Rect(canvas.transform, "Cover", Vector2.Zero, new Vector2(600, 600));
        With<Image>(cover);
        var group = With<CanvasGroup>(cover);
        MakeButton(cover.transform, "Inner", Vector2.Zero, clicks);
        host.Step();

        Click(Centre);
        Assert.Equal(["Inner"], clicks);
        Assert.True(events.IsPointerOverGameObject());

        // With blocking off, both Cover and Inner let the pointer through, and Behind gets the
        // click.
        group.blocksRaycasts = false;
        Click(Centre);
        Assert.Equal(["Inner", "Behind"], clicks);

        // Blocking again, but not interactable: the cover still takes the hit, the button ignores it.
        group.blocksRaycasts = true;
        group.interactable = false;
        Click(Centre);
        Assert.Equal(["Inner", "Behind"], clicks);

        // Cover spans x from 240 to 840 and y from 660 to 1260, so this corner has nothing under
        // it.
        MoveTo(new Vector2(5, 5));
        Assert.False(events.IsPointerOverGameObject());
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_hidden_or_untargeted_graphics_are_skipped()
    {
        var parent = Rect(canvas.transform, "Parent", Vector2.Zero, new Vector2(400, 400));
        // The parent has no graphic, so the hit lands on the label's text and the events climb to
        // this handler.
        var log = With<PointerLog>(parent);
        var label = Rect(parent.transform, "Label", Vector2.Zero, new Vector2(100, 40));
        With<Text>(label).text = "Hi";
        var decoration = Rect(canvas.transform, "Decoration", Vector2.Zero, new Vector2(400, 400));
        // Decoration is the last sibling and covers the label, but it is not a raycast target, so
        // the pointer passes it by.
        With<Image>(decoration).raycastTarget = false;
        host.Step();

        // InitDrag comes with every press here, even without movement; BeginDrag needs a real
        // drag.
        Click(Centre);
        Assert.Equal(["Parent:Enter", "Parent:Down", "Parent:InitDrag", "Parent:Up", "Parent:Click"], log.log);

        log.log.Clear();
        // Hiding the parent with the pointer over it sends nothing, not even an Exit.
        parent.gameObject.SetActive(false);
        Click(Centre);
        Assert.Empty(log.log);
    }

    [Fact]
    public void Click_and_drag_sequences_arrive_in_order()
    {
        var area = Rect(canvas.transform, "Area", Vector2.Zero, new Vector2(600, 600));
        With<Image>(area);
        var log = With<PointerLog>(area);
        host.Step();

        // Four steps of 25 units give the four Drag entries. The end point is still inside the
        // area, whose half height is 300.
        Drag(Centre, Centre + new Vector2(0, 100), steps: 4);
        // Pressed and dragged on the same object, released over it: it also counts as a click.
        Assert.Equal(["Area:Enter", "Area:Down", "Area:InitDrag", "Area:BeginDrag", "Area:Drag", "Area:Drag", "Area:Drag", "Area:Drag",
            "Area:Up", "Area:Click", "Area:EndDrag"], log.log);

        // Under the drag threshold it stays a click.
        log.log.Clear();
        Press(Centre);
        // A diagonal of (3, 3) is about 4.2 units long.
        MoveTo(Centre + new Vector2(3, 3));
        Release();
        Assert.Equal(["Area:Down", "Area:InitDrag", "Area:Up", "Area:Click"], log.log);

        // Released elsewhere: no click, and the pointer leaves.
        log.log.Clear();
        Press(Centre);
        // The position goes straight into the feed with no host step between it and the release.
        // The jump is far beyond the drag threshold, yet no BeginDrag is expected.
        Input.Feed.SetMousePosition(new Vector2(5, 5));
        Release();
        Assert.Equal(["Area:Down", "Area:InitDrag", "Area:Exit", "Area:Up"], log.log);

        log.log.Clear();
        MoveTo(Centre);
        // Scroll input waits in the feed until the next step delivers it. Enter is logged first
        // because the pointer had left the area.
        Input.Feed.AddScroll(new Vector2(0, -1));
        host.Step();
        Assert.Equal(["Area:Enter", "Area:Scroll"], log.log);
    }

    [Fact]
    public void A_drag_started_on_a_button_inside_a_list_goes_to_the_list_and_cancels_the_click()
    {
        var clicks = new List<string>();
        var list = Rect(canvas.transform, "List", Vector2.Zero, new Vector2(600, 600));
        With<Image>(list);
        var log = With<PointerLog>(list);
        MakeButton(list.transform, "Item", Vector2.Zero, clicks);
        host.Step();

        // The button takes the press, which is why the list never logs Down, but the drag goes
        // past it to the list. The pointer ends 200 up, outside the item and still inside the
        // list.
        Drag(Centre, Centre + new Vector2(0, 200));
        Assert.Empty(clicks);
        Assert.Contains("List:BeginDrag", log.log);
        Assert.Contains("List:EndDrag", log.log);
        Assert.DoesNotContain("List:Down", log.log);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_pointer_state_stays_sound()
    {
        var clicks = new List<string>();
        var b = MakeButton(canvas.transform, "B", Vector2.Zero, clicks);
        // Added after the listener that records the name, so a recorded click shows that the
        // earlier listener had already run.
        b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        var errors = new List<string>();
        using var sink = Debug.AddSink((level, msg) => { if (level == Tankfront.Engine.Logging.LogLevel.Error) errors.Add(msg); });
        host.Step();

        Click(Centre);
        // The second click shows that the exception did not leave the button stuck in a pressed
        // state. Each click logs one error.
        Click(Centre);
        Assert.Equal(["B", "B"], clicks);
        Assert.Equal(2, errors.Count);
        Assert.Contains("boom", errors[0]);
    }

    [Fact]
    public void Listeners_are_removed_by_the_same_delegate_and_copies_start_without_them()
    {
        var clicks = new List<string>();
        var b = MakeButton(canvas.transform, "B", Vector2.Zero, clicks);
        int count = 0;
        // Kept in a variable because removal needs the same delegate; writing the lambda again
        // would make a different one.
        Action counter = () => count++;
        b.onClick.AddListener(counter);
        b.onClick.Invoke();
        b.onClick.RemoveListener(counter);
        // Only the counter is gone. The listener from MakeButton still runs, so clicks reaches 2
        // while count stays at 1.
        b.onClick.Invoke();
        Assert.Equal(1, count);
        Assert.Equal(2, clicks.Count);

        var copy = Object.Instantiate(b);
        Assert.Equal(0, copy.onClick.listenerCount);
        b.onClick.RemoveAllListeners();
        b.onClick.Invoke();
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Colour_tint_follows_hover_press_and_disabled_states()
    {
        var clicks = new List<string>();
        var b = MakeButton(canvas.transform, "B", Vector2.Zero, clicks);
        var colors = b.colors;
        // Without a fade the tint changes at once, so the colours can be checked right after each
        // pointer action.
        colors.fadeDuration = 0;
        colors.pressedColor = new Color(0.5f, 0.5f, 0.5f);
        colors.highlightedColor = new Color(0.9f, 0.9f, 0.9f);
        colors.disabledColor = new Color(0.2f, 0.2f, 0.2f, 0.5f);
        b.colors = colors;
        host.Step();
        var g = b.targetGraphic!;

        MoveTo(Centre);
        Assert.Equal(colors.highlightedColor, g.canvasRendererColor);
        Press(Centre);
        Assert.Equal(colors.pressedColor, g.canvasRendererColor);
        Release();
        // The disabled colour applies as soon as the property is set, with no step between.
        b.interactable = false;
        Assert.Equal(colors.disabledColor, g.canvasRendererColor);
        // The single entry in the list comes from the press and release above; this click on the
        // disabled button adds none.
        Click(Centre);
        Assert.Equal(["B"], clicks);
    }

    [Fact]
    public void While_a_full_window_advertisement_shows_no_canvas_under_it_is_hovered_clicked_or_dragged()
    {
        // The load callback fills a local variable that StepUntil polls between frames, so it is
        // asked for on the main thread.
        AdsSdk.RaiseAdEventsOnMainThread = true;
        // In a window the placeholder stays until its close button is pressed.
        Application.isHeadless = false;
        // The headless flag is static and would carry over into other tests, so it is put back
        // even when an assertion fails.
        try
        {
            var under = Rect(canvas.transform, "Under", Vector2.Zero, new Vector2(400, 400));
            With<Image>(under);
            var log = With<PointerLog>(under);
            host.Step();
            RewardedAd? ad = null;
            RewardedAd.Load("unit", new AdRequest(), (a, _) => ad = a);
            // Allows up to 200 frames of 0.05 s, or 10 s of engine time, for the load.
            Assert.True(host.StepUntil(() => ad is not null, 200, 0.05f));
            ad!.Show(_ => { });
            var shown = AdsSdk.Showing!;

            // Hover, click, press and drag are all tried over Under while the advertisement shows,
            // and none may leave a log entry.
            MoveTo(Centre);
            Click(Centre);
            Press(Centre);
            MoveTo(Centre + new Vector2(120, 0), 3);
            Release();
            Assert.Empty(log.log);
            Assert.False(events.IsPointerOverGameObject());

            // Close is expected to succeed once the set watch time has passed; the extra half
            // second keeps the test clear of the boundary.
            host.StepSeconds((float)SdkSettings.Current.For(AdKind.Rewarded).watchSeconds + 0.5f, 0.05f);
            Assert.True(shown.Close());
            // Input is tried again two frames after closing, when the canvas must respond as
            // before.
            host.Step(2);
            Click(Centre);
            Assert.Contains("Under:Click", log.log);
        }
        finally
        {
            Application.isHeadless = true;
        }
    }
}
